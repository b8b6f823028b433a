using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The settings button, a round orange button with a cream gear on it (100 × 100 design units), and the
/// two parts of the settings window's switches.
/// </summary>
internal static class SettingsArt
{
    /// <summary>The round button with its gear.</summary>
    public static void SettingsButton(Painter p)
    {
        var c = V(50, 48);
        p.Fill(Shape.Circle(c + V(0, 4), 45), Paint.Solid("#3a1a08", 0.3f), 2);
        p.Fill(Shape.Circle(c + V(0, 3), 45), "#7a2e04");
        p.Fill(Shape.Circle(c + V(0, 3), 43), "#b44a08");
        p.Fill(Shape.Circle(c, 43), "#7a2e04");
        p.Fill(Shape.Circle(c, 41), Paint.Vertical(7, 89, "#ffd06a", "#f27a18"));
        p.Fill(Shape.Ellipse(c + V(0, -22), V(28, 12)), Paint.Solid("#ffffff", 0.3f), 3, 1f, Shape.Circle(c, 41));

        var gear = Gear(c, 26, 19, 9, 8);
        p.Fill(gear.Translate(V(0, 2)), "#9a3e06", 0.6f);
        p.Fill(gear.Grow(1.5f), "#7a2e04");
        p.Fill(gear, Paint.Vertical(20, 76, "#fffaf0", "#ffe0b8"));
    }

    /// <summary>
    /// The track of a switch: a sunken capsule, near-white so the scene's tint gives it its colour, with a
    /// darker rim and an inner shadow along the top (256 × 100, its ends stay round).
    /// </summary>
    public static void SwitchTrack(Painter p)
    {
        var track = Shape.Capsule(V(50, 48), V(206, 48), 42);
        p.Fill(track.Translate(V(0, 4)), Paint.Solid("#3a1a08", 0.28f), 3);
        p.Fill(track.Grow(4), "#6e6e6e");
        p.Fill(track, Paint.Vertical(6, 90, "#e4e4e4", "#ffffff"));
        // The inner shadow under the top edge makes the track read as a groove the knob runs in.
        p.Fill(track.Subtract(track.Translate(V(0, 7))), Paint.Solid("#000000", 0.22f), 4, 1f, track);
        p.Fill(Shape.Capsule(V(60, 78), V(196, 78), 6), Paint.Solid("#ffffff", 0.35f), 4, 1f, track);
    }

    /// <summary>The knob of a switch: a glossy white ball with a soft shadow (128 × 128 texture, 100 design units).</summary>
    public static void SwitchKnob(Painter p)
    {
        var c = V(50, 47);
        p.Fill(Shape.Circle(c + V(0, 5), 42), Paint.Solid("#2a1408", 0.35f), 4);
        p.Fill(Shape.Circle(c, 42), "#8a7a6a");
        var ball = Shape.Circle(c, 40);
        p.Fill(ball, Paint.Radial(c + V(-12, -14), 58, "#ffffff", "#e6ddd2"));
        Gloss(p, ball, c + V(-12, -18), V(16, 8), 0.8f, -25);
    }

    /// <summary>A gear of <paramref name="teeth"/> teeth reaching <paramref name="outer"/>, a rim at <paramref name="rim"/> and a hole of <paramref name="hole"/>.</summary>
    private static Shape Gear(System.Numerics.Vector2 c, float outer, float rim, float hole, int teeth)
    {
        var shape = Shape.Circle(c, rim);
        for (var i = 0; i < teeth; i++)
        {
            var tooth = Shape.Box(c + V(0, -(rim + outer) / 2), V(5.5f, (outer - rim) / 2 + 2), 2);
            shape = shape.Union(tooth.Rotate(i * 360f / teeth, c));
        }
        return shape.Subtract(Shape.Circle(c, hole));
    }
}
