using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The floor's pet: a caramel puppy sitting up, with floppy brown ears, a cream muzzle and chest, big
/// shining eyes, its tongue out and a red collar with a golden tag (100 × 100 design units). Its tail
/// is a picture of its own, so the scene can wag it.
/// </summary>
internal static class PetArt
{
    private const string Outline = "#5a3018";
    private const string FurLight = "#f6cf98";
    private const string FurDark = "#c98a4a";
    private const string EarLight = "#9a5a32";
    private const string EarDark = "#6a3a1e";
    private const string Cream = "#fff3e0";

    /// <summary>Paints the sitting puppy, tail not included.</summary>
    public static void Puppy(Painter p)
    {
        // Body: a pear-shaped seat with the haunches at the sides and two front legs.
        var haunches = Shape.Ellipse(V(29, 84), V(14, 11)).Union(Shape.Ellipse(V(71, 84), V(14, 11)));
        var body = Shape.Ellipse(V(50, 72), V(23, 22)).SmoothUnion(haunches, 6);
        Body(p, body, FurLight, FurDark, Outline);
        p.Fill(Shape.Ellipse(V(50, 75), V(11, 14)), Paint.Solid(Cream, 0.95f), 2.5f, 1, body);
        foreach (var x in new[] { 41.5f, 58.5f })
        {
            var leg = Shape.Capsule(V(x, 74), V(x, 90), 6.2f);
            p.Fill(leg.Grow(2), Outline);
            p.Fill(leg, Paint.Vertical(72, 94, FurLight, "#e2a868"));
            var paw = Shape.Ellipse(V(x, 93), V(7.5f, 4.6f));
            p.Fill(paw.Grow(2), Outline);
            p.Fill(paw, Cream);
            p.Fill(Shape.Capsule(V(x - 2.2f, 91.5f), V(x - 2.2f, 95), 0.5f), Paint.Solid(Outline, 0.6f));
            p.Fill(Shape.Capsule(V(x + 2.2f, 91.5f), V(x + 2.2f, 95), 0.5f), Paint.Solid(Outline, 0.6f));
        }

        // Collar with a golden tag, under the chin.
        var collar = Curve(V(32, 57), V(50, 65), V(68, 57), 3.1f);
        p.Fill(collar.Grow(1.4f), Outline);
        p.Fill(collar, Paint.Vertical(56, 64, "#ff5a4a", "#c81e28"));
        var tag = Shape.Circle(V(50, 66.5f), 4.6f);
        p.Fill(tag.Grow(1.3f), "#7a4a00");
        p.Fill(tag, Paint.Radial(V(48.5f, 65), 6, "#fff2a0", "#e0a010"));
        Sparkle(p, V(48.4f, 65), 1f, 0.8f);

        Head(p);
    }

    /// <summary>Paints the tail: a plump curl rising from its root at the lower left, with a cream tip.</summary>
    public static void Tail(Painter p)
    {
        var tail = Curve(V(14, 84), V(58, 86), V(70, 30), 8.5f, 16);
        var tip = Shape.Circle(V(70, 30), 8.5f);
        p.Fill(tail.Grow(2.2f), Outline);
        p.Fill(tail, Paint.Linear(V(14, 84), V(70, 30), Paint.Hex(FurDark), Paint.Hex(FurLight)));
        p.Fill(tip.Union(Shape.Circle(V(69, 38), 7)), Paint.Solid(Cream), 1.5f, 1, tail);
        Gloss(p, tail, V(52, 62), V(7, 2.5f), 0.35f, -55);
    }

    private static void Head(Painter p)
    {
        var head = Shape.Circle(V(50, 33), 23).SmoothUnion(Shape.Ellipse(V(50, 42), V(22, 15)), 8);
        Body(p, head, FurLight, FurDark, Outline);
        // A darker patch round the right eye gives the face some character.
        p.Fill(Shape.Ellipse(V(62, 31), V(9, 8.5f)).Rotate(-15, V(62, 31)), Paint.Solid(EarLight, 0.55f), 2, 1, head);

        foreach (var (c, angle) in new[] { (V(27.5f, 38), 16f), (V(72.5f, 38), -16f) })
        {
            var ear = Shape.Ellipse(c, V(8.5f, 17)).Rotate(angle, c + V(0, -14));
            p.Fill(ear.Grow(2.2f), Outline);
            p.Fill(ear, Paint.Radial(c + V(0, -8), 20, EarLight, EarDark));
            p.Fill(Shape.Ellipse(c + V(0, 4), V(3.5f, 8)).Rotate(angle, c + V(0, -14)), Paint.Solid("#b06a42", 0.6f), 1.5f, 1, ear);
        }

        // Muzzle, blush, nose, smile and tongue.
        var muzzle = Shape.Ellipse(V(50, 48), V(13.5f, 9.5f));
        p.Fill(muzzle, Cream);
        p.Fill(Shape.Ellipse(V(32.5f, 46), V(5, 3)), Paint.Solid("#ff8a8a", 0.45f), 2);
        p.Fill(Shape.Ellipse(V(67.5f, 46), V(5, 3)), Paint.Solid("#ff8a8a", 0.45f), 2);
        var tongue = Shape.Ellipse(V(50, 55.5f), V(4, 5)).Subtract(Shape.Rect(40, 40, 60, 52.2f));
        p.Fill(tongue.Grow(1.1f), Outline);
        p.Fill(tongue, Paint.Vertical(52, 60, "#ff8aa0", "#e0506a"));
        p.Fill(Shape.Capsule(V(50, 53.5f), V(50, 57.5f), 0.45f), Paint.Solid("#b03048", 0.7f));
        var smile = Curve(V(43.5f, 50.5f), V(46.5f, 54), V(50, 51.5f), 0.75f).Union(Curve(V(50, 51.5f), V(53.5f, 54), V(56.5f, 50.5f), 0.75f));
        p.Fill(smile, Outline);
        p.Fill(Shape.Capsule(V(50, 46), V(50, 51.5f), 0.7f), Outline);
        var nose = Shape.Ellipse(V(50, 44.5f), V(5.2f, 3.6f));
        p.Fill(nose, Paint.Radial(V(48.5f, 43.5f), 6, "#6a4030", "#1e0e08"));
        p.Fill(Shape.Ellipse(V(48.3f, 43.3f), V(1.8f, 0.9f)), "#ffffff", 0.7f);

        // Big shining eyes with small brows.
        foreach (var x in new[] { 40f, 60f })
        {
            var eye = Shape.Ellipse(V(x, 35), V(4.4f, 5.4f));
            p.Fill(eye, Paint.Radial(V(x, 36), 6, "#4a2a18", "#140804"));
            Sparkle(p, V(x - 1.4f, 33.2f), 1.6f, 0.95f);
            Sparkle(p, V(x + 1.5f, 37.4f), 0.8f, 0.8f);
            p.Fill(Shape.Capsule(V(x - 3, 27.5f), V(x + 2, 26.8f), 0.9f), Paint.Solid(EarDark, 0.8f));
        }
        Gloss(p, head, V(38, 19), V(8, 4), 0.4f, -25);
    }
}
