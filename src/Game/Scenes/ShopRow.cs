using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Scenes;

/// <summary>The parts of one shop row that the game state and the purchases refer to.</summary>
internal sealed class ShopRow
{
    /// <summary>The row's own object, a child of its panel's scrolled content.</summary>
    public required SceneObject Root { get; init; }
    /// <summary>The item's picture.</summary>
    public required Image Icon { get; init; }
    /// <summary>Units or level.</summary>
    public required Label Amount { get; init; }
    /// <summary>The filled part of the row's bar.</summary>
    public required Image Bar { get; init; }
    /// <summary>The buy button's image (the one tinted and destroyed).</summary>
    public required Image ButtonImage { get; init; }
    /// <summary>The buy button.</summary>
    public required Button Button { get; init; }
    /// <summary>The price on the buy button.</summary>
    public required Label Price { get; init; }
}
