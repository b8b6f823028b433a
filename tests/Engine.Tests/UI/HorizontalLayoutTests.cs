/*
 * Checks where a HorizontalLayout puts the children of its row and when it does so. Changes to the
 * row take effect in the next Step, after which Xs reads the active children's positions in child
 * order.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

public class HorizontalLayoutTests
{
    private static float[] Xs(SceneObject row) => row.Children.Where(c => c.ActiveSelf).Select(c => c.LocalPosition.X).ToArray();

    [Fact]
    public void Active_children_are_centred_in_a_row_and_placed_again_when_one_comes_or_goes()
    {
        var w = new World();
        var bar = w.Image("boost bar", w: 1000, h: 100);
        var row = bar.Owner;
        row.AddComponent<HorizontalLayout>().Spacing = 20;
        w.Image("money boost", row, x: 0, y: 1650, w: 100, h: 80);
        w.Host.Step();
        Assert.Equal(new[] { 0f }, Xs(row));
        // The child was created at y = 1650; the layout sets y as well as x.
        Assert.Equal(0f, row.GetChild(0).LocalPosition.Y);

        var tomato = w.Image("tomato boost", row, y: 1650, w: 200, h: 80);
        w.Host.Step();
        // The total width is 100 + 20 + 200 = 320, so the row starts at -160: the centres are -160
        // + 50 = -110 and -40 + 100 = 60.
        Assert.Equal(new[] { -110f, 60f }, Xs(row));

        // An inactive child takes neither width nor spacing, so the other is centred alone.
        tomato.Owner.SetActive(false);
        w.Host.Step();
        Assert.Equal(new[] { 0f }, Xs(row));

        tomato.Owner.SetActive(true);
        row.GetChild(0).Destroy();
        w.Host.Step();
        Assert.Equal(new[] { 0f }, Xs(row));
    }

    [Fact]
    public void Left_alignment_starts_after_the_padding_and_respects_each_childs_pivot()
    {
        var w = new World();
        var row = w.Image("row", w: 1000, h: 100).Owner;
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Alignment = LayoutAlignment.Left;
        layout.PaddingLeft = 10;
        layout.Spacing = 5;
        w.Image("a", row, w: 100);
        var b = w.Image("b", row, w: 50);
        b.Pivot = new Vector2(0, 0.5f);

        w.Host.Step();

        // The left edge is -500, and -490 after the padding: a is centred at -440 and ends at
        // -390. Then b starts at -385, which is also its position because its pivot is on its left
        // edge.
        Assert.Equal(new[] { -440f, -385f }, Xs(row));
    }

    [Fact]
    public void A_child_moved_by_something_else_is_left_alone_while_the_row_is_unchanged()
    {
        var w = new World();
        var row = w.Obj("row");
        row.AddComponent<HorizontalLayout>();
        var child = w.Image("indicator", row);
        // The first layout must be done before the child is moved, or it would overwrite the new
        // position.
        w.Host.Step();

        child.Owner.LocalPosition = new Vector3(7, 9, 0);
        w.Host.Step(3);

        Assert.Equal(new Vector3(7, 9, 0), child.Owner.LocalPosition);
    }
}
