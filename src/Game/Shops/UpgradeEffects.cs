using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// What each upgrade does when bought, by its index. Float fields change in single precision with
/// single-precision constants; a weight factor written (1 + c) adds weight × c with c the float
/// constant widened to double, so the results match the records' own precision.
/// </summary>
internal static class UpgradeEffects
{
    /// <summary>Applies the effect of upgrade <paramref name="index"/> to <paramref name="m"/>; indices without an effect do nothing.</summary>
    public static void Apply(GameManager m, int index)
    {
        switch (index)
        {
            case 0: RaiseWeights(m, 0.05f); break;
            case 1: m.spaceManager.energyProductionRate += 0.125f; break;
            case 2: m.spaceManager.energyConsumptionRate -= 0.05f; break;
            case 3: m.spaceManager.maxTrust += 0.1; break;
            case 4 or 7 or 14 or 20 or 25: m.money.moneyPerUpdateExponent += ButtonFactorStep; break;
            case 5:
                // Lengthens the fade only until upgrade 15 has been bought; later levels are paid for without effect.
                if (m.upgrades[15].amount == 0) m.spaceManager.tomatoActiveTime += 0.1f;
                break;
            case 6 or 17 or 24: m.spaceManager.heatRate -= 0.05f; break;
            case 8: m.spaceManager.coolingRate += 0.0125f; break;
            case 9: MultiplyWeights(m, 2); break;
            case 10:
                for (var i = 0; i < m.fruits.Length; i++) m.fruits[i].fruitExponent *= 0.999f;
                for (var i = 0; i < m.fruitCostText.Length; i++) m.UpdatePriceText(0, i);
                break;
            case 11:
                // The current fruit's weight is read anew at each step: fruits after it get a tenth of its raised weight.
                for (var i = 0; i < m.fruits.Length; i++) m.fruits[i].weight += m.fruits[m.spaceManager.currentFruit].weight * (double)0.1f;
                break;
            case 12:
                for (var i = 0; i < m.upgrades.Length; i++) m.upgrades[i].upgradeExponent *= 0.999f;
                for (var i = 0; i < m.upgradeCostText.Length; i++) m.UpdatePriceText(1, i);
                break;
            case 13:
                // Read anew at each step too: fruits up to the current one end at 3 times, those after it at 9 times.
                for (var i = 0; i < m.fruits.Length; i++) m.fruits[i].weight = m.fruits[m.spaceManager.currentFruit].weight * 3;
                break;
            case 15 or 19: RaiseWeights(m, 0.15f); break;
            case 16:
                m.trucks[1].maxAmount += 2;
                m.UpdatePriceText(2, 1);
                m.UpdateProgressBar(2, 1);
                break;
            case 18:
                m.trucks[0].maxAmount += 2;
                m.UpdatePriceText(2, 0);
                m.UpdateProgressBar(2, 0);
                break;
            case 21: m.spaceManager.coolingRate += 0.025f; break;
            case 22: MultiplyWeights(m, 4); break;
            case 23: m.spaceManager.tomatoActiveTime = -1; break;
            case 26: RaiseWeights(m, 0.2f); break;
            case 27: MultiplyWeights(m, 5); break;
        }
    }

    /// <summary>What the money button's upgrades add to its factor per level.</summary>
    internal const float ButtonFactorStep = 0.0025f;

    /// <summary>True for the upgrades that raise the money button's factor by <see cref="ButtonFactorStep"/>.</summary>
    internal static bool RaisesButtonFactor(int index) => index is 4 or 7 or 14 or 20 or 25;

    /// <summary>
    /// The factor by which upgrade <paramref name="index"/> multiplies the current fruit's weight, and so the
    /// income, as <see cref="Apply"/> changes it; 1 for the upgrades that leave the weights alone.
    /// </summary>
    internal static double WeightFactor(int index) => index switch
    {
        0 => 1 + (double)0.05f,
        9 => 2,
        11 => 1 + (double)0.1f,
        13 => 3,
        15 or 19 => 1 + (double)0.15f,
        22 => 4,
        26 => 1 + (double)0.2f,
        27 => 5,
        _ => 1,
    };

    /// <summary>Adds weight × <paramref name="c"/> to every fruit, the float constant widened to double.</summary>
    internal static void RaiseWeights(GameManager m, float c)
    {
        for (var i = 0; i < m.fruits.Length; i++) m.fruits[i].weight += m.fruits[i].weight * (double)c;
    }

    private static void MultiplyWeights(GameManager m, double factor)
    {
        for (var i = 0; i < m.fruits.Length; i++) m.fruits[i].weight *= factor;
    }
}
