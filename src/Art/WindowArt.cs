using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The pieces of the pop-up windows: the round arrow buttons, the speech bubble and the crate of the fruit reveal.</summary>
internal static class WindowArt
{
    /// <summary>A round green button with a white chevron pointing left (100 × 100 design units).</summary>
    public static void ArrowLeft(Painter p) => Arrow(p, -1);

    /// <summary>A round green button with a white chevron pointing right (100 × 100 design units).</summary>
    public static void ArrowRight(Painter p) => Arrow(p, 1);

    private static void Arrow(Painter p, float side)
    {
        var c = V(50, 47);
        var disc = Shape.Circle(c, 42);
        p.Fill(disc.Translate(V(0, 5)), Paint.Solid("#3a1a08", 0.3f), 2.5f);
        p.Fill(disc.Translate(V(0, 4)).Grow(2.5f), "#1e5212");
        p.Fill(disc.Grow(2.5f), "#1e5212");
        p.Fill(disc.Translate(V(0, 4)), "#2e7a1e");
        p.Fill(disc, Paint.Radial(c + V(-10, -16), 56, "#b4f27a", "#46a82e"));
        p.Fill(Shape.Ellipse(c + V(-4, -22), V(26, 11)), Paint.Linear(V(0, 10), V(0, 36), Paint.Hex("#ffffff", 0.5f), Paint.Hex("#ffffff", 0.05f)), 1.5f, 1f, disc);
        // The chevron: two thick strokes meeting at the point, nudged forward so it looks centred.
        var tip = c + V(side * 13, 0);
        var chevron = Shape.Capsule(tip, c + V(-side * 9, -20), 7).Union(Shape.Capsule(tip, c + V(-side * 9, 20), 7));
        p.Fill(chevron.Translate(V(0, 3)), "#1e5212", 0.6f);
        p.Fill(chevron, "#ffffff");
    }

    /// <summary>
    /// A white speech bubble with a soft rim and a tail at its lower left, towards whoever speaks
    /// (210 × 100 design units; the words sit in the upper part, clear of the tail).
    /// </summary>
    public static void SpeechBubble(Painter p)
    {
        var body = Shape.Rect(12, 6, 204, 80, 34);
        var tail = Shape.Polygon(V(34, 64), V(66, 70), V(10, 96));
        Bubble(p, body, tail, 96, Shape.Capsule(V(42, 18), V(170, 18), 5));
    }

    /// <summary>
    /// Paints a speech bubble: <paramref name="body"/> and <paramref name="tail"/> melted together, white fading to
    /// cream down to <paramref name="bottom"/>, with a soft shadow, a brown rim and the <paramref name="shine"/> inside the body.
    /// </summary>
    public static void Bubble(Painter p, Shape body, Shape tail, float bottom, Shape shine)
    {
        var bubble = body.SmoothUnion(tail, 6);
        p.Fill(bubble.Translate(V(0, 3)), Paint.Solid("#5a3010", 0.25f), 2.5f);
        p.Fill(bubble.Grow(2.5f), "#b4703a");
        p.Fill(bubble, Paint.Vertical(6, bottom, "#ffffff", "#fff0dc"));
        p.Fill(shine, Paint.Solid("#ffffff", 0.8f), 2, 1f, body);
    }

    /// <summary>A wooden fruit crate bound with iron, stamped with a big question mark (100 × 100 design units).</summary>
    public static void MysteryCrate(Painter p)
    {
        var crate = Shape.Rect(10, 14, 90, 90, 5);
        GroundShadow(p, V(50, 92), 40, 5);
        p.Fill(crate.Grow(2.2f), "#4a2408");
        p.Fill(crate, Paint.Linear(V(10, 14), V(90, 90), Paint.Hex("#e8a860"), Paint.Hex("#b0682a")));
        // Planks: darker seams across the face and a grain of soft streaks.
        foreach (var y in new[] { 33f, 52f, 71f })
            p.Fill(Shape.Rect(10, y - 0.9f, 90, y + 0.9f), "#7a3e12", 0.8f);
        foreach (var (x, y, w) in new[] { (24f, 22f, 14f), (62f, 26f, 18f), (30f, 44f, 20f), (70f, 61f, 12f), (22f, 80f, 16f), (58f, 83f, 20f) })
            p.Fill(Shape.Capsule(V(x, y), V(x + w, y), 0.6f), "#8a4a18", 0.35f);
        // Corner posts and two iron bands with rivets.
        foreach (var x in new[] { 10f, 82f })
        {
            var post = Shape.Rect(x, 14, x + 8, 90, 3);
            p.Fill(post, Paint.Vertical(14, 90, "#c8803a", "#8a4a18"));
            p.Stroke(post, 1.2f, "#4a2408");
        }
        foreach (var y in new[] { 20f, 84f })
        {
            var band = Shape.Rect(10, y - 3, 90, y + 3, 1.5f);
            p.Fill(band, Paint.Vertical(y - 3, y + 3, "#c8c8d0", "#6a6a78"));
            p.Stroke(band, 1f, "#2a2a34");
            foreach (var x in new[] { 14f, 86f })
                p.Fill(Shape.Circle(V(x, y), 1.3f), "#f0f0f4");
        }
        // The stamped question mark in a pale disc.
        var c = V(50, 52);
        p.Fill(Shape.Circle(c, 20), Paint.Radial(c + V(-5, -6), 24, "#fff6d8", "#f0c878"));
        p.Stroke(Shape.Circle(c, 20), 2, "#7a3e12");
        var hook = Arc(c + V(0, -6), 7.5f, 4.6f, 180, 400);
        var stem = Shape.Capsule(c + V(5.6f, -1.2f), c + V(0, 5), 2.3f).Union(Shape.Capsule(c + V(0, 5), c + V(0, 7.5f), 2.3f));
        var mark = hook.Union(stem).Union(Shape.Circle(c + V(0, 14), 2.7f));
        p.Fill(mark.Translate(V(0, 1)), "#5a2a08", 0.5f);
        p.Fill(mark, "#c0401a");
        Gloss(p, crate, V(30, 22), V(14, 4), 0.3f, -10);
    }

    /// <summary>
    /// The prize wheel's disc (100 × 100 design units): twelve segments, segment 0 centred at the top and
    /// segment i a twelfth of a turn further clockwise, prize segments in bright colours and the empty
    /// ones in two creams, in a golden rim with studs round a small hub.
    /// </summary>
    public static void SpinWheel(Painter p)
    {
        var c = V(50, 50);
        var colours = new Vector4[12];
        for (var i = 0; i < 12; i++) colours[i] = Paint.Hex(i % 2 == 0 ? "#fff3dc" : "#f6d2a6");
        colours[0] = Paint.Hex("#ffd54a");
        colours[4] = Paint.Hex("#8fd85a");
        colours[6] = Paint.Hex("#ff7a5a");
        colours[10] = Paint.Hex("#ffa64a");
        p.Fill(Shape.Circle(c + V(0, 1.5f), 49), Paint.Solid("#4a2408", 0.3f), 1.5f);
        var face = Shape.Circle(c, 44);
        p.Fill(face, Paint.Custom(q =>
        {
            var d = q - c;
            // Clockwise from the top in picture space (y down), in twelfths of a turn, rounded to the nearest segment.
            var turn = MathF.Atan2(d.X, -d.Y) / MathF.Tau;
            var segment = ((int)MathF.Round(turn * 12) % 12 + 12) % 12;
            var shade = 1 - 0.12f * Math.Clamp(d.Length() / 44f, 0f, 1f);
            var k = colours[segment];
            return new Vector4(k.X * shade, k.Y * shade, k.Z * shade, 1);
        }));
        for (var i = 0; i < 12; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / 12;
            var edge = c + V(MathF.Sin(a), -MathF.Cos(a)) * 44;
            p.Fill(Shape.Capsule(c, edge, 0.45f), "#b4703a", 0.8f);
        }
        var rim = Shape.Circle(c, 48.5f).Subtract(Shape.Circle(c, 44));
        p.Fill(rim.Grow(0.6f), "#6a3a00");
        p.Fill(rim, Paint.Linear(V(10, 4), V(90, 96), Paint.Hex("#fff0a0"), Paint.Hex("#d08a0a")));
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            p.Fill(Shape.Circle(c + V(MathF.Sin(a), -MathF.Cos(a)) * 46.25f, 1.1f), "#fffbe0");
        }
        var hub = Shape.Circle(c, 7);
        p.Fill(hub.Grow(1), "#6a3a00");
        p.Fill(hub, Paint.Radial(c + V(-2, -2), 9, "#fff0a0", "#d08a0a"));
        p.Fill(Shape.Circle(c, 2.5f), "#a05a00");
    }

    /// <summary>The wheel's pointer (80 × 100 design units): a red drop pointing down from a golden cap.</summary>
    public static void WheelPointer(Painter p)
    {
        var drop = Shape.Polygon(V(16, 30), V(64, 30), V(40, 96)).SmoothUnion(Shape.Circle(V(40, 30), 24), 6);
        p.Fill(drop.Translate(V(0, 3)), Paint.Solid("#3a1a08", 0.3f), 2);
        p.Fill(drop.Grow(2.5f), "#5a0a10");
        p.Fill(drop, Paint.Linear(V(20, 10), V(60, 90), Paint.Hex("#ff6a5a"), Paint.Hex("#c0141a")));
        var cap = Shape.Circle(V(40, 30), 10);
        p.Fill(cap.Grow(1.5f), "#6a3a00");
        p.Fill(cap, Paint.Radial(V(37, 27), 12, "#fff0a0", "#d08a0a"));
        Gloss(p, drop, V(30, 22), V(8, 4), 0.5f, -30);
    }

    /// <summary>A green badge with a white tick: a day already claimed (100 × 100 design units).</summary>
    public static void Tick(Painter p)
    {
        var c = V(50, 50);
        var badge = Shape.Circle(c, 42);
        p.Fill(badge.Translate(V(0, 3)), Paint.Solid("#1e3a10", 0.3f), 2);
        p.Fill(badge.Grow(3), "#ffffff");
        p.Fill(badge, Paint.Radial(c + V(-10, -12), 56, "#8fe05a", "#3e9a30"));
        var tick = Shape.Capsule(V(28, 52), V(43, 67), 6.5f).Union(Shape.Capsule(V(43, 67), V(72, 35), 6.5f));
        p.Fill(tick.Translate(V(0, 2.5f)), "#1e5212", 0.5f);
        p.Fill(tick, "#ffffff");
    }
}
