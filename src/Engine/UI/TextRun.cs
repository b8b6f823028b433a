namespace FruitCo.Engine.UI;

/// <summary>One piece of a rich text: either characters of the text or one inline sprite.</summary>
/// <param name="Start">First character of the run in the label's text (for text runs).</param>
/// <param name="Length">Number of characters (for text runs).</param>
/// <param name="SpriteIndex">Index into the label's sprite set, or -1 for a text run.</param>
public readonly record struct TextRun(int Start, int Length, int SpriteIndex)
{
    /// <summary>True when the run is an inline sprite.</summary>
    public bool IsSprite => SpriteIndex >= 0;
}
