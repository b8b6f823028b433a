/*
 * Pins the points RadialFill.Outline gives for a clockwise fill from the top middle, with y
 * pointing up. Their order matters as well as their positions, since the tests compare them by
 * index.
 */
using System.Numerics;
using FruitCo.Desktop.Rendering;

namespace FruitCo.Desktop.Tests;

public class RadialFillTests
{
    private static Vector2[] Outline(float x0, float y0, float x1, float y1, float amount)
    {
        // The method fills the buffer and returns how many points it wrote; the unused rest is cut
        // off so that Length and p[^1] speak of real points.
        var points = new Vector2[8];
        var n = RadialFill.Outline(x0, y0, x1, y1, amount, points);
        return points[..n];
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void A_quarter_runs_clockwise_from_twelve_to_three_o_clock()
    {
        var p = Outline(-1, -1, 1, 1, 0.25f);
        Assert.Equal(3, p.Length);
        Near(new Vector2(0, 1), p[0]);
        Near(new Vector2(1, 1), p[1]);
        Near(new Vector2(1, 0), p[2]);
    }

    [Fact]
    public void A_full_fill_passes_all_four_corners_and_closes_at_the_top()
    {
        var p = Outline(-1, -1, 1, 1, 1f);
        Assert.Equal(6, p.Length);
        Near(new Vector2(1, -1), p[2]);
        Near(new Vector2(-1, -1), p[3]);
        Near(new Vector2(-1, 1), p[4]);
        Near(new Vector2(0, 1), p[5]);
    }

    [Fact]
    public void The_sweep_is_by_angle_so_a_wide_rectangle_reaches_the_bottom_middle_at_half()
    {
        // The centre is (20, 5): half a turn from (20, 10) passes both right corners and ends at
        // (20, 0).
        var p = Outline(0, 0, 40, 10, 0.5f);
        Near(new Vector2(20, 10), p[0]);
        Near(new Vector2(40, 10), p[1]);
        Near(new Vector2(40, 0), p[2]);
        Near(new Vector2(20, 0), p[^1]);
    }

    [Fact]
    public void Nothing_filled_is_a_degenerate_outline()
    {
        // Zero still yields two points, start and end, in the same place.
        var p = Outline(-1, -1, 1, 1, 0f);
        Assert.Equal(2, p.Length);
        Near(p[0], p[1]);
    }
}
