using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Shop;

/// <summary>The payback words beside the shop's prices, the best-value badge, and the exact totals of the price-lowering upgrades.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class PaybackTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly ShopWorld _world;
    private readonly GameManager _m;
    private readonly Shops.Shop _shop;

    public PaybackTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new ShopWorld();
        _m = _world.Manager;
        _shop = _world.Scene.CreateObject("Shop").AddComponent<Shops.Shop>();
        _shop.manager = _m;
        _world.Host.Step();
        _world.Audio.Clear();
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData(100, 100, 1, "now")]
    [InlineData(100, 250, 0, "now")]
    [InlineData(100, 0, 10, "in 10s")]
    [InlineData(100, 99.5, 1, "in 1s")] // a part of a second still to wait reads as a whole one
    [InlineData(130, 0, 1, "in 2m 10s")]
    [InlineData(3600, 0, 1, "in 1h 0m")]
    [InlineData(3 * 3600 + 5 * 60 + 59, 0, 1, "in 3h 5m")]
    [InlineData(86400 * 12 + 3600 * 4, 0, 1, "in 12d 4h")]
    [InlineData(1e300, 0, 1, "in 9999d+")]
    [InlineData(1e300, 0, 1e-300, "never")] // a wait past every number
    [InlineData(1.2676506002282294e30, 0, 1.2379400392853803e27, "in 17m 4s")] // 2^100 at 2^90 a second
    [InlineData(100, 0, 0, "never")]
    [InlineData(100, 0, -5, "never")]
    [InlineData(double.PositiveInfinity, 0, 1, "never")]
    [InlineData(double.NaN, 0, 1, "never")]
    [InlineData(100, double.NaN, 1, "never")]
    [InlineData(100, 0, double.NaN, "never")]
    [InlineData(100, 0, double.PositiveInfinity, "in 1s")]
    public void Payback_words_for_price_money_and_income(double price, double money, double income, string expected)
    {
        Assert.Equal(expected, PaybackText.For(price, money, income));
    }

    // Three rows of known price and income gain: fruit 0 (+1% of the income), upgrade 0 (+5%), upgrade 9 (×2).
    private void OnlyThreeRows(double fruitPrice, double crates, double secondShift)
    {
        for (var i = 0; i < _m.upgrades.Length; i++) _m.upgrades[i].amount = _m.upgrades[i].maxAmount;
        for (var i = 0; i < _m.trucks.Length; i++) _m.trucks[i].amount = _m.trucks[i].maxAmount;
        _m.upgrades[0] = new GameManager.Upgrade { name = "Crates", basePrice = crates, maxAmount = 5 };
        _m.upgrades[9] = new GameManager.Upgrade { name = "Shift", basePrice = secondShift, maxAmount = 5 };
        _m.fruits[0].basePrice = fruitPrice;
        _m.fruits[0].weight = 200;
        _m.UpdateMoneyPerUpdate(false);
    }

    [Theory]
    [InlineData(5, 100, 1000, 0, 0)]    // gains 2, 10, 200 per money: 0.4, 0.1, 0.2
    [InlineData(11, 100, 1000, 1, 9)]   // the fruit dearer: Second Shift
    [InlineData(20, 40, 1000, 1, 0)]    // 0.1, 0.25, 0.2: Fresh Crates
    public void The_badge_goes_to_the_purchase_with_the_most_income_per_money(double fruitPrice, double crates, double shift, int kind, int index)
    {
        OnlyThreeRows(fruitPrice, crates, shift);
        Assert.True(_m.BestValue(out var k, out var i));
        Assert.Equal((kind, index), (k, i));
    }

    [Fact]
    public void A_tie_goes_to_the_earlier_row()
    {
        OnlyThreeRows(1e9, 1e9, 1e9);
        _m.upgrades[15] = new GameManager.Upgrade { name = "Stickers", basePrice = 50, maxAmount = 5 };
        _m.upgrades[19] = new GameManager.Upgrade { name = "Ribbons", basePrice = 50, maxAmount = 5 }; // the same +15% at the same price
        Assert.True(_m.BestValue(out var k, out var i));
        Assert.Equal((1, 15), (k, i));
    }

    [Fact]
    public void Rows_that_cannot_be_bought_or_add_no_income_never_get_the_badge()
    {
        OnlyThreeRows(10, 100, 1000);
        _m.fruits[0].amount = _m.fruits[0].maxAmount; // bought out
        _m.fruits[1].basePrice = 0.001;               // far the best value, but locked above the rank
        _m.upgrades[9].amount = _m.upgrades[9].maxAmount;
        _m.upgrades[1] = new GameManager.Upgrade { name = "Battery", basePrice = 0.5, maxAmount = 5 }; // cheap, no income
        _m.trucks[0].amount = 0;                      // buyable, but brings deliveries rather than income
        Assert.True(_m.BestValue(out var k, out var i));
        Assert.Equal((1, 0), (k, i));

        _m.upgrades[0].amount = _m.upgrades[0].maxAmount;
        Assert.False(_m.BestValue(out _, out _));
    }

    [Fact]
    public void The_shown_words_and_badge_follow_the_money_and_a_purchase()
    {
        OnlyThreeRows(9.5, 100, 1000);
        var words = Labels("fruitPayback", _m.fruits.Length);
        _m.fruitPaybackText = words;
        _m.upgradePaybackText = Labels("upgradePayback", _m.upgrades.Length);
        _m.fruitBestValue = Badges(_m.fruits.Length);
        _m.upgradeBestValue = Badges(_m.upgrades.Length);
        _m.money.money = 0;
        _m.RefreshPayback();
        Assert.Equal("in 1s", words[0]!.Text); // 9.5 at 200 a second
        Assert.Equal("in 5s", _m.upgradePaybackText[9]!.Text);
        Assert.Equal(string.Empty, words[1]!.Text); // locked
        Assert.True(_m.fruitBestValue[0]!.ActiveSelf);

        _m.money.money = 12;
        _m.RefreshPayback();
        Assert.Equal("now", words[0]!.Text);
        _shop.BuyFruit(0); // the price rises by e^0.1 and the income by 1%: 2.02 for 10.5 is less than Second Shift's 202 for 1000
        Assert.Equal("in 1s", words[0]!.Text);
        _m.RefreshPayback();
        Assert.False(_m.fruitBestValue[0]!.ActiveSelf);
        Assert.True(_m.upgradeBestValue[9]!.ActiveSelf);
        Assert.Single(_m.fruitBestValue.Concat(_m.upgradeBestValue), b => b!.ActiveSelf);
    }

    // Every upgrade and a fruit, button held and not: the predicted gain is what the purchase really adds to the income.
    public static TheoryData<int, bool> Purchases()
    {
        var data = new TheoryData<int, bool>();
        for (var u = -1; u < ShopWorld.Upgrades - 1; u++) { data.Add(u, false); data.Add(u, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_income_gain_is_what_the_purchase_really_adds(int upgrade, bool held)
    {
        _m.spaceManager.currentFruit = 2;
        _m.UpdateMoneyPerUpdate(false);
        _m.money.bonusExponent = 3;
        if (held) _m.money.realMoneyPerUpdateExponent = _m.money.moneyPerUpdateExponent;
        _m.money.money = 1e30;
        var before = _m.IncomePerSecond;
        var gain = upgrade < 0 ? _m.IncomeGainOf(0, 1) : _m.IncomeGainOf(1, upgrade);

        if (upgrade < 0) _shop.BuyFruit(1);
        else _shop.BuyUpgrade(upgrade);
        // The button's factor follows the held button as its press does.
        if (held) _m.money.realMoneyPerUpdateExponent = _m.money.moneyPerUpdateExponent;

        Assert.Equal(_m.IncomePerSecond - before, gain, before * 1e-12);
    }

    [Theory]
    [InlineData(12, BuyMode.Ten)]
    [InlineData(12, BuyMode.Max)]
    [InlineData(10, BuyMode.Ten)]
    [InlineData(10, BuyMode.Max)]
    public void The_total_a_press_shows_is_the_money_it_spends_for_the_price_lowering_upgrades(int upgrade, BuyMode mode)
    {
        _m.upgrades[upgrade] = new GameManager.Upgrade { name = "Pricing", basePrice = 1e6, amount = 2, maxAmount = 25, upgradeExponent = 1.374f };
        _m.shopBuyMode = mode;
        // For Max: money for a count whose exact total the old sum would have overstated past the money.
        _m.money.money = mode == BuyMode.Max ? 6.5e9 : 1e14;
        var count = _m.PlannedPurchases(1, upgrade, out var total);
        var before = _m.money.money;

        _shop.BuyInMode(1, upgrade);

        Assert.Equal(count, _m.upgrades[upgrade].amount - 2);
        Assert.Equal(before - _m.money.money, total, total * 1e-12);
    }

    private Label?[] Labels(string name, int count) =>
        Enumerable.Range(0, count).Select(i => (Label?)_world.Scene.CreateObject($"{name}{i}").AddComponent<Label>()).ToArray();

    private SceneObject?[] Badges(int count)
    {
        var badges = new SceneObject?[count];
        for (var i = 0; i < count; i++)
        {
            badges[i] = _world.Scene.CreateObject($"badge{count}_{i}");
            badges[i]!.SetActive(false);
        }
        return badges;
    }
}
