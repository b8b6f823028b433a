using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

public sealed partial class Shop
{
    // Set while the second and later purchases of one press run, so the press plays one sound.
    private bool _quietPurchases;

    /// <summary>
    /// Answers a press of the buy button of item <paramref name="index"/> of kind <paramref name="kind"/>
    /// (0 fruit, 1 upgrade, 2 truck): up to as many purchases as the manager's buy mode asks for, each the
    /// item's own single purchase at its own price, stopping before the first that would be refused. The
    /// first purchase plays its sound (or the refusal's); the rest are silent.
    /// </summary>
    public void BuyInMode(int kind, int index)
    {
        var m = manager;
        if (m == null) return;
        var limit = GameManager.PurchasesPerPress(m.shopBuyMode);
        try
        {
            for (var i = 0; i < limit; i++)
            {
                if (i > 0 && !WouldGoThrough(m, kind, index)) return;
                var before = AmountOf(m, kind, index);
                var lockFree = semaphore;
                BuyOne(kind, index);
                if (AmountOf(m, kind, index) == before)
                {
                    // The first purchase was refused (the lock was free, so it played the refusal's sound).
                    if (i == 0 && lockFree) ShowRefusal(m, kind, index);
                    return;
                }
                _quietPurchases = true;
            }
        }
        finally
        {
            _quietPurchases = false;
        }
    }

    // The refused row's button shakes and its price flashes.
    private static void ShowRefusal(GameManager m, int kind, int index)
    {
        var (buttons, prices) = kind switch
        {
            0 => (m.fruitButtons, m.fruitCostText),
            1 => (m.upgradeButtons, m.upgradeCostText),
            _ => (m.truckButtons, m.truckCostText),
        };
        var button = index >= 0 && index < buttons.Length ? buttons[index] : null;
        var price = index >= 0 && index < prices.Length ? prices[index] : null;
        if (button is { IsDestroyed: false } && price != null) UI.RefusalFlash.Of(m.Scene)?.Refuse(button.Owner, price, price.Color);
    }

    private void BuyOne(int kind, int index)
    {
        switch (kind)
        {
            case 0: BuyFruit(index); break;
            case 1: BuyUpgrade(index); break;
            case 2: BuyTruck(index); break;
        }
    }

    // The conditions the single purchases test: the lock is free, the money covers the price, the item is below its maximum.
    private bool WouldGoThrough(GameManager m, int kind, int index) =>
        semaphore && m.money.money >= m.GetPriceOf(kind, index) && AmountOf(m, kind, index) < MaxOf(m, kind, index);

    private static int AmountOf(GameManager m, int kind, int index) => kind switch
    {
        0 => m.fruits[index].amount,
        1 => m.upgrades[index].amount,
        2 => m.trucks[index].amount,
        _ => 0,
    };

    private static int MaxOf(GameManager m, int kind, int index) => kind switch
    {
        0 => m.fruits[index].maxAmount,
        1 => m.upgrades[index].maxAmount,
        2 => m.trucks[index].maxAmount,
        _ => 0,
    };
}
