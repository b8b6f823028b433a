/*
 * Checks that a source with PlayOnAwake plays on each activation of its object, while one without
 * it stays silent until told. The recorder's Played list is fetched once and read again after each
 * step, so it must be the live list.
 */
using FruitCo.Engine.Audio;
using FruitCo.Engine.Tests.Support;

namespace FruitCo.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_source_that_plays_on_awake_starts_each_time_it_becomes_active_and_others_wait_for_Play()
    {
        var w = new World();
        var music = w.Obj("music");
        // The object is inactive while the source is set up, so nothing can play before Clip and
        // PlayOnAwake have their values.
        music.SetActive(false);
        var loop = music.AddComponent<AudioSource>();
        loop.Clip = "music";
        loop.PlayOnAwake = true;
        var click = w.Obj("click").AddComponent<AudioSource>();
        click.Clip = "click";
        var played = ((AudioRecorder)w.Scene.Audio).Played;
        Assert.Empty(played);

        music.SetActive(true);
        Assert.True(loop.IsPlaying);
        Assert.Equal(["music"], played);

        loop.Stop();
        music.SetActive(false);
        music.SetActive(true);
        Assert.True(loop.IsPlaying);
        Assert.Equal(["music", "music"], played);
        Assert.False(click.IsPlaying);
    }
}
