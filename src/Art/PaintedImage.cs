using System.Runtime.InteropServices;

namespace FruitCo.Art;

/// <summary>
/// A painted picture ready for upload: premultiplied 8-bit RGBA (or grey and alpha for the font), rows
/// top first, followed by its smaller mipmap levels (each half the size of the one before, down to 1 × 1). The pixels live in
/// native memory, so they leave the process the moment the picture is disposed after its upload,
/// not whenever a garbage collection gets to them.
/// </summary>
internal sealed unsafe class PaintedImage : IDisposable
{
    private byte* _pixels;

    /// <summary>
    /// An uninitialised picture of <paramref name="width"/> × <paramref name="height"/> with <paramref name="levels"/> mipmap
    /// levels and <paramref name="channels"/> bytes a pixel (4: RGBA, 2: grey and alpha).
    /// </summary>
    public PaintedImage(int width, int height, int levels, int channels = 4)
    {
        if (channels is not (2 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a picture has 2 or 4 channels");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(levels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(levels, MipLevels.Count(width, height));
        Width = width;
        Height = height;
        Levels = levels;
        Channels = channels;
        Length = MipLevels.TotalBytes(width, height, levels, channels);
        _pixels = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    /// <summary>Width of the largest level in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the largest level in pixels.</summary>
    public int Height { get; }

    /// <summary>Number of mipmap levels, the full-size one included.</summary>
    public int Levels { get; }

    /// <summary>Bytes a pixel.</summary>
    public int Channels { get; }

    /// <summary>Bytes of all levels together.</summary>
    public int Length { get; }

    /// <summary>All levels, largest first.</summary>
    public Span<byte> Bytes
    {
        get
        {
            ObjectDisposedException.ThrowIf(_pixels == null, this);
            return new Span<byte>(_pixels, Length);
        }
    }

    /// <summary>The start of the pixels, for the upload.</summary>
    public byte* Pointer
    {
        get
        {
            ObjectDisposedException.ThrowIf(_pixels == null, this);
            return _pixels;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~PaintedImage() => Free();

    private void Free()
    {
        if (_pixels == null) return;
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
