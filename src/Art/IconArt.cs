/*
 * Draws the coin, the tomato and the golden apple, plus the dollar sign and twinkle used on them.
 * The icon and floor versions of a fruit share one private body method, and a flag adds what
 * belongs to the floor, so a change to the fruit shows in both. FruitArt.ByRank uses the floor
 * versions as its last two entries. Dollar returns a shape for the caller to fill, whereas Twinkle
 * paints at once.
 */
using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The currency pictures: the coin, the tomato and the golden apple, as icons and as floor pickups (100 × 100 design units).</summary>
internal static class IconArt
{
    /// <summary>A gold coin with a dollar sign.</summary>
    public static void Coin(Painter p)
    {
        var c = V(50, 50);
        p.Fill(Shape.Circle(c + V(0, 3), 45), Paint.Solid("#5a3008", 0.35f), 3);
        p.Fill(Shape.Circle(c, 45), "#8a5200");
        p.Fill(Shape.Circle(c, 42), Paint.Linear(V(20, 10), V(80, 90), Paint.Hex("#ffe680"), Paint.Hex("#e09a10")));
        // This gradient runs from dark to light while the ring around it runs from light to dark,
        // which makes the face look sunken.
        p.Fill(Shape.Circle(c, 33), Paint.Linear(V(30, 20), V(70, 80), Paint.Hex("#f0b020"), Paint.Hex("#ffd84a")));
        p.Stroke(Shape.Circle(c, 33), 2.2f, "#b87a08");
        var sign = Dollar(c, 1f);
        // The same sign 2 units lower and darker, painted first, so that it shows as a shaded
        // lower edge.
        p.Fill(sign.Translate(V(0, 2)), "#a06a00", 0.8f);
        p.Fill(sign, "#fff2b0");
        Gloss(p, Shape.Circle(c, 42), V(34, 26), V(14, 6), 0.5f, -35);
    }

    /// <summary>A round red tomato with a green calyx.</summary>
    public static void Tomato(Painter p) => TomatoBody(p, false);

    /// <summary>The floor tomato: the icon with a ground shadow.</summary>
    public static void FloorTomato(Painter p) => TomatoBody(p, true);

    /// <summary>A shining golden apple.</summary>
    public static void GoldenAppleIcon(Painter p) => GoldenAppleBody(p, false);

    /// <summary>The floor golden apple: the icon with a ground shadow and extra sparkle.</summary>
    public static void FloorGoldenApple(Painter p) => GoldenAppleBody(p, true);

    /// <summary>The "$" of the coins: two round bowls and a bar, centred on <paramref name="c"/>.</summary>
    public static Shape Dollar(Vector2 c, float scale)
    {
        var r = 10.5f * scale;
        var t = 5.2f * scale;
        // The bowls are centred r above and below c, so they meet exactly at c. The upper arc runs
        // from -35 degrees over the top and left side to its lowest point, and the lower one goes
        // on from its own top to 145.
        var top = Arc(c + V(0, -r), r, t, -35, -270);
        var bottom = Arc(c + V(0, r), r, t, -90, 145);
        // Reaches 2.55 r either way, while the bowls' centre lines end at 2 r, so the bar sticks
        // out at both ends.
        var bar = Shape.Capsule(c + V(0, -2.55f * r), c + V(0, 2.55f * r), 2.3f * scale);
        return top.Union(bottom).Union(bar);
    }

    private static void TomatoBody(Painter p, bool onFloor)
    {
        if (onFloor) GroundShadow(p, V(50, 90), 36, 5);
        var body = Shape.Circle(V(38, 58), 26).SmoothUnion(Shape.Circle(V(62, 58), 26), 10)
            .SmoothUnion(Shape.Ellipse(V(50, 62), V(36, 28)), 6);
        Body(p, body, "#ff6a4a", "#c01a10", "#5e0a06");
        // The two ribs bow outwards, and the clip keeps their blurred ends inside the fruit.
        p.Fill(Curve(V(38, 36), V(30, 55), V(36, 82), 1.4f), Paint.Solid("#9a1008", 0.35f), 1f, 1f, body);
        p.Fill(Curve(V(62, 36), V(70, 55), V(64, 82), 1.4f), Paint.Solid("#9a1008", 0.35f), 1f, 1f, body);
        Gloss(p, body, V(35, 46), V(10, 6), 0.65f, -35);
        Sparkle(p, V(70, 50), 1.8f, 0.55f);
        for (var i = 0; i < 5; i++) LeafShape(p, V(50, 35), 18, 8, -90 + 72 * i + 36, "#7ad04a", "#2a8a2a", "#1a4a12");
        p.Fill(Curve(V(50, 36), V(50, 26), V(55, 20), 2.2f).Grow(1.2f), "#1a4a12");
        p.Fill(Curve(V(50, 36), V(50, 26), V(55, 20), 2.2f), "#5aa83a");
    }

    private static void GoldenAppleBody(Painter p, bool onFloor)
    {
        if (onFloor) GroundShadow(p, V(50, 92), 32, 5);
        // The halo lies behind the apple, and its gradient reaches zero at the circle's own radius
        // of 44, so no edge shows.
        p.Fill(Shape.Circle(V(50, 58), 44), Paint.Radial(V(50, 58), 44, Paint.Hex("#fff2a0", 0.55f), Paint.Hex("#fff2a0", 0f)));
        var body = Shape.Circle(V(38, 56), 23).SmoothUnion(Shape.Circle(V(62, 56), 23), 8)
            .SmoothUnion(Shape.Ellipse(V(50, 71), V(26, 18)), 8)
            .Subtract(Shape.Circle(V(50, 29), 7));
        Body(p, body, "#fff4a0", "#d08a08", "#6a4200");
        p.Fill(Shape.Ellipse(V(64, 66), V(12, 16)), Paint.Solid("#ffb020", 0.4f), 8, 1f, body);
        Gloss(p, body, V(35, 46), V(9, 6), 0.8f, -45);
        var stem = Curve(V(50, 38), V(49, 28), V(54, 19), 2.1f);
        p.Fill(stem.Grow(1.2f), "#4a2a0a");
        p.Fill(stem, "#a06a2a");
        LeafShape(p, V(53, 27), 22, 11, -25, "#c8f07a", "#5aa83a", "#2d5e1e");
        Twinkle(p, V(76, 32), 8);
        // On the floor this twinkle grows from 5 to 6 and a third one follows; the icon has two.
        Twinkle(p, V(24, 76), onFloor ? 6 : 5);
        if (onFloor) Twinkle(p, V(80, 80), 4);
    }

    /// <summary>A four-pointed white twinkle.</summary>
    public static void Twinkle(Painter p, Vector2 c, float size)
    {
        // The glow fades to nothing at its own rim. For size 8 it reaches 7.2, the star's points
        // reach 8, and the waist between them is 1.76, which keeps the points thin.
        p.Fill(Shape.Circle(c, size * 0.9f), Paint.Radial(c, size * 0.9f, Paint.Hex("#ffffff", 0.6f), Paint.Hex("#ffffff", 0f)));
        p.Fill(Shape.Star(c, size, size * 0.22f, 4), "#ffffff");
    }
}
