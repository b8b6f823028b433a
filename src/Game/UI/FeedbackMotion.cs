using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>
/// Where the feedback's motions start: the rise of a floating "+amount" and the shake of a refused
/// button. A switch that keeps the screen still only has to change these two.
/// </summary>
internal static class FeedbackMotion
{
    /// <summary>Seconds a refused button shakes.</summary>
    public const double ShakeSeconds = 0.35;

    /// <summary>How far a floating text rises over its life, in canvas units.</summary>
    public const float RiseHeight = 260;

    /// <summary>A short sideways shake of a refused button; it ends where it started.</summary>
    public static Tween Shake(SceneObject button) =>
        button.ShakePosition(ShakeSeconds, new Vector3(26, 0, 0), vibrato: 14, randomness: 0, fadeOut: true).SetRealTime();

    /// <summary>The height a floating text has risen to at <paramref name="progress"/> (0 to 1) of its life.</summary>
    public static float Rise(float progress) => RiseHeight * (1 - (1 - progress) * (1 - progress));
}
