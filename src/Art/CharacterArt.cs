using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// Tuvika, the shop keeper: a round friendly face, a hair bun with a red tie, a yellow shirt and a
/// green apron, from the waist up (100 × 135 design units; the scene draws her 340 × 460). The outfits
/// of the shop are placed over her by the game, so her features sit where they expect: the eyes at
/// 37 units from the top, the top of the head at 16, the neck at 64–76.
/// </summary>
internal static class CharacterArt
{
    /// <summary>Height of the picture in design units for a width of 100 (the 340 × 460 shape of the scene).</summary>
    public const float DesignHeight = 100f * 460f / 340f;

    /// <summary>Where the eyes sit, from the top.</summary>
    public const float EyeLine = 37f;

    /// <summary>Centre of the face, from the top.</summary>
    public const float FaceCentre = 40f;

    /// <summary>Radius of the round face.</summary>
    public const float FaceRadius = 24f;

    private const string Outline = "#4a2414";
    private const string Hair = "#6a3420";
    private const string HairLight = "#a05a34";

    /// <summary>Texture width of her picture (and of the pictures painted over the whole of her).</summary>
    public const int TextureWidth = 512;

    /// <summary>Texture height of her picture.</summary>
    public const int TextureHeight = (int)(TextureWidth * DesignHeight / 100);

    /// <summary>
    /// How far her face moves inside the banana suit: up into the hood opening (and the scene moves
    /// her tongue by the same amount when she wears it).
    /// </summary>
    public static readonly Vector2 CostumeFaceOffset = new(-0.2f, -5.33f);

    /// <summary>Paints Tuvika.</summary>
    public static void Tuvika(Painter p)
    {
        Body(p);
        // Neck and collar.
        p.Fill(Shape.Rect(44, 58, 56, 76, 4).Grow(1.2f), Outline);
        p.Fill(Shape.Rect(44, 58, 56, 76, 4), "#eba47c");
        p.Fill(Shape.Polygon(V(39, 73), V(50, 83), V(61, 73), V(57, 71), V(50, 77), V(43, 71)).Grow(1.2f), Outline);
        p.Fill(Shape.Polygon(V(39, 73), V(50, 83), V(61, 73), V(57, 71), V(50, 77), V(43, 71)).Grow(0.8f), "#ffffff");
        BunAndBackHair(p);
        Face(p, Vector2.Zero);
        Features(p, Vector2.Zero);
    }

    private static void Body(Painter p)
    {
        var shirt = Shape.Rect(13, 76, 87, 150, 24);
        p.Fill(shirt.Grow(2.2f), Outline);
        p.Fill(shirt, Paint.Vertical(76, 130, "#ffe07a", "#f2b43c"));
        p.Fill(Shape.Capsule(V(22, 92), V(24, 134), 0.9f), "#d8942a", 0.7f);
        p.Fill(Shape.Capsule(V(78, 92), V(76, 134), 0.9f), "#d8942a", 0.7f);
        foreach (var (from, to) in new[] { (V(35, 86), V(42, 70)), (V(65, 86), V(58, 70)) })
        {
            p.Fill(Shape.Capsule(from, to, 2.6f).Grow(1.6f), Outline);
            p.Fill(Shape.Capsule(from, to, 2.6f), "#4aa83a");
        }
        var apron = Shape.Rect(31, 84, 69, 150, 10);
        p.Fill(apron.Grow(1.8f), Outline);
        p.Fill(apron, Paint.Vertical(84, 135, "#6cc850", "#3e9a30"));
        p.Stroke(Shape.Rect(34, 87, 66, 150, 8), 0.9f, "#ffffff", 0.45f);
        var pocket = Shape.Rect(40, 103, 60, 118, 5);
        p.Fill(pocket.Grow(1.2f), "#2e6a22");
        p.Fill(pocket, "#58b544");
        p.Fill(Shape.Circle(V(47.5f, 110), 3.2f), "#e8303a");
        p.Fill(Shape.Circle(V(53, 111), 3.2f), "#e8303a");
        p.Fill(Shape.Circle(V(46.5f, 109), 0.9f), "#ffffff", 0.7f);
        p.Fill(Curve(V(47.5f, 107), V(50, 103), V(52, 102), 0.6f).Union(Curve(V(53, 108), V(52.5f, 104), V(52, 102), 0.6f)), "#2e5a12");
    }

    private static void BunAndBackHair(Painter p)
    {
        // Bun and the hair behind the head; the bun's outline stays just inside the top of the picture.
        p.Fill(Shape.Circle(V(50, 12.4f), 9.6f).Grow(2.2f), Outline);
        p.Fill(Shape.Circle(V(50, 12.4f), 9.6f), Paint.Radial(V(46, 8.4f), 14, HairLight, Hair));
        p.Fill(Curve(V(43, 9.2f), V(50, 4.9f), V(56, 9.7f), 0.9f), HairLight, 0.8f);
        var back = Shape.Ellipse(V(50, 38), V(29, 27));
        p.Fill(back.Grow(2.2f), Outline);
        p.Fill(back, Hair);
        p.Fill(Shape.Ellipse(V(50, 19.5f), V(8.5f, 3.2f)).Grow(1.4f), Outline);
        p.Fill(Shape.Ellipse(V(50, 19.5f), V(8.5f, 3.2f)), "#e84a3a");
        p.Fill(Shape.Ellipse(V(47, 18.6f), V(3.5f, 1f)), "#ffffff", 0.45f);

        foreach (var x in new[] { 25.5f, 74.5f })
        {
            p.Fill(Shape.Circle(V(x, 42), 5.2f).Grow(2f), Outline);
            p.Fill(Shape.Circle(V(x, 42), 5.2f), "#f4b890");
        }
    }

    /// <summary>The round face and the fringe over it, moved by <paramref name="offset"/> from their place in her picture.</summary>
    public static void Face(Painter p, Vector2 offset)
    {
        var face = FaceShape(offset);
        p.Fill(face.Grow(2.2f), Outline);
        p.Fill(face, Paint.Radial(V(44, 35) + offset, 34, "#ffe2c8", "#f2b48c"));

        // Fringe: a cap of hair with a scalloped edge.
        var cap = Shape.Circle(V(50, 39), 25.5f).Intersect(
            Shape.Rect(0, 0, 100, 27).Union(Shape.Circle(V(36, 27), 6.5f)).Union(Shape.Circle(V(50, 25.5f), 5.5f)).Union(Shape.Circle(V(64, 27), 6.5f))
                .Union(SideLock(-1)).Union(SideLock(1))).Translate(offset);
        p.Fill(cap.Grow(1.2f), Outline);
        p.Fill(cap, Paint.Radial(V(42, 20) + offset, 28, HairLight, Hair));
        p.Fill(Curve(V(34, 20), V(42, 16.5f), V(50, 17.5f), 1.1f).Translate(offset), "#c07a4a", 0.7f);
    }

    // A lock of hair down the side of her face, tapering to a point by her cheek (side -1 is on the viewer's left).
    private static Shape SideLock(float side) =>
        Shape.Rect(50 + side * 20, 14, 50 + side * 30, 30).Union(Shape.Taper(V(50 + side * 25, 30), V(50 + side * 21.6f, 47), 5, 1.1f));

    /// <summary>The outline of her face (without the fringe), moved by <paramref name="offset"/>.</summary>
    public static Shape FaceShape(Vector2 offset) =>
        Shape.Circle(V(50, FaceCentre), FaceRadius).SmoothUnion(Shape.Ellipse(V(50, 50), V(20, 14)), 6).Translate(offset);

    /// <summary>Her eyes, cheeks, nose and smile, moved by <paramref name="offset"/> from their place in her picture.</summary>
    public static void Features(Painter p, Vector2 offset)
    {
        Vector2 At(float x, float y) => V(x, y) + offset;
        foreach (var x in new[] { 40.5f, 59.5f })
        {
            p.Fill(Shape.Ellipse(At(x, EyeLine), V(3.4f, 4.4f)), "#3a1e12");
            p.Fill(Shape.Circle(At(x - 1.1f, EyeLine - 1.7f), 1.35f), "#ffffff");
            p.Fill(Shape.Circle(At(x + 1.2f, EyeLine + 1.8f), 0.6f), "#ffffff", 0.8f);
            p.Fill(Arc(At(x, EyeLine - 3.5f), 5.5f, 1.3f, -130, -50), "#5a2a18");
        }
        p.Fill(Shape.Circle(At(33, 46), 5), Paint.Solid("#ff7a7a", 0.5f), 1.5f);
        p.Fill(Shape.Circle(At(67, 46), 5), Paint.Solid("#ff7a7a", 0.5f), 1.5f);
        p.Fill(Shape.Ellipse(At(50, 43), V(2.1f, 1.5f)), "#e09070");
        var mouth = Shape.Circle(At(50, 47), 6).Intersect(Shape.Rect(40, 47, 60, 60).Translate(offset));
        p.Fill(mouth.Grow(0.9f), "#7a2a1e");
        p.Fill(mouth, "#c84a3a");
        p.Fill(Shape.Ellipse(At(50, 51.5f), V(3.2f, 1.6f)), Paint.Solid("#ff8a7a"), 0f, 1f, mouth);
    }
}
