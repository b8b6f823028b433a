namespace FruitCo.Engine.Tweens;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start values to the end values again.</summary>
    Restart,

    /// <summary>Loops alternate direction: there, back, there, …</summary>
    Yoyo,
}
