using FruitCo.Art;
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

    // Pixels around each glyph in the atlas, as raylib's own TrueType loading leaves.
    private const int Padding = 4;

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
            if (LoadTrueType(path) is { } font) return new FontAtlas(font, true) { Source = path };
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

    // The font's glyphs rasterised and packed as raylib's LoadFontEx does, but the grey + alpha atlas
    // (white everywhere) gets grey = alpha, premultiplied like the art, and its mipmaps on the CPU before
    // its one upload: reading a texture back from a software GL driver and making its mipmaps there cost
    // several times more. Null when the file is not a TrueType or OpenType font raylib can read.
    private static Font? LoadTrueType(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".ttf" or ".otf")) return null;
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        using (var name = new Utf8Path(path))
        {
            var size = 0;
            var data = Raylib.LoadFileData(name.Pointer, &size);
            if (data == null) return null;
            fixed (int* cps = codepoints) glyphs = Raylib.LoadFontData(data, size, BaseSize, cps, codepoints.Length, FontType.Default);
            Raylib.UnloadFileData(data);
        }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // The glyphs' own bitmaps are in the atlas now; only their metrics are still needed.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha || recs == null)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFont(font);
            return null;
        }
        using (var premultiplied = new PaintedImage(atlas.Width, atlas.Height, MipLevels.Count(atlas.Width, atlas.Height), channels: 2))
        {
            var grey = (byte*)atlas.Data;
            var pixels = premultiplied.Bytes;
            for (var i = 0; i < atlas.Width * atlas.Height * 2; i += 2) pixels[i] = pixels[i + 1] = grey[i + 1];
            MipLevels.Build(premultiplied);
            var image = new Image
            {
                Data = premultiplied.Pointer, Width = atlas.Width, Height = atlas.Height, Mipmaps = premultiplied.Levels,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            font.Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return font;
    }

    // The built-in font's atlas comes as grey + alpha, white even where transparent; rewrite grey as
    // alpha so the texture is premultiplied like the art.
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
