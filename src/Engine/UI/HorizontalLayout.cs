namespace FruitCo.Engine.UI;

/// <summary>
/// Places the active children of its object in a row, left to right in hierarchy order, each as wide
/// as its UI element, with <see cref="StackLayout.Spacing"/> between them, vertically centred (see
/// <see cref="StackLayout"/> for when it places them).
/// </summary>
public sealed class HorizontalLayout : StackLayout
{
    /// <inheritdoc />
    protected override bool Vertical => false;

    /// <summary>Space kept free at the left edge.</summary>
    public float PaddingLeft { get => PaddingStart; set => PaddingStart = value; }

    /// <summary>Space kept free at the right edge.</summary>
    public float PaddingRight { get => PaddingEnd; set => PaddingEnd = value; }

    /// <summary>Where the row sits horizontally.</summary>
    public LayoutAlignment Alignment
    {
        get => Packing switch { StackPacking.Start => LayoutAlignment.Left, StackPacking.End => LayoutAlignment.Right, _ => LayoutAlignment.Center };
        set => Packing = value switch { LayoutAlignment.Left => StackPacking.Start, LayoutAlignment.Right => StackPacking.End, _ => StackPacking.Centre };
    }
}
