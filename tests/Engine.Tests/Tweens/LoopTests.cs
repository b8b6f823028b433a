/*
 * Checks where looping tweens stand at chosen moments, for both loop types and both kinds of
 * delay. Most cases use a linear ease, so a position can be worked out from the time elapsed
 * within the current loop. Completion belongs to the whole set of loops: it runs once after the
 * last one, and never for the endless tween here. FullDuration is compared with the sum of loops
 * and waits.
 */
using System.Numerics;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class LoopTests
{
    private static readonly Vector3 End = new(100, 0, 0);

    /// <summary>
    /// Odd counts end on a forward loop at 100, and an even count ends back at the start: 3 loops
    /// go out, back and out.
    /// </summary>
    [Theory]
    [InlineData(1, 100f)]
    [InlineData(2, 0f)]
    [InlineData(3, 100f)]
    public void Yoyo_loops_end_where_the_count_says(int loops, float expectedX)
    {
        var f = new TweenFixture();
        var completions = 0;
        var tween = f.Box.TweenLocalMove(End, 0.5).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo).OnComplete(() => completions++);

        // The extra 0.2 s passes the last loop's end; three loops take 1.5 s and are given 1.7 s.
        f.Host.Advance(0.5 * loops + 0.2);

        Assert.Equal(new Vector3(expectedX, 0, 0), f.Box.LocalPosition);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Yoyo_loops_run_back_along_the_same_curve()
    {
        var f = new TweenFixture();
        f.Box.TweenLocalMove(End, 1).SetLoops(2, LoopType.Yoyo); // default ease, not symmetric in time

        f.Host.Advance(0.25);
        var goingOut = f.Box.LocalPosition.X;
        f.Host.Advance(1.5);

        // At 1.75 s the way back has 0.25 s left, mirroring 0.25 s on the way out. Easing the
        // return as a new movement would give another position, since the default ease is not
        // symmetric.
        TweenFixture.Near(new Vector3(goingOut, 0, 0), f.Box.LocalPosition, 0.05f);
    }

    [Fact]
    public void Endless_yoyo_keeps_going()
    {
        var f = new TweenFixture();
        var completions = 0;
        var tween = f.Box.TweenLocalMove(End, 0.5).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        f.Host.Advance(20.25); // 40 loops and a half of the 41st, which runs forward
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);
        f.Host.Advance(0.5); // half of the 42nd, which runs back
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);

        // After more than 40 loops it still plays and has not run its completion.
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completions);
        Assert.Equal(1, f.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_each_loop()
    {
        var f = new TweenFixture();
        // With no loop type given, each loop begins again at the start value.
        f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear).SetLoops(3);

        f.Host.Advance(1.25);
        // 1.25 s is a quarter into the second loop, hence 25 and not 100.
        TweenFixture.Near(new Vector3(25, 0, 0), f.Box.LocalPosition, 0.01f);
        f.Host.Advance(2);
        Assert.Equal(End, f.Box.LocalPosition);
    }

    [Fact]
    public void A_delay_repeated_at_every_loop_start_is_waited_before_each_loop()
    {
        var f = new TweenFixture();
        var completions = 0;
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear).SetDelay(1, repeatAtEveryLoopStart: true).SetLoops(3).OnComplete(() => completions++);
        // Each of the 3 loops costs its 1 s wait plus 1 s of movement: 3 * 2 = 6.
        Assert.Equal(6, tween.FullDuration);

        f.Host.Advance(0.9);
        Assert.Equal(Vector3.Zero, f.Box.LocalPosition); // first wait
        f.Host.Advance(0.6);
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f); // 1.5 s: half of loop 1
        f.Host.Advance(1); // 2.5 s: waiting again, at the loop's start
        Assert.Equal(Vector3.Zero, f.Box.LocalPosition);
        f.Host.Advance(1); // 3.5 s: half of loop 2
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);
        f.Host.Advance(2.4); // 5.9 s
        // The third loop ends at 6 s, so at 5.9 s the tween is still moving.
        Assert.Equal(0, completions);
        f.Host.Advance(0.2);
        Assert.Equal(End, f.Box.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_plain_delay_is_waited_once()
    {
        var f = new TweenFixture();
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear).SetDelay(1).SetLoops(2);
        // The wait counts once here: 1 + 2 * 1 = 3, where a repeated delay would make 4.
        Assert.Equal(3, tween.FullDuration);

        f.Host.Advance(2.5); // 1 s wait, one loop, half of the next
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);
    }
}
