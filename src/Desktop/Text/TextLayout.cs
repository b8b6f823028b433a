using System.Text;
using FruitCo.Engine.UI;

namespace FruitCo.Desktop.Text;

/// <summary>
/// A label's text broken into lines and placed glyph by glyph: explicit line breaks, word wrap at
/// spaces when a line gets wider than the label, inline pictures one line high. The arrays are kept
/// and reused, so laying out a changed number allocates nothing once they are big enough.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Space on each side of an inline picture, in lines.</summary>
    public const float SpriteMargin = 0.06f;

    private LayoutItem[] _items = new LayoutItem[32];
    private float[] _lineWidths = new float[4];

    /// <summary>The label version the layout was made for (-1 before the first).</summary>
    public int Version { get; set; } = -1;

    /// <summary>Font size the layout was made for.</summary>
    public float FontSize { get; private set; }

    /// <summary>Wrapping width the layout was made for.</summary>
    public float MaxWidth { get; private set; }

    /// <summary>Number of placed items.</summary>
    public int Count { get; private set; }

    /// <summary>Number of lines (at least 1).</summary>
    public int LineCount { get; private set; }

    /// <summary>The placed items.</summary>
    public ReadOnlySpan<LayoutItem> Items => _items.AsSpan(0, Count);

    /// <summary>Width of line <paramref name="line"/> without its trailing spaces.</summary>
    public float LineWidth(int line) => _lineWidths[line];

    /// <summary>True when the layout still fits the given label settings.</summary>
    public bool Matches(int version, float fontSize, float maxWidth) =>
        version == Version && fontSize == FontSize && maxWidth == MaxWidth;

    /// <summary>Lays out <paramref name="text"/> split into <paramref name="runs"/>; <paramref name="maxWidth"/> of 0 or less never wraps.</summary>
    public void Build(ReadOnlySpan<char> text, IReadOnlyList<TextRun> runs, Sprite?[] spriteSet, float fontSize, float maxWidth, ITextMetrics metrics)
    {
        FontSize = fontSize;
        MaxWidth = maxWidth;
        Count = 0;
        var line = 0;
        var x = 0f;
        var lineStart = 0;
        var lastSpace = -1;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.IsSprite)
            {
                var sprite = run.SpriteIndex < spriteSet.Length ? spriteSet[run.SpriteIndex] : null;
                var width = fontSize * (metrics.SpriteAspect(sprite) + 2 * SpriteMargin);
                Place(-1, run.SpriteIndex, width, ref x, ref line, ref lineStart, ref lastSpace);
                continue;
            }
            var chars = text.Slice(run.Start, run.Length);
            while (!chars.IsEmpty)
            {
                if (Rune.DecodeFromUtf16(chars, out var rune, out var used) != System.Buffers.OperationStatus.Done) rune = Rune.ReplacementChar;
                chars = chars[Math.Max(used, 1)..];
                var cp = rune.Value;
                if (cp == '\r') continue;
                if (cp == '\n')
                {
                    line++;
                    x = 0;
                    lineStart = Count;
                    lastSpace = -1;
                    continue;
                }
                if (cp == '\t') cp = ' ';
                Place(cp, -1, metrics.Advance(cp) * fontSize, ref x, ref line, ref lineStart, ref lastSpace);
            }
        }
        LineCount = line + 1;
        MeasureLines();
    }

    private void Place(int codepoint, int sprite, float width, ref float x, ref int line, ref int lineStart, ref int lastSpace)
    {
        var isSpace = codepoint == ' ';
        if (!isSpace && MaxWidth > 0 && x + width > MaxWidth && lastSpace >= lineStart)
        {
            // Move the word after the last space to a new line.
            line++;
            var shift = lastSpace + 1 < Count ? _items[lastSpace + 1].X : x;
            for (var i = lastSpace + 1; i < Count; i++)
            {
                _items[i].X -= shift;
                _items[i].Line = line;
            }
            x -= shift;
            lineStart = lastSpace + 1;
            lastSpace = -1;
        }
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new LayoutItem { Codepoint = codepoint, SpriteIndex = sprite, X = x, Width = width, Line = line };
        if (isSpace) lastSpace = Count - 1;
        x += width;
    }

    private void MeasureLines()
    {
        if (_lineWidths.Length < LineCount) _lineWidths = new float[Math.Max(LineCount, _lineWidths.Length * 2)];
        Array.Clear(_lineWidths, 0, LineCount);
        for (var i = 0; i < Count; i++)
        {
            ref readonly var item = ref _items[i];
            if (item.Codepoint == ' ') continue;
            var right = item.X + item.Width;
            if (right > _lineWidths[item.Line]) _lineWidths[item.Line] = right;
        }
    }
}
