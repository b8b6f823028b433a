using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FruitCo.Art;

/// <summary>
/// A CPU canvas of premultiplied RGBA floats. Art is written in design units (y down) and every
/// edge is antialiased from the shape's signed distance, so a picture looks the same at any size.
/// The floats live in native memory, given back when the painter is disposed (16 bytes a pixel:
/// a painting thread holds one canvas at a time and frees it as soon as its picture is in bytes).
/// </summary>
public sealed unsafe class Painter : IDisposable
{
    private float* _rgba;
    private readonly int _length;

    /// <summary>
    /// A transparent canvas of <paramref name="width"/> × <paramref name="height"/> pixels, <paramref name="designWidth"/>
    /// design units wide, whose top-left corner is the design point <paramref name="origin"/>.
    /// </summary>
    public Painter(int width, int height, float designWidth, Vector2 origin = default)
    {
        Origin = origin;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        PixelsPerUnit = width / designWidth;
        _length = checked(width * height * 4);
        _rgba = (float*)NativeMemory.AllocZeroed((nuint)_length, sizeof(float));
    }

    /// <summary>The design point at the top-left corner of the canvas.</summary>
    public Vector2 Origin { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Width of the canvas in design units.</summary>
    public float DesignWidth => Width / PixelsPerUnit;

    /// <summary>Height of the canvas in design units.</summary>
    public float DesignHeight => Height / PixelsPerUnit;

    /// <summary>
    /// Paints <paramref name="shape"/> with <paramref name="paint"/>; <paramref name="soft"/> (design units) blurs
    /// the edge, and <paramref name="clip"/> keeps the paint inside another shape with a sharp edge.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float soft = 0f, float opacity = 1f, Shape? clip = null)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        ObjectDisposedException.ThrowIf(_rgba == null, this);
        var pad = soft + 2f / PixelsPerUnit;
        var x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - Origin.X - pad) * PixelsPerUnit));
        var y0 = Math.Max(0, (int)MathF.Floor((shape.Min.Y - Origin.Y - pad) * PixelsPerUnit));
        var x1 = Math.Min(Width, (int)MathF.Ceiling((shape.Max.X - Origin.X + pad) * PixelsPerUnit));
        var y1 = Math.Min(Height, (int)MathF.Ceiling((shape.Max.Y - Origin.Y + pad) * PixelsPerUnit));
        var inv = 1f / PixelsPerUnit;
        // Tiles far enough outside the edge (by the distance bound) are skipped and tiles far
        // enough inside need no per-pixel distance: most pixels of a bounding box are one or the other.
        var reach = Tile * 0.75f * inv + soft + 2 * inv;
        for (var ty = y0; ty < y1; ty += Tile)
        {
            for (var tx = x0; tx < x1; tx += Tile)
            {
                var tileEnd = (X: Math.Min(tx + Tile, x1), Y: Math.Min(ty + Tile, y1));
                var centre = new Vector2(Origin.X + (tx + tileEnd.X) * 0.5f * inv, Origin.Y + (ty + tileEnd.Y) * 0.5f * inv);
                var dc = shape.Distance(centre);
                if (dc > reach) continue;
                var inside = dc < -reach;
                for (var y = ty; y < tileEnd.Y; y++)
                    for (var x = tx; x < tileEnd.X; x++)
                        Blend(x, y, inside ? -1f : float.NaN, shape, paint, soft, opacity, clip, inv);
            }
        }
    }

    private const int Tile = 8;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int x, int y, float knownInside, Shape shape, Paint paint, float soft, float opacity, Shape? clip, float inv)
    {
        var p = new Vector2(Origin.X + (x + 0.5f) * inv, Origin.Y + (y + 0.5f) * inv);
        float cover;
        if (knownInside < 0) cover = 1f;
        else
        {
            var d = shape.Distance(p);
            if (soft > 0f)
            {
                var t = Math.Clamp((d + soft) / (2 * soft), 0f, 1f);
                cover = 1f - t * t * (3 - 2 * t);
            }
            else cover = Math.Clamp(0.5f - d * PixelsPerUnit, 0f, 1f);
        }
        if (clip != null) cover *= Math.Clamp(0.5f - clip.Distance(p) * PixelsPerUnit, 0f, 1f);
        if (cover <= 0f) return;
        var c = paint.At(p);
        var a = c.W * cover * opacity;
        if (a <= 0f) return;
        var i = (y * Width + x) * 4;
        var keep = 1f - a;
        _rgba[i] = c.X * a + _rgba[i] * keep;
        _rgba[i + 1] = c.Y * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = c.Z * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }

    /// <summary>Paints <paramref name="shape"/> in one hex colour.</summary>
    public void Fill(Shape shape, string hex, float alpha = 1f) => Fill(shape, Paint.Solid(hex, alpha));

    /// <summary>A soft drop shadow of <paramref name="shape"/>, moved by <paramref name="offset"/>.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, float alpha = 0.3f, string hex = "#5a2e12")
    {
        ArgumentNullException.ThrowIfNull(shape);
        Fill(shape.Translate(offset), Paint.Solid(hex, alpha), blur);
    }

    /// <summary>A band of <paramref name="width"/> along the edge of <paramref name="shape"/>.</summary>
    public void Stroke(Shape shape, float width, string hex, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Fill(shape.Outline(width), Paint.Solid(hex, alpha));
    }

    /// <summary>The canvas as premultiplied 8-bit RGBA, rows top first.</summary>
    public byte[] ToPremultipliedBytes()
    {
        var bytes = new byte[_length];
        WriteBytes(bytes);
        return bytes;
    }

    /// <summary>The canvas as a picture ready for upload, with <paramref name="levels"/> mipmap levels.</summary>
    internal PaintedImage ToImage(int levels)
    {
        var image = new PaintedImage(Width, Height, levels);
        try
        {
            WriteBytes(image.Bytes[.._length]);
            MipLevels.Build(image);
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteBytes(Span<byte> bytes)
    {
        ObjectDisposedException.ThrowIf(_rgba == null, this);
        for (var i = 0; i < _length; i++) bytes[i] = (byte)Math.Clamp(MathF.Round(_rgba[i] * 255f), 0f, 255f);
    }

    /// <summary>The premultiplied colour of pixel (x, y), for tests.</summary>
    public Vector4 Pixel(int x, int y)
    {
        ObjectDisposedException.ThrowIf(_rgba == null, this);
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        var i = (y * Width + x) * 4;
        return new Vector4(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>Gives the canvas's memory back; the painter cannot be used after.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>Gives the canvas's memory back when a painter was never disposed.</summary>
    ~Painter() => Free();

    private void Free()
    {
        if (_rgba == null) return;
        NativeMemory.Free(_rgba);
        _rgba = null;
    }
}
