using System.Numerics;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using Color = FruitCo.Engine.UI.Color;
using Image = FruitCo.Engine.UI.Image;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// A rectangle of target pixels holding every pixel a draw item paints (before its clip): the box of its transformed
/// quads, a pixel wider on each side. It only has to be large enough, never exact: the layer plan uses it to tell items apart.
/// </summary>
internal static class ItemBounds
{
    /// <summary>The bounds of <paramref name="item"/> drawn through <paramref name="m"/> (local → target pixels).</summary>
    public static RectF Of(in DrawItem item, in Matrix3x2 m, LabelDrawer labels)
    {
        switch (item.Source)
        {
            // Fully transparent items paint nothing (the drawers skip them), wherever they are.
            case UIElement element when Invisible(element.Color, item.Alpha) && element is not Label { Outline: not null }:
            case SpriteRenderer renderer when renderer.Sprite == null || Invisible(renderer.Color, item.Alpha):
                return LayerPlan.Nothing;
            case Image image:
                var min = image.LocalMin;
                return Box(m, min.X, min.Y, min.X + image.Size.X, min.Y + image.Size.Y);
            case Label label:
                var (x0, y0, x1, y1) = labels.LocalBounds(label);
                return Box(m, x0, y0, x1, y1);
            case SpriteRenderer renderer:
                var half = renderer.DrawSize / 2;
                return Box(m, -half.X, -half.Y, half.X, half.Y);
            case ParticleSystem system:
                return Particles(system, m);
            default:
                return RectF.Everything;
        }
    }

    private static bool Invisible(Color colour, float alpha) => QuadEmitter.Premultiplied(colour, alpha).A == 0;

    // Each particle is a square turned about its centre: a circle of half its diagonal holds it.
    private static RectF Particles(ParticleSystem system, in Matrix3x2 m)
    {
        var particles = system.Particles;
        if (particles.IsEmpty) return LayerPlan.Nothing;
        var stretch = MathF.Abs(m.M11) + MathF.Abs(m.M12) + MathF.Abs(m.M21) + MathF.Abs(m.M22);
        var r = LayerPlan.Nothing;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var c = Vector2.Transform(p.Position, m);
            var reach = MathF.Abs(p.Size) * 0.7072f * stretch + 1f;
            r = new RectF(MathF.Min(r.MinX, c.X - reach), MathF.Min(r.MinY, c.Y - reach), MathF.Max(r.MaxX, c.X + reach), MathF.Max(r.MaxY, c.Y + reach));
        }
        return r;
    }

    private static RectF Box(in Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y0), m);
        var c = Vector2.Transform(new Vector2(x0, y1), m);
        var d = Vector2.Transform(new Vector2(x1, y1), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(lo.X - 1, lo.Y - 1, hi.X + 1, hi.Y + 1);
    }
}
