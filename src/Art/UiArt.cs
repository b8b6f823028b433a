using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The interface pieces: panels, pills, bars, buttons, the money button, the spark and the plain shapes (design units = texture pixels unless noted).</summary>
internal static class UiArt
{
    /// <summary>A cream panel with a warm brown rim (256 × 256, nine-sliced with a 72 px border).</summary>
    public static void Panel(Painter p)
    {
        var outer = Shape.Rect(6, 6, 250, 246, 58);
        p.Fill(outer.Translate(V(0, 4)), Paint.Solid("#5a3010", 0.35f), 3);
        p.Fill(outer, "#b4703a");
        var face = Shape.Rect(14, 14, 242, 236, 50);
        p.Fill(face, Paint.Vertical(14, 236, "#fffaf0", "#ffe6c4"));
        p.Stroke(Shape.Rect(22, 22, 234, 228, 42), 3, "#ffffff", 0.6f);
    }

    /// <summary>A cream capsule with a caramel rim behind a counter or a sign (256 × 128, ends stay round).</summary>
    public static void Pill(Painter p)
    {
        var pill = Shape.Capsule(V(64, 62), V(192, 62), 54);
        p.Fill(pill.Translate(V(0, 4)), Paint.Solid("#5a3010", 0.3f), 3);
        p.Fill(pill.Grow(4), "#b4703a");
        p.Fill(pill, Paint.Vertical(8, 116, "#fffaf0", "#ffe4bc"));
        p.Fill(Shape.Capsule(V(64, 104), V(192, 104), 20), Paint.Solid("#e8b27a", 0.35f), 8, 1f, pill);
        p.Fill(Shape.Capsule(V(66, 28), V(190, 28), 10), Paint.Solid("#ffffff", 0.7f), 5, 1f, pill);
    }

    /// <summary>The empty track of a progress bar (256 × 64).</summary>
    public static void BarTrack(Painter p)
    {
        var bar = Shape.Capsule(V(32, 32), V(224, 32), 28);
        p.Fill(bar.Grow(2.5f), "#3a1e0e", 0.8f);
        p.Fill(bar, Paint.Vertical(4, 60, "#5a3420", "#7a5038"));
        p.Fill(Shape.Capsule(V(32, 18), V(224, 18), 10), Paint.Solid("#1a0a04", 0.35f), 6, 1f, bar);
    }

    /// <summary>
    /// The filled part of a progress bar: a glossy golden capsule, light enough that the scene's tint
    /// (green energy, orange heat) colours it (256 × 64).
    /// </summary>
    public static void BarFill(Painter p)
    {
        var bar = Shape.Capsule(V(32, 32), V(224, 32), 27);
        p.Fill(bar.Grow(1.5f), "#b07a20", 0.9f);
        p.Fill(bar, Paint.Vertical(5, 59, "#fff8d8", "#ffc850"));
        p.Fill(Shape.Capsule(V(32, 50), V(224, 50), 8), Paint.Solid("#c88a20", 0.35f), 6, 1f, bar);
        p.Fill(Shape.Capsule(V(38, 19), V(218, 19), 6), Paint.Solid("#ffffff", 0.75f), 3, 1f, bar);
    }

    /// <summary>A round plate with a caramel rim behind a fruit's picture (256 × 256).</summary>
    public static void FruitBadge(Painter p)
    {
        var c = V(128, 126);
        p.Fill(Shape.Circle(c + V(0, 6), 118), Paint.Solid("#5a3010", 0.3f), 5);
        p.Fill(Shape.Circle(c, 118), "#8a4e22");
        p.Fill(Shape.Circle(c, 112), Paint.Linear(V(40, 20), V(210, 230), Paint.Hex("#ffd08a"), Paint.Hex("#d88a44")));
        p.Fill(Shape.Circle(c, 92), "#b8703a");
        p.Fill(Shape.Circle(c, 88), Paint.Radial(c + V(-20, -24), 120, "#fffdf6", "#ffe2b8"));
        p.Fill(Shape.Circle(c, 88).Subtract(Shape.Circle(c + V(0, 8), 84)), Paint.Solid("#c88a50", 0.35f), 3, 1f, Shape.Circle(c, 88));
        p.Fill(Shape.Ellipse(c + V(-40, -80), V(34, 12)).Rotate(-30, c + V(-40, -80)), Paint.Solid("#ffffff", 0.6f), 5, 1f, Shape.Circle(c, 112));
    }

    /// <summary>A soft white oval that the scene tints into a ground shadow (256 × 128).</summary>
    public static void Shadow(Painter p) =>
        p.Fill(Shape.Rect(0, 0, 256, 128), Paint.Custom(q =>
        {
            var d = ((q - V(128, 64)) / V(124, 60)).Length();
            var t = Math.Clamp((d - 0.35f) / 0.65f, 0f, 1f);
            return new Vector4(1, 1, 1, 1 - t * t * (3 - 2 * t));
        }));

    /// <summary>A green push button (256 × 128).</summary>
    public static void ButtonGreen(Painter p) => Button(p, "#a4ec6a", "#4cae32", "#2e7a1e", "#1e5212");

    /// <summary>A violet push button (256 × 128).</summary>
    public static void ButtonViolet(Painter p) => Button(p, "#c8a8ff", "#7a4ce0", "#52309e", "#341c6e");

    /// <summary>An orange push button (256 × 128).</summary>
    public static void ButtonOrange(Painter p) => Button(p, "#ffd06a", "#f27a18", "#b44a08", "#7a2e04");

    /// <summary>The big round money button: a red dome in a gold ring with a coin emblem (100 × 100 design units).</summary>
    public static void MoneyButton(Painter p)
    {
        var c = V(50, 48.5f);
        p.Fill(Shape.Circle(c + V(0, 2), 46.5f), Paint.Solid("#4a1e08", 0.35f), 1.5f);
        p.Fill(Shape.Circle(c, 46.5f), "#7a4200");
        p.Fill(Shape.Circle(c, 44.5f), Paint.Linear(V(16, 6), V(84, 94), Paint.Hex("#fff0a0"), Paint.Hex("#d08a0a")));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var stud = c + V(MathF.Cos(a), MathF.Sin(a)) * 41.5f;
            p.Fill(Shape.Circle(stud, 1.6f), "#fff8d0", 0.9f);
        }
        p.Fill(Shape.Circle(c, 38.5f), "#6a0a0a");
        p.Fill(Shape.Circle(c + V(0, 2.5f), 36.5f), "#9a1010");
        var dome = Shape.Circle(c, 35.5f);
        p.Fill(dome, Paint.Radial(c + V(-10, -12), 44, "#ff7a5a", "#c0141a"));
        p.Fill(Shape.Circle(c, 22), Paint.Solid("#7a0a0a", 0.35f), 2, 1f, dome);
        var coin = Shape.Circle(c, 19);
        p.Fill(coin.Grow(1.6f), "#8a5200");
        p.Fill(coin, Paint.Linear(c - V(14, 14), c + V(14, 14), Paint.Hex("#fff0a0"), Paint.Hex("#e0a014")));
        var sign = IconArt.Dollar(c, 0.62f);
        p.Fill(sign.Translate(V(0, 1.2f)), "#a06a00", 0.8f);
        p.Fill(sign, "#fffbe0");
        var gloss = Shape.Ellipse(c + V(-4, -20), V(24, 10));
        p.Fill(gloss, Paint.Linear(c + V(0, -30), c + V(0, -10), Paint.Hex("#ffffff", 0.6f), Paint.Hex("#ffffff", 0.05f)), 1.5f, 1f, dome);
    }

    /// <summary>A white rounded square: 64 px corners around a 4 px middle, for nine-sliced plain rectangles (132 × 132).</summary>
    public static void RoundedWhite(Painter p) => p.Fill(Shape.Rect(0, 0, 132, 132, 64), "#ffffff");

    /// <summary>The picture for a name the art book lacks: a warm rounded tile with a soft dot (128 × 128).</summary>
    public static void Fallback(Painter p)
    {
        var tile = Shape.Rect(8, 8, 120, 120, 28);
        p.Fill(tile, Paint.Vertical(8, 120, "#ffd9a8", "#f4a86a"));
        p.Stroke(tile, 4, "#c8743a");
        p.Fill(Shape.Circle(V(64, 64), 18), "#ffffff", 0.55f);
    }

    private static void Button(Painter p, string light, string mid, string lip, string outline)
    {
        var body = Shape.Rect(8, 6, 248, 114, 44);
        p.Fill(body.Translate(V(0, 8)), Paint.Solid("#3a1a08", 0.3f), 3);
        p.Fill(body.Translate(V(0, 6)).Grow(3), outline);
        p.Fill(body.Grow(3), outline);
        p.Fill(body.Translate(V(0, 6)), lip);
        p.Fill(body, Paint.Vertical(6, 114, light, mid));
        var shine = Shape.Rect(24, 14, 232, 52, 20);
        p.Fill(shine, Paint.Linear(V(0, 14), V(0, 52), Paint.Hex("#ffffff", 0.45f), Paint.Hex("#ffffff", 0.05f)), 2, 1f, body);
    }
}
