/*
 * Checks that animation curves pass through their keys, follow the slopes between them, hold the
 * end values outside them, and refuse unusable keys when built.
 */
using FruitCo.Engine.Tweens;

namespace FruitCo.Engine.Tests.Tweens;

public class CurveTests
{
    [Fact]
    public void The_ease_out_curve_runs_from_0_to_1_always_forward_and_slows_to_its_stop()
    {
        var curve = AnimationCurve.EaseOut();
        Assert.Equal(0f, curve.Evaluate(0));
        Assert.Equal(1f, curve.Evaluate(1));
        var previous = 0f;
        // The largest float lets the first step pass, as it has no earlier step to be compared
        // with.
        var previousStep = float.MaxValue;
        for (var i = 1; i <= 100; i++)
        {
            var value = curve.Evaluate(i / 100f);
            Assert.True(value > previous, $"not forward at {i}");
            // The small allowance absorbs float rounding between neighbouring steps.
            Assert.True(value - previous <= previousStep + 1e-6f, $"speeds up at {i}");
            (previousStep, previous) = (value - previous, value);
        }
    }

    [Fact]
    public void Between_keys_the_curve_follows_the_slopes_and_outside_it_holds_the_end_values()
    {
        // Slope 3 over a time of 2 rises by 6, exactly from 2 to 8, so the curve is straight and
        // gives 2 + 3 = 5 at time 1.
        var line = new AnimationCurve(new Keyframe(0, 2, 3, 3), new Keyframe(2, 8, 3, 3));
        Assert.Equal(5f, line.Evaluate(1), 5); // matching slopes make a straight line
        Assert.Equal(2f, line.Evaluate(-1));
        Assert.Equal(8f, line.Evaluate(5));
        // NaN compares false with everything, so it needs a defined result: the first key's value.
        Assert.Equal(2f, line.Evaluate(float.NaN));

        var hill = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 0));
        Assert.Equal(1f, hill.Evaluate(1));
        Assert.Equal(0.5f, hill.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, hill.Evaluate(1.5f), 5);
    }

    /// <summary>
    /// In turn: no keys, two keys at the same time, a value that is NaN, and an infinite slope.
    /// Times must therefore rise strictly, not merely avoid falling.
    /// </summary>
    public static TheoryData<Keyframe[]> BadKeys => new()
    {
        Array.Empty<Keyframe>(),
        new[] { new Keyframe(1, 0), new Keyframe(1, 1) },
        new[] { new Keyframe(0, float.NaN) },
        new[] { new Keyframe(0, 0, float.PositiveInfinity) },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void Keys_out_of_order_or_not_finite_are_refused(Keyframe[] keys) =>
        Assert.Throws<ArgumentException>(() => new AnimationCurve(keys));
}
