/*
 * Checks Letterbox, which maps between window points, with y down from the top left corner, and a
 * 1080 by 1920 canvas centred on zero with y up. One scale serves both axes, so a window of
 * another shape gets bars, whose sizes are OffsetX and OffsetY.
 */
using System.Numerics;
using FruitCo.Desktop.Platform;

namespace FruitCo.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(300, 1200)]
    [InlineData(777, 1001)]
    public void Window_and_canvas_points_round_trip(float width, float height)
    {
        var box = new Letterbox(width, height);
        foreach (var p in new[] { Vector2.Zero, new Vector2(-540, 960), new Vector2(540, -960), new Vector2(123.5f, -456.25f) })
        {
            var back = box.ToCanvas(box.ToWindow(p));
            // Scaling there and back rounds, so the points are compared to two decimals.
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    [Fact]
    public void The_canvas_fills_a_window_of_its_own_shape_with_y_flipped()
    {
        var box = new Letterbox(540, 960);
        Assert.Equal(0.5f, box.Scale);
        Assert.Equal(new Vector2(0, 0), box.ToWindow(new Vector2(-540, 960)));
        Assert.Equal(new Vector2(540, 960), box.ToWindow(new Vector2(540, -960)));
        Assert.Equal(new Vector2(270, 480), box.ToWindow(Vector2.Zero));
    }

    [Fact]
    public void A_wide_window_gets_bars_left_and_right()
    {
        var box = new Letterbox(1920, 1080);
        // The height is the limit: 1080 / 1920 = 0.5625, which makes the canvas 607.5 wide and
        // each bar 656.25.
        Assert.Equal(1080f / 1920f, box.Scale, 5);
        Assert.Equal(0f, box.OffsetY);
        var canvasWidth = 1080 * box.Scale;
        Assert.Equal((1920 - canvasWidth) / 2, box.OffsetX, 3);
        // The right edge of the canvas sits where the right bar begins, and the bar maps outside the canvas.
        Assert.Equal(box.OffsetX + canvasWidth, box.ToWindow(new Vector2(540, 0)).X, 3);
        Assert.True(box.ToCanvas(new Vector2(1900, 540)).X > 540);
        Assert.True(box.ToCanvas(new Vector2(10, 540)).X < -540);
    }

    [Fact]
    public void A_tall_window_gets_bars_above_and_below()
    {
        var box = new Letterbox(540, 1500);
        // The width is the limit: 540 / 1080 = 0.5, so the canvas is 960 high and each bar 270.
        Assert.Equal(0.5f, box.Scale);
        Assert.Equal(0f, box.OffsetX);
        Assert.Equal((1500 - 960) / 2f, box.OffsetY);
        Assert.True(box.ToCanvas(new Vector2(270, 10)).Y > 960);
    }

    [Fact]
    public void A_collapsed_window_does_not_divide_by_zero()
    {
        var box = new Letterbox(0, 0);
        // ToCanvas has to undo the scale, so a scale of zero would give infinite or undefined
        // points.
        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(box.ToCanvas(Vector2.Zero).X));
    }
}
