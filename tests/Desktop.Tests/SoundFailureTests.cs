using FruitCo.Desktop.Audio;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.Scenes;

namespace FruitCo.Desktop.Tests;

public class SoundFailureTests
{
    [Theory]
    [InlineData("kazoo", "the game has no sound of that name")]
    [InlineData(SoundNames.Music, "it could not be loaded")]
    public void A_sound_that_cannot_play_is_one_error_in_the_scene_log_however_often_it_is_played(string clip, string why)
    {
        // No device is opened: nothing is loaded, so every sound fails as one that could not be made would.
        var scene = new Scene(audio: new RaylibAudioOutput());
        var errors = new List<string>();
        scene.Log.MessageReceived += (text, _, type) => { if (type == LogType.Error) errors.Add(text); };
        var source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;

        source.Play();
        source.Play();

        Assert.Equal($"The sound '{clip}' could not be played: {why}.", Assert.Single(errors));
    }
}
