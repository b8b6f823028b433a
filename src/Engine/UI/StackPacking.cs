namespace FruitCo.Engine.UI;

/// <summary>Where a stack's children sit along its axis.</summary>
public enum StackPacking
{
    /// <summary>From the start (the left of a row, the top of a column), after the padding.</summary>
    Start,
    /// <summary>Centred.</summary>
    Centre,
    /// <summary>Up to the end (the right of a row, the bottom of a column), before the padding.</summary>
    End,
}
