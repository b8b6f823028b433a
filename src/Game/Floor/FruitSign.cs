using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The "now packing" sign on the production floor: shows the current fruit's name in capitals, and the
/// fruit's picture on the leading box and on the shop's badge, and follows the rank when it changes (after loading or a
/// rank-up). Checks one integer per frame.
/// </summary>
public sealed class FruitSign : Component
{
    private int _shownRank = -1;

    /// <summary>The game state; set in the scene.</summary>
    public GameManager? manager;

    /// <summary>The label that shows the fruit's name.</summary>
    public Label? fruitName;

    /// <summary>The fruit picture on the leading conveyor box, which follows the rank with the sign.</summary>
    public Image? boxFruit;

    /// <summary>The fruit badge in the shop, which follows the rank too.</summary>
    public Image? shopFruit;

    /// <inheritdoc />
    protected override void Update()
    {
        if (manager == null || fruitName == null) return;
        var rank = manager.spaceManager.currentFruit;
        if (rank == _shownRank || (uint)rank >= (uint)manager.fruits.Length) return;
        _shownRank = rank;
        fruitName.Text = manager.fruits[rank].name.ToUpperInvariant();
        if (rank >= manager.fruitImages.Length) return;
        if (boxFruit != null) boxFruit.Sprite = manager.fruitImages[rank];
        if (shopFruit != null) shopFruit.Sprite = manager.fruitImages[rank];
    }
}
