using FruitCo.Game.Shops;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>How many purchases a press of a fruit, upgrade or truck buy button makes; a choice of the shop's header, not saved with the game.</summary>
    public BuyMode shopBuyMode = BuyMode.One;

    /// <summary>Most purchases a single press makes in any mode: far above every maximum, a guard against a loop without end.</summary>
    public const int MostPurchasesPerPress = 1000;

    /// <summary>The upgrade whose every level multiplies all upgrades' price exponents by <see cref="ExponentShrink"/>.</summary>
    internal const int ShrinksUpgradeExponents = 12;

    /// <summary>The factor by which a level of the price-lowering upgrades multiplies the exponents they lower.</summary>
    internal const float ExponentShrink = 0.999f;

    /// <summary>The most purchases one press makes in <paramref name="mode"/>.</summary>
    public static int PurchasesPerPress(BuyMode mode) => mode switch
    {
        BuyMode.Ten => 10,
        BuyMode.Max => MostPurchasesPerPress,
        _ => 1,
    };

    /// <summary>
    /// How many purchases of item <paramref name="index"/> of kind <paramref name="kind"/> a press would make in
    /// <see cref="shopBuyMode"/>, and their total price, each at its own price. Ten counts up to ten units below the
    /// item's maximum whatever the money; max counts as many as the money covers, and at least one, so the
    /// button always shows the next price. An item at its maximum counts none and shows its next price.
    /// </summary>
    public int PlannedPurchases(int kind, int index, out double total)
    {
        var (amount, maxAmount) = kind switch
        {
            0 => (fruits[index].amount, fruits[index].maxAmount),
            1 => (upgrades[index].amount, upgrades[index].maxAmount),
            _ => (trucks[index].amount, trucks[index].maxAmount),
        };
        total = PriceAt(kind, index, amount);
        if (amount >= maxAmount) return 0;
        var limit = Math.Min(PurchasesPerPress(shopBuyMode), maxAmount - amount);
        // Smart pricing lowers every upgrade's exponent, its own too, with each level: the later levels of one press cost less.
        var shrinksOwnExponent = kind == 1 && index == ShrinksUpgradeExponents && spaceManager.currentFruit != FinalRank;
        var exponent = shrinksOwnExponent ? upgrades[index].upgradeExponent : 0f;
        var count = 1;
        while (count < limit)
        {
            double next;
            if (shrinksOwnExponent)
            {
                exponent *= ExponentShrink;
                next = upgrades[index].basePrice * Grow(exponent, amount + count);
            }
            else next = PriceAt(kind, index, amount + count);
            if (shopBuyMode == BuyMode.Max && !(money.money >= total + next)) break;
            total += next;
            count++;
        }
        return count;
    }

    /// <summary>The price a fruit, upgrade or truck row shows: the next purchase's, or the total of what a press would buy.</summary>
    private double RowPrice(int kind, int index)
    {
        if (shopBuyMode == BuyMode.One) return GetPriceOf(kind, index);
        PlannedPurchases(kind, index, out var total);
        return total;
    }

    /// <summary>Rewrites the prices of every fruit, upgrade and truck row (after the buy mode changes).</summary>
    public void RefreshRowPrices()
    {
        for (var kind = 0; kind < 3; kind++) RefreshRowPrices(kind);
    }

    /// <summary>Rewrites the prices of every row of kind <paramref name="kind"/> (0 fruits, 1 upgrades, 2 trucks).</summary>
    public void RefreshRowPrices(int kind)
    {
        var count = kind switch
        {
            0 => fruitCostText.Length,
            1 => upgradeCostText.Length,
            2 => truckCostText.Length,
            _ => 0,
        };
        for (var i = 0; i < count; i++) UpdatePriceText(kind, i);
    }
}
