using System.Runtime.CompilerServices;

namespace FruitCo.Art;

/// <summary>
/// The mipmap chain of a picture, built on the painting thread instead of by the GL driver on the main
/// thread: each level is the 2 × 2 box average of the one above (premultiplied, so edges stay clean),
/// the last row or column of an odd size folded into its neighbour.
/// </summary>
internal static class MipLevels
{
    /// <summary>Levels down to 1 × 1, the full size included.</summary>
    public static int Count(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of 8-bit pixels of <paramref name="channels"/> channels (RGBA unless told) in the first <paramref name="levels"/> levels.</summary>
    public static int TotalBytes(int width, int height, int levels, int channels = 4)
    {
        long total = 0;
        for (var i = 0; i < levels; i++)
        {
            total += (long)width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        if (total > int.MaxValue) throw new ArgumentOutOfRangeException(nameof(width), $"a {width} x {height} picture is too large");
        return (int)total;
    }

    /// <summary>Fills every level after the first of <paramref name="image"/> from the level above it.</summary>
    public static void Build(PaintedImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var all = image.Bytes;
        var c = image.Channels;
        int w = image.Width, h = image.Height, offset = 0;
        for (var level = 1; level < image.Levels; level++)
        {
            var size = w * h * c;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(all.Slice(offset, size), w, h, all.Slice(offset + size, nw * nh * c), nw, nh, c);
            offset += size;
            w = nw;
            h = nh;
        }
    }

    // Each target pixel averages the source pixels it covers: 2 × 2, or 3 wide/high at the end of an odd row/column.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh, int channels)
    {
        Span<int> sum = stackalloc int[4];
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = y == nh - 1 ? h : Math.Min(y0 + 2, h);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = x == nw - 1 ? w : Math.Min(x0 + 2, w);
                sum.Clear();
                for (var sy = y0; sy < y1; sy++)
                {
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = (sy * w + sx) * channels;
                        for (var k = 0; k < channels; k++) sum[k] += src[i + k];
                    }
                }
                var n = (y1 - y0) * (x1 - x0);
                var o = (y * nw + x) * channels;
                for (var k = 0; k < channels; k++) dst[o + k] = (byte)((sum[k] + n / 2) / n);
            }
        }
    }
}
