using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The pieces of the video reward and the truck's delivery: the play screen and the ribboned box.</summary>
internal static class RewardArt
{
    /// <summary>A little television with a rounded screen and a big white play sign, on two short feet (100 × 100 design units).</summary>
    public static void VideoIcon(Painter p)
    {
        GroundShadow(p, V(50, 90), 34, 4);
        foreach (var x in new[] { 32f, 68f })
            p.Fill(Shape.Capsule(V(x, 78), V(x + (x < 50 ? -6 : 6), 88), 3.2f), "#3a2468");
        var body = Shape.Rect(8, 16, 92, 82, 14);
        p.Fill(body.Translate(V(0, 3)), Paint.Solid("#1e1040", 0.35f), 2);
        p.Fill(body.Grow(2.4f), "#2a1858");
        p.Fill(body, Paint.Linear(V(8, 16), V(92, 82), Paint.Hex("#b08af8"), Paint.Hex("#6a3cd0")));
        // The antenna: two rods in a V and their round tips.
        foreach (var (tip, hex) in new[] { (V(34, 2), "#ff7a5a"), (V(66, 2), "#ffd84a") })
        {
            p.Fill(Shape.Capsule(V(50, 15), tip, 1.8f), "#2a1858");
            p.Fill(Shape.Circle(tip, 4.2f), hex);
        }
        var screen = Shape.Rect(17, 25, 83, 73, 9);
        p.Fill(screen, Paint.Radial(V(40, 38), 52, "#7ae0ff", "#2a7ad8"));
        p.Stroke(screen, 1.6f, "#1e1040");
        var play = Shape.Polygon(V(42, 36), V(42, 62), V(64, 49)).Grow(2.2f);
        p.Fill(play.Translate(V(0, 1.6f)), "#1a4a9a", 0.5f);
        p.Fill(play, "#ffffff");
        Gloss(p, screen, V(34, 32), V(16, 5), 0.45f, -18);
    }

    /// <summary>A cardboard delivery box seen from the front and a little above, tied with a red ribbon and a bow (100 × 100 design units).</summary>
    public static void DeliveryBox(Painter p)
    {
        GroundShadow(p, V(50, 92), 42, 5);
        var front = Shape.Polygon(V(10, 40), V(90, 40), V(90, 88), V(10, 88)).Grow(1.5f);
        var lid = Shape.Polygon(V(16, 26), V(84, 26), V(94, 40), V(6, 40)).Grow(1.5f);
        p.Fill(front.Union(lid).Grow(2.2f), "#5a3010");
        p.Fill(front, Paint.Vertical(40, 88, "#e0a862", "#b87838"));
        p.Fill(lid, Paint.Vertical(26, 40, "#f4c888", "#d89a58"));
        // A seam of tape across the lid and the ribbon round the box, with its bow on top.
        p.Fill(Shape.Rect(12, 39, 88, 42), "#8a5426", 0.6f);
        var ribbon = Shape.Rect(44, 26, 56, 89).Union(Shape.Rect(9, 58, 91, 68));
        p.Fill(ribbon, Paint.Vertical(26, 89, "#ff5a4a", "#c8281e"));
        p.Fill(Shape.Rect(46, 28, 49, 88), "#ffffff", 0.25f);
        var loopLeft = Shape.Ellipse(V(38, 18), V(12, 8)).Rotate(-18, V(38, 18));
        var loopRight = Shape.Ellipse(V(62, 18), V(12, 8)).Rotate(18, V(62, 18));
        var tails = Shape.Polygon(V(48, 24), V(40, 38), V(45, 38), V(50, 28)).Union(Shape.Polygon(V(52, 24), V(60, 38), V(55, 38), V(50, 28)));
        var bow = loopLeft.Union(loopRight).Union(tails);
        p.Fill(bow.Grow(1.8f), "#7a1410");
        p.Fill(bow, Paint.Radial(V(46, 14), 22, "#ff8a70", "#d8302a"));
        foreach (var c in new[] { V(38, 18), V(62, 18) })
            p.Fill(Shape.Ellipse(c, V(5, 3)), "#8a1a12", 0.55f);
        p.Fill(Shape.Circle(V(50, 21), 5.5f).Grow(1.5f), "#7a1410");
        p.Fill(Shape.Circle(V(50, 21), 5.5f), "#ff6a52");
        Gloss(p, lid, V(30, 30), V(12, 3), 0.4f, -6);
    }
}
