/*
 * Drives single tweens through their controls (rewind, restart, kill, complete, pause, play) and
 * checks the value, the state flags and the completion count after each. Most cases use a linear
 * ease over one second, so the expected position follows directly from the elapsed time. Two rules
 * run through them: the start value is captured once and reused by later runs, and a tween that
 * was killed, or that finished with auto-kill on, can no longer be controlled.
 */
using System.Numerics;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class ControlTests
{
    private static readonly Vector3 End = new(100, 0, 0);

    [Fact]
    public void Rewind_restores_the_start_values_pauses_and_waits_the_delay_again()
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(10, 0, 0);
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear).SetDelay(0.5);
        f.Host.Advance(1);
        // Half a second of movement has passed after the delay, so the rewind below has something
        // to undo.
        Assert.NotEqual(10, f.Box.LocalPosition.X);

        tween.Rewind();
        Assert.Equal(new Vector3(10, 0, 0), f.Box.LocalPosition);
        Assert.False(tween.IsPlaying);
        f.Host.Advance(1);
        Assert.Equal(new Vector3(10, 0, 0), f.Box.LocalPosition); // paused

        tween.Play();
        f.Host.Advance(0.45);
        Assert.Equal(new Vector3(10, 0, 0), f.Box.LocalPosition); // the delay again
        f.Host.Advance(0.55);
        // 0.45 + 0.55 s less the 0.5 s delay leaves half the movement: 10 + 0.5 * 90 = 55.
        TweenFixture.Near(new Vector3(55, 0, 0), f.Box.LocalPosition, 0.01f);
    }

    [Fact]
    public void Rewind_without_the_delay_moves_at_once_after_play()
    {
        var f = new TweenFixture();
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear).SetDelay(0.5);
        f.Host.Advance(1);

        tween.Rewind(includeDelay: false);
        tween.Play();
        f.Host.Advance(0.25);

        // A quarter of the way after 0.25 s; had the 0.5 s delay been waited again, the box would
        // still be at 0.
        TweenFixture.Near(new Vector3(25, 0, 0), f.Box.LocalPosition, 0.01f);
    }

    [Fact]
    public void Restart_runs_again_from_the_captured_start()
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(-50, 0, 0);
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear);
        f.Host.Advance(0.5);
        f.Box.LocalPosition = new Vector3(999, 0, 0); // someone else moves it; the tween keeps its start

        tween.Restart();
        Assert.Equal(new Vector3(-50, 0, 0), f.Box.LocalPosition);
        f.Host.Advance(0.5);
        // Half of the 150 from -50 to 100 gives -50 + 75 = 25. A start read afresh from 999 would
        // give 549.5 instead.
        TweenFixture.Near(new Vector3(25, 0, 0), f.Box.LocalPosition, 0.01f);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_is_and_runs_no_completion()
    {
        var f = new TweenFixture();
        var completions = 0;
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear).OnComplete(() => completions++);
        f.Host.Advance(0.5);
        var where = f.Box.LocalPosition;

        tween.Kill();
        f.Host.Advance(1);

        Assert.Equal(where, f.Box.LocalPosition);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        // Inactive but not complete is how a killed tween differs from one that ran to its end.
        Assert.False(tween.IsComplete);
        Assert.Equal(0, f.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_completes_once()
    {
        var f = new TweenFixture();
        var completions = 0;
        var tween = f.Box.TweenLocalMove(End, 1).OnComplete(() => completions++);
        f.Host.Advance(0.3);

        tween.Kill(complete: true);
        // Further time must neither move the box nor run the completion a second time.
        f.Host.Advance(1);

        Assert.Equal(End, f.Box.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Controls_of_a_killed_or_finished_tween_do_nothing()
    {
        var f = new TweenFixture();
        // Auto-kill is left on, so this one is inactive by the time the controls are tried.
        var finished = f.Box.TweenLocalMove(End, 0.2);
        f.Host.Advance(0.5);
        var killed = f.Box.TweenScale(3f, 1);
        // One step leaves the scale short of 3, so a Complete that still worked would show in the
        // final check.
        f.Host.Step();
        killed.Kill();
        var scale = f.Box.LocalScale;

        // The order matters little, but Restart and Complete would be the visible ones: the first
        // moves the value to its start, the second to its end.
        foreach (var tween in new[] { finished, killed })
        {
            tween.Restart();
            tween.Rewind();
            tween.Play();
            tween.Pause();
            tween.Complete();
            Assert.False(tween.IsActive);
        }
        f.Host.Advance(1);

        Assert.Equal(End, f.Box.LocalPosition);
        Assert.Equal(scale, f.Box.LocalScale);
    }

    [Fact]
    public void Without_auto_kill_a_finished_tween_can_be_restarted()
    {
        var f = new TweenFixture();
        var completions = 0;
        // Turning auto-kill off lets the tween be complete and still active, which Restart depends
        // on.
        var tween = f.Box.TweenLocalMove(End, 0.5).SetAutoKill(false).OnComplete(() => completions++);
        f.Host.Advance(1);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        Assert.Equal(Vector3.Zero, f.Box.LocalPosition);
        f.Host.Advance(1);
        Assert.Equal(End, f.Box.LocalPosition);
        // The completion callback runs once per finished run, not once per tween.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_continues_from_there()
    {
        var f = new TweenFixture();
        var tween = f.Box.TweenLocalMove(End, 1).SetEase(Ease.Linear);
        f.Host.Advance(0.25);
        tween.Pause();
        // Far longer than the 0.75 s left, so a pause that leaked time would reach the end.
        f.Host.Advance(5);
        TweenFixture.Near(new Vector3(25, 0, 0), f.Box.LocalPosition, 0.01f);

        tween.Play();
        f.Host.Advance(0.25);
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);
    }
}
