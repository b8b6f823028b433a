/*
 * Checks what ends a tween besides its own duration, and what must not. Destroying an object ends
 * the tweens on it and on its children, and a sequence ends with them if it holds one of those,
 * without running completions. Deactivating the target or throwing from a callback stops nothing.
 * The last case fixes when a tween made inside a completion callback begins.
 */
using System.Numerics;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class LifetimeTests
{
    [Fact]
    public void Destroying_the_target_kills_its_tweens_and_sequences_silently()
    {
        var f = new TweenFixture();
        // Parented to the box, so destroying the box destroys it as well.
        var child = f.Scene.CreateObject("child", f.Box);
        var other = f.Scene.CreateObject("other");
        var completions = 0;
        var own = f.Box.TweenLocalMove(new Vector3(100, 0, 0), 1).OnComplete(() => completions++);
        var onChild = child.TweenScale(2f, 1).OnComplete(() => completions++);
        // Only the second step targets the doomed child, yet its loss must end the whole sequence,
        // although `other` lives on.
        var sequence = f.Scene.Tweens.Sequence()
            .Append(other.TweenLocalMove(new Vector3(5, 0, 0), 0.5).OnComplete(() => completions++))
            .Append(child.TweenRotate(new Vector3(0, 0, 90), 1))
            .OnComplete(() => completions++);
        var survivor = other.TweenScale(3f, 1);
        // Past the sequence's first 0.5 s and 0.2 s into the rotation, while the one-second tweens
        // are still unfinished.
        f.Host.Advance(0.7);

        f.Box.Destroy();
        f.Host.Advance(2);

        Assert.False(own.IsActive);
        Assert.False(onChild.IsActive);
        Assert.False(sequence.IsActive);
        Assert.Equal(1, completions); // only the nested move of `other`, before the destruction
        Assert.True(survivor.IsComplete);
        Assert.Equal(0, f.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_on_an_already_destroyed_object_never_runs_and_takes_its_sequence_with_it()
    {
        var f = new TweenFixture();
        // The tweens below are made on an object already destroyed; making them must not throw,
        // and they come out inactive.
        f.Box.Destroy();
        var completed = false;

        var tween = f.Box.TweenScale(2f, 0.1).OnComplete(() => completed = true);
        var sequence = f.Scene.Tweens.Sequence().Append(f.Box.TweenLocalMove(Vector3.One, 0.1)).Join(f.Box.TweenScale(1f, 0.1));
        f.Host.Advance(1);

        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_tween_keeps_running_while_its_target_is_inactive()
    {
        var f = new TweenFixture();
        var completed = false;
        f.Box.TweenLocalMove(new Vector3(100, 0, 0), 0.5).OnComplete(() => completed = true);
        f.Box.SetActive(false);

        f.Host.Advance(1);

        Assert.True(completed);
        Assert.Equal(new Vector3(100, 0, 0), f.Box.LocalPosition);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_carry_on()
    {
        var f = new TweenFixture();
        var logged = new List<LogType>();
        f.Scene.Log.MessageReceived += (_, _, type) => logged.Add(type);
        var after = false;
        // Throws on updates and again at completion, yet the scale must still reach its end value.
        f.Box.TweenScale(2f, 0.2).OnUpdate(() => throw new InvalidOperationException("update")).OnComplete(() => throw new InvalidOperationException("complete"));
        f.Scene.Tweens.To(() => 0, _ => throw new InvalidOperationException("setter"), 1, 0.2);
        f.Box.TweenLocalMove(Vector3.One, 0.2).OnComplete(() => after = true);

        f.Host.Advance(0.5);

        Assert.True(after);
        Assert.Equal(new Vector3(2f), f.Box.LocalScale);
        Assert.All(logged, t => Assert.Equal(LogType.Exception, t));
        // At least one each from the update, the completion and the setter. The exact count is
        // left open because the update callback can throw on many frames.
        Assert.True(logged.Count >= 3);
    }

    [Fact]
    public void Tweens_made_in_a_completion_callback_start_the_next_frame()
    {
        var f = new TweenFixture();
        Tween? second = null;
        f.Box.TweenLocalMove(new Vector3(100, 0, 0), 0.5).OnComplete(() => second = f.Box.TweenLocalMove(Vector3.Zero, 0.5).SetEase(Ease.Linear));

        // Slightly more than the duration, so that rounding in the summed frame times cannot leave
        // the first tween unfinished.
        f.Host.Advance(0.5 + 1 / 120.0);
        Assert.NotNull(second);
        f.Host.Advance(0.25);

        // Halfway back from 100 would be 50; the range leaves room for the frame in which the
        // second tween starts.
        Assert.InRange(f.Box.LocalPosition.X, 40, 60);
        f.Host.Advance(0.5);
        Assert.Equal(Vector3.Zero, f.Box.LocalPosition);
    }
}
