namespace FruitCo.Engine.Tweens;

/// <summary>A running animation: a single tween or a sequence of them.</summary>
public abstract class Tween
{
}
