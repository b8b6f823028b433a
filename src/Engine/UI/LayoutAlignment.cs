namespace FruitCo.Engine.UI;

/// <summary>How a layout places its row of children.</summary>
public enum LayoutAlignment
{
    /// <summary>The row starts at the left edge (after the padding).</summary>
    Left,
    /// <summary>The row is centred.</summary>
    Center,
    /// <summary>The row ends at the right edge (before the padding).</summary>
    Right,
}
