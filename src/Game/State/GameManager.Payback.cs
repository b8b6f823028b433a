using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Payback words per fruit row. Set by the scene builder.</summary>
    internal Label?[] fruitPaybackText = Array.Empty<Label?>();
    /// <summary>Payback words per upgrade row. Set by the scene builder.</summary>
    internal Label?[] upgradePaybackText = Array.Empty<Label?>();
    /// <summary>Payback words per truck row. Set by the scene builder.</summary>
    internal Label?[] truckPaybackText = Array.Empty<Label?>();
    /// <summary>"Best value" badge per fruit row, shown on one row at most. Set by the scene builder.</summary>
    internal SceneObject?[] fruitBestValue = Array.Empty<SceneObject?>();
    /// <summary>"Best value" badge per upgrade row. Set by the scene builder.</summary>
    internal SceneObject?[] upgradeBestValue = Array.Empty<SceneObject?>();
    /// <summary>"Best value" badge per truck row. Set by the scene builder.</summary>
    internal SceneObject?[] truckBestValue = Array.Empty<SceneObject?>();
    /// <summary>Colour of payback words that say "now"; others keep the colour the builder gave them.</summary>
    internal Color paybackNowColor = Color.White;
    /// <summary>Colour of payback words while the price is out of reach.</summary>
    internal Color paybackWaitColor = Color.White;

    /// <summary>The income per second the top bar shows: the rate with the money button's factor and a running boost; none at the final rank.</summary>
    public double IncomePerSecond =>
        spaceManager.currentFruit == FinalRank ? 0 : money.moneyPerUpdate * money.bonusExponent * money.realMoneyPerUpdateExponent;

    /// <summary>
    /// How much the income per second would rise if the next unit or level of item <paramref name="index"/> of
    /// kind <paramref name="kind"/> were bought now, by the purchase's own effect: a fruit raises every weight
    /// by a hundredth, the weight upgrades multiply it, the money button's upgrades raise its factor (which
    /// counts while the button is held). Trucks and the other upgrades add nothing to the income.
    /// </summary>
    public double IncomeGainOf(int kind, int index)
    {
        if (spaceManager.currentFruit == FinalRank) return 0;
        var boost = (double)money.bonusExponent;
        var rate = money.moneyPerUpdate;
        var factor = (double)money.realMoneyPerUpdateExponent;
        switch (kind)
        {
            case 0:
                return rate * (double)Shop.FruitGrowth * boost * factor;
            case 1:
                if (UpgradeEffects.RaisesButtonFactor(index))
                {
                    // Held, the button's factor is the raised one at once; released, the income stays as it is.
                    if (factor != money.moneyPerUpdateExponent) return 0;
                    var raised = (double)(money.moneyPerUpdateExponent + UpgradeEffects.ButtonFactorStep);
                    return rate * boost * (raised - factor);
                }
                return rate * (UpgradeEffects.WeightFactor(index) - 1) * boost * factor;
            default:
                return 0;
        }
    }

    /// <summary>True when item <paramref name="index"/> of kind <paramref name="kind"/> can be bought with money at all: below its maximum and not locked behind a rank.</summary>
    public bool CanBeBought(int kind, int index)
    {
        if (spaceManager.currentFruit == FinalRank) return false;
        return kind switch
        {
            0 => index <= spaceManager.currentFruit && fruits[index].amount < fruits[index].maxAmount,
            1 => index != WorldTreeRootIndex && upgrades[index].amount < upgrades[index].maxAmount,
            2 => trucks[index].amount < trucks[index].maxAmount,
            _ => false,
        };
    }

    /// <summary>
    /// The purchase that raises the income the most per money spent, among the items that can be bought, at
    /// the next unit's price: false when none raises it. A tie goes to the earlier row (fruits, then upgrades, then trucks).
    /// </summary>
    public bool BestValue(out int kind, out int index)
    {
        (kind, index) = (-1, -1);
        var best = 0.0;
        for (var k = 0; k < 3; k++)
        {
            var count = k switch { 0 => fruits.Length, 1 => upgrades.Length, _ => trucks.Length };
            for (var i = 0; i < count; i++)
            {
                if (!CanBeBought(k, i)) continue;
                var price = GetPriceOf(k, i);
                if (!(price > 0) || double.IsInfinity(price)) continue;
                var value = IncomeGainOf(k, i) / price;
                if (!(value > best)) continue;
                (best, kind, index) = (value, k, i);
            }
        }
        return kind >= 0;
    }

    /// <summary>Rewrites every row's payback words and puts the "best value" badge on the best row.</summary>
    public void RefreshPayback()
    {
        for (var i = 0; i < fruitPaybackText.Length; i++) UpdatePaybackText(0, i);
        for (var i = 0; i < upgradePaybackText.Length; i++) UpdatePaybackText(1, i);
        for (var i = 0; i < truckPaybackText.Length; i++) UpdatePaybackText(2, i);
        var found = BestValue(out var bestKind, out var bestIndex);
        ShowBadges(fruitBestValue, found && bestKind == 0 ? bestIndex : -1);
        ShowBadges(upgradeBestValue, found && bestKind == 1 ? bestIndex : -1);
        ShowBadges(truckBestValue, found && bestKind == 2 ? bestIndex : -1);
    }

    /// <summary>Rewrites the payback words of one row from the price it shows, the money and the income; empty where nothing can be bought.</summary>
    public void UpdatePaybackText(int kind, int index)
    {
        var labels = kind switch { 0 => fruitPaybackText, 1 => upgradePaybackText, 2 => truckPaybackText, _ => Array.Empty<Label?>() };
        if (index < 0 || index >= labels.Length || labels[index] is not { } label) return;
        if (!CanBeBought(kind, index))
        {
            label.SetText(ReadOnlySpan<char>.Empty);
            return;
        }
        var seconds = PaybackText.SecondsToAfford(RowPrice(kind, index), money.money, IncomePerSecond);
        Span<char> buffer = stackalloc char[PaybackText.BufferLength];
        label.SetText(buffer[..PaybackText.Write(seconds, buffer)]);
        label.Color = seconds == 0 ? paybackNowColor : paybackWaitColor;
    }

    private static void ShowBadges(SceneObject?[] badges, int shown)
    {
        for (var i = 0; i < badges.Length; i++)
        {
            var badge = badges[i];
            if (badge == null || badge.IsDestroyed || badge.ActiveSelf == (i == shown)) continue;
            badge.SetActive(i == shown);
        }
    }
}
