using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>
/// The motions every window shares: the flight in or out, and the bounce after it arrives. With reduced
/// motion the flight jumps to its end at once and the bounce stays still; both take just as long, so
/// the modal lock is taken and released at the same moments.
/// </summary>
internal static class WindowMotion
{
    /// <summary>
    /// Scales <paramref name="window"/> uniformly to <paramref name="scale"/> while it moves to
    /// <paramref name="to"/>, both in <see cref="UIAnimation.MoveSeconds"/>, linear.
    /// </summary>
    public static Sequence FlyTo(SceneObject window, Vector3 to, float scale)
    {
        var flight = window.Scene.Tweens.Sequence();
        flight.Append(window.TweenScale(scale, UIAnimation.MoveSeconds).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        flight.Join(window.TweenLocalMove(to, UIAnimation.MoveSeconds).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        return flight;
    }

    /// <summary>One bounce: down to 0.9 and up by 100 units, and back, in two linear yoyo halves.</summary>
    public static Sequence? Bounce(SceneObject? window)
    {
        if (!SceneObject.Alive(window)) return null;
        var bounce = window!.Scene.Tweens.Sequence();
        bounce.Append(window.TweenScale(UIAnimation.BounceScale, UIAnimation.BounceSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Still));
        bounce.Join(window.TweenLocalMove(UIAnimation.BouncePosition, UIAnimation.BounceSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Still));
        return bounce;
    }
}
