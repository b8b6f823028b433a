/*
 * Checks which clock drives a tween, by changing the scene's time scale while scaled and real-time
 * tweens run.
 */
using System.Numerics;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class ClockTests
{
    [Fact]
    public void Time_scale_0_freezes_scaled_tweens_but_not_real_time_ones()
    {
        var f = new TweenFixture();
        var other = f.Scene.CreateObject("other");
        var scaled = f.Box.TweenLocalMove(new Vector3(100, 0, 0), 1).SetEase(Ease.Linear);
        var real = other.TweenLocalMove(new Vector3(100, 0, 0), 1).SetEase(Ease.Linear).SetRealTime();
        f.Host.Advance(0.25);

        f.Scene.Time.TimeScale = 0;
        f.Host.Advance(0.5);

        // The scaled tween keeps the 25 from its first 0.25 s, while the real-time one has run
        // 0.25 + 0.5 = 0.75 s and stands at 75.
        TweenFixture.Near(new Vector3(25, 0, 0), f.Box.LocalPosition, 0.01f);
        TweenFixture.Near(new Vector3(75, 0, 0), other.LocalPosition, 0.01f);
        Assert.True(scaled.IsPlaying);

        f.Scene.Time.TimeScale = 2;
        f.Host.Advance(0.25); // 0.5 s of game time
        TweenFixture.Near(new Vector3(75, 0, 0), f.Box.LocalPosition, 0.01f);
        // Real time ignores the doubled scale too: 0.25 + 0.5 + 0.25 s is exactly its one second,
        // so it has finished.
        Assert.Equal(new Vector3(100, 0, 0), other.LocalPosition);
        Assert.False(real.IsActive);
    }

    [Fact]
    public void A_real_time_sequence_drives_its_nested_tweens_on_real_time()
    {
        var f = new TweenFixture();
        f.Scene.Tweens.Sequence()
            .Append(f.Box.TweenScale(2.5f, 0.25))
            .Join(f.Box.TweenLocalMove(new Vector3(17, 250, 0), 1))
            .SetRealTime();
        f.Scene.Time.TimeScale = 0;

        // Join starts the move together with the scale, so the sequence lasts 1 s; run one after
        // the other they would need 1.25 s and the move would not be done.
        f.Host.Advance(1.1);

        Assert.Equal(new Vector3(2.5f), f.Box.LocalScale);
        Assert.Equal(new Vector3(17, 250, 0), f.Box.LocalPosition);
    }
}
