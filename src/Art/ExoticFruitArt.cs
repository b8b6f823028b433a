/*
 * Paints five fruits as stacks of filled shapes on a Painter that the caller supplies, in a space
 * 100 units wide with y pointing down. Later fills cover earlier ones, so the order of the
 * statements is the order of depth: ground shadow, dark outline, coloured body, then markings and
 * gloss. The methods share no state and don't call one another; FruitArt.ByRank holds them as
 * delegates. An outline is usually the body shape grown by 2.4 units, so it follows when the body
 * is reshaped.
 */
using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The fruits of the later ranks and the banana: grapes, watermelon, kiwi, avocado, pineapple (100 × 100 design units).</summary>
internal static class ExoticFruitArt
{
    /// <summary>A bunch of purple grapes with a vine leaf and a curly tendril.</summary>
    public static void Grapes(Painter p)
    {
        GroundShadow(p, V(50, 94), 24, 4);
        var rows = new[] { (y: 34f, n: 4), (y: 47f, n: 4), (y: 59f, n: 3), (y: 71f, n: 2), (y: 82f, n: 1) };
        var berries = new List<(float X, float Y)>();
        // Centres a row on x = 50 with 13.5 units between berries: n = 4 gives offsets of -20.25,
        // -6.75, 6.75 and 20.25, and n = 1 lands on 50 exactly.
        foreach (var (y, n) in rows)
            for (var i = 0; i < n; i++) berries.Add((50 + (i - (n - 1) / 2f) * 13.5f, y));
        // The dark discs need their own pass before the berries. At radius 8.6 and spacing 13.5
        // they merge into one backing; drawn berry by berry, a disc would cover part of a
        // neighbour already painted.
        foreach (var (x, y) in berries)
            p.Fill(Shape.Circle(V(x, y), 8.6f), "#2a0a3a");
        foreach (var (x, y) in berries)
        {
            var berry = Shape.Circle(V(x, y), 7.4f);
            p.Fill(berry, Paint.Radial(V(x - 2.5f, y - 2.5f), 10, "#b888e8", "#4a1a7a"));
            p.Fill(Shape.Circle(V(x - 2.6f, y - 2.8f), 1.8f), "#ffffff", 0.7f);
        }
        var stem = Curve(V(50, 28), V(49, 18), V(54, 10), 2f);
        p.Fill(stem.Grow(1.2f), "#3a200c");
        p.Fill(stem, "#8a6a3a");
        p.Fill(Curve(V(52, 18), V(66, 12), V(64, 22), 0.9f).Union(Curve(V(64, 22), V(62, 28), V(70, 26), 0.9f)), "#6a9a2a");
        LeafShape(p, V(50, 20), 30, 17, 200, "#9ad85a", "#3a8a2a", "#1e4a14");
    }

    /// <summary>A round watermelon behind a juicy slice with black seeds.</summary>
    public static void Watermelon(Painter p)
    {
        GroundShadow(p, V(50, 92), 40, 5);
        var whole = Shape.Ellipse(V(60, 46), V(32, 28));
        p.Fill(whole.Grow(2.4f), "#12380e");
        p.Fill(whole, Paint.Radial(V(52, 36), 40, "#7ad04a", "#2a7a22"));
        var stripes = Paint.Custom(q =>
        {
            // u runs from -1 to 1 across the ellipse. The rectified sine is 0 at the middle, which
            // stays unstriped, and first peaks at u = 0.21 (x = 66.7). The wave in y shifts a
            // stripe sideways by up to 1.3 units.
            var u = (q.X - 60) / 32f;
            var wave = MathF.Sin(q.Y * 0.5f) * 0.04f;
            var band = MathF.Abs(MathF.Sin((u + wave) * 7.5f));
            return new System.Numerics.Vector4(0.09f, 0.3f, 0.08f, band > 0.55f ? 0.85f : 0f);
        });
        p.Fill(whole.Grow(-1), stripes);
        Gloss(p, whole, V(48, 32), V(10, 5), 0.35f, -30);
        // The lower half of a disc, tilted about (36, 60). Rind, white and flesh repeat the same
        // centre, cut and tilt with radii 34, 30.5 and 28, so the bands keep an even width along
        // the arc and vanish at the straight edge. Change the three together.
        var slice = Shape.Circle(V(36, 48), 34).Intersect(Shape.Rect(0, 48, 100, 100)).Rotate(-12, V(36, 60));
        p.Fill(slice.Grow(2.4f), "#12380e");
        p.Fill(slice, "#3a9a2a");
        var white = Shape.Circle(V(36, 48), 30.5f).Intersect(Shape.Rect(0, 48, 100, 100)).Rotate(-12, V(36, 60));
        p.Fill(white, "#e8f8c0");
        var flesh = Shape.Circle(V(36, 48), 28).Intersect(Shape.Rect(0, 48, 100, 100)).Rotate(-12, V(36, 60));
        p.Fill(flesh, Paint.Radial(V(36, 50), 30, "#ff7a7a", "#e8283a"));
        foreach (var (x, y) in new[] { (24f, 60f), (36f, 64f), (48f, 58f), (30f, 72f), (43f, 72f), (19f, 50f), (52f, 47f) })
        {
            // Seed positions are given in the untilted slice, so the seed must take the slice's
            // rotation. Clipping to the flesh shrunk by one unit trims a seed that lies near the
            // edge.
            var seed = Shape.Ellipse(V(x, y), V(1.5f, 2.4f)).Rotate(-12, V(36, 60));
            p.Fill(seed, Paint.Solid("#1a0a0a"), 0f, 1f, flesh.Grow(-1));
        }
        p.Fill(Shape.Rect(4, 47, 70, 52).Rotate(-12, V(36, 60)), Paint.Solid("#ffffff", 0.25f), 1.5f, 1f, flesh);
    }

    /// <summary>A halved avocado: dark green skin, pale flesh and a glossy brown stone.</summary>
    public static void Avocado(Painter p)
    {
        GroundShadow(p, V(50, 93), 30, 4.5f);
        // The wide blend of 16 units turns two circles into one pear-like outline with a soft
        // neck.
        var skin = Shape.Circle(V(50, 34), 18).SmoothUnion(Shape.Circle(V(50, 64), 27), 16).Rotate(12, V(50, 55));
        p.Fill(skin.Grow(2.4f), "#142a08");
        p.Fill(skin, Paint.Radial(V(42, 40), 50, "#5a8a2a", "#2a4a12"));
        // Derived from the skin, so the rim keeps its 4.5 units when the skin's shape or tilt
        // changes.
        var flesh = skin.Grow(-4.5f);
        p.Fill(flesh, Paint.Radial(V(50, 62), 34, "#fff7b0", "#b8dc5a"));
        // A circle looks the same at any angle; the rotation is here to move its centre along with
        // the tilted skin.
        var stone = Shape.Circle(V(52, 64), 13).Rotate(12, V(50, 55));
        p.Fill(stone.Grow(1.6f), "#3a1a08");
        p.Fill(stone, Paint.Radial(V(48, 59), 16, "#c8844a", "#6a3414"));
        Gloss(p, stone, V(48, 59), V(4, 2.6f), 0.6f, -35);
        Gloss(p, skin, V(40, 30), V(5, 3), 0.35f, -50);
    }

    /// <summary>A halved kiwi in front of a whole one: bright green flesh, a ring of seeds, a pale core.</summary>
    public static void Kiwi(Painter p)
    {
        GroundShadow(p, V(50, 92), 38, 5);
        var whole = Shape.Ellipse(V(62, 48), V(28, 24)).Rotate(-20, V(62, 48));
        Body(p, whole, "#b88a52", "#5e3c1a", "#2e1a08");
        for (var i = 0; i < 40; i++)
        {
            // Steps by the golden angle (about 137.5 degrees) while the radius grows with the
            // square root of i, which scatters the hairs evenly without visible rows. The added
            // 0.5 keeps the first hair off the centre, at r = 2.5; the last is at 21.9.
            var a = i * 2.39996f;
            var r = 22 * MathF.Sqrt((i + 0.5f) / 40f);
            var c = V(62 + MathF.Cos(a) * r * 1.1f, 48 + MathF.Sin(a) * r * 0.9f);
            p.Fill(Shape.Capsule(c, c + V(1.2f, 1.6f), 0.45f), Paint.Solid("#3a2410", 0.5f), 0f, 1f, whole);
        }
        var half = Shape.Circle(V(40, 64), 27);
        p.Fill(half.Grow(2.4f), "#2e1a08");
        p.Fill(half, "#7a5230");
        var flesh = Shape.Circle(V(40, 64), 24);
        p.Fill(flesh, Paint.Radial(V(40, 64), 24, "#d8f070", "#5aa82a"));
        for (var i = 0; i < 18; i++)
        {
            var a = i * MathF.Tau / 18;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            p.Fill(Shape.Capsule(V(40, 64) + dir * 5, V(40, 64) + dir * 21, 0.7f), "#eaffb0", 0.35f);
            // Built at the origin, turned to point outwards, then moved. Moving first would make
            // the rotation swing the seed round the origin. Rotate takes degrees, hence the
            // conversion from radians.
            var seed = Shape.Ellipse(Vector2.Zero, V(2.1f, 1.1f)).Rotate(a * 180 / MathF.PI, Vector2.Zero).Translate(V(40, 64) + dir * 11.5f);
            p.Fill(seed, "#1a1408");
        }
        // Painted after the rays to hide their inner ends, which start 5 units from the centre.
        p.Fill(Shape.Ellipse(V(40, 64), V(5.5f, 4.5f)), Paint.Radial(V(40, 63), 6, "#ffffe8", "#e8f0b0"));
        Gloss(p, flesh, V(30, 52), V(8, 4), 0.35f, -35);
    }

    /// <summary>A curved yellow banana with brown tips.</summary>
    public static void Banana(Painter p)
    {
        GroundShadow(p, V(50, 90), 38, 5);
        // A crescent along a curved spine: thin dark tip on the left, plump belly, neck rising to the stem.
        Vector2[] spine = [V(10, 38), V(20, 60), V(36, 75), V(54, 78), V(71, 71), V(83, 55)];
        // Half-width at position s along the spine. For s from 0 to 1 the sine's argument stays
        // between 0.04 and 0.96 of pi, so both ends keep about 5.2 units and the middle reaches
        // 13.6; the exponent below 1 makes the shoulders fuller.
        static float Radius(float s) => 2.6f + 11f * MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(s * 0.92f + 0.04f, 0f, 1f)), 0.7f);
        var body = Stroke(spine, Radius, 6);
        var stem = Shape.Capsule(V(82, 56), V(89, 38), 3.4f);
        // Body and stem share one outline, so no dark seam runs across the neck where they meet.
        p.Fill(body.Union(stem).Grow(2.4f), "#6a4a08");
        p.Fill(body, Paint.Linear(V(50, 56), V(50, 90), Paint.Hex("#fff27a"), Paint.Hex("#e8b010")));
        // The ridge along the belly and a warm shade underneath.
        Vector2[] ridge = [V(18, 52), V(30, 71), V(50, 80), V(70, 74), V(82, 60)];
        p.Fill(Stroke(ridge, _ => 1.1f, 6), Paint.Solid("#c89008", 0.5f), 1f, 1f, body);
        // Subtracting a copy raised by 4 units leaves a band along the underside, at most 4 units
        // thick.
        p.Fill(body.Subtract(body.Translate(V(0, -4))), Paint.Solid("#b07a08", 0.35f), 1.5f, 1f, body);
        p.Fill(Shape.Circle(V(10, 38), 3.6f), Paint.Solid("#5a3a08"), 0.8f, 1f, body.Grow(1));
        p.Fill(stem, "#8a9a2a");
        p.Fill(Shape.Circle(V(89, 38), 3.4f), "#5a4a10");
        Gloss(p, body, V(44, 66), V(14, 3.2f), 0.6f, 12);
    }

    /// <summary>A pineapple: a crosshatched golden body under a crown of spiky leaves.</summary>
    public static void Pineapple(Painter p)
    {
        GroundShadow(p, V(50, 95), 26, 4);
        // The crown goes on before the body, whose top at y = 37 then hides the leaf bases at y =
        // 42. Angles fan from -141 to -39 degrees, and lengths run from 22 at the sides to 34 in
        // the middle.
        for (var i = 0; i < 7; i++)
        {
            var angle = -90 + (i - 3) * 17f;
            var len = 34 - Math.Abs(i - 3) * 4f;
            LeafShape(p, V(50, 42), len, 9, angle, "#7ad04a", "#2a7a2a", "#1a4a1a");
        }
        var body = Shape.Ellipse(V(50, 66), V(24, 29));
        p.Fill(body.Grow(2.4f), "#6a3a08");
        p.Fill(body, Paint.Radial(V(42, 58), 34, "#ffd24a", "#d07a10"));
        var hatch = Paint.Custom(q =>
        {
            // u and v are diagonal coordinates, and a line lies wherever one of them is a whole
            // number, every 9 units along x. Opacity is full within 0.05 of a line and fades to
            // nothing at 0.09, which smooths the edge.
            var u = (q.X + q.Y) / 9f;
            var v = (q.X - q.Y) / 9f;
            var du = MathF.Abs(u - MathF.Round(u));
            var dv = MathF.Abs(v - MathF.Round(v));
            var line = MathF.Min(du, dv);
            var a = Math.Clamp((0.09f - line) / 0.04f, 0f, 1f);
            return new Vector4(0.55f, 0.3f, 0.02f, a * 0.75f);
        });
        p.Fill(body.Grow(-0.5f), hatch);
        var dots = Paint.Custom(q =>
        {
            // Must use the same divisor as the hatch. Measuring from the middle of a cell then
            // puts the dot at the centre of a diamond instead of on a line.
            var u = (q.X + q.Y) / 9f;
            var v = (q.X - q.Y) / 9f;
            var cu = u - MathF.Floor(u) - 0.5f;
            var cv = v - MathF.Floor(v) - 0.5f;
            var d = MathF.Sqrt(cu * cu + cv * cv);
            return new Vector4(1f, 0.95f, 0.7f, Math.Clamp((0.14f - d) / 0.05f, 0f, 1f) * 0.6f);
        });
        p.Fill(body.Grow(-1.5f), dots);
        Gloss(p, body, V(40, 56), V(6, 12), 0.3f, 15);
    }
}
