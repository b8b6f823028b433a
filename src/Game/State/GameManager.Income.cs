using System.Collections;
using FruitCo.Engine.Routines;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Income ticks per second; each tick pays a fifth of the rate.</summary>
    private const int TicksPerSecond = 5;

    /// <summary>
    /// Sets the income rate from the current fruit (unless <paramref name="textOnly"/>) and shows it per
    /// second with the boost and the money button's factor. Does nothing at the final rank.
    /// </summary>
    public void UpdateMoneyPerUpdate(bool textOnly)
    {
        if (spaceManager.currentFruit == FinalRank) return;
        if (!textOnly) money.moneyPerUpdate = fruits[spaceManager.currentFruit].weight;
        var shown = money.moneyPerUpdate * money.bonusExponent * money.realMoneyPerUpdateExponent;
        if (MoneyPerSecondText != null) PrettyPrintPerSecond(shown, MoneyPerSecondText);
    }

    /// <summary>
    /// The income loop: every 0.2 s of real time it pays a fifth of the rate, boosted by the money button
    /// and a running timed boost. Ends for good after the tick in progress once <see cref="makingMoney"/> is cleared.
    /// </summary>
    internal IEnumerator MakeMoney()
    {
        // The single-precision 0.2 (0.20000000298023224 s), made once and reused for every tick.
        var tick = new WaitForSecondsRealtime((double)0.2f);
        while (makingMoney)
        {
            yield return tick;
            var income = money.moneyPerUpdate * money.realMoneyPerUpdateExponent * money.bonusExponent / TicksPerSecond;
            money.money += income;
            money.totalEarnings += income;
            if (moneyText != null) PrettyPrint(money.money, moneyText);
            // Each tick earned while the money button is held rises over it.
            UI.FloatingText.Income(Scene, income);
        }
    }
}
