using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Game.Assets;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// Puts the game's sound effects on one "Sounds" object, one audio source per sound, and hands them to
/// the manager; and the background music, which starts with the scene and loops.
/// </summary>
internal static class SoundBuilder
{
    /// <summary>Builds the sources and sets the manager's sound references; returns the music, which is playing.</summary>
    public static AudioSource Build(Scene scene, GameManager manager)
    {
        var holder = scene.CreateObject("Sounds");
        manager.click = Source(scene, holder, SoundNames.Click);
        manager.noMoney = Source(scene, holder, SoundNames.NoMoney);
        manager.UIdown = Source(scene, holder, SoundNames.UIdown);
        manager.UIUp = Source(scene, holder, SoundNames.UIUp);
        manager.cashRegister = Source(scene, holder, SoundNames.CashRegister);
        manager.truckHorn = Source(scene, holder, SoundNames.TruckHorn);
        manager.tomatoPickSound = Source(scene, holder, SoundNames.TomatoPick);
        return Music(scene, holder);
    }

    private static AudioSource Music(Scene scene, SceneObject holder)
    {
        // Built inactive so the clip is set before the source wakes and starts it.
        var obj = scene.CreateObject(SoundNames.Music, holder);
        obj.SetActive(false);
        var music = obj.AddComponent<AudioSource>();
        music.Clip = SoundNames.Music;
        music.Kind = SoundKind.Music; // streamed and faded by the desktop, not played as an effect
        music.Loop = true;
        music.PlayOnAwake = true;
        obj.SetActive(true);
        return music;
    }

    private static AudioSource Source(Scene scene, SceneObject holder, string clip)
    {
        var source = scene.CreateObject(clip, holder).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
