using FruitCo.Engine.UI;

namespace FruitCo.Desktop.Text;

/// <summary>What the text layout needs to know about the font and the inline pictures.</summary>
internal interface ITextMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/>, in lines (1 = the font size).</summary>
    float Advance(int codepoint);

    /// <summary>Width over height of an inline picture (1 when unknown).</summary>
    float SpriteAspect(Sprite? sprite);
}
