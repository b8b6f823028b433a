/*
 * Plays the same tweens with the scene's motion reduced and not reduced, and compares the recorded
 * values and callback frames. Run and RunSequence each build a fresh fixture, set the switch
 * before the first frame and step the host one frame at a time, so frame numbers from two runs can
 * be compared directly. The shake test flips the switch during play instead and checks from the
 * very next frame.
 */
using System.Numerics;
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

/// <summary>What tweens show while the scene's motion is reduced, and that their timing never changes.</summary>
public class ReducedMotionTests
{
    // Where the box stands after each frame of a 0.5 s move to x = 100, and the frame the move completed on.
    private static (List<float> Xs, int DoneAt) Run(ReducedMotionStyle style, bool reduced)
    {
        var f = new TweenFixture();
        f.Scene.Motion.Reduced = reduced;
        var doneAt = -1;
        var frame = 0;
        f.Box.TweenLocalMove(new Vector3(100, 0, 0), 0.5).SetEase(Ease.Linear).SetDelay(0.1)
            .SetReducedMotion(style).OnComplete(() => doneAt = frame);
        var xs = new List<float>();
        // The completion callback captured this loop variable, so doneAt gets the number of the
        // frame being stepped; it stays -1 if the move never completes.
        for (frame = 1; frame <= 45; frame++)
        {
            f.Host.Step();
            xs.Add(f.Box.LocalPosition.X);
        }
        return (xs, doneAt);
    }

    [Theory]
    [InlineData(ReducedMotionStyle.Full)]
    [InlineData(ReducedMotionStyle.Still)]
    [InlineData(ReducedMotionStyle.Instant)]
    public void Each_style_shows_its_own_values_and_completes_on_the_same_frame_as_full_motion(ReducedMotionStyle style)
    {
        var full = Run(style, reduced: false);
        var reduced = Run(style, reduced: true);

        Assert.Equal(full.DoneAt, reduced.DoneAt);
        // The delay of 0.1 s plus the move of 0.5 s is 0.6 s, or 36 frames at 60 a second; one
        // more is allowed for rounding.
        Assert.InRange(full.DoneAt, 36, 37);
        Assert.Contains(full.Xs, x => x is > 10 and < 90); // switched off, every style moves
        // The delay is waited in every style: the box starts moving (or jumping) only after it.
        Assert.All(reduced.Xs.Take(5), x => Assert.Equal(0, x));
        // Five frames are 0.083 s, inside the delay, and frame 8 is at 0.133 s, past it. Frames 6
        // and 7 lie around the 0.1 s boundary, so they are skipped.
        var after = reduced.Xs.Skip(7).ToList();
        switch (style)
        {
            case ReducedMotionStyle.Full: Assert.Equal(full.Xs, reduced.Xs); break;
            // Still does not apply the end value either: the box is at 0 even after the
            // completion.
            case ReducedMotionStyle.Still: Assert.All(reduced.Xs, x => Assert.Equal(0, x)); break;
            default: Assert.All(after, x => Assert.Equal(100, x)); break;
        }
    }

    [Fact]
    public void Shakes_and_marked_loops_stop_at_rest_the_frame_the_switch_goes_on_and_move_again_when_it_goes_off()
    {
        var f = new TweenFixture();
        f.Box.LocalPosition = new Vector3(5, 5, 0);
        var bob = f.Scene.CreateObject("bob");
        // The shake has no style set and must stop all the same, while the plain move on bob is
        // marked Still.
        f.Box.ShakePosition(1, new Vector3(20), 10, 1, false).SetLoops(-1);
        bob.TweenLocalMove(new Vector3(0, 30, 0), 0.4).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetReducedMotion(ReducedMotionStyle.Still);
        f.Host.Step(13);
        Assert.NotEqual(new Vector3(5, 5, 0), f.Box.LocalPosition);
        Assert.NotEqual(0, bob.LocalPosition.Y);

        f.Scene.Motion.Reduced = true;
        for (var i = 0; i < 90; i++)
        {
            f.Host.Step();
            Assert.Equal(new Vector3(5, 5, 0), f.Box.LocalPosition);
            Assert.Equal(Vector3.Zero, bob.LocalPosition);
        }

        f.Scene.Motion.Reduced = false;
        // This is frame 110, or 1.83 s, where bob is 58% through its fifth 0.4 s loop and so away
        // from rest.
        f.Host.Step(7);
        Assert.NotEqual(new Vector3(5, 5, 0), f.Box.LocalPosition);
        Assert.NotEqual(0, bob.LocalPosition.Y);
    }

    [Fact]
    public void An_instant_move_inside_a_sequence_runs_its_callbacks_on_the_same_frames_as_full_motion()
    {
        var full = RunSequence(reduced: false);
        var reduced = RunSequence(reduced: true);

        Assert.Equal(full.Calls, reduced.Calls);
        // Without the count, two runs in which no callback ran would also be equal.
        Assert.Equal(3, reduced.Calls.Count);
        Assert.Contains(full.Scales, x => x is > 0.6f and < 0.9f);
        // Instant shows the end value from the first frame, although the callbacks wait for the
        // full 0.4 s.
        Assert.All(reduced.Scales, x => Assert.Equal(0.5f, x));
    }

    private static (List<(string, int)> Calls, List<float> Scales) RunSequence(bool reduced)
    {
        var f = new TweenFixture();
        f.Scene.Motion.Reduced = reduced;
        var frame = 0;
        var calls = new List<(string, int)>();
        var sequence = f.Scene.Tweens.Sequence();
        sequence.Append(f.Box.TweenScale(0.5f, 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant)
            .OnComplete(() => calls.Add(("moved", frame))));
        sequence.AppendCallback(() => calls.Add(("callback", frame)));
        sequence.OnComplete(() => calls.Add(("done", frame)));
        var scales = new List<float>();
        for (frame = 1; frame <= 30; frame++)
        {
            f.Host.Step();
            scales.Add(f.Box.LocalScale.X);
        }
        return (calls, scales);
    }
}
