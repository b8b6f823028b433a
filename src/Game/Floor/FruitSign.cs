using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The "now packing" sign on the production floor: shows the current fruit's name in capitals and its
/// picture, and the fruit's picture on the leading box and on the shop's badge, and follows the rank when
/// it changes (after loading or a rank-up). While the rank-up reveal holds it, all of them keep the fruit
/// they show, so the new fruit is not given away before its crate opens. Checks one integer per frame.
/// </summary>
public sealed class FruitSign : Component
{
    private int _shownRank = -1;
    private int _holds;

    /// <summary>The game state; set in the scene.</summary>
    public GameManager? manager;

    /// <summary>The label that shows the fruit's name.</summary>
    public Label? fruitName;

    /// <summary>The sign's own fruit picture.</summary>
    public Image? signFruit;

    /// <summary>The fruit picture on the leading conveyor box, which follows the rank with the sign.</summary>
    public Image? boxFruit;

    /// <summary>The fruit badge in the shop, which follows the rank too.</summary>
    public Image? shopFruit;

    /// <summary>True while a reveal holds the sign on the fruit it shows.</summary>
    public bool IsHeld => _holds > 0;

    /// <summary>Keeps the sign on the fruit it shows until <see cref="Release"/>.</summary>
    public void Hold() => _holds++;

    /// <summary>Ends one <see cref="Hold"/>; the last one lets the sign show the current fruit at once.</summary>
    public void Release()
    {
        if (_holds > 0) _holds--;
        Follow();
    }

    /// <inheritdoc />
    protected override void Update() => Follow();

    private void Follow()
    {
        if (manager == null || fruitName == null || _holds > 0) return;
        var rank = manager.spaceManager.currentFruit;
        if (rank == _shownRank || (uint)rank >= (uint)manager.fruits.Length) return;
        _shownRank = rank;
        fruitName.Text = manager.fruits[rank].name.ToUpperInvariant();
        if (rank >= manager.fruitImages.Length) return;
        if (signFruit != null) signFruit.Sprite = manager.fruitImages[rank];
        if (boxFruit != null) boxFruit.Sprite = manager.fruitImages[rank];
        if (shopFruit != null) shopFruit.Sprite = manager.fruitImages[rank];
    }
}
