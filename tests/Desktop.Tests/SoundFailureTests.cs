/*
 * Plays a sound that cannot be played twice over and checks that the scene's log gets a single
 * error giving the reason. The audio output is handed ready-made samples instead of the
 * synthesised ones, so a case fails either because its name is not among them or because loading
 * them fails.
 */
using FruitCo.Desktop.Audio;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.Assets;

namespace FruitCo.Desktop.Tests;

public class SoundFailureTests
{
    [Theory]
    [InlineData("kazoo", SoundKind.Effect, "the game has no sound of that name")]
    [InlineData("kazoo", SoundKind.Music, "the game has no sound of that name")]
    [InlineData(SoundNames.Click, SoundKind.Effect, "it could not be loaded")]
    [InlineData(SoundNames.Music, SoundKind.Music, "it could not be loaded")]
    public void A_sound_that_cannot_play_is_one_error_in_the_scene_log_however_often_it_is_played(string clip, SoundKind kind, string why)
    {
        // No device is opened: the sounds made cannot be loaded, as ones raylib could not take would not be.
        var made = new Dictionary<string, float[]> { [SoundNames.Click] = [0f, 0.5f, 0f], [SoundNames.Music] = [0f, 0.5f, 0f] };
        var scene = new Scene(audio: new RaylibAudioOutput(made));
        var errors = new List<string>();
        // Attached before the first Play, so no message is missed. Messages of other types are
        // ignored.
        scene.Log.MessageReceived += (text, _, type) => { if (type == LogType.Error) errors.Add(text); };
        var source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Kind = kind;

        source.Play();
        source.Play();

        // Single fails on an empty list as well as on a repeated message, so silence is no pass
        // either.
        Assert.Equal($"The sound '{clip}' could not be played: {why}.", Assert.Single(errors));
    }
}
