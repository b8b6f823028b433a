using System.Collections.Concurrent;
using Raylib_cs;

namespace FruitCo.Desktop.Art;

/// <summary>
/// Every picture of the art book as a texture, painted once at start-up (in parallel on the CPU,
/// uploaded on the main thread). An unknown name gets a warm fallback picture and one warning.
/// </summary>
internal sealed class SpriteLibrary : IDisposable
{
    private readonly Dictionary<string, SpriteTexture> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly TextWriter _warnings;

    private SpriteLibrary(TextWriter warnings) => _warnings = warnings;

    /// <summary>The picture drawn for names the art book does not know.</summary>
    public SpriteTexture Fallback { get; private set; }

    /// <summary>A white rounded square for plain rounded rectangles (nine-sliced by the corner radius).</summary>
    public SpriteTexture RoundedWhite { get; private set; }

    /// <summary>Paints and uploads every piece; <paramref name="warnings"/> receives the unknown-name warnings.</summary>
    public static SpriteLibrary Create(IReadOnlyList<ArtPiece> pieces, TextWriter warnings)
    {
        var library = new SpriteLibrary(warnings);
        var all = new List<ArtPiece>(pieces) { ArtBook.FallbackPiece, ArtBook.RoundedWhitePiece };
        var painted = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        // A few painting threads halve the start-up time; more only fight over memory.
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
        Parallel.ForEach(all, threads, piece =>
        {
            var painter = new Painter(piece.Width, piece.Height, piece.DesignWidth, piece.Origin);
            piece.Paint(painter);
            painted[piece.Name] = painter.ToPremultipliedBytes();
        });
        foreach (var piece in all)
        {
            var entry = new SpriteTexture(Upload(painted[piece.Name], piece.Width, piece.Height), piece);
            if (piece == ArtBook.FallbackPiece) library.Fallback = entry;
            else if (piece == ArtBook.RoundedWhitePiece) library.RoundedWhite = entry;
            else library._byName[piece.Name] = entry;
        }
        return library;
    }

    /// <summary>True when the art book has a picture of this name.</summary>
    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>The picture of <paramref name="name"/>, or the fallback (warning once per name).</summary>
    public SpriteTexture Get(string name)
    {
        if (_byName.TryGetValue(name, out var entry)) return entry;
        if (_warned.Add(name)) _warnings.WriteLine($"warning: no picture named '{name}' in the art book; drawing a placeholder");
        return Fallback;
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Bilinear within the nearest mipmap level: smooth when scaled down, and on a software GL
        // driver a third cheaper per frame than blending two levels (trilinear).
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in _byName.Values) Raylib.UnloadTexture(entry.Texture);
        _byName.Clear();
        Raylib.UnloadTexture(Fallback.Texture);
        Raylib.UnloadTexture(RoundedWhite.Texture);
    }
}
