using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Data;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using Xunit.Abstractions;

namespace FruitCo.Game.Tests.Shop;

/// <summary>
/// The pace of the first ranks with the new game's values: a player who holds the money button half
/// the time (5 s on, 5 s off) and buys the cheapest thing they can afford whenever they can, on the
/// real income loop and the real purchases, at 60 frames a second on the manual clock.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class BalanceTests
{
    private readonly ITestOutputHelper _output;

    public BalanceTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_greedy_player_fills_the_first_ranks_space_in_minutes()
    {
        var times = BalanceRun.SecondsToFillRanks(lastRank: 3);
        for (var r = 0; r < times.Length; r++)
            _output.WriteLine($"rank {r}: space {50 * r + 50} filled after {times[r] / 60:F1} min ({(r == 0 ? times[0] : times[r] - times[r - 1]) / 60:F1} min in this rank)");

        Assert.InRange(times[0], 60, 20 * 60); // minutes, not seconds and not hours
    }
}

/// <summary>Runs the greedy player of <see cref="BalanceTests"/>.</summary>
internal static class BalanceRun
{
    private const double HoldSeconds = 5;

    /// <summary>Game seconds at which the space of ranks 0 .. <paramref name="lastRank"/> is filled; each fill is followed by the rank-up.</summary>
    public static double[] SecondsToFillRanks(int lastRank)
    {
        GameManager.instance = null;
        var scene = new Scene();
        var host = new HeadlessHost(scene);
        var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        NewGameLoader.Load(NewGameLoader.DefaultPath).ApplyTo(manager);
        // Rows without pictures: the purchases refresh what is there and skip the rest.
        manager.fruitCostText = new Label?[manager.fruits.Length];
        manager.fruitAmountText = new Label?[manager.fruits.Length];
        manager.fruitProgress = new Image?[manager.fruits.Length];
        manager.fruitButtons = new Image?[manager.fruits.Length];
        manager.upgradeCostText = new Label?[manager.upgrades.Length];
        manager.upgradeAmountText = new Label?[manager.upgrades.Length];
        manager.upgradeProgress = new Image?[manager.upgrades.Length];
        manager.upgradeButtons = new Image?[manager.upgrades.Length];
        manager.truckCostText = new Label?[manager.trucks.Length];
        manager.truckAmountText = new Label?[manager.trucks.Length];
        manager.truckProgress = new Image?[manager.trucks.Length];
        manager.truckButtons = new Image?[manager.trucks.Length];
        manager.specialProgress = new Image?[5];
        manager.specialButtons = new Image?[5];
        var shop = scene.CreateObject("Shop").AddComponent<Shops.Shop>();
        shop.manager = manager;
        host.Step(); // start-up: the income loop begins

        var times = new double[lastRank + 1];
        var m = manager;
        while (true)
        {
            var rank = m.spaceManager.currentFruit;
            var held = (int)(scene.Time.RealTime / HoldSeconds) % 2 == 0;
            m.money.realMoneyPerUpdateExponent = held ? m.money.moneyPerUpdateExponent : 1;
            BuyWhatIsAffordable(m, shop);
            if (m.spaceManager.spaceTaken >= 50 * rank + 50)
            {
                times[rank] = scene.Time.RealTime;
                if (rank == lastRank) return times;
                RankUp(m);
            }
            if (scene.Time.RealTime > 48 * 3600) throw new InvalidOperationException($"Rank {rank} was not filled within two days.");
            host.Step();
        }
    }

    private static void BuyWhatIsAffordable(GameManager m, Shops.Shop shop)
    {
        while (true)
        {
            var (kind, index, price) = Cheapest(m);
            if (kind < 0 || m.money.money < price) return;
            if (kind == 0) shop.BuyFruit(index);
            else shop.BuyUpgrade(index);
        }
    }

    // The cheapest fruit of a rank reached or upgrade not yet at its maximum (the world tree root is not for sale before the end).
    private static (int kind, int index, double price) Cheapest(GameManager m)
    {
        var best = (kind: -1, index: -1, price: double.PositiveInfinity);
        for (var i = 0; i <= m.spaceManager.currentFruit; i++)
        {
            if (m.fruits[i].amount >= m.fruits[i].maxAmount) continue;
            var p = m.GetPriceOf(0, i);
            if (p < best.price) best = (0, i, p);
        }
        for (var i = 0; i < GameManager.WorldTreeRootIndex; i++)
        {
            if (m.upgrades[i].amount >= m.upgrades[i].maxAmount) continue;
            var p = m.GetPriceOf(1, i);
            if (p < best.price) best = (1, i, p);
        }
        return best;
    }

    // What the rank-up does to the economy: the next fruit becomes the income, the display follows.
    private static void RankUp(GameManager m)
    {
        m.spaceManager.currentFruit += 1;
        m.UpdateMoneyPerUpdate(false);
        m.LoadUI();
    }
}
