/*
 * Checks where VerticalLayout places children of known sizes, and that HorizontalLayout gives the
 * same offsets along its own axis. Each test builds a parent image with a layout, adds children
 * and runs one Step before reading positions, and another Step after a child is switched off. A
 * child's position is that of its pivot, so the expected figures depend on pivots as well as on
 * sizes, padding and spacing.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

public class VerticalLayoutTests
{
    /// <summary>
    /// Keeps child order and drops only inactive children, so a child that the layout ignores still
    /// appears in the result.
    /// </summary>
    private static float[] Ys(SceneObject column) => column.Children.Where(c => c.ActiveSelf).Select(c => c.LocalPosition.Y).ToArray();

    [Fact]
    public void Children_stack_from_the_top_after_the_padding_and_close_up_when_one_goes_leaving_out_the_ignored()
    {
        var w = new World();
        // A scrolled list's content: its origin is its top edge.
        var content = w.Image("content", w: 960, h: 600);
        content.Pivot = new Vector2(0.5f, 1);
        var layout = content.Owner.AddComponent<VerticalLayout>();
        (layout.Alignment, layout.PaddingTop, layout.Spacing) = (StackPacking.Start, 16, 16);
        var first = w.Image("first", content.Owner, x: 300, w: 940, h: 176);
        w.Image("second", content.Owner, w: 940, h: 176);
        // Something that only hangs in the list, placed by hand: it takes no room and stays put.
        var loose = w.Image("loose", content.Owner, x: 360, y: -820, w: 150, h: 150);
        loose.Owner.AddComponent<IgnoreLayout>();
        var third = w.Image("third", content.Owner, w: 400, h: 50);
        third.Pivot = new Vector2(0, 1);

        w.Host.Step();

        // Down from the top edge at 0, the centres lie at 16 + 88 = 104 and 16 + 176 + 16 + 88 =
        // 296. The third child has its pivot on its top edge, so it reads 16 + 2 * (176 + 16) =
        // 400 with no half height added.
        Assert.Equal(new[] { -104f, -296f, -820f, -400f }, Ys(content.Owner));
        Assert.Equal(360f, loose.Owner.LocalPosition.X);
        Assert.Equal(0f, first.Owner.LocalPosition.X);
        // The third child is 400 wide with its pivot on the left, so centring it puts that edge at
        // -200.
        Assert.Equal(-200f, third.Owner.LocalPosition.X);

        first.Owner.SetActive(false);
        w.Host.Step();
        // With the first child gone, the second takes its place at -104 and the third's top moves
        // up to 16 + 176 + 16 = 208.
        Assert.Equal(new[] { -104f, -820f, -208f }, Ys(content.Owner));
    }

    // A 300 high column with 10 free above and 30 below, holding 100 and 20 with 20 between them.
    [Theory]
    [InlineData(StackPacking.Start, 90f, 10f)]
    [InlineData(StackPacking.Centre, 30f, -50f)]
    [InlineData(StackPacking.End, -30f, -110f)]
    public void The_column_sits_at_the_top_the_middle_or_the_bottom(StackPacking packing, float firstY, float secondY)
    {
        var w = new World();
        var column = w.Image("column", w: 200, h: 300);
        var layout = column.Owner.AddComponent<VerticalLayout>();
        (layout.Alignment, layout.PaddingTop, layout.PaddingBottom, layout.Spacing) = (packing, 10, 30, 20);
        w.Image("a", column.Owner, h: 100);
        w.Image("b", column.Owner, h: 20);

        // The free span runs from 140 to -120, and the children with their gap fill 140 of its
        // 260. Start puts the first centre at 140 - 50 = 90; Centre lowers both by half of the
        // spare 120, End by all of it.
        w.Host.Step();

        Assert.Equal(new[] { firstY, secondY }, Ys(column.Owner));
    }

    [Fact]
    public void A_row_and_a_column_of_the_same_children_mirror_each_other()
    {
        var w = new World();
        var row = w.Image("row", w: 500, h: 500).Owner;
        row.AddComponent<HorizontalLayout>().Spacing = 10;
        var column = w.Image("column", w: 500, h: 500).Owner;
        column.AddComponent<VerticalLayout>().Spacing = 10;
        foreach (var (parent, size) in new[] { (row, 60f), (row, 100f), (column, 60f), (column, 100f) })
            w.Image("child", parent, w: size, h: size);

        w.Host.Step();

        var xs = row.Children.Select(c => c.LocalPosition.X).ToArray();
        var ys = column.Children.Select(c => -c.LocalPosition.Y).ToArray();
        // Both stacks are 60 + 10 + 100 = 170 long and centred, so they begin at -85: the centres
        // are -85 + 30 = -55 and -85 + 70 + 50 = 35.
        Assert.Equal(new[] { -55f, 35f }, xs);
        Assert.Equal(xs, ys);
    }
}
