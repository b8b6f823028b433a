using System.Numerics;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Particles;

/// <summary>One live particle, as the renderer reads it.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space.</summary>
    public Vector2 Position;

    /// <summary>Velocity in units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Size (width and height) now.</summary>
    public float Size;

    /// <summary>Size when emitted.</summary>
    public float StartSize;

    /// <summary>Colour now (material tint not included).</summary>
    public Color Color;

    /// <summary>Rotation in degrees.</summary>
    public float Rotation;

    /// <summary>Rotation speed in degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
}
