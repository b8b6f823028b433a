namespace FruitCo.Engine.UI;

/// <summary>
/// Places the active children of its object in a column, top to bottom in hierarchy order, each as tall
/// as its UI element, with <see cref="StackLayout.Spacing"/> between them, horizontally centred (see
/// <see cref="StackLayout"/> for when it places them).
/// </summary>
public sealed class VerticalLayout : StackLayout
{
    /// <inheritdoc />
    protected override bool Vertical => true;

    /// <summary>Space kept free at the top edge.</summary>
    public float PaddingTop { get => PaddingStart; set => PaddingStart = value; }

    /// <summary>Space kept free at the bottom edge.</summary>
    public float PaddingBottom { get => PaddingEnd; set => PaddingEnd = value; }

    /// <summary>Where the column sits vertically: <see cref="StackPacking.Start"/> at the top.</summary>
    public StackPacking Alignment { get => Packing; set => Packing = value; }
}
