using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>The root of a group of UI elements; canvases with a higher sorting order draw on top.</summary>
public sealed class Canvas : Component
{
    /// <summary>Drawing order of the canvas against other canvases and sprite renderers.</summary>
    public int SortingOrder { get; set; }
}
