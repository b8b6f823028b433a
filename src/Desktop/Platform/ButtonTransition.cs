namespace FruitCo.Desktop.Platform;

/// <summary>One change of the left mouse button, as the window system reported it.</summary>
internal enum ButtonTransition : byte
{
    /// <summary>The button went down.</summary>
    Press,

    /// <summary>The button came up.</summary>
    Release,
}
