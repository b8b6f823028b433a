using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The shop's vehicle pictures (100 × 100 design units): the small round delivery van, the long big truck,
/// and the garage of each, which the garage upgrades show.
/// </summary>
internal static class VehicleIconArt
{
    /// <summary>The delivery van: a short, round, sky-blue van with one big window and a fruit on its side.</summary>
    public static void Van(Painter p) => DrawVan(p, V(6, 22), 0.88f);

    /// <summary>The big truck: a green cab pulling a long, tall trailer on three wheels.</summary>
    public static void BigTruck(Painter p) => DrawBigTruck(p, V(2, 24), 0.96f);

    /// <summary>The van's garage: the van under a red roof with a green arrow for its extra levels.</summary>
    public static void VanGarage(Painter p)
    {
        Garage(p, "#e8503a", "#a8281a");
        DrawVan(p, V(20, 46), 0.6f);
        ShopIconArt.UpArrow(p, V(84, 30), 0.62f, "#8ee05a", "#3a9a2a", "#1e5212");
    }

    /// <summary>The big truck's garage: the truck under a blue roof with a green arrow for its extra levels.</summary>
    public static void TruckGarage(Painter p)
    {
        Garage(p, "#4a8ae0", "#1e4a9a");
        DrawBigTruck(p, V(13, 50), 0.6f);
        ShopIconArt.UpArrow(p, V(84, 30), 0.62f, "#8ee05a", "#3a9a2a", "#1e5212");
    }

    // A garage front: a pitched roof over a dark opening with a rolled-up door.
    private static void Garage(Painter p, string roofLight, string roofDark)
    {
        var wall = Shape.Rect(10, 36, 90, 94, 3);
        Body(p, wall, "#fff0d8", "#e0c8a0", "#5a3a1a");
        p.Fill(Shape.Rect(18, 44, 82, 94), "#4a3a3a");
        for (var y = 46f; y < 56; y += 4) p.Fill(Shape.Rect(18, y, 82, y + 2.4f), "#b8a890");
        var roof = Shape.Polygon(V(4, 40), V(50, 12), V(96, 40), V(90, 44), V(50, 20), V(10, 44)).Grow(1.5f);
        Body(p, roof, roofLight, roofDark, "#4a1a10");
    }

    private static void DrawVan(Painter p, Vector2 o, float s)
    {
        Vector2 P(float x, float y) => o + V(x, y) * s;
        GroundShadow(p, P(50, 66), 46 * s, 4 * s, 0.25f);
        var body = Shape.Rect(P(6, 4).X, P(6, 4).Y, P(96, 60).X, P(96, 60).Y, 18 * s);
        Body(p, body, "#bfe8ff", "#3a9ae0", "#123a6a", 2.4f * s);
        var window = Shape.Polygon(P(62, 10), P(84, 10), P(92, 30), P(62, 30)).Grow(2 * s);
        p.Fill(window.Grow(1.6f * s), "#123a6a");
        p.Fill(window, Paint.Linear(P(62, 10), P(92, 32), Paint.Hex("#ffffff"), Paint.Hex("#9ad8f8")));
        p.Fill(Shape.Rect(P(6, 40).X, P(6, 40).Y, P(96, 46).X, P(96, 46).Y), "#ffd04a");
        p.Fill(Shape.Circle(P(30, 24), 10 * s).Grow(1.4f * s), "#7a1a10");
        p.Fill(Shape.Circle(P(30, 24), 10 * s), Paint.Radial(P(27, 21), 12 * s, "#ff8a7a", "#d82a2a"));
        LeafShape(p, P(31, 14), 8 * s, 4 * s, -40);
        p.Fill(Shape.Rect(P(90, 34).X, P(90, 34).Y, P(97, 40).X, P(97, 40).Y, 2 * s), "#fff2a0");
        Gloss(p, body, P(30, 9), V(18, 3) * s, 0.5f, 0);
        foreach (var x in new[] { 26f, 76f }) Wheel(p, P(x, 60), 11 * s);
    }

    private static void DrawBigTruck(Painter p, Vector2 o, float s)
    {
        Vector2 P(float x, float y) => o + V(x, y) * s;
        Shape R(float x0, float y0, float x1, float y1, float r) => Shape.Rect(P(x0, y0).X, P(x0, y0).Y, P(x1, y1).X, P(x1, y1).Y, r * s);
        GroundShadow(p, P(50, 64), 50 * s, 4 * s, 0.25f);
        var trailer = R(2, 0, 70, 54, 4);
        Body(p, trailer, "#f4f4f0", "#c8c8c0", "#3a3a40", 2.4f * s);
        for (var x = 12f; x < 70; x += 12) p.Fill(R(x, 4, x + 1.6f, 50, 0), "#a8a8a0", 0.7f);
        p.Fill(R(2, 38, 70, 44, 0), "#3aa04a");
        var cab = Shape.Polygon(P(74, 56), P(74, 14), P(90, 14), P(98, 32), P(98, 56)).Grow(2 * s);
        Body(p, cab, "#9ae86a", "#2a8a2a", "#123a12", 2.4f * s);
        var window = Shape.Polygon(P(78, 18), P(88, 18), P(94, 32), P(78, 32)).Grow(1 * s);
        p.Fill(window.Grow(1.4f * s), "#123a12");
        p.Fill(window, Paint.Linear(P(78, 18), P(94, 32), Paint.Hex("#ffffff"), Paint.Hex("#9ad8f8")));
        p.Fill(R(70, 48, 76, 54, 0), "#3a3a40");
        foreach (var x in new[] { 16f, 34f, 86f }) Wheel(p, P(x, 58), 9.5f * s);
    }

    private static void Wheel(Painter p, Vector2 c, float r)
    {
        p.Fill(Shape.Circle(c, r), "#1a1a20");
        p.Fill(Shape.Circle(c, r * 0.82f), "#3a3a44");
        p.Fill(Shape.Circle(c, r * 0.45f), Paint.Radial(c - V(1, 1) * r * 0.15f, r * 0.5f, "#f0f4f8", "#8a96a4"));
    }
}
