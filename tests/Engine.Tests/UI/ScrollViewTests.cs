/*
 * Drives a ScrollView with simulated drags, wheel turns and direct position writes, then checks
 * where the content lies and which normalized position the view reports. Each test takes a fresh
 * world from List and may reshape the view or content before sending input through the world's
 * host. Drags without inertia are asserted straight after DragAt, while a wheel turn is followed
 * by one Step first. The vertical position runs from 1 at the top to 0 at the bottom, the
 * horizontal one from 0 at the left to 1 at the right.
 */
using System.Numerics;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400 x 400 viewport at the origin over a list 1200 tall whose top starts at the viewport's top (y 200).</summary>
    private static (World W, ScrollView View, Image Content) List(bool inertia = false)
    {
        var w = new World();
        var root = w.Obj("shop");
        var viewport = w.Obj("viewport", root);
        var mask = viewport.AddComponent<ClipMask>();
        mask.Size = new Vector2(400, 400);
        var content = w.Image("content", viewport, y: 200, w: 400, h: 1200);
        // With the pivot on the top edge, LocalPosition.Y is the height of the list's top: 200
        // meets the viewport's top, and 1000 puts the list's bottom (1000 - 1200 = -200) on the
        // viewport's bottom.
        content.Pivot = new Vector2(0.5f, 1f);
        content.Color = Color.Clear;
        var view = root.AddComponent<ScrollView>();
        view.Viewport = mask;
        view.Content = content;
        view.Inertia = inertia;
        return (w, view, content);
    }

    [Fact]
    public void Dragging_moves_the_content_between_its_ends_and_the_normalized_position_follows()
    {
        var (w, view, content) = List();
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        w.Host.DragAt(new Vector2(0, -100), new Vector2(0, 200));
        Assert.Equal(500f, content.Owner.LocalPosition.Y, 3);
        // The content has used 300 of its 800 units of travel, so the position is 1 - 300 / 800 =
        // 0.625.
        Assert.Equal(0.625f, view.VerticalNormalizedPosition, 3);

        w.Host.DragAt(new Vector2(0, -150), new Vector2(0, 150));
        // Two more drags of 300 would reach 1100, but the content stops at 1000.
        w.Host.DragAt(new Vector2(0, -150), new Vector2(0, 150));
        Assert.Equal(1000f, content.Owner.LocalPosition.Y, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition);

        w.Host.DragAt(new Vector2(0, 150), new Vector2(0, -150));
        w.Host.DragAt(new Vector2(0, 150), new Vector2(0, -150));
        // Three drags of 300 exceed the 800 back to the top, so the last one is cut short at 200.
        w.Host.DragAt(new Vector2(0, 150), new Vector2(0, -150));
        Assert.Equal(200f, content.Owner.LocalPosition.Y, 3);
        Assert.Equal(0f, content.Owner.LocalPosition.X);
    }

    [Fact]
    public void Setting_the_normalized_position_places_the_content_and_a_short_list_stays_at_the_top()
    {
        var (w, view, content) = List();

        view.VerticalNormalizedPosition = 0;
        Assert.Equal(1000f, content.Owner.LocalPosition.Y, 3);
        view.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(200f, content.Owner.LocalPosition.Y, 3);

        // At 300 the list is shorter than the viewport's 400, so neither the written 0 nor the
        // drag moves it, and the position reads 1.
        content.Size = new Vector2(400, 300);
        view.VerticalNormalizedPosition = 0;
        w.Host.DragAt(new Vector2(0, -100), new Vector2(0, 100));
        Assert.Equal(200f, content.Owner.LocalPosition.Y, 3);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_horizontal_strip_scrolls_between_its_ends_by_drag_wheel_and_position_and_a_narrow_one_stays_at_the_left()
    {
        // A 400 x 400 viewport at the origin over a strip 1200 wide whose left end starts at the viewport's left (x -200).
        var (w, view, content) = List();
        // With the pivot on the left edge, X falls from -200 to -1000, where the strip's right end
        // (-1000 + 1200 = 200) meets the viewport's right.
        content.Pivot = new Vector2(0f, 0.5f);
        content.Size = new Vector2(1200, 400);
        content.Owner.LocalPosition = new Vector3(-200, 0, 0);
        view.Vertical = false;
        view.Horizontal = true;
        Assert.Equal(0f, view.HorizontalNormalizedPosition);

        w.Host.DragAt(new Vector2(100, 0), new Vector2(-200, 90)); // the up-down part is ignored
        Assert.Equal(new Vector3(-500, 0, 0), content.Owner.LocalPosition);
        Assert.Equal(0.375f, view.HorizontalNormalizedPosition, 3);

        w.Host.DragAt(new Vector2(150, 0), new Vector2(-150, 0));
        w.Host.DragAt(new Vector2(150, 0), new Vector2(-150, 0));
        Assert.Equal(-1000f, content.Owner.LocalPosition.X, 3);
        Assert.Equal(1f, view.HorizontalNormalizedPosition);

        view.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-600f, content.Owner.LocalPosition.X, 3);
        w.Host.ScrollAt(Vector2.Zero, -1);
        w.Host.Step();
        Assert.Equal(-600f - view.ScrollSensitivity, content.Owner.LocalPosition.X, 3);
        // A NaN places the strip at its left end, just as 0 would.
        view.NormalizedPosition = new Vector2(float.NaN, 0);
        Assert.Equal(-200f, content.Owner.LocalPosition.X, 3);

        content.Size = new Vector2(300, 400);
        w.Host.DragAt(new Vector2(100, 0), new Vector2(-100, 0));
        Assert.Equal(-200f, content.Owner.LocalPosition.X, 3);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
        Assert.Equal(0f, content.Owner.LocalPosition.Y);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        var (w, view, content) = List();
        var button = w.Button("buy", content.Owner, y: -150);
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        // The button stands at 200 - 150 = 50, so the drag begins right on it, and its 100 units
        // carry the content from 200 to 300.
        w.Host.DragAt(new Vector2(0, 50), new Vector2(0, 150));
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(300f, content.Owner.LocalPosition.Y, 3);

        w.Host.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_a_step_and_a_flick_glides_on_and_comes_to_rest()
    {
        var (w, view, content) = List(inertia: true);

        w.Host.ScrollAt(Vector2.Zero, -1);
        w.Host.Step();
        Assert.Equal(200f + view.ScrollSensitivity, content.Owner.LocalPosition.Y, 3);

        w.Host.DragAt(new Vector2(0, -150), new Vector2(0, 0), frames: 5);
        var atRelease = content.Owner.LocalPosition.Y;
        w.Host.Advance(5);
        var rest = content.Owner.LocalPosition.Y;
        // The glide must have ended by now: ten more frames may not shift the content at all,
        // hence the exact comparison and the velocity of exactly zero.
        w.Host.Step(10);

        Assert.True(rest > atRelease + 50, $"glided from {atRelease} to {rest}");
        Assert.Equal(rest, content.Owner.LocalPosition.Y);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }
}
