using System.Numerics;
using FruitCo.Engine.Particles;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Scenes;

/// <summary>How a particle emitter of the floor sprays: how many, how long they live, how fast, big and turned they start, and how they end.</summary>
internal sealed record EmitterLook
{
    /// <summary>Particles per second while it plays.</summary>
    public required float Rate { get; init; }
    /// <summary>Seconds a particle lives.</summary>
    public required FloatRange Lifetime { get; init; }
    /// <summary>Starting speed.</summary>
    public required FloatRange Speed { get; init; }
    /// <summary>Starting size.</summary>
    public required FloatRange Size { get; init; }
    /// <summary>Starting turn, in degrees.</summary>
    public required FloatRange Rotation { get; init; }
    /// <summary>Turning speed, in degrees per second.</summary>
    public FloatRange Spin { get; init; } = 0f;
    /// <summary>Width of the cone they fly out in, in degrees.</summary>
    public required float Cone { get; init; }
    /// <summary>The pull on them.</summary>
    public required Vector2 Gravity { get; init; }
    /// <summary>Their size at the end of their life, as a share of the starting size.</summary>
    public required float SizeAtEnd { get; init; }
    /// <summary>Their tint at birth.</summary>
    public Color StartColor { get; init; } = Color.White;
    /// <summary>Their tint at the end (faded out).</summary>
    public Color EndColor { get; init; } = Color.White.WithAlpha(0);
}
