using static FruitCo.Desktop.Art.ArtKit;

namespace FruitCo.Desktop.Art;

/// <summary>The settings button: a round orange button with a cream gear on it (100 × 100 design units).</summary>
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
