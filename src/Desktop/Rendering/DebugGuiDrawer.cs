using System.Numerics;
using FruitCo.Desktop.Text;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.UI;
using Raylib_cs;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// Draws the debug interface's items in window pixels, over everything else: each text on its backing
/// (hugging a label's text, filling a text area, whose text is clipped to it), in the game's font.
/// One layout is reused for every item, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class DebugGuiDrawer : ITextMetrics
{
    /// <summary>Space between a text and the edge of its backing, as a share of the font size.</summary>
    public const float Padding = 0.25f;

    // Window pixels have y down; the quads are given in local units with y up, so y is mirrored.
    private static readonly Matrix3x2 Mirror = new(1, 0, 0, -1, 0, 0);

    private readonly FontAtlas _font;
    private readonly TextLayout _layout = new();
    private readonly List<TextRun> _runs = new(1);

    /// <summary>Draws with <paramref name="font"/>.</summary>
    public DebugGuiDrawer(FontAtlas font) => _font = font;

    /// <inheritdoc />
    public float Advance(int codepoint) => _font.Advance(codepoint);

    /// <inheritdoc />
    public float SpriteAspect(Sprite? sprite) => 1f;

    /// <summary>
    /// Draws what <paramref name="gui"/>'s last pass asked for, its window pixels placed on the target by
    /// <paramref name="toTarget"/> (identity when drawing into the window); the caller has set premultiplied
    /// blending and no clip.
    /// </summary>
    public void Draw(DebugGui gui, in Matrix3x2 toTarget)
    {
        var m = Mirror * toTarget;
        foreach (ref readonly var item in gui.Items)
        {
            var text = gui.Text(item);
            var size = item.FontSize;
            if (size <= 0) continue;
            var pad = MathF.Round(size * Padding);
            var rect = item.Rect;
            _runs.Clear();
            _runs.Add(new TextRun(0, text.Length, -1));
            _layout.Build(text, _runs, [], size, item.IsTextArea ? rect.Width - 2 * pad : 0, this);
            if (item.IsTextArea)
            {
                Backing(m, rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height, item.Backing);
                var a = Vector2.Transform(new Vector2(rect.X, rect.Y), toTarget);
                var b = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), toTarget);
                Raylib.BeginScissorMode((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
                Glyphs(m, rect.X + pad, rect.Y + pad * 0.5f, item.Color);
                Raylib.EndScissorMode();
                continue;
            }
            var width = 0f;
            for (var line = 0; line < _layout.LineCount; line++) width = MathF.Max(width, _layout.LineWidth(line));
            var lines = TrimmedLineCount(text);
            Backing(m, rect.X, rect.Y, rect.X + width + 2 * pad, rect.Y + lines * size, item.Backing);
            Glyphs(m, rect.X + pad, rect.Y, item.Color);
        }
        Rlgl.SetTexture(0);
    }

    private static void Backing(in Matrix3x2 m, float left, float top, float right, float bottom, Engine.UI.Color colour)
    {
        var c = QuadEmitter.Premultiplied(colour, 1f);
        if (c.A == 0) return;
        QuadEmitter.Rect(Rlgl.GetTextureIdDefault(), m, left, -bottom, right, -top, 0, 0, 1, 1, c);
    }

    private void Glyphs(in Matrix3x2 m, float left, float top, Engine.UI.Color colour)
    {
        var c = QuadEmitter.Premultiplied(colour, 1f);
        var font = _font.Font;
        var size = _layout.FontSize;
        var scale = size * _font.ScaleToLine;
        var pad = font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        foreach (ref readonly var item in _layout.Items)
        {
            if (item.Codepoint == ' ') continue;
            var g = _font.GlyphIndex(item.Codepoint);
            var rec = font.Recs[g];
            var info = font.Glyphs[g];
            var lineTop = -(top + item.Line * size);
            var gx = left + item.X + (info.OffsetX - pad) * scale;
            var gy = lineTop - (info.OffsetY - pad) * scale;
            var gw = (rec.Width + 2 * pad) * scale;
            var gh = (rec.Height + 2 * pad) * scale;
            QuadEmitter.Rect(font.Texture.Id, m, gx, gy - gh, gx + gw, gy,
                (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH, c);
        }
    }

    // A label's backing covers its lines, not the empty one after a closing line break.
    private static int TrimmedLineCount(ReadOnlySpan<char> text)
    {
        var lines = 1;
        foreach (var ch in text.TrimEnd('\n')) if (ch == '\n') lines++;
        return lines;
    }
}
