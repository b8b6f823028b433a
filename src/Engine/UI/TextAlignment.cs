namespace FruitCo.Engine.UI;

/// <summary>Where a label's text sits horizontally inside its rectangle (it is always centred vertically).</summary>
public enum TextAlignment
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>In the middle.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}
