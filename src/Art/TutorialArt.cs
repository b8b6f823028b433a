using System.Numerics;
using static FruitCo.Art.ArtKit;

namespace FruitCo.Art;

/// <summary>The first-run tutorial's pieces: the pointing hand and the speech bubble Tuvika asks in.</summary>
internal static class TutorialArt
{
    /// <summary>Design width of the pointing hand (100 × 150 units).</summary>
    public const float HandWidth = 100;

    /// <summary>Design width of the bubble (220 × 90 units).</summary>
    public const float BubbleWidth = 220;

    /// <summary>
    /// A cartoon hand pointing straight up with its index finger, the other fingers curled into a fist,
    /// the thumb at its side and an orange cuff at the wrist. The outline of the fingertip touches
    /// (50, 10), on the centre line 10 units below the top, so the scene can put the picture's pivot there.
    /// </summary>
    public static void PointingHand(Painter p)
    {
        const string outline = "#5e2c10";
        var finger = Shape.Capsule(V(50, 25.6f), V(50, 70), 13);
        var palm = Shape.Rect(30, 60, 84, 118, 20);
        var thumb = Shape.Capsule(V(40, 104), V(26, 80), 10);
        var hand = finger.SmoothUnion(palm, 6).SmoothUnion(thumb, 5);
        // The three curled fingers, stacked down the front of the fist and bulging past its side.
        var curled = new[]
        {
            Shape.Capsule(V(58, 75), V(83, 75), 9),
            Shape.Capsule(V(58, 92), V(85, 92), 9),
            Shape.Capsule(V(58, 108), V(80, 108), 8.5f),
        };
        var fist = hand.Union(curled[0]).Union(curled[1]).Union(curled[2]);
        var cuff = Shape.Rect(36, 114, 82, 140, 8);
        var whole = fist.Union(cuff);

        // A white sticker border and a soft shadow keep the hand readable on any floor, whichever way it turns.
        p.Fill(whole.Translate(V(1.5f, 3.5f)).Grow(5), Paint.Solid("#3a1a08", 0.28f), 3);
        p.Fill(whole.Grow(5), "#fffaf2");

        p.Fill(cuff.Grow(2.6f), outline);
        p.Fill(cuff, Paint.Vertical(114, 140, "#ffb45a", "#e0621a"));
        p.Fill(Shape.Rect(36, 123, 82, 128), "#fff3dc", 0.9f);

        var skin = Paint.Linear(V(30, 24), V(92, 118), Paint.Hex("#ffe2c6"), Paint.Hex("#f0a274"));
        p.Fill(hand.Grow(2.6f), outline);
        p.Fill(hand, skin);
        foreach (var c in curled)
        {
            p.Fill(c.Grow(2.2f), outline);
            p.Fill(c, skin);
            p.Fill(Shape.Ellipse((c.Min + c.Max) / 2 + V(-2, -3.5f), V(8, 2.2f)), Paint.Solid("#ffffff", 0.35f), 1.5f, 1f, c);
        }
        // A fingernail and a gloss down the finger.
        var nail = Shape.Box(V(50, 23), V(7, 6), 5);
        p.Fill(nail, Paint.Vertical(17, 29, "#fff6ee", "#ffd2bc"));
        p.Stroke(nail, 1.1f, "#d8906a");
        Gloss(p, hand, V(43, 46), V(3.5f, 13), 0.55f, 0);
    }

    /// <summary>
    /// A white speech bubble with a soft rim whose tail points left from the middle of its left side,
    /// towards whoever speaks (220 × 90 design units; the tail's tip is at (4, 56)).
    /// </summary>
    public static void Bubble(Painter p)
    {
        var body = Shape.Rect(24, 6, 214, 84, 32);
        var tail = Shape.Polygon(V(34, 38), V(36, 66), V(4, 56));
        WindowArt.Bubble(p, body, tail, 84, Shape.Capsule(V(52, 17), V(186, 17), 4.5f));
    }
}
