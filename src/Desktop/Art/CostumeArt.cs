using static FruitCo.Desktop.Art.ArtKit;

namespace FruitCo.Desktop.Art;

/// <summary>
/// The big outfits, painted in Tuvika's design space: they lie over her picture, so capes and
/// cloaks show around her body and over her shoulders, and the banana suit leaves her face free.
/// </summary>
internal static class CostumeArt
{
    /// <summary>A red hero cape flaring out behind her shoulders, with a golden clasp.</summary>
    public static void HeroCape(Painter p)
    {
        var left = Shape.Polygon(V(15, 76), V(24, 78), V(14, 136), V(2, 136)).Grow(2);
        var right = Shape.Polygon(V(85, 76), V(76, 78), V(86, 136), V(98, 136)).Grow(2);
        var collar = Shape.Polygon(V(30, 64), V(43, 70), V(43, 79), V(24, 78)).Grow(2)
            .Union(Shape.Polygon(V(70, 64), V(57, 70), V(57, 79), V(76, 78)).Grow(2));
        var cape = left.Union(right).Union(collar);
        p.Fill(cape.Grow(2), "#4a0a10");
        p.Fill(cape, Paint.Linear(V(0, 64), V(0, 136), Paint.Hex("#ff4a4a"), Paint.Hex("#b0101e")));
        p.Fill(collar, Paint.Solid("#ffd84a", 0.25f), 0, 1f, collar.Grow(-2.5f).Subtract(collar.Grow(-4)).Grow(1));
        var clasp = Shape.Circle(V(50, 79), 4.5f);
        p.Fill(clasp.Grow(1.5f), "#6a4200");
        p.Fill(clasp, Paint.Radial(V(48.5f, 77.5f), 6, "#fff2a0", "#e09a10"));
        p.Fill(Shape.Star(V(50, 79), 3.2f, 1.3f, 5), "#c0141e");
    }

    /// <summary>A midnight-blue cloak with stars over her shoulders and round her sides, closed by a golden chain.</summary>
    public static void NightCloak(Painter p)
    {
        var shoulders = Shape.Rect(11, 73, 89, 100, 16).Subtract(Shape.Rect(30, 60, 70, 140, 6));
        var left = Shape.Polygon(V(12, 80), V(18, 96), V(10, 130), V(-3, 130)).Grow(2);
        var right = Shape.Polygon(V(88, 80), V(82, 96), V(90, 130), V(103, 130)).Grow(2);
        var cloak = shoulders.Union(left).Union(right);
        p.Fill(cloak.Grow(2), "#0a0a24");
        p.Fill(cloak, Paint.Linear(V(0, 70), V(0, 130), Paint.Hex("#3a3a9a"), Paint.Hex("#14145a")));
        foreach (var (x, y, r) in new[] { (18f, 84f, 1.6f), (82f, 86f, 1.4f), (8f, 112f, 1.3f), (92f, 116f, 1.6f), (14f, 124f, 1.1f), (88f, 100f, 1.1f), (24f, 92f, 1f) })
            p.Fill(Shape.Star(V(x, y), r * 2, r * 0.7f, 4), "#fff6c0");
        p.Fill(Shape.Circle(V(86, 76), 4).Subtract(Shape.Circle(V(88, 74.5f), 3.4f)), "#fff2a0");
        var chain = Curve(V(31, 82), V(50, 90), V(69, 82), 1.1f);
        p.Fill(chain.Grow(0.8f), "#5a3a00");
        p.Fill(chain, "#ffd84a");
        foreach (var x in new[] { 31f, 69f })
        {
            p.Fill(Shape.Circle(V(x, 82), 3).Grow(1), "#5a3a00");
            p.Fill(Shape.Circle(V(x, 82), 3), Paint.Radial(V(x - 1, 81), 4, "#fff2a0", "#e09a10"));
        }
    }

    /// <summary>A full banana suit: a curved yellow body with a brown stalk and tip, and an opening for her face.</summary>
    public static void BananaCostume(Painter p)
    {
        var suit = Shape.Ellipse(V(50, 80), V(47, 58)).SmoothUnion(Shape.Ellipse(V(52, 24), V(26, 20)), 16);
        var hole = Shape.Circle(V(50, 41), 21.5f).SmoothUnion(Shape.Ellipse(V(50, 50), V(18, 13)), 5);
        var body = suit.Subtract(hole);
        var stalk = Shape.Capsule(V(52, 8), V(57, -1.5f), 4.2f);
        p.Fill(stalk.Grow(2), "#3a2a08");
        p.Fill(stalk, "#8a7a2a");
        p.Fill(body.Grow(2.4f), "#6a4a08");
        p.Fill(body, Paint.Radial(V(40, 60), 80, "#fff5a0", "#f0c020"));
        p.Fill(Curve(V(18, 60), V(14, 96), V(32, 128), 1.2f), Paint.Solid("#c89008", 0.6f), 0.8f, 1f, body);
        p.Fill(Curve(V(82, 60), V(88, 96), V(70, 128), 1.2f), Paint.Solid("#c89008", 0.6f), 0.8f, 1f, body);
        p.Fill(Shape.Ellipse(V(50, 138), V(8, 4)), Paint.Solid("#5a3a08"), 0, 1f, body);
        p.Stroke(hole, 2.6f, "#6a4a08");
        Gloss(p, body, V(28, 84), V(6, 20), 0.35f, 0);
        foreach (var (x, y) in new[] { (30f, 100f), (70f, 96f), (56f, 116f) })
            p.Fill(Shape.Ellipse(V(x, y), V(1.4f, 2.2f)), "#8a5a10", 0.5f);
    }
}
