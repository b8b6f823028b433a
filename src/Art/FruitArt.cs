/*
 * Paints the orchard fruits and gathers the painters of the fourteen ranks in one table. Callers
 * reach the private methods through ByRank, whose index is the rank; it also takes in painters
 * from ExoticFruitArt and IconArt, so its order must stay that of the game's fruit list. A painter
 * works back to front on the Painter it receives: shadow, body, surface marks, gloss, then stem
 * and leaf, though Cherry puts its stems and leaf behind the fruit. Smooth unions give the bodies
 * their soft outlines, and subtracted circles cut the dents at the top.
 */
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The orchard fruits of the first ranks: apple, banana, orange, pear, peach, strawberry, cherry (100 × 100 design units).</summary>
internal static class FruitArt
{
    /// <summary>Texture size of every fruit.</summary>
    public const int Size = 512;

    /// <summary>The painters of all fourteen fruits, by rank, in the order of the game's fruit list.</summary>
    public static readonly Action<Painter>[] ByRank =
    [
        Apple, ExoticFruitArt.Banana, Orange, Pear, Peach, Strawberry, Cherry,
        ExoticFruitArt.Grapes, ExoticFruitArt.Watermelon, ExoticFruitArt.Kiwi, ExoticFruitArt.Avocado,
        ExoticFruitArt.Pineapple, IconArt.FloorTomato, IconArt.FloorGoldenApple,
    ];

    private static void Cherry(Painter p)
    {
        GroundShadow(p, V(50, 93), 38, 5);
        var stemA = Curve(V(33, 62), V(38, 30), V(56, 14), 1.6f);
        var stemB = Curve(V(67, 66), V(64, 34), V(56, 14), 1.6f);
        // Both stems end at (56, 14). Growing their union instead of the single stems keeps a dark
        // line from crossing that joint.
        p.Fill(stemA.Union(stemB).Grow(1.2f), "#3d2a12");
        p.Fill(stemA.Union(stemB), "#7a9a2e");
        LeafShape(p, V(56, 15), 26, 13, -18);
        foreach (var (x, y) in new[] { (32f, 70f), (66f, 73f) })
        {
            // A small blended bump raises the shoulder and the subtracted circle dents it where
            // the stem goes in. The right cherry is drawn second and overlaps the left by about 4
            // units.
            var ball = Shape.Circle(V(x, y), 19).SmoothUnion(Shape.Circle(V(x + 1, y - 13), 6), 6)
                .Subtract(Shape.Circle(V(x + 1, y - 21), 4));
            Body(p, ball, "#ff5a6e", "#a5102c", "#5e0a1c");
            Gloss(p, ball, V(x - 7, y - 6), V(6, 3.5f), 0.7f, -40);
            Sparkle(p, V(x + 8, y + 6), 1.4f, 0.5f);
        }
    }

    private static void Strawberry(Painter p)
    {
        GroundShadow(p, V(50, 94), 28, 4.5f);
        // Growing the polygon by 8 rounds its corners, and the blended ellipse widens the
        // shoulders.
        var body = Shape.Polygon(V(22, 36), V(78, 36), V(53, 88), V(47, 88)).Grow(8)
            .SmoothUnion(Shape.Ellipse(V(50, 40), V(32, 16)), 10);
        Body(p, body, "#ff6b6b", "#c0182c", "#6d0c18");
        for (var row = 0; row < 5; row++)
        {
            var y = 44 + row * 9;
            var half = 26 - row * 5.5f;
            // Integer division makes the counts 5, 5, 4, 4 and 3 as the rows narrow towards the
            // tip.
            var count = 5 - row / 2;
            for (var i = 0; i < count; i++)
            {
                // Spreads the seeds evenly from 50 - half to 50 + half: row 0 gives x = 24, 37,
                // 50, 63 and 76. Odd rows shift by 2 to break up the columns. The test for a count
                // of one centres a lone seed and avoids dividing by zero.
                var x = 50 - half + (count == 1 ? half : 2 * half * i / (count - 1)) + (row % 2 == 0 ? 0 : 2);
                // Cut to the body shrunk by 2, so the seed's dark edge, grown by 0.6, still stays
                // inside the fruit.
                var seed = Shape.Ellipse(V(x, y), V(1.3f, 2.2f)).Intersect(body.Grow(-2));
                p.Fill(seed.Grow(0.6f), "#9a1426", 0.6f);
                p.Fill(seed, "#ffe27a");
            }
        }
        Gloss(p, body, V(34, 46), V(7, 4), 0.55f, -50);
        // Angles 200, 235, 270, 305 and 340 fan the leaves evenly about straight up. They come
        // after the seeds and hide any beneath them.
        for (var i = 0; i < 5; i++)
            LeafShape(p, V(50, 30), 19, 9, 200 + i * 35, "#7ccb4d", "#2f8a2c", "#1f5220");
        p.Fill(Curve(V(50, 30), V(51, 20), V(56, 12), 2f).Grow(1.2f), "#1f5220");
        p.Fill(Curve(V(50, 30), V(51, 20), V(56, 12), 2f), "#5aa83a");
    }

    private static void Orange(Painter p)
    {
        GroundShadow(p, V(50, 92), 34, 5);
        var body = Shape.Circle(V(50, 56), 34);
        Body(p, body, "#ffb347", "#e0600c", "#7a2e00");
        for (var i = 0; i < 26; i++)
        {
            // A golden-angle spiral spreads the pores without rows. Radii go from 6 to 30.5,
            // inside the body's 34, so no clip is needed; a smaller body would need smaller radii.
            var a = i * 2.39996f;
            var r = 6 + 25 * MathF.Sqrt(i / 26f);
            p.Fill(Shape.Circle(V(50 + MathF.Cos(a) * r, 56 + MathF.Sin(a) * r), 0.9f), "#c85400", 0.3f);
        }
        Gloss(p, body, V(37, 42), V(11, 6), 0.6f, -35);
        Sparkle(p, V(30, 52), 1.6f, 0.6f);
        p.Fill(Shape.Circle(V(50, 23), 3.4f), "#4a6a1c");
        p.Fill(Shape.Circle(V(50, 23), 2.2f), "#7a9a2e");
        LeafShape(p, V(51, 22), 22, 11, -35);
    }

    private static void Apple(Painter p)
    {
        GroundShadow(p, V(50, 93), 34, 5);
        // Two side-by-side circles make the shoulders, the ellipse rounds the base, and the
        // subtracted circle, radius 8 after growing, cuts the hollow for the stem.
        var body = Shape.Circle(V(38, 54), 25).SmoothUnion(Shape.Circle(V(62, 54), 25), 8)
            .SmoothUnion(Shape.Ellipse(V(50, 70), V(28, 20)), 8)
            .Subtract(Shape.Circle(V(50, 25), 6).Grow(2));
        Body(p, body, "#ff6a5a", "#b8141e", "#5e0a10");
        p.Fill(Shape.Ellipse(V(50, 88), V(5, 2)).Intersect(body), "#7a0a14", 0.5f);
        Gloss(p, body, V(34, 44), V(9, 6), 0.65f, -45);
        Sparkle(p, V(68, 46), 1.6f, 0.5f);
        var stem = Curve(V(50, 36), V(49, 26), V(54, 16), 2.1f);
        p.Fill(stem.Grow(1.2f), "#3a200c");
        p.Fill(stem, "#8a5a2a");
        LeafShape(p, V(53, 24), 24, 12, -25);
    }

    private static void Pear(Painter p)
    {
        GroundShadow(p, V(50, 94), 32, 4.5f);
        var body = Shape.Circle(V(50, 38), 16).SmoothUnion(Shape.Circle(V(50, 66), 28), 18);
        Body(p, body, "#e8f08a", "#8fb82a", "#3f5a10");
        // The blush touches the body's right edge at x = 78 and is blurred by 8, so without the
        // clip it would spill onto the background.
        p.Fill(Shape.Circle(V(64, 66), 14), Paint.Solid("#ff8a5a", 0.35f), 8, 1f, body);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 2.39996f;
            // Radii run from 5 to about 24, which keeps the speckles inside the lower bulge
            // without a clip.
            var r = 5 + 20 * MathF.Sqrt(i / 12f);
            p.Fill(Shape.Circle(V(48 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r), 0.7f), "#6a7a1a", 0.35f);
        }
        Gloss(p, body, V(41, 32), V(5, 7), 0.55f, 10);
        Gloss(p, body, V(36, 60), V(6, 9), 0.35f, 10);
        var stem = Curve(V(50, 24), V(50, 16), V(55, 9), 2f);
        p.Fill(stem.Grow(1.2f), "#3a200c");
        p.Fill(stem, "#8a5a2a");
        LeafShape(p, V(53, 15), 22, 11, -20);
    }

    private static void Peach(Painter p)
    {
        GroundShadow(p, V(50, 92), 35, 5);
        var body = Shape.Circle(V(42, 57), 30).SmoothUnion(Shape.Circle(V(58, 57), 30), 10)
            .Subtract(Shape.Circle(V(50, 22), 6));
        p.Fill(body.Grow(2.4f), "#7a2e1a");
        p.Fill(body, Paint.Linear(V(30, 30), V(72, 86), Paint.Hex("#ffd08a"), Paint.Hex("#ff6a5a")));
        p.Fill(Shape.Circle(V(64, 64), 18), Paint.Solid("#e8404a", 0.4f), 10, 1f, body);
        // Cut to the body shrunk by 2, so the crease fades out before it reaches the dark outline.
        var crease = Curve(V(50, 32), V(60, 55), V(52, 84), 1.3f).Intersect(body.Grow(-2));
        p.Fill(crease, "#c84a3a", 0.6f);
        Gloss(p, body, V(34, 45), V(10, 6), 0.5f, -40);
        p.Fill(Curve(V(50, 32), V(50, 24), V(53, 19), 1.8f), "#6a4420");
        LeafShape(p, V(52, 24), 26, 12, -10);
        LeafShape(p, V(50, 25), 18, 9, 200);
    }
}
