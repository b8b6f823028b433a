using System.Globalization;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Shop;

/// <summary>Several purchases per press (×10, ×MAX): each the single purchase at its own price, one sound, and the rows' totals.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class BuyModeTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly ShopWorld _world;
    private readonly GameManager _m;
    private readonly Shops.Shop _shop;

    public BuyModeTests()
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

    private int Amount(int kind) => kind switch { 0 => _m.fruits[0].amount, 1 => _m.upgrades[0].amount, _ => _m.trucks[0].amount };

    // The prices of the next `count` purchases, read from the game's own price before each one is made.
    private List<double> NextPrices(int kind, int count)
    {
        var prices = new List<double>();
        var start = Amount(kind);
        for (var k = 0; k < count; k++) prices.Add(_m.PriceAt(kind, 0, start + k));
        return prices;
    }

    private string PriceText(double price)
    {
        var label = _world.Scene.CreateObject("scratch").AddComponent<Label>();
        _m.PrettyPrintPrice(price, label);
        return label.Text;
    }

    private Label Cost(int kind) => (kind switch { 0 => _m.fruitCostText, 1 => _m.upgradeCostText, _ => _m.truckCostText })[0]!;

    [Theory]
    [InlineData(0, "click")]
    [InlineData(1, "click")]
    [InlineData(2, "truckHorn")]
    public void Ten_with_money_for_seven_buys_seven_each_at_its_own_price_with_one_sound(int kind, string sound)
    {
        _m.shopBuyMode = BuyMode.Ten;
        var prices = NextPrices(kind, 8);
        Assert.True(prices[1] > prices[0] && prices[7] > prices[6], "prices rise with each purchase");
        // Money for seven and most of the eighth.
        _m.money.money = prices.Take(7).Sum() + prices[7] * 0.9;
        var expected = _m.money.money;
        foreach (var p in prices.Take(7)) expected -= p;

        _shop.BuyInMode(kind, 0);

        Assert.Equal(7, Amount(kind));
        Assert.Equal(expected, _m.money.money);
        Assert.Equal([sound], _world.Audio.Played);
        Assert.True(_shop.semaphore);
    }

    [Fact]
    public void Max_stops_at_the_first_refusal_whether_money_or_the_maximum_refuses()
    {
        _m.shopBuyMode = BuyMode.Max;
        var prices = NextPrices(0, 4);
        _m.money.money = prices.Take(3).Sum() + prices[3] / 2;
        _shop.BuyInMode(0, 0);
        Assert.Equal(3, _m.fruits[0].amount);
        Assert.Equal(["click"], _world.Audio.Played);

        // Plenty of money: the maximum of 10 upgrade levels stops it, with its own single purchases' effects.
        _world.Audio.Clear();
        _m.money.money = 1e12;
        _shop.BuyInMode(1, 9);
        Assert.Equal(10, _m.upgrades[9].amount);
        Assert.Equal(1024, _m.fruits[0].weight / Math.Pow(1.01, 3), 3); // upgrade 9 doubles every weight once per level
        Assert.Equal(["click"], _world.Audio.Played);
    }

    [Fact]
    public void A_press_whose_first_purchase_is_refused_plays_the_refusal_once_and_changes_nothing()
    {
        _m.shopBuyMode = BuyMode.Ten;
        _m.money.money = Math.BitDecrement(_m.GetPriceOf(0, 0));
        _shop.BuyInMode(0, 0);
        Assert.Equal(0, _m.fruits[0].amount);
        Assert.Equal(["noMoney"], _world.Audio.Played);

        // A press in ×1 is exactly the single purchase.
        _world.Audio.Clear();
        _m.shopBuyMode = BuyMode.One;
        _m.money.money = 1e9;
        _shop.BuyInMode(0, 0);
        Assert.Equal(1, _m.fruits[0].amount);
        Assert.Equal(["click"], _world.Audio.Played);
    }

    [Fact]
    public void Each_row_shows_the_total_of_what_a_press_would_buy_and_follows_money_and_purchases()
    {
        _m.money.money = 1e6;
        _m.UpdatePriceText(0, 0);
        Assert.Equal(PriceText(_m.GetPriceOf(0, 0)), Cost(0).Text);

        _m.shopBuyMode = BuyMode.Ten;
        _m.RefreshRowPrices();
        Assert.Equal(PriceText(NextPrices(0, 10).Sum()), Cost(0).Text);
        Assert.Equal(PriceText(NextPrices(1, 10).Sum()), Cost(1).Text);
        Assert.Equal(PriceText(NextPrices(2, 10).Sum()), Cost(2).Text);

        // Near the maximum ×10 shows what is left: 3 units of 50.
        _m.fruits[0].amount = 47;
        _m.UpdatePriceText(0, 0);
        Assert.Equal(PriceText(NextPrices(0, 3).Sum()), Cost(0).Text);

        // ×MAX shows as many as the money covers, and at least the next one.
        _m.fruits[0].amount = 0;
        _m.shopBuyMode = BuyMode.Max;
        var prices = NextPrices(0, 6);
        _m.money.money = prices.Take(5).Sum() + prices[5] / 2;
        _m.RefreshRowPrices(0);
        Assert.Equal(PriceText(prices.Take(5).Sum()), Cost(0).Text);
        _m.money.money = prices[0] / 2;
        _m.RefreshRowPrices(0);
        Assert.Equal(PriceText(prices[0]), Cost(0).Text);

        // A purchase refreshes the row it changed, as in ×1.
        _m.shopBuyMode = BuyMode.Ten;
        _m.money.money = 1e6;
        _shop.BuyFruit(0);
        Assert.Equal(PriceText(NextPrices(0, 10).Sum()), Cost(0).Text);
    }
}
