using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>The mascot's idle motion: a gentle vertical shake of her scale, 0.5 s a swing, for ever.</summary>
internal static class IdleMotion
{
    /// <summary>Starts the motion on <paramref name="mascot"/> with the given vertical strength.</summary>
    public static Tween Start(SceneObject mascot, float strength) =>
        mascot.ShakeScale(0.5, new Vector3(0, strength, 0), 2, 1, true).SetLoops(-1, LoopType.Yoyo);
}
