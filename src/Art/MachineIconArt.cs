/*
 * Paints each upgrade picture as a fixed run of fills on the Painter it is given, in design units
 * with y growing downward. Every fill blends over what is already there, so the order of the calls
 * is the depth order: back parts first, then bodies, then details and highlights. Dark outlines
 * are often made by filling the same shape slightly grown before the shape itself. The methods
 * keep no state between calls and leave the painter for the caller to dispose. GoldButton only
 * picks colours and leaves the drawing to FancyButton.
 */
using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// Upgrade pictures of the packing floor's machines and cold things (100 × 100 design units): the belt, the
/// tape, the fan, the shifts, the ice, the fridge, the snow globe and the two fancy money buttons.
/// </summary>
internal static class MachineIconArt
{
    /// <summary>Smooth belt: a short conveyor on two rollers with a drop of oil.</summary>
    public static void Belt(Painter p)
    {
        var belt = Shape.Capsule(V(20, 56), V(80, 56), 14);
        Body(p, belt, "#8a96a4", "#3a4450", "#1a2028");
        // The roller centres are the two end points of the belt capsule, so a change to one must
        // be made to the other.
        foreach (var x in new[] { 20f, 80f })
        {
            p.Fill(Shape.Circle(V(x, 56), 9), Paint.Radial(V(x - 2, 54), 10, "#f0f4f8", "#8a96a4"));
            p.Fill(Shape.Circle(V(x, 56), 3), "#3a4450");
        }
        // The end value is included, giving five marks at x = 30, 40, 50, 60 and 70.
        for (var x = 30f; x <= 70; x += 10) p.Fill(Shape.Capsule(V(x, 44), V(x + 3, 44), 1.2f), "#c8d0d8");
        // The triangle's base corners, 7 to each side at y 22, lie inside the circle, which is
        // about 8 wide to each side there, so only the tip at y 6 shows and the blend softens the
        // join.
        var drop = Shape.Circle(V(52, 26), 9).SmoothUnion(Shape.Polygon(V(45, 22), V(59, 22), V(52, 6)), 4);
        Body(p, drop, "#fff08a", "#e0a010", "#6a4a00");
        Gloss(p, drop, V(49, 24), V(3, 2), 0.7f, -30);
    }

    /// <summary>Grip tape: a fat roll of red tape with its end pulled out.</summary>
    public static void Tape(Painter p)
    {
        var roll = Shape.Circle(V(44, 48), 32).Subtract(Shape.Circle(V(44, 48), 13));
        var tail = Shape.Polygon(V(60, 76), V(92, 66), V(96, 80), V(66, 90));
        // Joining tail and roll before painting gives them one body, with no edge between them
        // where the tail leaves the roll.
        Body(p, tail.Union(roll), "#ff8a6a", "#c8281e", "#5a0a08");
        p.Stroke(Shape.Circle(V(44, 48), 22), 1.2f, "#a81a14", 0.7f);
        // The hole is filled in the same size as was cut from the roll, and the stroke after it
        // covers the seam.
        p.Fill(Shape.Circle(V(44, 48), 13), "#f4e4c8");
        p.Stroke(Shape.Circle(V(44, 48), 13), 2.4f, "#8a6a3a");
        for (var x = 70f; x < 94; x += 6) p.Fill(Shape.Capsule(V(x, 70), V(x + 2, 84), 0.9f), "#ffffff", 0.5f);
        Gloss(p, roll, V(32, 28), V(10, 4), 0.5f, -30);
    }

    /// <summary>Desk fan: three blue blades in a round guard on a stand, with a breeze.</summary>
    public static void Fan(Painter p)
    {
        var c = V(46, 42);
        p.Fill(Shape.Rect(41, 70, 51, 86, 2).Union(Shape.Rect(26, 84, 66, 94, 5)), "#6a7a8c");
        p.Fill(Shape.Circle(c, 34), "#eaf6ff");
        for (var i = 0; i < 3; i++)
        {
            var a = i * 120f;
            // The blade is centred 16 above the hub with a half height of 16, so its lower end
            // sits on the hub. Turning it about the hub rather than its own centre gives blades at
            // 20, 140 and 260 degrees.
            var blade = Shape.Ellipse(c + V(0, -16), V(9, 16)).Rotate(a + 20, c);
            Body(p, blade, "#9ad8ff", "#2a7ad0", "#12386a", 1.6f);
        }
        // Painted after the blades to hide the point where they meet; the guard ring follows so
        // that it lies in front of them.
        p.Fill(Shape.Circle(c, 6), "#3a4a5a");
        p.Stroke(Shape.Circle(c, 34), 3, "#3a4a5a");
        foreach (var y in new[] { 30f, 44f, 58f }) p.Fill(Curve(V(84, y - 4), V(90, y), V(96, y - 5), 1.6f), "#7ac8f0");
    }

    /// <summary>Second shift: a sun rising behind an alarm clock.</summary>
    public static void Shift(Painter p)
    {
        p.Fill(Shape.Circle(V(68, 34), 22), Paint.Radial(V(64, 30), 24, "#fff6a0", "#ffb020"));
        // Eight rays, 45 degrees apart, start 4 units outside the sun's disc of radius 22. With y
        // down, i = 3 points down and left from about (49.6, 52.4), where the clock painted later
        // hides it.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            p.Fill(Shape.Capsule(V(68, 34) + d * 26, V(68, 34) + d * 32, 2.4f), "#ffb020");
        }
        var clock = Shape.Circle(V(40, 60), 28);
        // Each bell centre is 30 from the clock's centre, so a bell of radius 8 reaches 6 units
        // under the clock face of radius 28. The bells must therefore be painted before it.
        p.Fill(Shape.Circle(V(22, 36), 8).Union(Shape.Circle(V(58, 36), 8)).Grow(2), "#5a1a10");
        p.Fill(Shape.Circle(V(22, 36), 8).Union(Shape.Circle(V(58, 36), 8)), "#e84a3a");
        Body(p, clock, "#ff7a6a", "#c8201a", "#5a0a08");
        p.Fill(Shape.Circle(V(40, 60), 21), Paint.Radial(V(36, 56), 24, "#ffffff", "#e8eef4"));
        // The longer hand points straight up and the shorter one about 31 degrees below the
        // horizontal to the right, which reads as four o'clock.
        p.Fill(Shape.Capsule(V(40, 60), V(40, 46), 2.2f).Union(Shape.Capsule(V(40, 60), V(50, 66), 2.2f)), "#2a3a5a");
        p.Fill(Shape.Circle(V(40, 60), 2.8f), "#e84a3a");
    }

    /// <summary>Ice packs: three shiny ice cubes.</summary>
    public static void Ice(Painter p)
    {
        // The upper cube comes last in the list so that it lies in front of the two below.
        foreach (var (x, y, a) in new[] { (32f, 64f, -12f), (66f, 66f, 10f), (50f, 34f, 4f) })
        {
            var cube = Shape.Box(V(x, y), V(17, 17), 5).Rotate(a, V(x, y));
            Body(p, cube, "#ffffff", "#8ad0f4", "#1a5a8a");
            // The highlight turns about the cube's centre, not its own, so it stays in the same
            // corner of the tilted cube.
            p.Fill(Shape.Box(V(x - 5, y - 5), V(7, 7), 3).Rotate(a, V(x, y)), "#ffffff", 0.6f);
        }
        Sparkle(p, V(84, 30), 2.6f);
        p.Fill(Shape.Star(V(84, 30), 7, 2, 4), "#ffffff");
    }

    /// <summary>Tomato fridge: a mint fridge with its door ajar and a tomato inside.</summary>
    public static void Fridge(Painter p)
    {
        var body = Shape.Rect(22, 6, 70, 94, 8);
        Body(p, body, "#e8fff4", "#9ad8c0", "#1e5a4a");
        p.Fill(Shape.Rect(26, 40, 66, 42), "#1e5a4a", 0.6f);
        p.Fill(Shape.Rect(27, 46, 65, 88, 4), "#cfeef8");
        p.Fill(Shape.Circle(V(46, 72), 12).Grow(1.6f), "#6a0a08");
        p.Fill(Shape.Circle(V(46, 72), 12), Paint.Radial(V(42, 68), 14, "#ff7a5a", "#d01a12"));
        LeafShape(p, V(46, 61), 7, 4, -60);
        // The hinge edge at x 70 is the body's right edge. The free edge is taller, 40 to 96
        // against 44 to 92, which makes the door seem to swing towards the viewer.
        var door = Shape.Polygon(V(70, 44), V(90, 40), V(90, 96), V(70, 92)).Grow(1.5f);
        Body(p, door, "#d8fff0", "#88c8b0", "#1e5a4a");
        p.Fill(Shape.Capsule(V(30, 14), V(30, 32), 2), "#6a8a80");
        p.Fill(Shape.Capsule(V(85, 52), V(85, 64), 2), "#6a8a80");
        foreach (var (x, y) in new[] { (80f, 14f), (92f, 24f) }) p.Fill(Shape.Star(V(x, y), 5, 1.6f, 4), "#7ac8f0");
    }

    /// <summary>Snow globe: a glass ball of falling snow round a little tree on a wooden foot.</summary>
    public static void SnowGlobe(Painter p)
    {
        var glass = Shape.Circle(V(50, 44), 34);
        p.Fill(glass.Grow(2.4f), "#2a4a6a");
        p.Fill(glass, Paint.Radial(V(40, 32), 40, "#f4fbff", "#9ad0f0"));
        // The snow is 34 wide to each side, but at y 72 the glass is only about 19.3, so without
        // the clip it would stick out of the globe.
        p.Fill(Shape.Ellipse(V(50, 72), V(34, 10)), Paint.Solid("#ffffff", 0.95f), 0f, 1f, glass);
        var tree = Shape.Polygon(V(50, 24), V(64, 52), V(36, 52)).Union(Shape.Polygon(V(50, 36), V(68, 66), V(32, 66)));
        Body(p, tree, "#7ae05a", "#2a8a2a", "#123a12", 1.6f);
        p.Fill(Shape.Star(V(50, 22), 5, 2, 5), "#ffd84a");
        // These fills have no clip, so each flake must fit in the glass by its position. The
        // tightest is (40, 14): 31.6 from the centre plus its radius 2.2 makes 33.8, against 34.
        foreach (var (x, y) in new[] { (30f, 30f), (70f, 26f), (26f, 52f), (74f, 48f), (58f, 16f), (40f, 14f) })
            p.Fill(Shape.Circle(V(x, y), 2.2f), "#ffffff");
        Gloss(p, glass, V(34, 26), V(9, 5), 0.7f, -40);
        // The glass ends at y 78, where the foot begins, so painting the foot last covers the
        // bottom of the globe's outline.
        var foot = Shape.Polygon(V(22, 78), V(78, 78), V(86, 96), V(14, 96)).Grow(1.5f);
        Body(p, foot, "#d89050", "#8a4a1a", "#3a1a08");
    }

    /// <summary>Night shift: a glowing lantern under a crescent moon and stars.</summary>
    public static void Night(Painter p)
    {
        p.Fill(Shape.Circle(V(50, 50), 47), "#2a2a6a");
        // The circle cut away lies 6 right of and 6 above the moon's centre, which leaves the
        // crescent thickest at the lower left.
        var moon = Shape.Circle(V(72, 28), 13).Subtract(Shape.Circle(V(78, 22), 11));
        p.Fill(moon, "#fff2a0");
        foreach (var (x, y, r) in new[] { (22f, 20f, 4f), (40f, 12f, 3f), (86f, 56f, 3f) })
            p.Fill(Shape.Star(V(x, y), r, r * 0.4f, 4), "#ffffff");
        // The glow keeps one colour and fades to zero opacity exactly at the circle's radius, so
        // no rim shows. It goes under the lantern.
        p.Fill(Shape.Circle(V(46, 62), 26), Paint.Radial(V(46, 62), 26, Paint.Hex("#ffd84a", 0.6f), Paint.Hex("#ffd84a", 0f)));
        p.Fill(Arc(V(46, 36), 8, 2.6f, -180, 0), "#3a3a44");
        var lantern = Shape.Rect(34, 44, 58, 80, 6);
        p.Fill(lantern.Grow(2.4f), "#1a1a20");
        p.Fill(lantern, Paint.Radial(V(46, 60), 20, "#fffbe0", "#ffb020"));
        // The two rails overlap the lantern's top and bottom edges, so they have to follow its
        // fill.
        p.Fill(Shape.Rect(30, 40, 62, 46, 2).Union(Shape.Rect(30, 78, 62, 84, 2)), "#3a3a44");
        p.Fill(Shape.Rect(45, 44, 47, 80), "#3a3a44", 0.6f);
    }

    /// <summary>Golden button: a round gold button shining in its ring.</summary>
    public static void GoldButton(Painter p) => FancyButton(p, "#fff2a0", "#e0a010", "#6a4200", "#c88a10");

    /// <summary>Diamond button: a cut blue diamond with sparkles.</summary>
    public static void Diamond(Painter p)
    {
        var gem = Shape.Polygon(V(20, 36), V(34, 18), V(66, 18), V(80, 36), V(50, 86));
        p.Fill(gem.Grow(2.6f), "#123a6a");
        p.Fill(gem, Paint.Linear(V(20, 18), V(80, 86), Paint.Hex("#e8fbff"), Paint.Hex("#3a9ae0")));
        // Reuses the gem's four upper corners to lighten the part above y 36; keep both lists in
        // step.
        p.Fill(Shape.Polygon(V(20, 36), V(80, 36), V(66, 18), V(34, 18)), Paint.Solid("#ffffff", 0.35f));
        foreach (var (a, b) in new[] { (V(34, 18), V(42, 36)), (V(66, 18), V(58, 36)), (V(42, 36), V(50, 86)), (V(58, 36), V(50, 86)), (V(20, 36), V(80, 36)) })
            p.Fill(Shape.Capsule(a, b, 0.9f), "#2a6ab0", 0.6f);
        foreach (var (x, y, r) in new[] { (84f, 16f, 6f), (14f, 60f, 4f), (76f, 70f, 3.5f) })
            p.Fill(Shape.Star(V(x, y), r, r * 0.3f, 4), "#ffffff");
    }

    /// <summary>
    /// Stacks a shadow, a ring and a face, each placed from the centre c. The ring is 4 larger than
    /// the face and 4 lower, so it is level with the face at the top (y 26) and shows 8 units below
    /// it (86 against 78), which gives the button its thickness.
    /// </summary>
    private static void FancyButton(Painter p, string light, string dark, string outline, string ring)
    {
        var c = V(50, 52);
        p.Fill(Shape.Ellipse(c + V(0, 8), V(42, 30)), "#3a2a10", 0.5f);
        p.Fill(Shape.Ellipse(c + V(0, 4), V(42, 30)), ring);
        var top = Shape.Ellipse(c, V(38, 26));
        Body(p, top, light, dark, outline);
        p.Fill(Shape.Star(c, 14, 6, 5), "#fff8d0", 0.8f);
        Gloss(p, top, c + V(-14, -10), V(12, 4), 0.6f, 0);
        // The sparkles have fixed positions and do not follow c.
        foreach (var (x, y, r) in new[] { (84f, 18f, 6f), (16f, 20f, 4f) })
            p.Fill(Shape.Star(V(x, y), r, r * 0.3f, 4), "#ffffff");
    }
}
