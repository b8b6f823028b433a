/*
 * Checks how a sequence lays nested tweens, intervals and callbacks on one timeline, how it loops
 * and rewinds, and which calls it refuses. Each test builds a fresh TweenFixture, composes its
 * tweens, moves the manual clock and reads the objects between advances, so the times add up from
 * one Advance to the next. Linear ease is set where a position in mid-move is compared, so that it
 * follows directly from the elapsed time.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class SequenceTests
{
    private static readonly Vector3 Right = new(100, 0, 0);

    [Fact]
    public void A_joined_tween_starts_with_the_previous_one_and_the_next_append_waits_for_the_longer()
    {
        var f = new TweenFixture();
        var b = f.Scene.CreateObject("b");
        var c = f.Scene.CreateObject("c");
        var s = f.Scene.Tweens.Sequence()
            .Append(f.Box.TweenLocalMove(Right, 1).SetEase(Ease.Linear))
            .Join(b.TweenLocalMove(Right, 2).SetEase(Ease.Linear))
            .Append(c.TweenLocalMove(Right, 1).SetEase(Ease.Linear));
        // The first two start at 0 and end at 1 and 2; the third starts at 2, the later end, and
        // adds 1.
        Assert.Equal(3, s.Duration);

        f.Host.Advance(0.5);
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);
        TweenFixture.Near(new Vector3(25, 0, 0), b.LocalPosition, 0.01f);
        f.Host.Advance(1.4); // 1.9 s: b is still moving, c has not started
        Assert.Equal(Vector3.Zero, c.LocalPosition);
        f.Host.Advance(0.6); // 2.5 s
        TweenFixture.Near(new Vector3(50, 0, 0), c.LocalPosition, 0.01f);
        Assert.Equal(Right, b.LocalPosition);
    }

    [Fact]
    public void Insert_places_a_tween_at_its_time_and_extends_the_sequence()
    {
        var f = new TweenFixture();
        var b = f.Scene.CreateObject("b");
        var s = f.Scene.Tweens.Sequence()
            .Append(f.Box.TweenLocalMove(Right, 1))
            .Insert(1.5, b.TweenLocalMove(Right, 1).SetEase(Ease.Linear));
        // The end is 1.5 + 1. The appended move ends at 1, which leaves an empty half second
        // before the inserted one.
        Assert.Equal(2.5, s.Duration);

        f.Host.Advance(1.4);
        Assert.Equal(Vector3.Zero, b.LocalPosition);
        f.Host.Advance(0.6); // 2 s
        TweenFixture.Near(new Vector3(50, 0, 0), b.LocalPosition, 0.01f);
    }

    [Fact]
    public void A_nested_delay_shifts_the_start_and_the_start_value_is_taken_when_it_starts()
    {
        // Swell while rising, shrink back while landing: the second scale starts from the first one's end.
        var f = new TweenFixture();
        // Each Join counts from the start of the appended jump, so the scales run from 0 to 0.5
        // and, through the nested delay, from 0.5 to 1.
        f.Scene.Tweens.Sequence()
            .Append(f.Box.TweenLocalJump(new Vector3(200, 0, 0), 300, 1, 1))
            .Join(f.Box.TweenScale(1.5f, 0.5))
            .Join(f.Box.TweenScale(1f, 0.5).SetDelay(0.5));

        f.Host.Advance(0.5);
        Assert.Equal(new Vector3(1.5f), f.Box.LocalScale);
        f.Host.Advance(0.25);
        // At 0.75 s the second scale is on its way from 1.5 to 1. Had it taken its start value
        // when it was created, it would go from 1 to 1 and fail here.
        Assert.InRange(f.Box.LocalScale.X, 1.01f, 1.49f);
        f.Host.Advance(0.5);
        Assert.Equal(Vector3.One, f.Box.LocalScale);
        Assert.Equal(new Vector3(200, 0, 0), f.Box.LocalPosition);
    }

    [Fact]
    public void Intervals_and_callbacks_run_at_their_place_in_the_timeline()
    {
        var f = new TweenFixture();
        var calls = new List<double>();
        f.Scene.Tweens.Sequence()
            .AppendCallback(() => calls.Add(f.Scene.Time.Time))
            .AppendInterval(1)
            .AppendCallback(() => calls.Add(f.Scene.Time.Time))
            .Append(f.Box.TweenLocalMove(Right, 1))
            .AppendCallback(() => calls.Add(f.Scene.Time.Time));

        f.Host.Advance(3);

        Assert.Equal(3, calls.Count);
        // A callback may run up to one frame of 1/60 s after its place, and 1e-9 absorbs rounding.
        // The interval and the move add 1 s each, the callbacks add nothing.
        Assert.InRange(calls[0], 0, 1 / 60.0 + 1e-9);
        Assert.InRange(calls[1], 1, 1 + 1 / 60.0 + 1e-9);
        Assert.InRange(calls[2], 2, 2 + 1 / 60.0 + 1e-9);
    }

    [Theory]
    [InlineData(1, 100f)]
    [InlineData(2, 0f)]
    [InlineData(3, 100f)]
    public void A_yoyo_sequence_plays_its_timeline_back_and_forth(int loops, float expectedX)
    {
        var f = new TweenFixture();
        var inner = 0;
        var outer = 0;
        f.Scene.Tweens.Sequence()
            .Append(f.Box.TweenLocalMove(new Vector3(50, 0, 0), 0.5).OnComplete(() => inner++))
            .Append(f.Box.TweenLocalMove(Right, 0.5))
            .SetLoops(loops, LoopType.Yoyo)
            .OnComplete(() => outer++);

        f.Host.Advance(loops - 0.5); // half way through the last loop
        // The middle of the timeline is x = 50 in both directions, so one expectation serves
        // forward and backward loops.
        TweenFixture.Near(new Vector3(50, 0, 0), f.Box.LocalPosition, 0.01f);
        f.Host.Advance(loops * 0.5 + 0.1);

        Assert.Equal(new Vector3(expectedX, 0, 0), f.Box.LocalPosition);
        Assert.Equal(1, outer);
        // Integer division: 1 and 2 loops give 1, 3 loops give 2.
        Assert.Equal((loops + 1) / 2, inner); // only forward passes complete the nested tween
    }

    [Fact]
    public void A_looping_path_sequence_completes_its_path_once_per_pass_and_starts_where_the_box_was()
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(0, 0, 0);
        var passes = 0;
        var path = new[] { new Vector3(100, 0, 0), new Vector3(100, 100, 0) };
        var s = f.Scene.Tweens.Sequence()
            .Append(f.Box.TweenLocalPath(path, 2).SetEase(Ease.Linear).OnComplete(() => passes++))
            .SetLoops(-1);

        f.Host.Advance(5); // two passes and a half
        Assert.Equal(2, passes);
        // The path is 200 units in 2 s, so 1 s into the third pass the box is at the corner, 100
        // units along.
        TweenFixture.Near(new Vector3(100, 0, 0), f.Box.LocalPosition, 0.1f);
        Assert.True(s.IsPlaying);

        s.Pause();
        f.Host.Advance(3);
        Assert.Equal(2, passes);
        s.Restart();
        // Restart puts the box back at once: no frame is stepped before this check.
        Assert.Equal(Vector3.Zero, f.Box.LocalPosition);
    }

    [Fact]
    public void Rewinding_a_sequence_restores_its_nested_float_tween_through_the_setter()
    {
        // A fade: a float tween after a delay, yoyo loops, its value copied out on every update.
        var f = new TweenFixture();
        var alpha = 1f;
        var shown = 1f;
        var fade = f.Scene.Tweens.Sequence()
            .Append(f.Scene.Tweens.To(() => alpha, a => alpha = a, 0f, 0.5).SetDelay(2).SetLoops(4, LoopType.Yoyo).OnUpdate(() => shown = alpha));
        // The delay of 2 s, counted once, plus 4 loops of 0.5 s.
        Assert.Equal(4, fade.Duration);

        f.Host.Advance(2.75);
        Assert.InRange(shown, 0.01f, 0.99f);

        fade.Rewind();
        Assert.Equal(1f, alpha);
        // Only OnUpdate writes shown, so its return to 1 means that Rewind runs that callback
        // after setting alpha.
        Assert.Equal(1f, shown);
        Assert.False(fade.IsPlaying);
    }

    [Fact]
    public void A_sequence_delay_repeated_at_every_loop_keeps_each_cycle_still_first()
    {
        var f = new TweenFixture();
        var s = f.Scene.Tweens.Sequence()
            .Append(f.Box.ShakeScale(0.75, new Vector3(0.25f, 0, 0), 8, 1).SetEase(Ease.Linear).SetRelative().SetDelay(1))
            .Append(f.Box.ShakeScale(0.75, new Vector3(0.25f, 0, 0), 8, 1).SetEase(Ease.Linear))
            .SetDelay(1, repeatAtEveryLoopStart: true)
            .SetLoops(-1);
        // The nested delay of 1 s plus two shakes of 0.75 s; the sequence's own delay is not part
        // of Duration. With it a cycle takes 3.5 s, the sum of the three advances below.
        Assert.Equal(2.5, s.Duration);

        for (var cycle = 0; cycle < 3; cycle++)
        {
            f.Host.Advance(1.95); // still
            // Both delays together keep the box still for 2 s. If the sequence's delay ran only
            // before the first loop, the second cycle would already be shaking here.
            Assert.Equal(Vector3.One, f.Box.LocalScale);
            f.Host.Advance(0.5); // shaking
            Assert.NotEqual(Vector3.One, f.Box.LocalScale);
            f.Host.Advance(1.05); // end of the cycle: at rest
            Assert.Equal(Vector3.One, f.Box.LocalScale);
        }
    }

    [Fact]
    public void Completions_run_in_creation_order_with_nested_ones_before_their_sequence()
    {
        var f = new TweenFixture();
        var order = new List<string>();
        var lone = f.Box.TweenScale(2f, 1).OnComplete(() => order.Add("lone"));
        for (var i = 0; i < 3; i++)
        {
            // Declared inside the loop so that each pass's callbacks capture their own string; i
            // is shared by all passes.
            var name = "s" + i;
            var target = f.Scene.CreateObject(name);
            f.Scene.Tweens.Sequence()
                .Append(target.TweenLocalMove(Right, 0.5).OnComplete(() => order.Add(name + ".a")))
                .Append(target.TweenScale(2f, 0.5).OnComplete(() => order.Add(name + ".b")))
                .OnComplete(() => order.Add(name));
        }

        f.Host.Advance(1.5);

        // The .a moves end at 0.5 s. The rest end at 1 s, where lone comes first because it was
        // created before the sequences, and each .b comes just before its own sequence.
        Assert.Equal(["s0.a", "s1.a", "s2.a", "lone", "s0.b", "s0", "s1.b", "s1", "s2.b", "s2"], order);
    }

    [Fact]
    public void Real_time_is_refused_on_a_tween_inside_a_sequence_either_way_round()
    {
        var f = new TweenFixture();
        var nested = f.Box.TweenLocalMove(Right, 1);
        var s = f.Scene.Tweens.Sequence().Append(nested);
        // Real time is accepted here because the tween is still on its own; the later Join is what
        // fails.
        var real = f.Box.TweenScale(2f, 1).SetRealTime();

        Assert.Contains("set real time on the sequence", Assert.Throws<InvalidOperationException>(() => nested.SetRealTime()).Message);
        Assert.Contains("set real time on the sequence", Assert.Throws<InvalidOperationException>(() => s.Join(real)).Message);
        Assert.False(nested.IsRealTime);
        nested.SetRealTime(false); // asking for the sequence's clock is no misuse
        s.SetRealTime();
        Assert.True(s.IsRealTime);
    }

    [Fact]
    public void Misuse_is_refused_with_a_clear_message()
    {
        var f = new TweenFixture();
        var s = f.Scene.Tweens.Sequence();
        var nested = f.Box.TweenLocalMove(Right, 1);
        s.Append(nested);
        var playing = f.Box.TweenScale(2f, 1);
        var endless = f.Box.TweenRotate(Right, 1).SetLoops(-1);
        // One frame starts what was created so far; the "playing on its own" and "already started"
        // refusals below depend on it.
        f.Host.Step();

        Assert.Contains("already in a sequence", Assert.Throws<InvalidOperationException>(() => f.Scene.Tweens.Sequence().Append(nested)).Message);
        Assert.Contains("playing on its own", Assert.Throws<InvalidOperationException>(() => f.Scene.Tweens.Sequence().Join(playing)).Message);
        // This tween is made on the spot and has not been stepped, so it is refused for its
        // endless loops and not for playing.
        Assert.Contains("endless", Assert.Throws<InvalidOperationException>(() => f.Scene.Tweens.Sequence().Append(f.Box.TweenScale(1f, 1).SetLoops(-1))).Message);
        Assert.Contains("already started", Assert.Throws<InvalidOperationException>(() => s.Append(f.Box.TweenScale(1f, 1))).Message);
        Assert.Contains("sequence", Assert.Throws<InvalidOperationException>(() => nested.Pause()).Message);
        Assert.Contains("sequence", Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2)).Message);
        // A started tween refuses a new delay even outside a sequence.
        Assert.Throws<InvalidOperationException>(() => endless.SetDelay(1));
    }
}
