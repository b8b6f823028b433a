namespace FruitCo.Engine.Tweens;

/// <summary>The shape of a tween's progress over time; see <see cref="Easing.Evaluate"/>.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slowly and speeds up (quadratic).</summary>
    InQuad,

    /// <summary>Starts fast and slows down (quadratic); the default ease of single tweens.</summary>
    OutQuad,

    /// <summary>Speeds up, then slows down (quadratic).</summary>
    InOutQuad,

    /// <summary>Starts fast and slows down (cubic).</summary>
    OutCubic,

    /// <summary>Speeds up, then slows down (half a sine wave).</summary>
    InOutSine,

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,

    /// <summary>Bounces against the end value like a dropped ball.</summary>
    OutBounce,
}
