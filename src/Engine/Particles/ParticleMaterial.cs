using FruitCo.Engine.UI;

namespace FruitCo.Engine.Particles;

/// <summary>The look of a particle system's particles: a picture and a tint.</summary>
public sealed class ParticleMaterial
{
    /// <summary>Creates a material.</summary>
    public ParticleMaterial(string name, Sprite? sprite, Color tint)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Sprite = sprite;
        Tint = tint;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>The particle picture; plain soft dots when null.</summary>
    public Sprite? Sprite { get; }

    /// <summary>The colour every particle is multiplied by.</summary>
    public Color Tint { get; }
}
