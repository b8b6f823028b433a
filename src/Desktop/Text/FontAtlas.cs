using Raylib_cs;

namespace FruitCo.Desktop.Text;

/// <summary>
/// The game's typeface rasterised once at a large size into a mipmapped, trilinear-filtered atlas
/// with premultiplied alpha, so text stays crisp from tiny window sizes to full-size captures.
/// Glyphs are found through a dictionary built at load (no per-frame search).
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at.</summary>
    public const int BaseSize = 96;

    private readonly Dictionary<int, int> _index = new();
    private readonly int _missing;
    private readonly bool _owned;

    private FontAtlas(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        _missing = _index.TryGetValue('?', out var q) ? q : 0;
        ScaleToLine = 1f / font.BaseSize;
    }

    /// <summary>The raylib font.</summary>
    public Font Font { get; }

    /// <summary>Converts font pixels to lines (multiply by the font size for local units).</summary>
    public float ScaleToLine { get; }

    /// <summary>The file the font came from, or null for the built-in font.</summary>
    public string? Source { get; private init; }

    /// <summary>Loads <paramref name="path"/> (or the built-in font when null or unreadable, with a warning).</summary>
    public static FontAtlas Load(string? path, TextWriter warnings)
    {
        if (path != null)
        {
            var codepoints = Codepoints();
            Font font;
            fixed (int* cps = codepoints)
            {
                using var name = new Utf8Path(path);
                font = Raylib.LoadFontEx(name.Pointer, BaseSize, cps, codepoints.Length);
            }
            if (font.GlyphCount > 0 && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                return new FontAtlas(Prepare(font), true) { Source = path };
            }
            warnings.WriteLine($"warning: could not load the font '{path}'; using the built-in font");
        }
        else
        {
            warnings.WriteLine("warning: no TrueType font found (tried Quicksand, Comfortaa, DejaVu Sans, Segoe UI, Helvetica); using the built-in font");
        }
        return new FontAtlas(Prepare(Raylib.GetFontDefault()), false);
    }

    /// <summary>The glyph index for <paramref name="codepoint"/>, or that of '?' when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _missing;

    /// <summary>How far the pen moves after <paramref name="codepoint"/>, in lines (1 = the font size).</summary>
    public float Advance(int codepoint)
    {
        var i = GlyphIndex(codepoint);
        var advance = Font.Glyphs[i].AdvanceX;
        return (advance > 0 ? advance : Font.Recs[i].Width) * ScaleToLine;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    // Printable ASCII, Latin-1 and the few symbols a shop's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2026, 0x00D7, 0x2022, 0x20AC, 0x2019, 0x2018, 0x201C, 0x201D, 0x2013, 0x2014, 0x2192, 0x2190, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }

    // The atlas comes as grey + alpha with white (or, for the built-in font, white even where
    // transparent); rewrite grey as alpha so the texture is premultiplied like the art.
    private static Font Prepare(Font font)
    {
        var texture = font.Texture;
        var image = Raylib.LoadImageFromTexture(texture);
        if (image.Format == PixelFormat.UncompressedGrayAlpha)
        {
            var px = (byte*)image.Data;
            var n = image.Width * image.Height;
            for (var i = 0; i < n; i++) px[i * 2] = px[i * 2 + 1];
            Raylib.UpdateTexture(texture, image.Data);
        }
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        font.Texture = texture;
        return font;
    }
}
