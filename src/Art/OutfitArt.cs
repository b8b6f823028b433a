/*
 * Pairs each outfit index with a sprite name, a texture size and a painting method, and hands them
 * out as art pieces. Names, boxes and painters are matched by index alone, so their order must
 * agree. The painting methods draw at fixed points of Tuvika's design space, where a negative y is
 * above the top of her picture, and the piece's origin and design width decide which part of that
 * space its canvas shows. Within a method, later fills cover earlier ones.
 */
using FruitCo.Game.Assets;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The outfits of the shop, painted in Tuvika's own design space (100 × 135 units, y down) so that
/// each lands on her features wherever the scene's box for it lies: hats on her head, glasses on
/// her eyes, ties and scarves at her neck.
/// </summary>
internal static class OutfitArt
{
    /// <summary>The boxes of the shipped new-game data, by outfit index (0 is Tuvika herself).</summary>
    public static readonly OutfitBox[] DefaultBoxes =
    [
        new(0, 0, 0, 0), new(0, 190, 280, 130), new(0, -20, 130, 70), new(0, 105, 200, 70), new(0, 215, 210, 180),
        new(0, -40, 340, 380), new(0, 205, 180, 120), new(0, 180, 250, 100), new(0, 10, 230, 100), new(0, -50, 360, 320),
        new(0, 0, 380, 500),
    ];

    /// <summary>The painters by outfit index (index 0 unused).</summary>
    private static readonly Action<Painter>[] Painters =
    [
        _ => { }, StrawHat, BowTie, Sunglasses, ChefHat, CostumeArt.HeroCape, FruitCrown, FlowerWreath, CozyScarf,
        CostumeArt.NightCloak, CostumeArt.BananaCostume,
    ];

    /// <summary>The banana suit: the scene draws it in place of her own picture, so it is a whole picture of her.</summary>
    public const int FullCostume = 10;

    /// <summary>
    /// One art piece per outfit 1..10: each fitted to its box of <paramref name="boxes"/> (the scene's, or the
    /// defaults), but the full costume, which has her picture's size and design space.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces(IReadOnlyList<OutfitBox> boxes)
    {
        // Index 0 is skipped, and the shorter of the name and painter tables ends the loop. As an
        // iterator, the method reads the boxes only while the result is being enumerated.
        for (var i = 1; i < SpriteNames.OutfitNames.Length && i < Painters.Length; i++)
        {
            if (i == FullCostume)
            {
                yield return new ArtPiece(SpriteNames.Outfit(i), CharacterArt.TextureWidth, CharacterArt.TextureHeight, 100, Painters[i]);
                continue;
            }
            // A list that is too short, or a box without a positive size, falls back to the
            // default box, which also keeps the division by the width below away from zero.
            var box = i < boxes.Count && boxes[i].Width > 0 && boxes[i].Height > 0 ? boxes[i] : DefaultBoxes[i];
            // Uses 1.5 pixels per local unit within limits. The straw hat's default box of 280 ×
            // 130 gives 420 × 195 pixels.
            var width = Math.Clamp((int)(box.Width * 1.5f), 32, 1024);
            // Taken from the width after its clamp, so the box's proportions hold unless the
            // height meets its own limit.
            var height = Math.Clamp((int)(width * box.Height / box.Width), 32, 1400);
            // For the straw hat's default box the design width is 280 / 3.4, about 82.4, and the
            // origin about (8.8, -7.4), so the canvas starts above her picture and the hat needs
            // no offset of its own.
            yield return new ArtPiece(SpriteNames.Outfit(i), width, height, box.DesignWidth, Painters[i], Origin: box.DesignOrigin);
        }
    }

    private static void StrawHat(Painter p)
    {
        var brim = Shape.Ellipse(V(50, 24), V(40, 7));
        p.Fill(brim.Grow(2), "#6a4410");
        p.Fill(brim, Paint.Linear(V(10, 18), V(90, 30), Paint.Hex("#ffe08a"), Paint.Hex("#e0a848")));
        // The rectangle cuts the ellipse flat at y 24, and the second one carries its widest part,
        // x 29 to 71, straight down from y 12.
        var crown = Shape.Ellipse(V(50, 12), V(21, 15)).Intersect(Shape.Rect(0, -10, 100, 24)).Union(Shape.Rect(29, 12, 71, 24, 3));
        p.Fill(crown.Grow(2), "#6a4410");
        p.Fill(crown, Paint.Radial(V(44, 4), 30, "#fff0a8", "#e0a848"));
        // The value depends on x + y only, so it draws diagonal lines about 2 units apart, each
        // covering roughly a quarter of that. Between them the opacity is 0 and the straw shows
        // through.
        var weave = Paint.Custom(q => new System.Numerics.Vector4(0.6f, 0.38f, 0.1f, MathF.Abs(MathF.Sin(q.X * 1.6f + q.Y * 1.6f)) > 0.92f ? 0.35f : 0f));
        p.Fill(crown.Union(brim), weave);
        // Follows the weave so that the ribbon stays plain.
        p.Fill(Shape.Rect(29, 17, 71, 23), "#e84a3a");
        p.Fill(Shape.Circle(V(66, 20), 4.5f).Grow(1), "#7a1a10");
        p.Fill(Shape.Circle(V(66, 20), 4.5f), "#ffe27a");
        Gloss(p, crown, V(42, 6), V(8, 3), 0.45f, -20);
    }

    private static void BowTie(Painter p)
    {
        var left = Shape.Polygon(V(50, 74), V(37, 68), V(37, 80)).Grow(2.2f);
        var right = Shape.Polygon(V(50, 74), V(63, 68), V(63, 80)).Grow(2.2f);
        // The halves are joined before the outline is grown, so no dark line runs between them.
        var bow = left.Union(right);
        p.Fill(bow.Grow(1.8f), "#5a0a10");
        p.Fill(bow, Paint.Linear(V(35, 66), V(65, 82), Paint.Hex("#ff5a6a"), Paint.Hex("#c0142a")));
        foreach (var (x, y) in new[] { (40f, 71.5f), (40f, 77f), (60f, 71.5f), (60f, 77f), (44.5f, 74.3f), (55.5f, 74.3f) })
            p.Fill(Shape.Circle(V(x, y), 1.1f), "#ffffff", 0.85f);
        // Centred on (50, 74), the point both halves share, and painted late to cover the join and
        // the ends of the bow.
        var knot = Shape.Rect(46.5f, 70.5f, 53.5f, 77.5f, 2.5f);
        p.Fill(knot.Grow(1.6f), "#5a0a10");
        p.Fill(knot, "#e82a3a");
    }

    private static void Sunglasses(Painter p)
    {
        // The arms reach in to x 32 and 68, under the frames that begin at 28 and 72, so the
        // frames must come later.
        p.Fill(Shape.Capsule(V(22, 33), V(32, 34), 1.3f).Union(Shape.Capsule(V(68, 34), V(78, 33), 1.3f)), "#2a1a10");
        p.Fill(Arc(V(50, 36), 5, 2, -160, -20), "#2a1a10");
        // The lenses end at x 49 and start at 51. This gap of 2 equals the frame's growth, so the
        // second frame stops at the edge of the first lens instead of covering it.
        foreach (var x in new[] { 39.5f, 60.5f })
        {
            var lens = Shape.Rect(x - 9.5f, 30, x + 9.5f, 44, 6);
            p.Fill(lens.Grow(2), "#1a1010");
            p.Fill(lens, Paint.Linear(V(x, 30), V(x, 44), Paint.Hex("#4a3a7a"), Paint.Hex("#1a1430")));
            p.Fill(Shape.Capsule(V(x - 6, 33), V(x - 2, 31.5f), 1.4f), "#ffffff", 0.6f);
        }
    }

    private static void ChefHat(Painter p)
    {
        // The puff reaches up to about y -18. The default box for this hat starts near -22, which
        // leaves room for the outline; a taller puff needs a taller box.
        var puff = Shape.Circle(V(50, -4), 14).SmoothUnion(Shape.Circle(V(36, 4), 11), 5).SmoothUnion(Shape.Circle(V(64, 4), 11), 5)
            .SmoothUnion(Shape.Rect(30, 4, 70, 22, 4), 4);
        p.Fill(puff.Grow(2), "#8a7a6a");
        p.Fill(puff, Paint.Radial(V(42, -8), 34, "#ffffff", "#e4e0da"));
        p.Fill(Curve(V(40, 8), V(43, 14), V(42, 20), 0.8f).Union(Curve(V(60, 8), V(57, 14), V(58, 20), 0.8f)), "#c8c0b4", 0.8f);
        // Starts at y 20, above the puff's lower edge at 22, so the band and its outline hide that
        // edge.
        var band = Shape.Rect(28, 20, 72, 30, 3);
        p.Fill(band.Grow(2), "#8a7a6a");
        p.Fill(band, Paint.Vertical(20, 30, "#ffffff", "#e8e2d8"));
        Gloss(p, puff, V(42, -9), V(7, 3), 0.5f, -20);
    }

    private static void FruitCrown(Painter p)
    {
        var crown = Shape.Polygon(V(30, 25), V(70, 25), V(72, 6), V(61, 14), V(50, 1), V(39, 14), V(28, 6)).Grow(1.5f);
        p.Fill(crown.Grow(2), "#6a4200");
        p.Fill(crown, Paint.Linear(V(28, 2), V(72, 26), Paint.Hex("#fff2a0"), Paint.Hex("#e09a10")));
        p.Fill(Shape.Rect(30, 19, 70, 25, 2), "#c88a10", 0.6f);
        // Each jewel sits 1 unit above a point of the crown polygon, so moving a point means
        // moving its jewel.
        foreach (var (x, y, colour) in new[] { (28f, 5f, "#e8303a"), (50f, 0f, "#ff9a1a"), (72f, 5f, "#8a4ad0") })
        {
            p.Fill(Shape.Circle(V(x, y), 3.8f).Grow(1.2f), "#4a1a08");
            p.Fill(Shape.Circle(V(x, y), 3.8f), colour);
            p.Fill(Shape.Circle(V(x - 1.2f, y - 1.2f), 1.1f), "#ffffff", 0.7f);
        }
        foreach (var (x, colour) in new[] { (40f, "#3aa0e8"), (50f, "#e8303a"), (60f, "#3ac05a") })
            p.Fill(Shape.Circle(V(x, 22), 2.2f), colour);
        Gloss(p, crown, V(38, 12), V(5, 2), 0.5f, -20);
    }

    private static void FlowerWreath(Painter p)
    {
        var centre = V(50, 40);
        // Thirteen leaves run from -152 to -28 degrees. With y down these angles lie above the
        // centre, and i = 6 lands at the top, (50, 14.5). Each leaf follows the arc's direction,
        // tilted 30 degrees to alternate sides.
        for (var i = 0; i <= 12; i++)
        {
            var a = (-152 + i * 124f / 12) * MathF.PI / 180;
            var at = centre + V(MathF.Cos(a), MathF.Sin(a)) * 25.5f;
            LeafShape(p, at, 7, 3.5f, a * 180 / MathF.PI + 90 + (i % 2 == 0 ? 30 : -30));
        }
        string[] colours = ["#ff7aa8", "#ffe27a", "#ffffff", "#ff9a5a", "#c89aff"];
        for (var i = 0; i <= 6; i++)
        {
            var a = (-146 + i * 112f / 6) * MathF.PI / 180;
            var at = centre + V(MathF.Cos(a), MathF.Sin(a)) * 25.5f;
            // The petals are centred 2.6 out with radius 2.2, which leaves a small hole in the
            // middle; this first circle fills it and gives the unions a shape to start from.
            var petals = Shape.Circle(at, 1);
            for (var k = 0; k < 5; k++)
            {
                // Adding i, in radians, turns each flower differently.
                var pa = k * MathF.Tau / 5 + i;
                petals = petals.Union(Shape.Circle(at + V(MathF.Cos(pa), MathF.Sin(pa)) * 2.6f, 2.2f));
            }
            p.Fill(petals.Grow(0.8f), "#7a3a4a");
            // Seven flowers share five colours, so the last two repeat the first two.
            p.Fill(petals, colours[i % colours.Length]);
            p.Fill(Shape.Circle(at, 1.5f), "#f0a020");
        }
    }

    private static void CozyScarf(Painter p)
    {
        var wrap = Shape.Rect(29, 62, 71, 74, 6);
        var tail = Shape.Polygon(V(58, 68), V(68, 68), V(67, 76), V(57, 76)).Grow(1.5f);
        var scarf = wrap.Union(tail);
        p.Fill(scarf.Grow(2), "#5a0a10");
        var knit = Paint.Custom(q =>
        {
            // Stripes are 5 units wide and lean, as 4 units down count like 1 across. At (40, 64)
            // the sum is 56, band 11, which is cream; at (45, 64) it is 61, band 12, which is red.
            var stripe = (int)MathF.Floor((q.X + q.Y * 0.25f) / 5f) % 2 == 0;
            return stripe ? Paint.Hex("#e8403a") : Paint.Hex("#fff0d8");
        });
        p.Fill(scarf, knit);
        p.Fill(Shape.Rect(29, 70, 71, 74, 3), "#7a1010", 0.25f);
        // Five threads, from x 57 to 67, start just inside the tail's grown lower edge so that
        // they look attached.
        for (var x = 57f; x <= 67; x += 2.5f) p.Fill(Shape.Capsule(V(x, 77), V(x - 0.3f, 78.6f), 0.7f), "#e8403a");
    }
}
