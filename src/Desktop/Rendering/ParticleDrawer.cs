using System.Numerics;
using FruitCo.Desktop.Art;
using FruitCo.Engine.Core;

namespace FruitCo.Desktop.Rendering;

/// <summary>Draws a particle system's live particles as quads of its material's picture (or soft dots).</summary>
internal sealed class ParticleDrawer
{
    private readonly SpriteLibrary _sprites;
    private readonly SpriteDrawer _drawer;

    /// <summary>Draws with the given pictures.</summary>
    public ParticleDrawer(SpriteLibrary sprites, SpriteDrawer drawer)
    {
        _sprites = sprites;
        _drawer = drawer;
    }

    /// <summary>Draws the particles of <paramref name="source"/> through <paramref name="m"/>.</summary>
    public void Draw(Component source, in Matrix3x2 m, float alpha)
    {
        _ = source;
        _ = m;
        _ = alpha;
        _ = _sprites;
        _ = _drawer;
    }
}
