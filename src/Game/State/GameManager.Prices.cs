namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>The final rank: money prices are 0, income stops and money amounts read "???".</summary>
    public const int FinalRank = 13;

    /// <summary>
    /// The money price of the next unit or level of item <paramref name="index"/> of kind
    /// <paramref name="obj"/> (0 fruit, 1 upgrade, 2 truck; any other kind has no money price).
    /// Every price is 0 at the final rank.
    /// </summary>
    public double GetPriceOf(int obj, int index)
    {
        if (spaceManager.currentFruit == FinalRank) return 0;
        return obj switch
        {
            0 => PriceAt(0, index, fruits[index].amount),
            1 => PriceAt(1, index, upgrades[index].amount),
            2 => PriceAt(2, index, trucks[index].amount),
            _ => 0,
        };
    }

    /// <summary>
    /// The money price <see cref="GetPriceOf"/> gives item <paramref name="index"/> of kind <paramref name="obj"/>
    /// once its units or level stand at <paramref name="amount"/>: the shop sums these to show what several
    /// purchases in a row would cost.
    /// </summary>
    internal double PriceAt(int obj, int index, int amount)
    {
        if (spaceManager.currentFruit == FinalRank) return 0;
        switch (obj)
        {
            case 0:
            {
                var f = fruits[index];
                return f.basePrice * Grow(f.fruitExponent, amount);
            }
            case 1:
            {
                var u = upgrades[index];
                if (amount == 0) return u.basePrice;
                return u.basePrice * Grow(u.upgradeExponent, amount);
            }
            case 2:
                return TruckPrice(fruits, amount);
            default:
                return 0;
        }
    }

    /// <summary>
    /// A truck level costs 95% of unit 46 of the fruit with the level's index. From level 13 on the
    /// fruit is 12 and the unit moves up one per level, so level 13 costs unit 47 of fruit 12 and
    /// levels raised past 14 by upgrades keep a price instead of running off the fruit table.
    /// </summary>
    internal static double TruckPrice(Fruit[] fruits, int level)
    {
        var last = FinalRank - 1;
        var fruit = level < FinalRank ? fruits[level] : fruits[last];
        var units = level < FinalRank ? 45 : 45 + (level - last);
        return fruit.basePrice * Grow(fruit.fruitExponent, units) * 0.95;
    }

    /// <summary>e to the power of exponent × count, the product taken in single precision as the records store it.</summary>
    internal static double Grow(float exponent, int count)
    {
        var x = (double)(float)(exponent * (float)count);
        return Math.Pow(Math.E, x);
    }

    /// <summary>Money paid by a rewarded video: minutes of base income for the rank, or a multiple of the current fruit's price if that is more.</summary>
    public double GetMoneyForAdds() => RewardFor(adsMinutes);

    /// <summary>Money paid by the daily reward on its money days; like the video reward with the daily minutes.</summary>
    public double GetMoneyForDaily() => RewardFor(dailtyMinutes);

    private double RewardFor(double[] minutesPerRank)
    {
        var i = spaceManager.currentFruit;
        var a = money.moneyPerUpdate * 60 * minutesPerRank[i];
        var p = GetPriceOf(0, i);
        double b;
        if (i <= 5) b = p * 4;
        else if (i <= 8) b = p * 3;
        else if (i <= 10) b = p + p;
        else b = p * 1.1;
        return a > b ? a : b;
    }

    /// <summary>Money brought by a money delivery: minutes of base income scaled by truck 1's level and the rank.</summary>
    public double GetMoneyForTruck()
    {
        var i = spaceManager.currentFruit;
        var f = trucks[1].amount + 0.25;
        if (i >= 11) f *= 12;
        else if (i >= 9) f *= 8;
        else if (i >= 6) f *= 4;
        else if (i >= 3) f += f;
        return money.moneyPerUpdate * f * 60;
    }
}
