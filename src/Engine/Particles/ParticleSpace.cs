namespace FruitCo.Engine.Particles;

/// <summary>Where live particles are simulated.</summary>
public enum ParticleSpace
{
    /// <summary>In the system's object space: particles move along with the object.</summary>
    Local,
    /// <summary>In reference-canvas space: particles stay where they were emitted when the object moves.</summary>
    Canvas,
}
