/*
 * Paints the fixed scenery and props of the production floor, from the tall background to the
 * belt, box, basket, steam and truck. A public method draws one picture in its own design space on
 * the Painter passed in, and nothing is kept between calls. Paint lands back to front, so moving a
 * statement changes what hides what. Background hands its windows and floorboards to Window and
 * Planks, and Box and BoxBonus both run BoxBody with a different flag. Patterns such as stripes,
 * treads and wood grain are functions that compute a colour from a position.
 */
using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The production floor: the background, the conveyor belt, the packing box and the delivery truck.</summary>
internal static class FloorArt
{
    /// <summary>Height of the wall above the wooden floor, in canvas units from the top.</summary>
    public const float WallHeight = 700f;

    /// <summary>The floor background: a warm factory wall with windows above a plank floor (1080 × 1920 design units).</summary>
    public static void Background(Painter p)
    {
        const float w = 1080, h = 1920;
        p.Fill(Shape.Rect(0, 0, w, WallHeight), Paint.Vertical(0, WallHeight, "#ffe2b4", "#f6c48a"));
        var stripes = Paint.Custom(q =>
        {
            // Distance to the nearest multiple of 90, as a fraction of the spacing. Below 0.12 the
            // point is in a stripe, so stripes are 21.6 units wide and centred on x = 0, 90, 180
            // and so on.
            var s = MathF.Abs(q.X / 90f - MathF.Round(q.X / 90f));
            return new Vector4(1f, 0.96f, 0.88f, s < 0.12f ? 0.35f : 0f);
        });
        // Runs down to y = 580, ten units behind the panelling that starts at 570, so the stripes'
        // lower ends are covered.
        p.Fill(Shape.Rect(0, 0, w, WallHeight - 120), stripes);
        foreach (var x in new[] { 150f, 930f })
            Window(p, V(x, 330));
        p.Fill(Shape.Rect(0, WallHeight - 130, w, WallHeight - 30), Paint.Vertical(WallHeight - 130, WallHeight - 30, "#d89a5a", "#c07a3e"));
        p.Fill(Shape.Rect(0, WallHeight - 136, w, WallHeight - 124), "#f8d8a8");
        // Starting at 45 puts the twelve grooves midway between the wallpaper stripes, which share
        // the step of 90.
        for (var x = 45f; x < w; x += 90)
            p.Fill(Shape.Rect(x - 1.5f, WallHeight - 124, x + 1.5f, WallHeight - 30), "#a86430", 0.5f);
        p.Fill(Shape.Rect(0, WallHeight - 30, w, WallHeight), Paint.Vertical(WallHeight - 30, WallHeight, "#8a4e24", "#6a3616"));
        // The planks are opaque, so they must come before the wall's shadow on the floor and the
        // vignette, which tint them.
        Planks(p, w, h);
        p.Fill(Shape.Rect(0, WallHeight, w, WallHeight + 60), Paint.Linear(V(0, WallHeight), V(0, WallHeight + 60), Paint.Hex("#3a1a08", 0.45f), Paint.Hex("#3a1a08", 0f)));
        var vignette = Paint.Custom(q =>
        {
            // Offsets from the centre run from -1 to 1 on both axes. Inside d = 0.55 nothing
            // darkens; the middle of a side edge (d = 0.89) gets an opacity of 0.17 and a corner
            // (d = 1.14) about 0.3.
            var dx = (q.X - w / 2) / (w / 2);
            var dy = (q.Y - h / 2) / (h / 2);
            var d = MathF.Sqrt(dx * dx * 0.8f + dy * dy * 0.5f);
            return new Vector4(0.25f, 0.1f, 0.02f, Math.Clamp((d - 0.55f) * 0.5f, 0f, 0.3f));
        });
        p.Fill(Shape.Rect(0, 0, w, h), vignette);
    }

    /// <summary>A steel conveyor belt with dark treads and rollers (400 × 100 design units).</summary>
    public static void Conveyor(Painter p)
    {
        var frame = Shape.Rect(4, 18, 396, 86, 34);
        p.Fill(frame.Translate(V(0, 6)), Paint.Solid("#3a1a08", 0.3f), 4);
        p.Fill(frame.Grow(2.5f), "#2a3440");
        p.Fill(frame, Paint.Vertical(18, 86, "#b8c8d8", "#6a7a8c"));
        var belt = Shape.Rect(24, 28, 376, 74, 22);
        p.Fill(belt.Grow(1.5f), "#1a1e26");
        p.Fill(belt, Paint.Vertical(28, 74, "#4a4e5a", "#2a2e38"));
        // The treads between the rollers are their own sliding picture (BeltTreads); only the ends are painted here.
        var treads = Paint.Custom(q =>
        {
            // Slanted stripes with the period and slope of BeltTreads, the slant counted from the
            // belt's top at y = 28. Keep 16 and 0.5 equal in both places, or the fixed ends and
            // the sliding strip stop matching.
            var u = (q.X + (q.Y - 28) * 0.5f) / 16f;
            var s = MathF.Abs(u - MathF.Round(u));
            var between = q.X > 52 && q.X < 348;
            return new Vector4(0.55f, 0.58f, 0.65f, s < 0.12f && !between ? 0.5f : 0f);
        });
        p.Fill(belt.Grow(-3), treads);
        p.Fill(Shape.Rect(30, 30, 370, 40, 5), Paint.Solid("#ffffff", 0.12f), 2, 1f, belt);
        // Drawn over the belt's ends. With radius 20 a roller at x = 30 reaches x = 50, so of the
        // fixed treads just the corners around it stay visible.
        foreach (var x in new[] { 30f, 370f })
        {
            p.Fill(Shape.Circle(V(x, 51), 20), "#1a1e26");
            p.Fill(Shape.Circle(V(x, 51), 17.5f), Paint.Radial(V(x - 5, 45), 22, "#e0e8f0", "#7a8a9c"));
            p.Fill(Shape.Circle(V(x, 51), 5), "#4a5666");
        }
        // Gives five bolts, at x = 70, 135, 200, 265 and 330, symmetric about the middle and below
        // the belt's edge at y = 74.
        for (var x = 70f; x < 340; x += 65)
        {
            p.Fill(Shape.Circle(V(x, 80), 2.4f), "#3a4656");
            p.Fill(Shape.Circle(V(x - 0.6f, 79.4f), 1.2f), "#e8f0f8", 0.7f);
        }
    }

    /// <summary>An open cardboard packing box (100 × 100 design units).</summary>
    public static void Box(Painter p) => BoxBody(p, false);

    /// <summary>The packing box after it carried a tomato: a round tomato sticker on the front and a gleam (100 × 100 design units).</summary>
    public static void BoxBonus(Painter p) => BoxBody(p, true);

    /// <summary>
    /// The belt's tread stripes on a clear ground, tiling every 16 design units across (400 × 50 design
    /// units), so the strip can slide by one stripe and start over without a seam.
    /// </summary>
    public static void BeltTreads(Painter p)
    {
        var treads = Paint.Custom(q =>
        {
            // The width of 400 holds exactly 25 periods of 16, so the left and right edges
            // continue each other. Another width or period must keep a whole number of stripes for
            // the slide to stay seamless.
            var u = (q.X + q.Y * 0.5f) / 16f;
            var s = MathF.Abs(u - MathF.Round(u));
            // The fainter step between 0.12 and 0.16 is a border about 0.6 units wide that softens
            // the stripe's edge.
            var a = s < 0.12f ? 0.5f : s < 0.16f ? 0.2f : 0f;
            return new Vector4(0.6f, 0.63f, 0.7f, a);
        });
        p.Fill(Shape.Rect(0, 0, 400, 50), treads);
        p.Fill(Shape.Rect(0, 0, 400, 7), Paint.Linear(V(0, 0), V(0, 7), Paint.Hex("#ffffff", 0.14f), Paint.Hex("#ffffff", 0f)));
    }

    /// <summary>A wicker basket of ripe tomatoes that collected tomatoes fly into (100 × 100 design units).</summary>
    public static void TomatoBasket(Painter p)
    {
        GroundShadow(p, V(50, 91), 42, 6, 0.28f);
        // The tomatoes come before the basket, which covers their lower parts. The last one, in
        // the middle, overlaps the other two.
        foreach (var (c, r) in new[] { (V(34, 44), 15f), (V(64, 42), 16f), (V(50, 36), 15f) })
        {
            var tomato = Shape.Circle(c, r);
            Body(p, tomato, "#ff6a4a", "#c01a10", "#5e0a06", 1.8f);
            Gloss(p, tomato, c + V(-5, -5), V(5, 3), 0.6f, -35);
            // Five leaves 72 degrees apart form the calyx. The first points to -54 degrees, so
            // none stands straight up.
            for (var i = 0; i < 5; i++) LeafShape(p, c + V(0, -r + 3), 7, 3.5f, -90 + 72 * i + 36, "#7ad04a", "#2a8a2a", "#1a4a12");
        }
        var basket = Shape.Polygon(V(8, 48), V(92, 48), V(82, 88), V(18, 88)).Grow(2);
        p.Fill(basket.Grow(2), "#6a3a12");
        p.Fill(basket, Paint.Vertical(48, 88, "#e0a860", "#a86a30"));
        // The weave is made of upright rectangles while the basket's sides slope, so the strips
        // are clipped to the basket. The rim is painted afterwards and hides their upper ends.
        for (var y = 56f; y < 88; y += 9)
            p.Fill(Shape.Rect(10, y, 90, y + 2.2f), Paint.Solid("#8a5222", 0.6f), 0, 1f, basket);
        for (var x = 18f; x < 90; x += 12)
            p.Fill(Shape.Rect(x, 48, x + 2.2f, 90), Paint.Solid("#8a5222", 0.45f), 0, 1f, basket);
        var rim = Shape.Rect(4, 43, 96, 54, 5);
        p.Fill(rim.Grow(1.8f), "#6a3a12");
        p.Fill(rim, Paint.Vertical(43, 54, "#f6c888", "#c88a48"));
        p.Fill(Shape.Rect(10, 45, 90, 48, 1.5f), "#ffffff", 0.35f);
    }

    /// <summary>A soft, round puff of steam: three overlapping blobs with blurred edges (100 × 100 design units).</summary>
    public static void SteamPuff(Painter p)
    {
        // The circles are joined before the one fill. Filled separately, the translucent paint
        // would build up where they overlap and show their outlines inside the puff.
        var puff = Shape.Circle(V(50, 56), 26).Union(Shape.Circle(V(32, 62), 18)).Union(Shape.Circle(V(68, 60), 20)).Union(Shape.Circle(V(46, 40), 18));
        p.Fill(puff, Paint.Radial(V(44, 44), 48, Paint.Hex("#ffffff", 0.95f), Paint.Hex("#e8e4e0", 0.7f)), 10);
    }

    /// <summary>
    /// Paints the box from back to front: the dark inside, the flaps, then the front panel, which
    /// hides the flaps' hinges at y = 40 and the lower part of the inside. The flag only adds
    /// layers on top, so both versions have the same box underneath.
    /// </summary>
    private static void BoxBody(Painter p, bool bonus)
    {
        GroundShadow(p, V(50, 93), 44, 5);
        var inside = Shape.Rect(16, 30, 84, 42, 2);
        var flapL = Shape.Polygon(V(13, 40), V(47, 40), V(36, 24), V(3, 27)).Grow(1);
        // Mirror image of the left flap about x = 50 (13 becomes 87, 36 becomes 64); move the
        // corners in pairs to keep the box symmetric.
        var flapR = Shape.Polygon(V(53, 40), V(87, 40), V(97, 27), V(64, 24)).Grow(1);
        var front = Shape.Rect(12, 38, 88, 92, 4);
        p.Fill(inside.Grow(1.8f), "#6a3a12");
        p.Fill(inside, Paint.Vertical(30, 42, "#5a3414", "#7a4a1e"));
        foreach (var flap in new[] { flapL, flapR })
        {
            p.Fill(flap.Grow(1.8f), "#6a3a12");
            p.Fill(flap, Paint.Vertical(24, 40, "#f4c888", "#d09a58"));
        }
        p.Fill(front.Grow(2), "#6a3a12");
        p.Fill(front, Paint.Vertical(38, 92, "#e8b070", "#c88a48"));
        p.Fill(Shape.Rect(12, 38, 88, 44), "#a86a30", 0.5f);
        p.Fill(Shape.Rect(44, 38, 56, 92), Paint.Vertical(38, 92, "#f6d8a0", "#e0b878"), 0, 0.85f);
        var stamp = Shape.Circle(V(50, 67), 10).Outline(2.2f);
        p.Fill(stamp, "#8a4a1e", 0.55f);
        p.Fill(Shape.Circle(V(50, 68), 5.5f), "#8a4a1e", 0.55f);
        p.Fill(Shape.Leaf(V(50, 62), 7, 4, -60), "#8a4a1e", 0.55f);
        // The plain box is complete here. What follows is drawn over it, and the sticker covers a
        // little of the stamp's right side.
        if (!bonus) return;
        // A round sticker with a tomato in the corner, and a gleam over the box.
        var sticker = Shape.Circle(V(72, 56), 14);
        p.Fill(sticker.Grow(2), "#5e0a06");
        p.Fill(sticker, Paint.Radial(V(68, 52), 16, "#fffaf0", "#ffe6c0"));
        var tomato = Shape.Circle(V(72, 58), 8.5f);
        Body(p, tomato, "#ff6a4a", "#c01a10", "#5e0a06", 1.4f);
        for (var i = 0; i < 5; i++) LeafShape(p, V(72, 51), 5, 2.5f, -90 + 72 * i + 36, "#7ad04a", "#2a8a2a", "#1a4a12");
        Sparkle(p, V(24, 30), 5f, 0.95f);
        Sparkle(p, V(86, 34), 3.5f, 0.85f);
        Sparkle(p, V(30, 78), 3f, 0.75f);
    }

    /// <summary>The delivery truck facing left: a red cab and a cream cargo box with the company's fruit (160 × 96 design units).</summary>
    public static void Truck(Painter p)
    {
        GroundShadow(p, V(82, 88), 74, 5, 0.28f);
        var cargo = Shape.Rect(54, 8, 154, 72, 7);
        p.Fill(cargo.Grow(2.4f), "#5a3018");
        p.Fill(cargo, Paint.Vertical(8, 72, "#fff6e4", "#f0d8b0"));
        p.Fill(Shape.Rect(54, 50, 154, 60), "#e04a2a");
        p.Fill(Shape.Rect(54, 60, 154, 63), "#ffd04a");
        p.Fill(Shape.Circle(V(104, 29), 14), "#ff9a1a");
        // Growing by 1.6 before taking the outline centres the ring at radius 15.6, around the
        // orange disc instead of across its edge.
        p.Fill(Shape.Circle(V(104, 29), 14).Grow(1.6f).Outline(2), "#a85a08");
        Gloss(p, Shape.Circle(V(104, 29), 14), V(99, 24), V(5, 3), 0.6f);
        LeafShape(p, V(105, 16), 12, 6, -40);
        // Growing the polygon by 4 rounds its corners and stretches it to y = 18 to 78, the span
        // of the gradient below. It also reaches x = 56, past the cargo's edge at 54, so the cab
        // has to be painted after the cargo.
        var cab = Shape.Polygon(V(10, 44), V(22, 22), V(52, 22), V(52, 74), V(10, 74)).Grow(4);
        p.Fill(cab.Grow(2.4f), "#5a0a08");
        p.Fill(cab, Paint.Vertical(18, 78, "#ff6a4a", "#c8201a"));
        var window = Shape.Polygon(V(20, 44), V(28, 30), V(44, 30), V(44, 44)).Grow(2);
        p.Fill(window.Grow(1.6f), "#5a0a08");
        p.Fill(window, Paint.Linear(V(20, 28), V(44, 46), Paint.Hex("#e8f8ff"), Paint.Hex("#8ac8ec")));
        p.Fill(Shape.Capsule(V(26, 40), V(33, 31), 1.6f), "#ffffff", 0.7f);
        p.Fill(Shape.Rect(2, 64, 56, 74, 4), "#6a7a8c");
        p.Fill(Shape.Rect(4, 52, 12, 60, 3), "#fff2a0");
        // The wheels come last, since they cover the lower edges of the cab, the grey bar and the
        // cargo box.
        foreach (var x in new[] { 34f, 128f })
        {
            p.Fill(Shape.Circle(V(x, 76), 13.5f), "#1a1a20");
            p.Fill(Shape.Circle(V(x, 76), 11.5f), "#3a3a44");
            p.Fill(Shape.Circle(V(x, 76), 6), Paint.Radial(V(x - 2, 74), 7, "#f0f4f8", "#8a96a4"));
        }
    }

    /// <summary>
    /// Draws one window centred on c, with its measures relative to c, so a window moves by
    /// changing that point alone. The frame shows 17 units around the glass (105 - 88 and 150 -
    /// 133); resize the two together.
    /// </summary>
    private static void Window(Painter p, Vector2 c)
    {
        var frame = Shape.Rect(c.X - 105, c.Y - 150, c.X + 105, c.Y + 150, 100);
        p.Fill(frame.Translate(V(0, 8)), Paint.Solid("#7a4018", 0.25f), 8);
        p.Fill(frame, "#a8602a");
        var glass = Shape.Rect(c.X - 88, c.Y - 133, c.X + 88, c.Y + 133, 86);
        p.Fill(glass, Paint.Vertical(c.Y - 133, c.Y + 133, "#9ad8f8", "#e0f4ff"));
        // Both hills are ellipses far wider than the pane, so the clip to the glass is what keeps
        // them off the frame and wall.
        p.Fill(Shape.Ellipse(c + V(-40, 120), V(120, 60)), Paint.Solid("#8ccf5a"), 0, 1f, glass);
        p.Fill(Shape.Ellipse(c + V(60, 135), V(110, 50)), Paint.Solid("#6ab84a"), 0, 1f, glass);
        p.Fill(Shape.Circle(c + V(40, -70), 26), Paint.Solid("#fff4c0", 0.9f), 2, 1f, glass);
        // The bars go over the scenery and run 7 units past the glass into the frame, where the
        // shared colour hides the joint.
        p.Fill(Shape.Rect(c.X - 5, c.Y - 140, c.X + 5, c.Y + 140), "#a8602a");
        p.Fill(Shape.Rect(c.X - 95, c.Y + 10, c.X + 95, c.Y + 20), "#a8602a");
        p.Fill(Shape.Capsule(c + V(-50, -60), c + V(-20, -100), 6), "#ffffff", 0.5f);
        p.Fill(Shape.Rect(c.X - 120, c.Y + 146, c.X + 120, c.Y + 166, 6), "#8a4a1e");
    }

    /// <summary>
    /// Fills the floor from WallHeight down to h in rows of 96 units. For h = 1920 that makes 13
    /// rows, the last ending at 1948, past the lower edge, so no gap is left there.
    /// </summary>
    private static void Planks(Painter p, float w, float h)
    {
        const float plank = 96;
        var row = 0;
        for (var y = WallHeight; y < h; y += plank, row++)
        {
            var tone = row % 3 == 0 ? "#c8864a" : row % 3 == 1 ? "#bc7a40" : "#d09050";
            // A for loop has one y that changes, and the grain function captures variables, not
            // values. The copy made inside the loop ties the function to its own row whenever it
            // is evaluated.
            var y0 = y;
            var baseColour = Paint.Hex(tone);
            var grain = Paint.Custom(q =>
            {
                // The inner sine bends the grain lines, and y0 in its phase gives the rows
                // different patterns. The result changes the tone by at most 4 percent either way.
                var g = MathF.Sin(q.X * 0.013f + MathF.Sin(q.X * 0.004f + y0) * 3f + (q.Y - y0) * 0.18f);
                var shade = 1f + g * 0.04f;
                return new Vector4(baseColour.X * shade, baseColour.Y * shade, baseColour.Z * shade, 1f);
            });
            p.Fill(Shape.Rect(0, y, w, y + plank), grain);
            p.Fill(Shape.Rect(0, y + plank - 5, w, y + plank), "#8a4e22", 0.8f);
            p.Fill(Shape.Rect(0, y, w, y + 3), "#f0b070", 0.6f);
            // Staggers the joints by half of their spacing of 540: even rows have them at x = 180
            // and 720, odd rows at 450 and 990.
            var offset = row % 2 == 0 ? 180f : 450f;
            for (var x = offset; x < w; x += 540)
            {
                // Stops 5 units short of the row's end, where the dark seam already lies;
                // overlapping two translucent fills would leave a darker spot.
                p.Fill(Shape.Rect(x - 2.5f, y, x + 2.5f, y + plank - 5), "#8a4e22", 0.8f);
                p.Fill(Shape.Circle(V(x + 14, y + 16), 3.5f), "#6a3a18", 0.7f);
                p.Fill(Shape.Circle(V(x - 14, y + plank - 20), 3.5f), "#6a3a18", 0.7f);
            }
        }
    }
}
