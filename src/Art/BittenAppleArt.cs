using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The golden apple being eaten (100 × 100 design units, shown up to 800 units wide): whole, with one,
/// two and three bites taken out of its sides, each bite showing the pale flesh inside, and finally
/// the core with its seeds; and the golden rays that turn behind it while it is eaten.
/// </summary>
internal static class BittenAppleArt
{
    private const string Outline = "#6a4200";
    private static readonly Vector2 Middle = V(50, 62);

    // Where the bites go, in the order they are taken: the right side, the left side, the top right.
    private static readonly (Vector2 Centre, float Radius)[] Bites = [(V(89, 60), 14), (V(12, 54), 13), (V(78, 30), 12)];

    /// <summary>The whole golden apple.</summary>
    public static void Whole(Painter p) => Apple(p, 0);

    /// <summary>One bite taken.</summary>
    public static void OneBite(Painter p) => Apple(p, 1);

    /// <summary>Two bites taken.</summary>
    public static void TwoBites(Painter p) => Apple(p, 2);

    /// <summary>Three bites taken.</summary>
    public static void ThreeBites(Painter p) => Apple(p, 3);

    /// <summary>The core: golden caps top and bottom, a pale waist with two seeds, the stem and leaf.</summary>
    public static void Core(Painter p)
    {
        Halo(p, 30);
        var top = Shape.Ellipse(V(50, 42), V(19, 8));
        var bottom = Shape.Ellipse(V(50, 82), V(16, 7));
        var waist = Shape.Box(V(50, 62), V(7.5f, 18), 6);
        var core = top.SmoothUnion(waist, 9).SmoothUnion(bottom, 9);
        p.Fill(core.Grow(2.4f), Outline);
        p.Fill(core, Paint.Vertical(40, 86, "#fff8e4", "#f1dc98"));
        // The skin that is left, on both ends.
        var skin = Paint.Radial(V(42, 40), 40, "#fff4a0", "#d08a08");
        p.Fill(Shape.Rect(20, 30, 80, 43), skin, 0, 1, core);
        p.Fill(Shape.Rect(20, 81, 80, 95), skin, 0, 1, core);
        p.Fill(Shape.Capsule(V(36, 43.5f), V(64, 43.5f), 0.9f), Paint.Solid("#c8960a", 0.7f), 0, 1, core);
        p.Fill(Shape.Capsule(V(38, 80.5f), V(62, 80.5f), 0.9f), Paint.Solid("#c8960a", 0.7f), 0, 1, core);
        foreach (var (c, angle) in new[] { (V(47, 58), 20f), (V(53.5f, 65), -25f) })
        {
            var seed = Shape.Ellipse(c, V(2.2f, 3.6f)).Rotate(angle, c);
            p.Fill(seed.Grow(0.8f), "#3a1a06");
            p.Fill(seed, "#7a4010");
            Sparkle(p, c + V(-0.6f, -1.4f), 0.7f, 0.6f);
        }
        Gloss(p, core, V(42, 39), V(6, 2.5f), 0.7f, -10);
        Stem(p, V(50, 35));
    }

    /// <summary>Soft golden rays fanning out from a glowing centre, fading towards the edge.</summary>
    public static void Rays(Painter p)
    {
        var c = V(50, 50);
        const int count = 14;
        Shape? rays = null;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            const float half = MathF.PI / count * 0.55f;
            var ray = Shape.Polygon(c, c + V(MathF.Cos(a - half), MathF.Sin(a - half)) * 50, c + V(MathF.Cos(a + half), MathF.Sin(a + half)) * 50);
            rays = rays == null ? ray : rays.Union(ray);
        }
        p.Fill(rays!, Paint.Radial(c, 50, Paint.Hex("#fff0a0", 0.7f), Paint.Hex("#ffd040", 0f)), 0.6f);
        p.Fill(Shape.Circle(c, 30), Paint.Radial(c, 30, Paint.Hex("#fff8d0", 0.8f), Paint.Hex("#fff0a0", 0f)));
    }

    private static void Apple(Painter p, int bites)
    {
        Halo(p, 44);
        var body = Shape.Circle(V(38, 58), 24).SmoothUnion(Shape.Circle(V(62, 58), 24), 8)
            .SmoothUnion(Shape.Ellipse(V(50, 73), V(27, 19)), 8)
            .Subtract(Shape.Circle(V(50, 30), 7));
        Shape? eaten = null;
        for (var i = 0; i < bites; i++)
        {
            var bite = Bite(Bites[i].Centre, Bites[i].Radius);
            eaten = eaten == null ? bite : eaten.Union(bite);
        }
        var left = eaten == null ? body : body.Subtract(eaten);
        Body(p, left, "#fff4a0", "#d08a08", Outline);
        p.Fill(Shape.Ellipse(V(65, 68), V(12, 16)), Paint.Solid("#ffb020", 0.4f), 8, 1f, left);
        if (eaten != null)
        {
            // The flesh shows as a pale band along every bite, inside the skin's outline.
            p.Fill(eaten.Grow(5.5f), Paint.Radial(Middle, 40, "#fffbea", "#f4e2a2"), 0, 1, left.Grow(-1.2f));
            p.Fill(eaten.Grow(5.5f).Outline(1.1f), Paint.Solid("#e0b850", 0.8f), 0, 1, left.Grow(-1.2f));
        }
        Gloss(p, left, V(35, 47), V(9, 6), 0.8f, -45);
        Stem(p, V(50, 39));
        IconArt.Twinkle(p, V(24, 78), 5);
        if (bites < 3) IconArt.Twinkle(p, V(77, 34), 7);
    }

    /// <summary>A bite: a round cut whose edge towards the apple's middle is scalloped by teeth.</summary>
    private static Shape Bite(Vector2 c, float r)
    {
        var toward = Vector2.Normalize(Middle - c);
        var bite = Shape.Circle(c, r);
        foreach (var degrees in new[] { -42f, -14f, 14f, 42f })
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            var d = new Vector2(toward.X * cos - toward.Y * sin, toward.X * sin + toward.Y * cos);
            bite = bite.Union(Shape.Circle(c + d * r * 0.92f, r * 0.34f));
        }
        return bite;
    }

    private static void Halo(Painter p, float radius) =>
        p.Fill(Shape.Circle(V(50, 60), radius), Paint.Radial(V(50, 60), radius, Paint.Hex("#fff2a0", 0.5f), Paint.Hex("#fff2a0", 0f)));

    private static void Stem(Painter p, Vector2 root)
    {
        var stem = Curve(root, root + V(-1, -10), root + V(4, -19), 2.1f);
        p.Fill(stem.Grow(1.2f), "#4a2a0a");
        p.Fill(stem, "#a06a2a");
        LeafShape(p, root + V(3, -11), 22, 11, -25, "#c8f07a", "#5aa83a", "#2d5e1e");
    }
}
