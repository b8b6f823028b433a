/*
 * Checks the ways an Anchor is turned into a position. On gives the point in the rectangle's own
 * coordinates, Place writes that point plus an offset into a child's local position, and InParent
 * carries it through the rectangle's position and scale for use by a sibling.
 */
using System.Numerics;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

public class AnchorTests
{
    public static TheoryData<string, float, float> Points => new()
    {
        // A 400 × 200 panel whose pivot is its lower-left quarter point: it spans -100..300 and -50..150.
        { nameof(Anchor.Centre), 100, 50 },
        { nameof(Anchor.Top), 100, 150 },
        { nameof(Anchor.Bottom), 100, -50 },
        { nameof(Anchor.Left), -100, 50 },
        { nameof(Anchor.Right), 300, 50 },
        { nameof(Anchor.TopLeft), -100, 150 },
        { nameof(Anchor.TopRight), 300, 150 },
        { nameof(Anchor.BottomLeft), -100, -50 },
        { nameof(Anchor.BottomRight), 300, -50 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Each_anchor_is_its_point_of_the_parents_rectangle_whatever_the_pivot(string name, float x, float y)
    {
        // Each anchor is looked up as a static field; if one became a property, GetField would
        // return null and the test would fail here.
        var anchor = (Anchor)typeof(Anchor).GetField(name)!.GetValue(null)!;
        var w = new World();
        var panel = w.Image("panel", w: 400, h: 200);
        panel.Pivot = new Vector2(0.25f, 0.25f);
        var child = w.Obj("child", panel.Owner);
        // Place must overwrite x and y but keep z: TopRight gives (290, 155, 3).
        child.LocalPosition = new Vector3(9, 9, 3);

        anchor.Place(child, new Vector2(-10, 5));

        Assert.Equal(new Vector3(x - 10, y + 5, 3), child.LocalPosition);
        Assert.Equal(new Vector2(x, y), anchor.On(panel));
    }

    [Fact]
    public void A_point_for_a_sibling_follows_the_rectangles_position_and_scale()
    {
        var w = new World();
        var truck = w.Image("truck", w: 300, h: 200);
        truck.Owner.LocalPosition = new Vector3(40, -800, 0);
        truck.Owner.SetScale(2);

        // Its bottom edge lies 200 below its centre at twice the size; the offset is in its own units, so doubled too.
        Assert.Equal(new Vector2(40, -1000 + 26), Anchor.Bottom.InParent(truck, new Vector2(0, 13)));
        // Half the width is 150, doubled to 300 by the scale.
        Assert.Equal(new Vector2(40 + 300, -800), Anchor.Right.InParent(truck));
    }

    [Fact]
    public void A_child_whose_parent_has_no_rectangle_cannot_be_anchored()
    {
        var w = new World();
        // The group has no image and so no rectangle; the message must name the child being
        // placed.
        var child = w.Obj("caption", w.Obj("group"));

        var error = Assert.Throws<InvalidOperationException>(() => Anchor.Top.Place(child));

        Assert.Contains("'caption'", error.Message);
    }
}
