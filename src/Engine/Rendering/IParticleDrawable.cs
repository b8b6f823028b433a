namespace FruitCo.Engine.Rendering;

/// <summary>Implemented by components that draw particles, so the draw list can place them.</summary>
public interface IParticleDrawable
{
    /// <summary>Drawing order against canvases and renderers.</summary>
    int SortingOrder { get; }

    /// <summary>True when the particle positions are already in reference-canvas units, not in the object's space.</summary>
    bool InCanvasSpace { get; }
}
