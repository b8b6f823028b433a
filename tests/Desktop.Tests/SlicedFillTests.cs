using FruitCo.Desktop.Rendering;

namespace FruitCo.Desktop.Tests;

/// <summary>A progress bar's sliced fill: a tiny fill is one round dot on the bar's axis, never a squeezed pill.</summary>
public class SlicedFillTests
{
    // A bar 600 × 40 whose end caps are half its height (the progress bars' fill).
    private const float Width = 600, Height = 40, Border = 20;

    [Theory]
    [InlineData(0.002f)] // 1.2 units: far below the caps
    [InlineData(0.02f)] // 12 units
    [InlineData(0.0666f)] // just under the two caps' 40 units
    public void A_fill_shorter_than_its_two_caps_is_a_round_dot_centred_on_the_bar(float amount)
    {
        var (x0, y0, x1, y1) = SlicedFill.Rect(-300, -20, 300, 20, horizontal: true, amount, Border);
        var length = Width * amount;
        Assert.Equal(-300, x0, 3);
        Assert.Equal(length, x1 - x0, 3);
        // As tall as it is long, so each cap keeps its round shape and the two meet in one circle.
        Assert.Equal(x1 - x0, y1 - y0, 3);
        Assert.Equal(0, (y0 + y1) / 2, 3);
    }

    [Fact]
    public void From_the_caps_length_on_the_fill_has_the_bars_full_height_and_grows_without_a_jump()
    {
        var atCaps = SlicedFill.Rect(-300, -20, 300, 20, true, 2 * Border / Width, Border);
        var justUnder = SlicedFill.Rect(-300, -20, 300, 20, true, 2 * Border / Width - 1e-4f, Border);
        Assert.Equal(Height, atCaps.Y1 - atCaps.Y0, 2);
        Assert.InRange(justUnder.Y1 - justUnder.Y0, Height - 0.1f, Height);
        var half = SlicedFill.Rect(-300, -20, 300, 20, true, 0.5f, Border);
        Assert.Equal((-300f, -20f, 0f, 20f), half);
    }

    [Fact]
    public void A_vertical_fill_shrinks_across_the_same_way()
    {
        var (x0, y0, x1, y1) = SlicedFill.Rect(-20, -300, 20, 300, horizontal: false, 0.01f, Border);
        Assert.Equal((6f, 6f), (y1 - y0, x1 - x0));
        Assert.Equal((-300f, 0f), (y0, (x0 + x1) / 2));
    }
}
