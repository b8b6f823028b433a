using System.Numerics;
using FruitCo.Desktop.Art;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Game.Assets;

namespace FruitCo.Desktop.Rendering;

/// <summary>Draws a particle system's live particles as turned quads of its material's picture (soft sparks when it has none).</summary>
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

    /// <summary>Draws the particles of <paramref name="source"/>; <paramref name="m"/> maps its simulation space to the window.</summary>
    public void Draw(Component source, in Matrix3x2 m, float alpha)
    {
        if (source is not ParticleSystem system) return;
        var particles = system.Particles;
        if (particles.IsEmpty) return;
        var material = system.Material;
        var tint = material?.Tint ?? Engine.UI.Color.White;
        var sprite = _sprites.Get(material?.Sprite?.Name ?? SpriteNames.Spark);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var colour = QuadEmitter.Premultiplied(p.Color * tint, alpha);
            if (colour.A == 0 || p.Size <= 0) continue;
            var place = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * m;
            var half = p.Size / 2;
            _drawer.DrawSprite(sprite, place, -half, -half, half, half, colour, false);
        }
    }
}
