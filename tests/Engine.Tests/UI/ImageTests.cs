/*
 * Checks that FillAmount reads back within 0 to 1 whatever was written, including NaN, which gives
 * 0 where a plain Math.Clamp would return NaN.
 */
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Fill_amount_reads_back_clamped_to_zero_to_one(float written, float read)
    {
        var image = new Image { FillAmount = written };
        Assert.Equal(read, image.FillAmount);
    }
}
