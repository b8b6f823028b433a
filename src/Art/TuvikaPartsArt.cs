using System.Numerics;
using FruitCo.Game.Assets;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>
/// The pictures the scene lays over Tuvika on their own: her ponytail (so it can swing), the tip of her
/// tongue and the bats of the night cloak. Each is painted in her design space (100 × 135 units, y down)
/// and cut to the box the scene draws it in, so it lands on her bun, her smile and around her head.
/// </summary>
internal static class TuvikaPartsArt
{
    /// <summary>Where the scene draws the ponytail over her (centre and size in her local units).</summary>
    public static readonly OutfitBox TailBox = new(105, 150, 150, 190);

    /// <summary>Where the scene draws the tongue over her.</summary>
    public static readonly OutfitBox TongueBox = new(0, 44, 26, 22);

    /// <summary>Where the scene draws the bats round her head.</summary>
    public static readonly OutfitBox BatsBox = new(0, 250, 420, 240);

    private const string Outline = "#4a2414";
    private const string Hair = "#6a3420";
    private const string HairLight = "#a05a34";

    /// <summary>The three pieces, each fitted to its box.</summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return Piece(SpriteNames.TuvikaTail, TailBox, 256, Tail);
        yield return Piece(SpriteNames.TuvikaTongue, TongueBox, 96, Tongue);
        yield return Piece(SpriteNames.Bats, BatsBox, 512, Bats);
    }

    private static ArtPiece Piece(string name, OutfitBox box, int width, Action<Painter> paint) =>
        new(name, width, (int)MathF.Round(width * box.Height / box.Width), box.DesignWidth, paint, Origin: box.DesignOrigin);

    /// <summary>
    /// A thick ponytail springing from the right of her bun: it arcs out over her hair, falls down
    /// beside her head and ends in a curl by her ear, tied at the root with a red band.
    /// </summary>
    public static void Tail(Painter p)
    {
        Vector2[] path =
        [
            V(58, 11.5f), V(62.5f, 9.6f), V(70, 7.4f), V(79, 7), V(87.5f, 10.2f), V(92.8f, 17f), V(94.4f, 25.5f),
            V(93.4f, 33.5f), V(90.4f, 40.2f), V(86.6f, 43.4f), V(83.8f, 40.8f), V(85.8f, 37.4f),
        ];
        // Pinched at the tie, plump through the arc, tapering into the curl.
        static float Radius(float s) => s < 0.08f ? 4.4f + s * 10f : s < 0.3f ? 5.2f + (s - 0.08f) / 0.22f * 2.4f : 7.6f - MathF.Pow((s - 0.3f) / 0.7f, 0.9f) * 5.9f;
        var bun = Shape.Circle(V(50, 10), 11.2f);
        var tail = Stroke(path, Radius, 5).Subtract(bun);
        p.Fill(tail.Translate(V(0.8f, 1.6f)), Paint.Solid("#3a1a0c", 0.25f), 1.2f);
        p.Fill(tail.Grow(2.2f), Outline);
        p.Fill(tail, Paint.Radial(V(76, 8), 40, HairLight, Hair));
        // Shade on the underside of the arc and the inside of the curl.
        var inner = Stroke(path, s => Radius(s) * 0.55f, 5).Translate(V(-1.6f, 2.4f));
        p.Fill(tail.Subtract(inner.Translate(V(-1.2f, -2.8f))), Paint.Solid("#4a2414", 0.35f), 0.8f, 1f, tail);
        // Locks of hair along the tail.
        var strands = PathPoints(path, 5);
        foreach (var (from, to, shift, alpha) in new[] { (4, 38, -2.2f, 0.55f), (8, 30, 1.6f, 0.35f), (30, 48, -1.2f, 0.4f) })
        {
            var pts = new List<Vector2>();
            for (var i = from; i <= to && i < strands.Length; i += 2)
            {
                var dir = Vector2.Normalize(strands[Math.Min(i + 1, strands.Length - 1)] - strands[Math.Max(i - 1, 0)]);
                pts.Add(strands[i] + V(dir.Y, -dir.X) * shift * Radius(i / (strands.Length - 1f)) / 6f);
            }
            p.Fill(Stroke([.. pts], s => 0.35f + 0.5f * MathF.Sin(s * MathF.PI), 3), Paint.Solid("#d08a5a", alpha), 0f, 1f, tail);
        }
        Gloss(p, tail, V(77, 5.4f), V(6, 1.6f), 0.35f, 5);

        // The red band across the root, turned with the tail.
        var root = path[1];
        var along = Vector2.Normalize(path[2] - path[0]);
        var angle = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        var band = Shape.Box(root, V(1.9f, 5.6f), 1.6f).Rotate(angle, root);
        p.Fill(band.Grow(1.3f), "#7a1a10");
        p.Fill(band, Paint.Linear(root - V(2, 5), root + V(2, 5), Paint.Hex("#ff7a5a"), Paint.Hex("#c8281e")));
        p.Fill(Shape.Capsule(root + V(-0.6f, -3.2f), root + V(0.4f, -0.8f), 0.6f), "#ffffff", 0.55f);
    }

    /// <summary>The tip of her tongue poking out under her smile ("blep"), rising out of the dark of her mouth.</summary>
    public static void Tongue(Painter p)
    {
        var tip = Shape.Ellipse(V(50, 54.6f), V(2.9f, 2.5f)).Union(Shape.Rect(47.1f, 50.5f, 52.9f, 54.6f));
        // The top fades into her mouth, so the picture has no edge there.
        var fade = Paint.Custom(q => new Vector4(1, 1, 1, Math.Clamp((q.Y - 51.6f) / 1.4f, 0f, 1f)));
        p.Fill(tip.Grow(0.8f), Paint.Custom(q => Paint.Hex("#7a2a1e", fade.At(q).W)));
        p.Fill(tip, Paint.Custom(q =>
        {
            var c = Vector4.Lerp(Paint.Hex("#ff9aa8"), Paint.Hex("#e85a72"), Math.Clamp((q.Y - 52f) / 5f, 0f, 1f));
            return c with { W = fade.At(q).W };
        }));
        p.Fill(Shape.Capsule(V(50, 52.6f), V(50, 55.2f), 0.38f), "#b83a4a", 0.8f);
        p.Fill(Shape.Ellipse(V(48.7f, 55.3f), V(0.8f, 0.55f)), "#ffffff", 0.55f);
    }

    /// <summary>Three little bats of different sizes flapping round her head, clear of her face.</summary>
    public static void Bats(Painter p)
    {
        Bat(p, V(9.5f, 1), 1f, -12, wingsUp: false);
        Bat(p, V(95.5f, 8.5f), 0.82f, -8, wingsUp: true);
        Bat(p, V(67, -28.5f), 0.6f, 6, wingsUp: false);
    }

    // A round bat about 30 units across at scale 1: big eyes, tiny fangs, scalloped wings.
    private static void Bat(Painter p, Vector2 at, float scale, float tilt, bool wingsUp)
    {
        Shape Place(Shape s) => s.Rotate(tilt, Vector2.Zero).Scale(scale, Vector2.Zero).Translate(at);
        Vector2 Pt(float x, float y)
        {
            var (sin, cos) = MathF.SinCos(tilt * MathF.PI / 180f);
            return at + new Vector2(x * cos - y * sin, x * sin + y * cos) * scale;
        }
        const string outline = "#1e1038";

        var lift = wingsUp ? -5f : 0f;
        Shape Wing(float side)
        {
            // Leading edge arching out to the tip, then a trailing edge scalloped between the fingers.
            Vector2[] edge = [V(3.5f, -2.5f), V(9, -7.5f + lift * 0.6f), V(18, -9 + lift), V(16.6f, 1.6f + lift * 0.5f), V(10.6f, 4.4f + lift * 0.25f), V(4.5f, 5.5f)];
            var wing = Shape.Polygon([.. edge.Select(v => V(side * v.X, v.Y))]).Grow(0.6f);
            for (var i = 2; i < edge.Length - 1; i++)
            {
                var a = V(side * edge[i].X, edge[i].Y);
                var b = V(side * edge[i + 1].X, edge[i + 1].Y);
                var mid = (a + b) / 2;
                var normal = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
                if (Vector2.Dot(normal, mid - V(side * 9, -2)) < 0) normal = -normal;
                const float r = 4.4f;
                wing = wing.Subtract(Shape.Circle(mid + normal * (r - 1.8f), r));
            }
            return wing;
        }
        var wings = Place(Wing(-1).Union(Wing(1)));
        var body = Place(Shape.Ellipse(V(0, 1.5f), V(6.2f, 7f)));
        var ears = Place(Shape.Polygon(V(-5.4f, -3), V(-5.2f, -10.4f), V(-1.6f, -5.2f)).Grow(0.5f)
            .Union(Shape.Polygon(V(5.4f, -3), V(5.2f, -10.4f), V(1.6f, -5.2f)).Grow(0.5f)));
        var all = wings.Union(body).Union(ears);

        p.Fill(all.Translate(V(0.6f, 1.4f) * scale), Paint.Solid("#1a0a30", 0.22f), 1.2f * scale);
        p.Fill(all.Grow(1.5f * scale), outline);
        p.Fill(wings, Paint.Linear(Pt(0, -8), Pt(0, 8), Paint.Hex("#6a4ab8"), Paint.Hex("#34206e")));
        // Finger bones in the wings.
        foreach (var side in new[] { -1f, 1f })
            foreach (var (x, y) in new[] { (18f, -9 + lift), (16.6f, 1.6f + lift * 0.5f), (10.6f, 4.4f + lift * 0.25f) })
                p.Fill(Shape.Capsule(Pt(side * 4.5f, -1), Pt(side * x * 0.92f, y * 0.92f), 0.45f * scale), Paint.Solid("#24144e", 0.7f), 0f, 1f, wings);
        p.Fill(ears, "#5a3aa8");
        p.Fill(Place(Shape.Polygon(V(-4.6f, -4), V(-4.6f, -8.2f), V(-2.6f, -5.4f)).Union(Shape.Polygon(V(4.6f, -4), V(4.6f, -8.2f), V(2.6f, -5.4f)))), "#c89ae8");
        p.Fill(body, Paint.Radial(Pt(-2, -2), 10 * scale, "#9a78e0", "#4a2e90"));
        p.Fill(Place(Shape.Ellipse(V(0, 5), V(3.4f, 3f))), Paint.Solid("#b8a0f0", 0.55f), 0.8f * scale, 1f, body);

        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Place(Shape.Circle(V(side * 2.5f, -0.6f), 2.3f));
            p.Fill(eye.Grow(0.4f * scale), outline);
            p.Fill(eye, "#ffffff");
            p.Fill(Place(Shape.Circle(V(side * 2.3f, -0.1f), 1.45f)), "#2a1240");
            p.Fill(Place(Shape.Circle(V(side * 2.3f - 0.5f, -0.9f), 0.55f)), "#ffffff");
            p.Fill(Place(Shape.Circle(V(side * 4.2f, 2.6f), 1.2f)), Paint.Solid("#ff8ab0", 0.55f), 0.5f * scale);
        }
        var smile = Place(Arc(V(0, 1.6f), 1.6f, 0.5f, 30, 150));
        p.Fill(smile, outline);
        foreach (var side in new[] { -1f, 1f })
        {
            var fang = Place(Shape.Polygon(V(side * 0.5f, 3.1f), V(side * 1.5f, 3.0f), V(side * 0.95f, 4.6f)));
            p.Fill(fang, "#ffffff");
        }
        Gloss(p, body, Pt(-2.4f, -3.6f), V(1.8f, 1f) * scale, 0.45f, tilt - 30);
    }
}
