/*
 * Paints each upgrade picture straight onto the Painter it is handed, with fixed coordinates whose
 * y grows downwards. The methods share no state and do not call one another, so they can run in
 * any order and be changed one at a time. Inside a method the order does matter: later fills cover
 * earlier ones, so pictures are built from back to front. Small parts get their dark rim by
 * filling a grown copy of the shape first and the shape itself over it.
 */
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// Upgrade pictures of the company's business and treats (100 × 100 design units): sunscreen, the star
/// packer's medal, the calculator, the merger's briefcase, the lucky coin, the sticker, the gift, the
/// festival's bunting and the globe of the export.
/// </summary>
internal static class PerkIconArt
{
    /// <summary>Tomato sunscreen: an orange bottle of sun cream under a smiling sun.</summary>
    public static void Sunscreen(Painter p)
    {
        p.Fill(Shape.Circle(V(72, 26), 18), Paint.Radial(V(68, 22), 20, "#fff6a0", "#ffb020"));
        // Eight rays, 45 degrees apart. Each starts 22 from the sun's centre with a radius of 2,
        // which leaves a gap of 2 outside the disc of radius 18. The lower left ray ends near (53,
        // 45), behind the bottle, so the sun has to be painted first.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            p.Fill(Shape.Capsule(V(72, 26) + d * 22, V(72, 26) + d * 27, 2), "#ffb020");
        }
        var bottle = Shape.Rect(22, 34, 56, 92, 10);
        Body(p, bottle, "#ffd08a", "#f07a1a", "#6a2a00");
        // The cap reaches down to 36 while the bottle starts at 34; the overlap of 2 keeps a gap
        // from opening between them.
        var cap = Shape.Rect(30, 20, 48, 36, 3);
        Body(p, cap, "#ffffff", "#c8c8d0", "#3a3a44");
        p.Fill(Shape.Circle(V(39, 62), 10).Grow(1.4f), "#6a0a08");
        p.Fill(Shape.Circle(V(39, 62), 10), Paint.Radial(V(36, 59), 12, "#ff7a5a", "#d01a12"));
        LeafShape(p, V(39, 53), 6, 3.5f, -60);
        Gloss(p, bottle, V(30, 44), V(3, 8), 0.5f, 0);
    }

    /// <summary>Star packer: a gold star medal on a red ribbon.</summary>
    public static void Star(Painter p)
    {
        // Two slanted strips, mirrored about x = 50, cross on their way down. They end at y = 40,
        // below the medal's top edge at 34, so the medal painted next hides their cut ends.
        p.Fill(Shape.Polygon(V(30, 4), V(46, 4), V(56, 40), V(40, 40)).Union(Shape.Polygon(V(70, 4), V(54, 4), V(44, 40), V(60, 40))), "#d82a3a");
        p.Fill(Shape.Polygon(V(36, 4), V(40, 4), V(50, 40), V(46, 40)), "#ffffff", 0.5f);
        var medal = Shape.Circle(V(50, 62), 28);
        Body(p, medal, "#fff2a0", "#e0a010", "#6a4200");
        var star = Shape.Star(V(50, 63), 17, 7.5f, 5);
        p.Fill(star.Grow(1.4f), "#a86a00");
        p.Fill(star, Paint.Linear(V(36, 48), V(64, 78), Paint.Hex("#ffffff"), Paint.Hex("#ffd84a")));
        Gloss(p, medal, V(40, 50), V(8, 3), 0.5f, -30);
    }

    /// <summary>Smart pricing: a calculator with a green screen and round keys.</summary>
    public static void Smart(Painter p)
    {
        var body = Shape.Rect(22, 6, 78, 94, 9);
        Body(p, body, "#8a9aac", "#3a4a5a", "#1a2430");
        var screen = Shape.Rect(30, 14, 70, 34, 3);
        p.Fill(screen.Grow(1.6f), "#1a2430");
        p.Fill(screen, Paint.Vertical(14, 34, "#d8ffb0", "#8ad05a"));
        // A cross and a dash, both centred on y = 24, the middle of the screen.
        p.Fill(Shape.Capsule(V(50, 24), V(64, 24), 2.2f).Union(Shape.Capsule(V(36, 20), V(44, 28), 1.8f)).Union(Shape.Capsule(V(36, 28), V(44, 20), 1.8f)), "#2a5a1a");
        // Row by row, three to a row: the right column is orange, orange, green. The loop below
        // reads nine entries, so a shorter array would throw.
        string[] keys = ["#ffffff", "#ffffff", "#ffb020", "#ffffff", "#ffffff", "#ffb020", "#ffffff", "#ffffff", "#3ac05a"];
        for (var i = 0; i < 9; i++)
        {
            // The remainder picks the column and the whole-number division the row: key 5 is
            // column 2, row 1, at (64, 63).
            var c = V(36 + i % 3 * 14, 48 + i / 3 * 15);
            p.Fill(Shape.Circle(c, 5.5f).Grow(1.2f), "#1a2430");
            p.Fill(Shape.Circle(c, 5.5f), keys[i]);
        }
    }

    /// <summary>Company merger: a leather briefcase with a golden clasp and a star.</summary>
    public static void Merger(Painter p)
    {
        // The half ring's two legs run down to 34, past the bag's top edge at 32. Painted before
        // the bag, the handle seems to come from behind it.
        p.Fill(Arc(V(50, 30), 12, 5, -180, 0).Union(Shape.Capsule(V(38, 30), V(38, 34), 2.5f)).Union(Shape.Capsule(V(62, 30), V(62, 34), 2.5f)), "#4a2410");
        var bag = Shape.Rect(10, 32, 90, 88, 9);
        Body(p, bag, "#d89050", "#8a4a1a", "#3a1a08");
        p.Fill(Shape.Rect(10, 52, 90, 56), "#6a3414");
        var clasp = Shape.Rect(42, 48, 58, 62, 3);
        Body(p, clasp, "#fff2a0", "#e0a010", "#6a4200", 1.6f);
        p.Fill(Shape.Star(V(74, 72), 8, 3.2f, 5), "#ffd84a");
        Gloss(p, bag, V(28, 40), V(12, 3), 0.4f, 0);
    }

    /// <summary>Lucky coin: a gold coin with a four-leaf clover.</summary>
    public static void Lucky(Painter p)
    {
        var coin = Shape.Circle(V(50, 50), 42);
        Body(p, coin, "#fff2a0", "#e0a010", "#6a4200");
        p.Stroke(Shape.Circle(V(50, 50), 33), 2, "#c88a10");
        for (var i = 0; i < 4; i++)
        {
            // The extra eighth of a turn puts the leaves on the diagonals instead of straight up,
            // down and sideways.
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            // V(-d.Y, d.X) is d turned by a quarter, so the two circles sit 4 to either side of
            // the leaf's axis, 12 out from the clover's centre. For i = 0 they land near (55.7,
            // 59.3) and (61.3, 53.7), and the notch between them faces outwards.
            var heart = Shape.Circle(V(50, 48) + d * 12 + V(-d.Y, d.X) * 4, 8).Union(Shape.Circle(V(50, 48) + d * 12 - V(-d.Y, d.X) * 4, 8));
            Body(p, heart, "#9ae86a", "#2a8a2a", "#123a12", 1.4f);
        }
        p.Fill(Curve(V(50, 50), V(54, 66), V(62, 76), 2.2f), "#2a6a1a");
        Gloss(p, coin, V(34, 26), V(12, 5), 0.5f, -35);
    }

    /// <summary>Sticker labels: a round scalloped fruit sticker with its edge peeling up.</summary>
    public static void Sticker(Painter p)
    {
        var sticker = Shape.Circle(V(50, 50), 34);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Neighbouring bumps are about 17.6 apart but only 14 wide, so the disc's own edge
            // shows between them and gives the scallops. They reach 41 from the centre.
            sticker = sticker.Union(Shape.Circle(V(50, 50) + V(MathF.Cos(a), MathF.Sin(a)) * 34, 7));
        }
        var peel = Shape.Polygon(V(70, 92), V(92, 70), V(94, 94));
        var body = sticker.Subtract(Shape.Polygon(V(66, 100), V(100, 66), V(100, 100)));
        Body(p, body, "#ffffff", "#f0e0c8", "#6a4a2a");
        p.Stroke(Shape.Circle(V(50, 50), 28), 2, "#3ac05a", 0.9f);
        p.Fill(Shape.Circle(V(50, 52), 15).Grow(1.4f), "#6a0a08");
        p.Fill(Shape.Circle(V(50, 52), 15), Paint.Radial(V(45, 47), 18, "#ff7a5a", "#d01a12"));
        LeafShape(p, V(51, 38), 9, 5, -50);
        Body(p, peel, "#e8dcc8", "#c8b498", "#6a4a2a", 1.6f);
    }

    /// <summary>Gift ribbons: a striped present tied with a big ribbon bow.</summary>
    public static void Gift(Painter p)
    {
        var box = Shape.Rect(16, 44, 84, 92, 5);
        Body(p, box, "#c8a0ff", "#7a3ad0", "#2a1060");
        var lid = Shape.Rect(10, 34, 90, 48, 4);
        Body(p, lid, "#d8b8ff", "#8a4ae0", "#2a1060");
        // Runs from the lid's top to the box's bottom in one piece, so it must follow both.
        p.Fill(Shape.Rect(44, 34, 56, 92), "#ff4a6a");
        // The loops overlap slightly at x = 50. Joining them first gives the bow one common
        // outline, and the knot then covers the join.
        var bow = Shape.Ellipse(V(38, 26), V(13, 8)).Rotate(-20, V(38, 26)).Union(Shape.Ellipse(V(62, 26), V(13, 8)).Rotate(20, V(62, 26)));
        Body(p, bow, "#ff9aaa", "#e82a4a", "#6a0a1a", 1.8f);
        p.Fill(Shape.Circle(V(50, 30), 6).Grow(1.6f), "#6a0a1a");
        p.Fill(Shape.Circle(V(50, 30), 6), "#ff4a6a");
        Gloss(p, box, V(28, 54), V(6, 3), 0.5f, 0);
    }

    /// <summary>Fruit festival: a string of coloured bunting flags with confetti.</summary>
    public static void Festival(Painter p)
    {
        p.Fill(Curve(V(4, 22), V(50, 50), V(96, 22), 1.6f), "#6a4a2a");
        string[] colours = ["#e8303a", "#ffd84a", "#3ac05a", "#3aa0e8", "#ff7ab0"];
        for (var i = 0; i < 5; i++)
        {
            // Takes the middle of each fifth of the width: 0.1, 0.3, 0.5, 0.7 and 0.9.
            var t = (i + 0.5f) / 5f;
            // The height adds up to 22 + 84 * t * (1 - t), so the middle flag hangs lowest, from
            // (50, 43), and the outer two from about y = 29.6. Flags are 18.4 apart and 18 wide,
            // which leaves a sliver between them.
            var top = V(4 + 92 * t, 22 + 28 * 4 * t * (1 - t) * 0.5f + 14 * 4 * t * (1 - t) * 0.5f);
            var flag = Shape.Polygon(top + V(-9, 0), top + V(9, 0), top + V(0, 26));
            Body(p, flag, "#ffffff", colours[i], "#3a2a1a", 1.6f);
            p.Fill(flag, Paint.Solid(colours[i], 0.6f));
        }
        foreach (var (x, y, c) in new[] { (20f, 70f, "#e8303a"), (40f, 86f, "#3aa0e8"), (62f, 74f, "#ffd84a"), (82f, 88f, "#3ac05a"), (50f, 62f, "#ff7ab0") })
            p.Fill(Shape.Box(V(x, y), V(3.5f, 2), 1).Rotate(x * 3, V(x, y)), c);
    }

    /// <summary>Global export: a blue and green globe with a plane flying round it.</summary>
    public static void Export(Painter p)
    {
        var globe = Shape.Circle(V(48, 54), 36);
        Body(p, globe, "#9ad8ff", "#2a7ad0", "#12386a");
        // One joined shape lets a single gradient run over all the land, brightest at the upper
        // left.
        var land = Shape.Ellipse(V(36, 42), V(14, 10)).Union(Shape.Ellipse(V(44, 56), V(8, 12))).Union(Shape.Ellipse(V(66, 66), V(12, 8))).Union(Shape.Ellipse(V(62, 34), V(7, 5)));
        p.Fill(land, Paint.Radial(V(40, 40), 40, "#9ae86a", "#2a8a2a"), 0f, 1f, globe);
        p.Fill(Arc(V(48, 54), 44, 2.2f, -160, -40), "#ffffff", 0.8f);
        // Fuselage and wings are joined so that no outline is drawn where they meet.
        var plane = Shape.Capsule(V(72, 12), V(90, 20), 4).Union(Shape.Polygon(V(80, 14), V(86, 4), V(88, 6), V(84, 17))).Union(Shape.Polygon(V(78, 18), V(76, 30), V(80, 30), V(84, 19)));
        Body(p, plane, "#ffffff", "#c8d0d8", "#2a3a4a", 1.6f);
        Gloss(p, globe, V(34, 34), V(10, 5), 0.5f, -35);
    }
}
