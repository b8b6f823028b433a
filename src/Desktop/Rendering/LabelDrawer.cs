using System.Numerics;
using System.Runtime.CompilerServices;
using FruitCo.Desktop.Art;
using FruitCo.Desktop.Text;
using FruitCo.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// Draws labels glyph by glyph from their text buffer: the layout is cached per label and rebuilt only
/// when the text (its version), the font size or the width changes; inline pictures are one line high.
/// </summary>
internal sealed unsafe class LabelDrawer : ITextMetrics, ITextMeasure
{
    // Eight directions for the outline pass, as unit offsets.
    private static readonly Vector2[] OutlineOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly ConditionalWeakTable<Label, TextLayout> _layouts = new();
    private readonly FontAtlas _font;
    private readonly SpriteLibrary _sprites;
    private readonly SpriteDrawer _spriteDrawer;

    /// <summary>Draws with <paramref name="font"/>; inline pictures come from <paramref name="sprites"/>.</summary>
    public LabelDrawer(FontAtlas font, SpriteLibrary sprites, SpriteDrawer spriteDrawer)
    {
        _font = font;
        _sprites = sprites;
        _spriteDrawer = spriteDrawer;
    }

    /// <summary>Outline thickness as a share of the font size.</summary>
    public const float OutlineWidth = 0.07f;

    /// <summary>Draws <paramref name="label"/> through <paramref name="m"/> (local → window) with an extra opacity.</summary>
    public void Draw(Label label, in Matrix3x2 m, float alpha)
    {
        if (label.TextSpan.IsEmpty || label.FontSize <= 0) return;
        var layout = Layout(label);
        var size = label.Size;
        var min = label.LocalMin;
        var fontSize = label.FontSize;
        var blockTop = min.Y + size.Y / 2 + layout.LineCount * fontSize / 2;
        var colour = QuadEmitter.Premultiplied(label.Color, alpha);
        if (label.Outline is { } outline)
        {
            var oc = QuadEmitter.Premultiplied(outline, alpha);
            if (oc.A > 0)
            {
                var r = fontSize * OutlineWidth;
                foreach (var o in OutlineOffsets) DrawGlyphs(label, layout, m, min.X, size.X, blockTop, o * r, oc, null);
            }
        }
        var spriteColour = QuadEmitter.Premultiplied(Engine.UI.Color.White, alpha);
        DrawGlyphs(label, layout, m, min.X, size.X, blockTop, Vector2.Zero, colour, spriteColour);
    }

    /// <summary>
    /// A local rectangle (x0, y0, x1, y1, y up) holding every pixel <see cref="Draw"/> paints for <paramref name="label"/>:
    /// its laid-out lines wherever the alignment puts them, with a margin of half a font size for glyph overhangs and the outline.
    /// </summary>
    public (float X0, float Y0, float X1, float Y1) LocalBounds(Label label)
    {
        if (label.TextSpan.IsEmpty || label.FontSize <= 0) return (0, 0, 0, 0);
        var layout = Layout(label);
        var widest = 0f;
        for (var line = 0; line < layout.LineCount; line++) widest = MathF.Max(widest, layout.LineWidth(line));
        var min = label.LocalMin;
        var size = label.Size;
        var fontSize = label.FontSize;
        var blockTop = min.Y + size.Y / 2 + layout.LineCount * fontSize / 2;
        var margin = fontSize / 2;
        // Every line lies within the widest one placed the way DrawGlyphs places lines.
        var x0 = label.Alignment switch
        {
            TextAlignment.Left => min.X,
            TextAlignment.Right => min.X + size.X - widest,
            _ => min.X + (size.X - widest) / 2,
        };
        return (x0 - margin, blockTop - layout.LineCount * fontSize - margin, x0 + widest + margin, blockTop + margin);
    }

    /// <inheritdoc />
    public float Advance(int codepoint) => _font.Advance(codepoint);

    /// <inheritdoc />
    public int LineCount(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return Layout(label).LineCount;
    }

    /// <inheritdoc />
    public float SpriteAspect(Sprite? sprite)
    {
        if (sprite == null) return 1f;
        var piece = _sprites.PieceOf(sprite.Name);
        return (float)piece.Width / piece.Height;
    }

    private TextLayout Layout(Label label)
    {
        var layout = _layouts.GetValue(label, static _ => new TextLayout());
        var maxWidth = label.Size.X;
        if (!layout.Matches(label.Version, label.FontSize, maxWidth))
        {
            layout.Build(label.TextSpan, label.Runs, label.SpriteSet, label.FontSize, maxWidth, this);
            layout.Version = label.Version;
        }
        return layout;
    }

    private void DrawGlyphs(Label label, TextLayout layout, in Matrix3x2 m, float left, float width, float blockTop,
        Vector2 offset, Color colour, Color? spriteColour)
    {
        var font = _font.Font;
        var fontSize = layout.FontSize;
        var scale = fontSize * _font.ScaleToLine;
        var pad = font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var texture = font.Texture.Id;
        var items = layout.Items;
        var currentLine = -1;
        var lineX = 0f;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Line != currentLine)
            {
                currentLine = item.Line;
                var lw = layout.LineWidth(currentLine);
                lineX = label.Alignment switch
                {
                    TextAlignment.Left => left,
                    TextAlignment.Right => left + width - lw,
                    _ => left + (width - lw) / 2,
                };
            }
            var lineTop = blockTop - item.Line * fontSize;
            if (item.SpriteIndex >= 0)
            {
                if (spriteColour is not { } sc) continue;
                var sprite = item.SpriteIndex < label.SpriteSet.Length ? label.SpriteSet[item.SpriteIndex] : null;
                if (sprite == null) continue;
                var x0 = lineX + item.X + fontSize * TextLayout.SpriteMargin;
                var x1 = lineX + item.X + item.Width - fontSize * TextLayout.SpriteMargin;
                _spriteDrawer.DrawSprite(_sprites.Get(sprite.Name), m, x0, lineTop - fontSize * 0.98f, x1, lineTop - fontSize * 0.02f, sc, false);
                continue;
            }
            if (item.Codepoint == ' ' || colour.A == 0) continue;
            var g = _font.GlyphIndex(item.Codepoint);
            var rec = font.Recs[g];
            var info = font.Glyphs[g];
            var gx = lineX + item.X + (info.OffsetX - pad) * scale + offset.X;
            var gy = lineTop - (info.OffsetY - pad) * scale + offset.Y;
            var gw = (rec.Width + 2 * pad) * scale;
            var gh = (rec.Height + 2 * pad) * scale;
            QuadEmitter.Rect(texture, m, gx, gy - gh, gx + gw, gy,
                (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH, colour);
        }
    }
}
