/*
 * Builds the game's scene through its bootstrap, collects the audio sources in the object tree and
 * checks them against the sounds the desktop can synthesise. The test gets its sources from the
 * recursive Sources helper, and the effects from the process-wide game manager that exists once
 * the scene is built. The scene and its temporary data folder are removed even when an assertion
 * fails.
 */
using FruitCo.Desktop.Audio;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Game.Assets;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Desktop.Tests;

[Collection(DesktopCollection.Name)] // builds the game's scene, whose manager is process-wide
public class SceneSoundTests
{
    [Fact]
    public void Every_sound_the_scene_holds_is_one_the_desktop_makes_and_the_music_is_marked_as_such_and_plays_in_a_loop_from_the_start()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-sound-").FullName;
        Scene? scene = null;
        try
        {
            scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = dir, Offline = true });
            var sources = scene.Roots.SelectMany(Sources).ToList();
            Assert.All(sources, s => Assert.Contains(s.Clip, SoundSynth.Names));
            // The music is the one source the desktop streams; every other one plays as an effect.
            var music = Assert.Single(sources, s => s.Kind == SoundKind.Music);
            Assert.Equal(SoundNames.Music, music.Clip);
            Assert.True(music.Loop);
            Assert.True(music.IsPlaying);
            // The seven effects the rules name, each its own sound.
            var m = GameManager.instance!;
            // A missing source and a source without a clip both come out as null here, so one
            // check covers the two cases.
            string?[] effects = [m.click?.Clip, m.noMoney?.Clip, m.UIdown?.Clip, m.UIUp?.Clip, m.cashRegister?.Clip, m.truckHorn?.Clip, m.tomatoPickSound?.Clip];
            Assert.All(effects, Assert.NotNull);
            Assert.Equal(effects.Length, effects.Distinct().Count());
        }
        finally
        {
            // The scene is still null if building it threw. The roots are copied first, so that
            // destroying one cannot upset the enumeration.
            if (scene != null) foreach (var root in scene.Roots.ToArray()) root.Destroy();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Yields an object's own sources, then those of its children, depth first.
    /// </summary>
    private static IEnumerable<AudioSource> Sources(SceneObject obj)
    {
        foreach (var c in obj.Components.OfType<AudioSource>()) yield return c;
        foreach (var child in obj.Children)
            foreach (var s in Sources(child)) yield return s;
    }
}
