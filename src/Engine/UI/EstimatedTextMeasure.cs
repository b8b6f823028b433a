namespace FruitCo.Engine.UI;

/// <summary>
/// The headless stand-in for a font: every character is half a line wide, and a line wraps when it gets
/// wider than the label. Close enough for a layout that follows its text; the desktop measures with its font.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    /// <summary>Width of one character, in lines.</summary>
    public const float CharacterWidth = 0.5f;

    /// <inheritdoc />
    public int LineCount(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var perLine = label.Size.X > 0 && label.FontSize > 0 ? Math.Max(1, (int)(label.Size.X / (label.FontSize * CharacterWidth))) : int.MaxValue;
        var lines = 0;
        foreach (var line in label.TextSpan.EnumerateLines())
            lines += Math.Max(1, (line.Length + perLine - 1) / perLine);
        return Math.Max(lines, 1);
    }
}
