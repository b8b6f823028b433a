/*
 * Builds signed-distance shapes in a 100-unit square with y growing downwards and hands them to
 * the painter, where later fills land on top of earlier ones, so statement order is stacking
 * order. A typical part is filled twice, first as a grown copy in a dark colour and then at its
 * own size with a gradient, which leaves the rim showing as an outline. Income borrows UpArrow,
 * Heat and Price share DownArrow, and Heat builds both layers of its fire from Flame. The class
 * holds no state, so the pictures can be painted in any order.
 */
using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The shop's pictures: the padlock, the magnet and the eight upgrade icons (100 × 100 design units).</summary>
internal static class ShopIconArt
{
    /// <summary>A golden padlock with a steel shackle.</summary>
    public static void Lock(Painter p)
    {
        // The half ring ends at (30, 40) and (70, 40), exactly where the legs start, and the leg
        // radius 4.5 is half the band width 9, so the joints don't show. With their round ends the
        // legs reach y = 54.5, below the body's top at 46, so the body must be painted afterwards
        // to hide them.
        var shackle = Arc(V(50, 40), 20, 9, -180, 0).Union(Shape.Capsule(V(30, 40), V(30, 50), 4.5f)).Union(Shape.Capsule(V(70, 40), V(70, 50), 4.5f));
        p.Fill(shackle.Grow(2.4f), "#2a3440");
        p.Fill(shackle, Paint.Linear(V(30, 16), V(70, 50), Paint.Hex("#eef4fa"), Paint.Hex("#8a9aac")));
        var body = Shape.Rect(20, 46, 80, 92, 10);
        Body(p, body, "#ffe27a", "#d08a0a", "#6a4200");
        // Grow applies to the flared slot alone; the disc keeps its radius of 6.5 and reaches down
        // to 69.5, overlapping the slot's top at 64.
        p.Fill(Shape.Circle(V(50, 63), 6.5f).Union(Shape.Polygon(V(46, 64), V(54, 64), V(56, 80), V(44, 80)).Grow(1)), "#5a3400");
        Gloss(p, body, V(34, 54), V(10, 3.5f), 0.55f, 0);
    }

    /// <summary>A red horseshoe magnet with silver tips and a little pull of sparkles.</summary>
    public static void Magnet(Painter p)
    {
        // Angles 0 to 180 give the lower half of the ring because y points down. The legs take
        // half the band width, 8, as their radius to continue it evenly.
        var shoe = Arc(V(50, 54), 24, 16, 0, 180).Union(Shape.Capsule(V(26, 54), V(26, 24), 8)).Union(Shape.Capsule(V(74, 54), V(74, 24), 8));
        p.Fill(shoe.Grow(2.4f), "#5a0a0a");
        p.Fill(shoe, Paint.Linear(V(20, 30), V(80, 90), Paint.Hex("#ff6a5a"), Paint.Hex("#b8141e")));
        foreach (var x in new[] { 26f, 74f })
        {
            // Matches the leg's width of 16 and starts at y = 12, above the leg's round end at 24
            // - 8 = 16, so the square tip covers the rounding.
            var tip = Shape.Rect(x - 8, 12, x + 8, 26, 3);
            p.Fill(tip.Grow(2.4f), "#2a3440");
            p.Fill(tip, Paint.Vertical(12, 26, "#ffffff", "#a8b4c2"));
        }
        Gloss(p, shoe, V(34, 70), V(10, 4), 0.5f, 40);
        foreach (var (x, y, r) in new[] { (14f, 8f, 3f), (50f, 10f, 4f), (86f, 6f, 3f) })
            p.Fill(Shape.Star(V(x, y), r * 1.6f, r * 0.5f, 4), "#ffd84a");
    }

    /// <summary>Income: a stack of coins with a green arrow going up.</summary>
    public static void Income(Painter p)
    {
        for (var i = 0; i < 4; i++)
        {
            // Works from the bottom coin (y = 84) up to the top one (y = 51), so each new coin
            // overlaps the one below it.
            var y = 84 - i * 11;
            var coin = Shape.Ellipse(V(40, y), V(26, 9));
            p.Fill(Shape.Rect(14, y, 66, y + 6, 0).Union(Shape.Ellipse(V(40, y + 6), V(26, 9))).Grow(2), "#7a4a00");
            p.Fill(Shape.Rect(14, y, 66, y + 6).Union(Shape.Ellipse(V(40, y + 6), V(26, 9))), "#e09a14");
            p.Fill(coin, Paint.Linear(V(14, y - 9), V(66, y + 9), Paint.Hex("#fff0a0"), Paint.Hex("#f0b020")));
            p.Stroke(Shape.Ellipse(V(40, y), V(18, 6)), 1.4f, "#c88a10");
        }
        UpArrow(p, V(76, 54), 1f, "#8ee05a", "#3a9a2a", "#1e5212");
    }

    /// <summary>Energy: a fat yellow lightning bolt.</summary>
    public static void Energy(Painter p)
    {
        var bolt = Shape.Polygon(V(58, 6), V(22, 56), V(46, 56), V(38, 94), V(78, 40), V(54, 40), V(64, 6)).Grow(2.5f);
        // The alpha falls to zero at radius 46, the disc's own edge, so the glow has no visible
        // border.
        p.Fill(Shape.Circle(V(50, 50), 46), Paint.Radial(V(50, 50), 46, Paint.Hex("#fff6b0", 0.6f), Paint.Hex("#fff6b0", 0f)));
        p.Fill(bolt.Grow(2.6f), "#7a4a00");
        p.Fill(bolt, Paint.Linear(V(30, 10), V(70, 90), Paint.Hex("#fff8a0"), Paint.Hex("#ffb400")));
        Gloss(p, bolt, V(46, 28), V(6, 3), 0.7f, -55);
    }

    /// <summary>Away time: a sleepy crescent moon beside a little clock.</summary>
    public static void Away(Painter p)
    {
        // The centres lie 20 apart, so the crescent is 34 + 20 - 28 = 26 units thick at the lower
        // left and open at the upper right.
        var moon = Shape.Circle(V(42, 44), 34).Subtract(Shape.Circle(V(58, 32), 28));
        p.Fill(moon.Grow(2.4f), "#5a3a08");
        p.Fill(moon, Paint.Radial(V(30, 40), 40, "#fff6b0", "#f0b830"));
        p.Fill(Shape.Circle(V(24, 58), 3), "#e8a020", 0.6f);
        p.Fill(Shape.Circle(V(32, 72), 2), "#e8a020", 0.6f);
        var clock = Shape.Circle(V(70, 70), 21);
        p.Fill(clock.Grow(2.4f), "#2a3a5a");
        p.Fill(clock, Paint.Radial(V(64, 64), 28, "#ffffff", "#cfe0f4"));
        p.Stroke(Shape.Circle(V(70, 70), 17.5f), 1.6f, "#4a6a9a");
        p.Fill(Shape.Capsule(V(70, 70), V(70, 58), 2), "#2a3a5a");
        p.Fill(Shape.Capsule(V(70, 70), V(79, 74), 2), "#2a3a5a");
        p.Fill(Shape.Circle(V(70, 70), 2.6f), "#e84a3a");
        foreach (var (x, y, s) in new[] { (80f, 16f, 5f), (92f, 34f, 3.5f) })
            p.Fill(Shape.Star(V(x, y), s, s * 0.4f, 4), "#ffffff");
    }

    /// <summary>Button boost: a finger pressing a round red button.</summary>
    public static void Boost(Painter p)
    {
        var c = V(42, 66);
        // Two darker ellipses, 8 and 4 units lower, go down before the top; only their lower edges
        // stay visible and read as the button's thickness.
        p.Fill(Shape.Ellipse(c + V(0, 8), V(34, 20)), "#6a0a0a");
        p.Fill(Shape.Ellipse(c + V(0, 4), V(34, 20)), "#b01018");
        var top = Shape.Ellipse(c, V(32, 18));
        p.Fill(top, Paint.Radial(c + V(-10, -6), 36, "#ff7a6a", "#d0181e"));
        Gloss(p, top, c + V(-10, -6), V(12, 4), 0.5f, 0);
        var finger = Shape.Capsule(V(52, 58), V(78, 22), 8.5f);
        var hand = Shape.Rect(64, 4, 98, 34, 12).Rotate(-35, V(80, 20));
        var skin = finger.SmoothUnion(hand, 4);
        p.Fill(skin.Grow(2.4f), "#6a3414");
        p.Fill(skin, Paint.Linear(V(50, 60), V(90, 10), Paint.Hex("#ffd8b8"), Paint.Hex("#f0a878")));
        // The finger runs at about -54 degrees, so this turn lays the nail's long axis along it.
        p.Fill(Shape.Ellipse(V(55, 53), V(4.5f, 3)).Rotate(-55, V(55, 53)), "#fff0e8", 0.8f);
        foreach (var (a, b) in new[] { (V(24, 40), V(16, 30)), (V(40, 36), V(38, 24)), (V(16, 56), V(6, 52)) })
            p.Fill(Shape.Capsule(a, b, 2.2f), "#ffb020");
    }

    /// <summary>Slower heating: a flame with a blue arrow going down.</summary>
    public static void Heat(Painter p)
    {
        var flame = Flame(V(40, 52), 1f);
        p.Fill(flame.Grow(2.6f), "#7a1a00");
        p.Fill(flame, Paint.Linear(V(40, 10), V(40, 90), Paint.Hex("#ffd84a"), Paint.Hex("#ff4a1a")));
        // At half scale and 14 units lower, the core spans y = 45 to 85 inside the flame's 10 to
        // 90, before blending.
        var core = Flame(V(40, 66), 0.5f);
        p.Fill(core, Paint.Linear(V(40, 46), V(40, 88), Paint.Hex("#fffbe0"), Paint.Hex("#ffc040")));
        DownArrow(p, V(76, 50), 1f, "#8ad8ff", "#2a7ad0", "#12386a");
    }

    /// <summary>Faster cooling: an icy blue snowflake.</summary>
    public static void Cool(Painter p)
    {
        var c = V(50, 50);
        // Stays null until the first arm, as there is no empty shape to start a union from; the
        // six passes guarantee a value afterwards.
        Shape? flake = null;
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, less 90 so that the first arm points straight up.
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            var side = V(-dir.Y, dir.X);
            var arm = Shape.Capsule(c, c + dir * 40, 4.5f)
                .Union(Shape.Capsule(c + dir * 24, c + dir * 34 + side * 10, 3.2f))
                .Union(Shape.Capsule(c + dir * 24, c + dir * 34 - side * 10, 3.2f));
            flake = flake == null ? arm : flake.Union(arm);
        }
        p.Fill(Shape.Circle(c, 48), Paint.Radial(c, 48, Paint.Hex("#d8f4ff", 0.7f), Paint.Hex("#d8f4ff", 0f)));
        p.Fill(flake!.Grow(2.4f), "#1a4a7a");
        p.Fill(flake, Paint.Radial(c, 44, "#ffffff", "#7ac8f0"));
        p.Fill(Shape.Circle(c, 8), "#ffffff");
    }

    /// <summary>Cheaper prices: a paper price tag with a green arrow going down.</summary>
    public static void Price(Painter p)
    {
        var tag = Shape.Polygon(V(14, 30), V(36, 10), V(78, 52), V(56, 74), V(14, 32)).Grow(6).Rotate(0, V(50, 50));
        // Cutting the hole before growing gives it a rim too: the outline closes it from radius 5
        // to 2.6, still wider than the string of radius 1.3 painted beneath, which shows through.
        var holed = tag.Subtract(Shape.Circle(V(28, 24), 5));
        p.Fill(Curve(V(28, 24), V(14, 6), V(4, 12), 1.3f), "#8a5a2a");
        p.Fill(holed.Grow(2.4f), "#7a3a10");
        p.Fill(holed, Paint.Linear(V(14, 10), V(78, 74), Paint.Hex("#ffe8b0"), Paint.Hex("#f4b860")));
        // The tag's long edges slope at 45 degrees, so the sign is turned about its own centre to
        // match.
        p.Fill(IconArt.Dollar(V(46, 44), 0.55f).Rotate(45, V(46, 44)), "#a0561a");
        DownArrow(p, V(76, 62), 0.9f, "#8ee05a", "#3a9a2a", "#1e5212");
    }

    /// <summary>The world tree's root: a great round tree on spreading golden roots.</summary>
    public static void Tree(Painter p)
    {
        p.Fill(Shape.Circle(V(50, 44), 48), Paint.Radial(V(50, 44), 48, Paint.Hex("#fff4b0", 0.7f), Paint.Hex("#fff4b0", 0f)));
        // The roots start inside the trunk so the union has no gaps. The trunk's top lies under
        // the crown, whose middle disc reaches down to y = 58, so the crown is painted later.
        var trunk = Shape.Polygon(V(42, 50), V(58, 50), V(62, 80), V(38, 80)).Grow(2)
            .Union(Curve(V(40, 78), V(26, 84), V(10, 92), 3.2f)).Union(Curve(V(60, 78), V(74, 84), V(90, 92), 3.2f))
            .Union(Curve(V(46, 80), V(40, 90), V(30, 96), 2.6f)).Union(Curve(V(54, 80), V(60, 90), V(70, 96), 2.6f));
        p.Fill(trunk.Grow(2.4f), "#3a1e08");
        p.Fill(trunk, Paint.Linear(V(40, 50), V(60, 96), Paint.Hex("#c8884a"), Paint.Hex("#7a4418")));
        var crown = Shape.Circle(V(50, 34), 24).SmoothUnion(Shape.Circle(V(28, 44), 17), 6).SmoothUnion(Shape.Circle(V(72, 44), 17), 6)
            .SmoothUnion(Shape.Circle(V(36, 20), 15), 6).SmoothUnion(Shape.Circle(V(64, 20), 15), 6);
        Body(p, crown, "#a8e86a", "#2a7a22", "#123a0e");
        foreach (var (x, y) in new[] { (36f, 32f), (60f, 26f), (50f, 46f), (26f, 48f), (74f, 46f) })
        {
            p.Fill(Shape.Circle(V(x, y), 4.2f).Grow(1.2f), "#6a3a00");
            p.Fill(Shape.Circle(V(x, y), 4.2f), Paint.Radial(V(x - 1.2f, y - 1.2f), 5, "#fff6a0", "#e8a010"));
        }
        Gloss(p, crown, V(40, 18), V(10, 4), 0.4f, -20);
    }

    /// <summary>A fat arrow pointing up, centred on <paramref name="c"/>.</summary>
    public static void UpArrow(Painter p, Vector2 c, float scale, string light, string dark, string outline)
    {
        // Corner rounding follows the scale, but the outline below stays 2.4 units wide, so arrows
        // of different sizes keep equally heavy rims.
        var arrow = Shape.Polygon(c + V(0, -28) * scale, c + V(18, -6) * scale, c + V(7, -6) * scale, c + V(7, 24) * scale,
            c + V(-7, 24) * scale, c + V(-7, -6) * scale, c + V(-18, -6) * scale).Grow(2.4f * scale);
        p.Fill(arrow.Grow(2.4f), outline);
        p.Fill(arrow, Paint.Linear(c + V(0, -28) * scale, c + V(0, 24) * scale, Paint.Hex(light), Paint.Hex(dark)));
    }

    /// <summary>A fat arrow pointing down, centred on <paramref name="c"/>.</summary>
    public static void DownArrow(Painter p, Vector2 c, float scale, string light, string dark, string outline)
    {
        // UpArrow's points with y negated, which reverses the winding; Polygon accepts both. The
        // gradient still runs from light at the top to dark at the bottom.
        var arrow = Shape.Polygon(c + V(0, 28) * scale, c + V(18, 6) * scale, c + V(7, 6) * scale, c + V(7, -24) * scale,
            c + V(-7, -24) * scale, c + V(-7, 6) * scale, c + V(-18, 6) * scale).Grow(2.4f * scale);
        p.Fill(arrow.Grow(2.4f), outline);
        p.Fill(arrow, Paint.Linear(c + V(0, -24) * scale, c + V(0, 28) * scale, Paint.Hex(light), Paint.Hex(dark)));
    }

    /// <summary>
    /// A round belly melted with a tall spike, its tip 42 * s above the centre, and a smaller
    /// tongue on the left. The blend distances are multiplied by the scale as well, so a half-size
    /// flame keeps the same silhouette.
    /// </summary>
    private static Shape Flame(Vector2 c, float s) =>
        Shape.Circle(c + V(0, 14) * s, 24 * s).SmoothUnion(Shape.Polygon(c + V(-16, 6) * s, c + V(16, 6) * s, c + V(4, -42) * s), 10 * s)
            .SmoothUnion(Shape.Polygon(c + V(-22, 14) * s, c + V(-4, 0) * s, c + V(-22, -20) * s), 6 * s);
}
