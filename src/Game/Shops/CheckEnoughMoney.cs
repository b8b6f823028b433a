using System.Collections;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// Tints the buy buttons of one shop panel while it is shown: full colour when the money covers the
/// price, slightly transparent when it does not. Polls on the real clock, so it keeps pace whatever
/// the game's time scale; it changes no game state.
/// </summary>
public sealed class CheckEnoughMoney : Component
{
    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>Which panel: 0 fruits, 1 upgrades, 2 trucks; also the price kind.</summary>
    public int type;
    /// <summary>Number of upgrade buttons tinted (upgrade panel only).</summary>
    public int size;
    /// <summary>Tint of a button that cannot be afforded.</summary>
    public Color col0 = Color.FromBytes(255, 255, 255, 200);
    /// <summary>Tint of a button that can be afforded.</summary>
    public Color col1 = Color.FromBytes(255, 255, 255, 255);

    /// <summary>Seconds between checks of the fruit and truck panels.</summary>
    public const double FastPeriod = 0.1;
    /// <summary>Seconds between checks of the upgrade panel.</summary>
    public const double UpgradePeriod = 0.2;

    private static readonly WaitForSecondsRealtime FastWait = new(FastPeriod);
    private static readonly WaitForSecondsRealtime UpgradeWait = new(UpgradePeriod);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Routines stop by themselves when the panel is hidden; each showing starts a fresh one.
        if (manager == null) return;
        switch (type)
        {
            case 0:
                StartRoutine(CheckMoneyForFruit());
                break;
            case 1:
                StartRoutine(CheckMoney());
                var root = At(manager.upgradeButtons, WorldTreeRoot);
                if (manager.spaceManager.currentFruit == GameManager.FinalRank && Exists(root)) root!.Color = col1;
                break;
            case 2:
                StartRoutine(CheckMoneyForTruck());
                break;
        }
    }

    /// <summary>The world tree root's upgrade index.</summary>
    private const int WorldTreeRoot = 28;

    private IEnumerator CheckMoneyForFruit()
    {
        var m = manager!;
        var flash = UI.RefusalFlash.Of(Scene);
        // The rank is read once: after a rank-up the panel follows the new fruit when it is shown again.
        var r = m.spaceManager.currentFruit;
        while (true)
        {
            var button = At(m.fruitButtons, r);
            if (Exists(button) && m.fruits[r].amount != 50)
            {
                var can = Affordable(m, 0, r);
                button!.Color = can ? col1 : col0;
                ShowPrice(flash, At(m.fruitCostText, r), can);
            }
            yield return FastWait;
        }
    }

    private IEnumerator CheckMoney()
    {
        var m = manager!;
        var flash = UI.RefusalFlash.Of(Scene);
        while (true)
        {
            for (var i = 0; i < size; i++)
            {
                var button = At(m.upgradeButtons, i);
                if (!Exists(button) || m.upgrades[i].amount == m.upgrades[i].maxAmount) continue;
                var can = Affordable(m, 1, i);
                button!.Color = can ? col1 : col0;
                ShowPrice(flash, At(m.upgradeCostText, i), can);
            }
            yield return UpgradeWait;
        }
    }

    private IEnumerator CheckMoneyForTruck()
    {
        var m = manager!;
        var flash = UI.RefusalFlash.Of(Scene);
        while (true)
        {
            for (var i = 0; i < 2; i++)
            {
                var button = At(m.truckButtons, i);
                if (!Exists(button)) continue;
                var open = m.trucks[i].amount < m.trucks[i].maxAmount;
                var can = open && Affordable(m, 2, i);
                button!.Color = can ? col1 : col0;
                ShowPrice(flash, At(m.truckCostText, i), can);
            }
            yield return FastWait;
        }
    }

    private static bool Affordable(GameManager m, int kind, int index) => m.money.money >= m.GetPriceOf(kind, index);

    /// <summary>The colour of a price the money covers (<paramref name="affordable"/>) or does not.</summary>
    public static Color PriceColor(bool affordable) => affordable ? Assets.Palette.Cream : Assets.Palette.PriceShort;

    // A price the money does not cover also changes colour, so it reads without the button's fading;
    // a price flashing a refusal keeps its flash and gets this colour back when the flash ends.
    private static void ShowPrice(UI.RefusalFlash? flash, Label? price, bool affordable)
    {
        if (price is not { IsDestroyed: false }) return;
        var color = PriceColor(affordable);
        if (flash != null && flash.IsFlashing(price)) flash.SetRest(price, color);
        else price.Color = color;
    }

    private static Label? At(Label?[] labels, int index) => index >= 0 && index < labels.Length ? labels[index] : null;

    private static Image? At(Image?[] buttons, int index) => index >= 0 && index < buttons.Length ? buttons[index] : null;

    private static bool Exists(Image? button) => button is { IsDestroyed: false };
}
