namespace FruitCo.Desktop.Text;

/// <summary>One placed piece of a laid-out text: a glyph or an inline picture.</summary>
internal struct LayoutItem
{
    /// <summary>The character, or -1 for an inline picture.</summary>
    public int Codepoint;

    /// <summary>Index into the label's sprite set for an inline picture, else -1.</summary>
    public int SpriteIndex;

    /// <summary>Pen position from the start of the line, in local units.</summary>
    public float X;

    /// <summary>Advance width in local units.</summary>
    public float Width;

    /// <summary>The line the item is on, from 0 at the top.</summary>
    public int Line;
}
