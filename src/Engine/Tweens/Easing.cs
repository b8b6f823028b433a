namespace FruitCo.Engine.Tweens;

/// <summary>Pure easing maths: maps linear progress in 0..1 to eased progress.</summary>
public static class Easing
{
    private const double BackOvershoot = 1.70158;

    /// <summary>
    /// The eased progress for linear progress <paramref name="t"/>, clamped to 0..1 first.
    /// Every ease gives exactly 0 at 0 and exactly 1 at 1, so tweens start and land exactly.
    /// </summary>
    public static double Evaluate(Ease ease, double t)
    {
        if (!(t > 0)) return 0; // also catches NaN
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5 ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.OutCubic:
                {
                    var u = 1 - t;
                    return 1 - u * u * u;
                }
            case Ease.InOutSine: return 0.5 * (1 - Math.Cos(Math.PI * t));
            case Ease.OutBack:
                {
                    var u = t - 1;
                    return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
                }
            case Ease.OutBounce: return OutBounce(t);
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    // Four parabolic arcs of shrinking height that meet the end value at 1/2.75, 2/2.75, 2.5/2.75 and 1.
    private static double OutBounce(double t)
    {
        const double k = 7.5625;
        const double d = 2.75;
        if (t < 1 / d) return k * t * t;
        if (t < 2 / d)
        {
            t -= 1.5 / d;
            return k * t * t + 0.75;
        }
        if (t < 2.5 / d)
        {
            t -= 2.25 / d;
            return k * t * t + 0.9375;
        }
        t -= 2.625 / d;
        return k * t * t + 0.984375;
    }
}
