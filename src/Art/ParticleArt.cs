using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The small pictures the particle systems throw: a white spark, a leaf, a heart, a star, a bubble and a glitter flake (100 × 100 design units).</summary>
internal static class ParticleArt
{
    /// <summary>A soft round glow with a bright core; white so the material's tint colours it.</summary>
    public static void Spark(Painter p)
    {
        var c = V(50, 50);
        p.Fill(Shape.Circle(c, 49), Paint.Radial(c, 49, Paint.Hex("#ffffff", 0.85f), Paint.Hex("#ffffff", 0f)));
        p.Fill(Shape.Circle(c, 16), Paint.Radial(c, 16, Paint.Hex("#ffffff", 1f), Paint.Hex("#ffffff", 0.5f)), 6);
        p.Fill(Shape.Star(c, 40, 5, 4), Paint.Solid("#ffffff", 0.8f), 1.5f);
    }

    /// <summary>A fresh green leaf.</summary>
    public static void Leaf(Painter p) => LeafShape(p, V(12, 84), 92, 44, -45, "#a8e86a", "#3e9a30", "#1e5212");

    /// <summary>A glossy red heart (also the big heart of the shop's away-time panel).</summary>
    public static void Heart(Painter p)
    {
        var heart = HeartShape();
        p.Fill(heart.Translate(V(0, 3)), Paint.Solid("#5a0a10", 0.3f), 2.5f);
        p.Fill(heart.Grow(3), "#7a0a18");
        p.Fill(heart, Paint.Radial(V(38, 34), 62, "#ff7a8a", "#d0142e"));
        Gloss(p, heart, V(32, 30), V(10, 6), 0.6f, -40);
        Sparkle(p, V(68, 30), 2.2f, 0.6f);
    }

    /// <summary>A plump five-pointed golden star.</summary>
    public static void Star(Painter p)
    {
        var star = Shape.Star(V(50, 53), 44, 21, 5).Grow(3);
        p.Fill(star.Translate(V(0, 2.5f)), Paint.Solid("#6a3a00", 0.3f), 2);
        p.Fill(star.Grow(2.5f), "#a05a00");
        p.Fill(star, Paint.Radial(V(42, 40), 56, "#fff6a0", "#f0a010"));
        Gloss(p, star, V(40, 36), V(9, 5), 0.6f, -35);
    }

    /// <summary>A soap bubble: a clear middle, a bright rim and a window of light; white so the material's tint colours it.</summary>
    public static void Bubble(Painter p)
    {
        var c = V(50, 50);
        var ball = Shape.Circle(c, 44);
        p.Fill(ball, Paint.Custom(q =>
        {
            var d = (q - c).Length() / 44f;
            var a = 0.12f + 0.75f * MathF.Pow(Math.Clamp(d, 0f, 1f), 6);
            return new Vector4(a, a, a, a);
        }));
        p.Stroke(ball, 2.5f, "#ffffff", 0.9f);
        p.Fill(Shape.Ellipse(c + V(-16, -18), V(11, 6)).Rotate(-40, c + V(-16, -18)), Paint.Solid("#ffffff", 0.9f), 1.5f);
        p.Fill(Shape.Circle(c + V(18, 20), 4), Paint.Solid("#ffffff", 0.6f), 1.5f);
    }

    /// <summary>A cut flake of glitter: a bright diamond with a flash across it; white so the material's tint colours it.</summary>
    public static void Glitter(Painter p)
    {
        var c = V(50, 50);
        p.Fill(Shape.Circle(c, 46), Paint.Radial(c, 46, Paint.Hex("#ffffff", 0.35f), Paint.Hex("#ffffff", 0f)));
        var flake = Shape.Polygon(V(50, 10), V(78, 50), V(50, 90), V(22, 50));
        p.Fill(flake, Paint.Solid("#ffffff", 0.75f));
        // Facets: the upper left catches the light, the lower right is in shade.
        p.Fill(Shape.Polygon(V(50, 10), V(50, 50), V(22, 50)), "#ffffff");
        p.Fill(Shape.Polygon(V(50, 50), V(78, 50), V(50, 90)), Paint.Solid("#b8b8b8", 0.8f));
        p.Fill(Shape.Star(V(62, 34), 18, 2.2f, 4), "#ffffff");
    }

    /// <summary>The heart outline: two lobes melted into a point (fits 100 × 100 with a margin).</summary>
    public static Shape HeartShape() =>
        Shape.Circle(V(32, 36), 24).SmoothUnion(Shape.Circle(V(68, 36), 24), 4)
            .SmoothUnion(Shape.Polygon(V(12, 46), V(88, 46), V(50, 90)).Grow(3), 10);
}
