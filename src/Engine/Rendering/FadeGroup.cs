using FruitCo.Engine.Core;

namespace FruitCo.Engine.Rendering;

/// <summary>Fades its object and everything below it: the alpha multiplies into every drawn colour.</summary>
public sealed class FadeGroup : Component
{
    /// <summary>The group's opacity from 0 (hidden) to 1.</summary>
    public float Alpha { get; set; } = 1f;
}
