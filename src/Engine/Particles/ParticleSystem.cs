using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;

namespace FruitCo.Engine.Particles;

/// <summary>Emits, moves and ages particles; the draw list hands them to the renderer.</summary>
public sealed class ParticleSystem : Component, IParticleDrawable
{
    /// <summary>The look of the particles.</summary>
    public ParticleMaterial? Material { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }
}
