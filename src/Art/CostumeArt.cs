using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The big outfits, painted in Tuvika's design space (100 × 135 units, y down). The hero cape hangs
/// behind her, so only what flares out round her body shows; the night cloak lies over her shoulders;
/// the banana suit is a whole picture of her, her face peeping out of the hood.
/// </summary>
internal static class CostumeArt
{
    /// <summary>A red hero cape behind her: a gold-trimmed collar standing up behind her neck and two wings flaring out past her sides.</summary>
    public static void HeroCape(Painter p)
    {
        var cape = Shape.Polygon(CapeEdge());
        p.Fill(cape.Translate(V(0, 1.5f)), Paint.Solid("#3a0a0a", 0.25f), 1.5f);
        p.Fill(cape.Grow(2.2f), "#4a0a10");
        p.Fill(cape, Paint.Linear(V(0, 62), V(0, 136), Paint.Hex("#ff5a4a"), Paint.Hex("#b0101e")));
        // Deep folds fanning out to the hem, and light on the ridges between them.
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var (top, bottom, alpha) in new[] { (V(22, 80), V(8, 136), 0.45f), (V(28, 90), V(22, 136), 0.3f) })
                p.Fill(Curve(Mirror(top, side), Mirror(V((top.X + bottom.X) / 2 - 3, 108), side), Mirror(bottom, side), 1.6f),
                    Paint.Solid("#7a0a14", alpha), 1.4f, 1f, cape);
            p.Fill(Curve(Mirror(V(18, 78), side), Mirror(V(9, 104), side), Mirror(V(4, 136), side), 1.1f), Paint.Solid("#ff9a7a", 0.45f), 1f, 1f, cape);
        }
        // Gold trim along the whole edge.
        p.Fill(cape.Subtract(cape.Grow(-1.8f)), Paint.Linear(V(0, 60), V(0, 136), Paint.Hex("#fff0a0"), Paint.Hex("#e0a018")), 0f, 1f, cape);
        // The collar standing up behind her neck, lined in darker red.
        var collar = Shape.Polygon(V(24, 66), V(34, 60.5f), V(50, 62.5f), V(66, 60.5f), V(76, 66), V(66, 72), V(34, 72));
        p.Fill(collar.Grow(1.6f), "#4a0a10");
        p.Fill(collar, Paint.Vertical(60, 72, "#c8142a", "#7a0a18"));
        p.Fill(collar.Subtract(collar.Grow(-1.3f)), "#ffd84a", 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            var clasp = Shape.Circle(Mirror(V(21, 75.5f), side), 3.4f);
            p.Fill(clasp.Grow(1.4f), "#6a4200");
            p.Fill(clasp, Paint.Radial(Mirror(V(20, 74.5f), side), 4.5f, "#fff6b0", "#e09a10"));
            p.Fill(Shape.Star(Mirror(V(21, 75.6f), side), 2.4f, 1f, 5), "#c0141e");
        }
    }

    // The outline of the cape: over her shoulders to the collar, out and down to a wavy hem.
    private static Vector2[] CapeEdge()
    {
        var right = new List<Vector2> { V(56, 63.5f), V(68, 61.5f), V(78, 66), V(86, 72), V(92, 82) };
        // The flaring side, curving out to the corner of the picture.
        for (var i = 1; i <= 8; i++)
        {
            var t = i / 8f;
            right.Add(V(92 + 6.6f * MathF.Pow(t, 0.8f), 82 + 53 * t));
        }
        // The hem: soft scallops where the folds meet it.
        for (var i = 1; i <= 12; i++)
        {
            var x = 98.6f - i * 48.6f / 12;
            right.Add(V(x, 135.5f - 1.8f * MathF.Abs(MathF.Sin((x - 50) * 0.26f))));
        }
        var edge = new List<Vector2>(right);
        for (var i = right.Count - 1; i >= 0; i--) edge.Add(Mirror(right[i], -1));
        return [.. edge];
    }

    private static Vector2 Mirror(Vector2 v, float side) => side > 0 ? v : V(100 - v.X, v.Y);

    /// <summary>A midnight-blue cloak over her shoulders, open at the front, with a fan collar, stars, a moon and a golden chain.</summary>
    public static void NightCloak(Painter p)
    {
        // Round shoulders falling into a hem that flares a little, split by the open front.
        var drape = Shape.Ellipse(V(24, 94), V(19, 25)).SmoothUnion(Shape.Ellipse(V(76, 94), V(19, 25)), 8)
            .SmoothUnion(Shape.Polygon(V(8, 96), V(92, 96), V(97, 126), V(3, 126)), 8)
            .Intersect(Shape.Rect(-10, 60, 110, 126.5f, 2));
        var opening = Shape.Polygon(V(41, 60), V(59, 60), V(72, 128), V(80, 170), V(20, 170), V(28, 128));
        var cloak = drape.Subtract(opening);
        var collars = Collar(-1).Union(Collar(1));
        p.Fill(collars.Grow(2), "#0a0a24");
        p.Fill(collars, Paint.Radial(V(50, 76), 34, "#5a1a8a", "#a85ae0"));
        foreach (var side in new[] { -1f, 1f })
            foreach (var (x, y) in new[] { (70f, 58.5f), (80f, 56f), (86.5f, 61f) })
                p.Fill(Shape.Capsule(Mirror(V(61, 74), side), Mirror(V(x, y), side), 0.5f), Paint.Solid("#3a0a5a", 0.55f), 0f, 1f, collars);
        p.Fill(cloak.Translate(V(0, 1.5f)), Paint.Solid("#0a0a24", 0.3f), 1.5f);
        p.Fill(cloak.Grow(2), "#0a0a24");
        p.Fill(cloak, Paint.Linear(V(0, 68), V(0, 128), Paint.Hex("#4646b4"), Paint.Hex("#16165e")));
        // The purple lining turns out along the open front edges.
        foreach (var side in new[] { -1f, 1f })
        {
            var lapel = Shape.Polygon(Mirror(V(59, 62), side), Mirror(V(64, 66), side), Mirror(V(77, 127), side), Mirror(V(71.5f, 127), side));
            p.Fill(lapel, Paint.Vertical(62, 127, "#b06ae8", "#5a1a8a"), 0f, 1f, cloak);
            p.Fill(Curve(Mirror(V(78, 74), side), Mirror(V(89, 94), side), Mirror(V(90, 124), side), 1.2f), Paint.Solid("#7a7ae8", 0.35f), 1f, 1f, cloak);
        }
        foreach (var (x, y, r) in new[] { (16f, 88f, 1.7f), (84f, 92f, 1.5f), (11f, 114f, 1.3f), (89f, 115f, 1.6f), (22f, 120f, 1.1f), (80f, 106f, 1.1f), (25f, 100f, 1f), (83f, 79f, 1f) })
        {
            p.Fill(Shape.Circle(V(x, y), r * 1.8f), Paint.Radial(V(x, y), r * 1.8f, Paint.Hex("#fff6c0", 0.45f), Paint.Hex("#fff6c0", 0f)), 0f, 1f, cloak);
            p.Fill(Shape.Star(V(x, y), r * 2, r * 0.5f, 4), "#fff6c0");
        }
        var moon = Shape.Circle(V(16, 102), 3.8f).Subtract(Shape.Circle(V(18.2f, 100.4f), 3.2f));
        p.Fill(moon, "#fff2a0");
        var chain = Curve(V(34, 84), V(50, 92), V(66, 84), 1f);
        p.Fill(chain.Grow(0.8f), "#5a3a00");
        p.Fill(chain, "#ffd84a");
        foreach (var x in new[] { 34f, 66f })
        {
            p.Fill(Shape.Circle(V(x, 84), 3.2f).Grow(1), "#5a3a00");
            p.Fill(Shape.Circle(V(x, 84), 3.2f), Paint.Radial(V(x - 1, 83), 4, "#fff2a0", "#e09a10"));
            p.Fill(Shape.Circle(V(x, 84), 1.2f), "#8a2ad0");
        }
    }

    // One half of the fan collar standing up behind her chin (side -1 is on the viewer's left): three rounded ribs.
    private static Shape Collar(float side) =>
        Shape.Polygon(Mirror(V(56, 76), side), Mirror(V(62, 64), side), Mirror(V(70, 57), side), Mirror(V(80, 54), side), Mirror(V(88, 60), side), Mirror(V(88, 74), side), Mirror(V(76, 80), side)).Grow(1.2f)
            .Union(Shape.Circle(Mirror(V(70.5f, 57.5f), side), 2.6f)).Union(Shape.Circle(Mirror(V(80.5f, 55), side), 2.8f)).Union(Shape.Circle(Mirror(V(87.5f, 61), side), 2.6f));

    /// <summary>
    /// Tuvika in a banana suit: a plump yellow banana from the stalk on her head to the bottom of the
    /// picture, with her face (raised by <see cref="CharacterArt.CostumeFaceOffset"/>) peeping out of the hood.
    /// </summary>
    public static void BananaCostume(Painter p)
    {
        var offset = CharacterArt.CostumeFaceOffset;
        // A plump banana: wide round the body, narrowing up over her head to a tip leaning right.
        var top = Shape.Taper(V(50, 46), V(55, 15), 33, 11);
        var trunk = Shape.Rect(8, 74, 92, 170, 30);
        var suit = top.SmoothUnion(trunk, 14);
        var hole = Shape.Ellipse(V(50 + offset.X, 38), V(21.6f, 23.4f));

        p.Fill(suit.Grow(2.4f), "#6a4a08");
        // Inside the hood, behind her face.
        p.Fill(hole.Grow(0.5f), Paint.Radial(V(50, 30), 26, "#c8901a", "#8a5a0a"));
        CharacterArt.Face(p, offset);
        CharacterArt.Features(p, offset);
        p.Fill(CharacterArt.FaceShape(offset).Subtract(hole.Grow(-2)), Paint.Solid("#7a4a10", 0.25f), 2f, 1f, hole);

        var body = suit.Subtract(hole);
        p.Fill(body, Paint.Radial(V(36, 30), 110, "#fff6a0", "#e8a810"));
        // The banana's ridges run from the stalk down the suit.
        foreach (var (a, c, b) in new[] { (V(30, 22), V(6, 80), V(22, 140)), (V(70, 22), V(94, 80), V(78, 140)), (V(46, 64), V(40, 100), V(44, 140)) })
            p.Fill(Curve(a, c, b, 1.1f, 20), Paint.Solid("#c88a08", 0.5f), 1f, 1f, body);
        p.Fill(body.Subtract(body.Translate(V(-2.5f, -2.5f))), Paint.Solid("#c88a08", 0.4f), 1.5f, 1f, body);
        Gloss(p, body, V(22, 98), V(4.5f, 20), 0.4f, -6);
        Gloss(p, body, V(33, 14), V(8, 2.6f), 0.5f, -35);
        // A padded rim round the face opening.
        var rim = hole.Grow(2.8f).Subtract(hole);
        p.Fill(rim.Grow(0.9f), "#6a4a08");
        p.Fill(rim, Paint.Linear(V(30, 14), V(70, 64), Paint.Hex("#fffbd0"), Paint.Hex("#f0c030")));
        // The stalk on top.
        var stalk = Shape.Taper(V(58, 9), V(65, 4), 3.2f, 2.2f);
        p.Fill(stalk.Grow(1.6f), "#3a2a08");
        p.Fill(stalk, Paint.Linear(V(58, 9), V(65, 4), Paint.Hex("#a8a03a"), Paint.Hex("#6a5a1a")));
        p.Fill(Shape.Circle(V(65, 4), 2.2f), "#4a3410");
        foreach (var (x, y, r) in new[] { (27f, 116f, 1.6f), (74f, 92f, 1.3f), (62f, 124f, 1.8f), (81f, 112f, 1.1f), (20f, 72f, 1.1f) })
            p.Fill(Shape.Ellipse(V(x, y), V(r, r * 0.75f)), "#9a6a14", 0.55f);
        // The fruit company's sticker on her tummy.
        var sticker = Shape.Ellipse(V(62, 100), V(8.5f, 6f)).Rotate(-14, V(62, 100));
        p.Fill(sticker.Grow(1.2f), "#1e4a7a");
        p.Fill(sticker, Paint.Radial(V(60, 98), 10, "#ffffff", "#d8ecff"));
        p.Stroke(sticker.Grow(-1.3f), 0.7f, "#3a8ad0");
        p.Fill(Shape.Circle(V(60.4f, 101), 2.6f).SmoothUnion(Shape.Circle(V(63.4f, 101), 2.6f), 1), "#e8303a");
        p.Fill(Shape.Leaf(V(62, 98.6f), 3.6f, 1.8f, -50), "#3a9a2a");
    }
}
