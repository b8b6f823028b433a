using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The settings window's icons: music, sound effects, performance, reduced motion and reset (100 × 100 design units).</summary>
internal static class SettingsIconArt
{
    /// <summary>Music: two beamed quavers in raspberry pink.</summary>
    public static void Music(Painter p)
    {
        var heads = Head(V(30, 76)).Union(Head(V(70, 68)));
        var stems = Shape.Capsule(V(39, 72), V(39, 22), 4).Union(Shape.Capsule(V(79, 64), V(79, 14), 4));
        var beam = Shape.Polygon(V(35, 16), V(83, 6), V(83, 22), V(35, 32)).Grow(1.5f);
        var note = heads.Union(stems).Union(beam);
        p.Fill(Shape.Circle(V(50, 50), 48), Paint.Radial(V(50, 50), 48, Paint.Hex("#ffd6e4", 0.6f), Paint.Hex("#ffd6e4", 0f)));
        p.Fill(note.Grow(2.6f), "#5a0a26");
        p.Fill(note, Paint.Linear(V(30, 10), V(70, 90), Paint.Hex("#ff8ab0"), Paint.Hex("#d01e5a")));
        Gloss(p, heads, V(26, 72), V(6, 3), 0.6f, -25);
        Gloss(p, beam, V(56, 14), V(12, 2.5f), 0.55f, -12);
    }

    /// <summary>Sound effects: an orange loudspeaker with two blue sound waves.</summary>
    public static void Sound(Painter p)
    {
        var speaker = Shape.Rect(10, 36, 30, 64, 4).Union(Shape.Polygon(V(26, 38), V(54, 14), V(54, 86), V(26, 62)).Grow(2));
        p.Fill(speaker.Grow(2.6f), "#6a2a00");
        p.Fill(speaker, Paint.Linear(V(10, 14), V(54, 86), Paint.Hex("#ffd06a"), Paint.Hex("#f07818")));
        Gloss(p, speaker, V(34, 30), V(8, 3), 0.55f, -40);
        foreach (var (r, w) in new[] { (18f, 7f), (34f, 7f) })
        {
            var wave = Arc(V(52, 50), r, w, -48, 48);
            p.Fill(wave.Grow(2.4f), "#12386a");
            p.Fill(wave, Paint.Linear(V(60, 20), V(90, 80), Paint.Hex("#9ae0ff"), Paint.Hex("#2a8ae0")));
        }
    }

    /// <summary>Performance: a speedometer dial from green through yellow to red, its needle in the middle.</summary>
    public static void Performance(Painter p)
    {
        var c = V(50, 62);
        var dial = Shape.Circle(c, 44).Intersect(Shape.Rect(0, 0, 100, 78));
        p.Fill(dial.Translate(V(0, 3)), Paint.Solid("#3a1a08", 0.3f), 2);
        p.Fill(dial.Grow(2.6f), "#2a3440");
        p.Fill(dial, Paint.Radial(c + V(-8, -18), 60, "#ffffff", "#d6e2ee"));
        p.Fill(Arc(c, 34, 9, 180, 240), "#5bc23a");
        p.Fill(Arc(c, 34, 9, 246, 294), "#ffd23a");
        p.Fill(Arc(c, 34, 9, 300, 360), "#f0482a");
        var needle = Shape.Capsule(c, c + V(-14, -26), 3.6f);
        p.Fill(needle.Grow(1.4f), "#2a3440");
        p.Fill(needle, "#e8261a");
        p.Fill(Shape.Circle(c, 7.5f).Grow(1.4f), "#2a3440");
        p.Fill(Shape.Circle(c, 7.5f), Paint.Radial(c + V(-2, -2), 8, "#fff6d0", "#c8a040"));
        Gloss(p, dial, V(36, 34), V(14, 4), 0.45f, -20);
    }

    /// <summary>Reduced motion: a green ball at rest on the ground, two fading streaks of its run behind it.</summary>
    public static void Motion(Painter p)
    {
        var ground = Shape.Capsule(V(12, 84), V(88, 84), 4);
        p.Fill(ground.Grow(2.4f), "#3a2410");
        p.Fill(ground, "#d8b48a");
        foreach (var (y, alpha) in new[] { (42f, 0.35f), (60f, 0.6f) })
            p.Fill(Shape.Capsule(V(8, y), V(30, y), 4.5f), Paint.Solid("#2a8ae0", alpha));
        var ball = Shape.Circle(V(60, 53), 26);
        p.Fill(ball.Grow(2.6f), "#1e4a10");
        p.Fill(ball, Paint.Radial(V(52, 43), 34, "#bff08a", "#4aa82a"));
        Gloss(p, ball, V(50, 40), V(8, 4), 0.55f, -30);
    }

    /// <summary>Reset: a thick cream arrow going round clockwise, light enough for the scene to tint.</summary>
    public static void Reset(Painter p)
    {
        var c = V(48, 54);
        const float radius = 28;
        const float end = 245;
        var ring = Arc(c, radius, 14, -15, end - 8);
        var a = end * MathF.PI / 180;
        var outward = V(MathF.Cos(a), MathF.Sin(a));
        var ahead = V(-outward.Y, outward.X); // the way the arrow turns at its head
        var foot = c + outward * radius;
        var head = Shape.Polygon(foot + outward * 19, foot + ahead * 22, foot - outward * 19).Grow(2.5f);
        var arrow = ring.Union(head);
        p.Fill(arrow.Translate(V(0, 3)), Paint.Solid("#3a1a08", 0.3f), 2);
        p.Fill(arrow.Grow(3), "#7a2e04");
        p.Fill(arrow, Paint.Vertical(14, 90, "#ffffff", "#ffe8cc"));
        Gloss(p, ring, c + V(-22, 14), V(6, 3), 0.5f, 60);
    }

    private static Shape Head(Vector2 c) => Shape.Ellipse(c, V(13, 9.5f)).Rotate(-22, c);
}
