/*
 * Checks what GameManager writes to the shop's labels, bars, buttons and rank covers. Each test
 * sets amounts, rank or flags on a fresh ShopWorld, then calls LoadUI for the whole display, or
 * UpdatePriceText or UpdateProgressBar for a single row, and reads the widgets back. The last two
 * take a kind first (0 fruit, 1 upgrade, 2 truck, and 3 for the special bars) and then an index.
 * Removing a bought-out row's button is part of these updates, and it affects what later calls do
 * to the row.
 */
using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Shop;

[Collection(GameManagerCollection.Name)]
public sealed class ShopDisplayTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer before the constructor switches to the invariant culture, so
    /// Dispose can put the runner's own culture back. The fixed culture keeps texts such as "2.0H"
    /// from changing with the machine.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly ShopWorld _world;
    private readonly GameManager _m;

    public ShopDisplayTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new ShopWorld();
        _m = _world.Manager;
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// Formats the price with the manager's own printer on a spare label, so the tests check which
    /// price a row shows without repeating the number format.
    /// </summary>
    private string PriceText(double price)
    {
        var probe = _world.Scene.CreateObject("probe").AddComponent<Engine.UI.Label>();
        _m.PrettyPrintPrice(price, probe);
        return probe.Text;
    }

    [Fact]
    public void LoadUI_shows_every_row_the_counters_the_away_time_and_the_worn_outfit()
    {
        _m.fruits[0].amount = 5;
        _m.upgrades[2].amount = 3;
        _m.trucks[1].amount = 7;
        _m.money.tomatoes = 42;
        _m.money.Idunn_apple = 3;
        _m.spaceManager.hoursWhileAway = 2;
        _m.spaceManager.currentFruit = 2;
        // Three clothing states: 4 is owned but not worn (APPLY), 6 is owned and worn (ACTIVE),
        // and 5 is not owned (empty text).
        _m.clothes[4].hasBeenbought = true;
        _m.clothes[6].hasBeenbought = true;
        _m.money.clothIndex = 6;
        _m.spaceManager.activeParticleSystemMaterial = 1;

        _m.LoadUI();

        Assert.Equal(PriceText(_m.GetPriceOf(0, 0)), _m.fruitCostText[0]!.Text);
        Assert.StartsWith("<sprite index=[2]>", _m.fruitCostText[0]!.Text);
        Assert.Equal("5", _m.fruitAmountText[0]!.Text);
        // Bars show amount over maximum: 5 of 50 fruits is 0.1, and 3 of 10 upgrade levels is 0.3.
        Assert.Equal(0.1f, _m.fruitProgress[0]!.FillAmount);
        Assert.Equal(PriceText(_m.GetPriceOf(1, 2)), _m.upgradeCostText[2]!.Text);
        Assert.Equal("3", _m.upgradeAmountText[2]!.Text);
        Assert.Equal(0.3f, _m.upgradeProgress[2]!.FillAmount);
        Assert.Equal("LVL 7", _m.truckAmountText[1]!.Text);
        Assert.Equal(PriceText(_m.GetPriceOf(2, 1)), _m.truckCostText[1]!.Text);
        Assert.Equal("???", _m.upgradeCostText[28]!.Text);   // the world tree root never shows a price
        Assert.Equal("42", _m.tomatoText!.Text);
        Assert.Equal("3", _m.IduunAppleAmmountText!.Text);
        Assert.Equal("2.0H", _m.trust!.Text);                 // always one decimal
        Assert.Equal("fruit2", _m.currentFruitImage!.GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.Equal("APPLY", _m.clothesCostText[4]!.Text);
        Assert.Equal("ACTIVE", _m.clothesCostText[6]!.Text);
        Assert.Equal("", _m.clothesCostText[5]!.Text);
        Assert.Same(_m.particleMaterials[1], _m.ps!.Material);
        Assert.True(_m.makingMoney);
        Assert.Empty(_world.Exceptions);
    }

    [Fact]
    public void At_the_final_rank_money_reads_unknown_and_only_fruit_prices_are_hidden()
    {
        _m.spaceManager.currentFruit = 13;

        _m.LoadUI();

        Assert.False(_m.makingMoney);
        Assert.Equal("???", _m.moneyText!.Text);
        Assert.Equal("???", _m.MoneyPerSecondText!.Text);
        Assert.All(_m.fruitCostText, l => Assert.Equal("???", l!.Text));
        // Upgrades and trucks also cost 0 at this rank, but their labels print that zero instead
        // of hiding it.
        Assert.Equal(PriceText(0), _m.upgradeCostText[0]!.Text);
        Assert.Equal(PriceText(0), _m.truckCostText[0]!.Text);
        Assert.Equal("???", _m.upgradeCostText[28]!.Text);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(13, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void LoadUI_removes_the_covers_the_rank_has_passed(int rank, int[] gone)
    {
        _m.spaceManager.currentFruit = rank;
        _m.LoadUI();
        // Checks all 13 covers in both directions: at rank 5, covers 0 to 4 must be gone and 5 to
        // 12 must still exist.
        for (var i = 0; i < 13; i++)
            Assert.Equal(gone.Contains(i), !SceneObject.Alive(_m.hiddenLayers[i]));
    }

    [Fact]
    public void Bought_out_rows_lose_their_button_and_the_fruit_label_is_left_as_it_was()
    {
        // A marker text: it survives only if the update that removes the button does not write the
        // label.
        _m.fruitCostText[3]!.Text = "last price";
        _m.fruits[3].amount = 50;
        _m.upgrades[4].amount = 10;

        _m.UpdatePriceText(0, 3);
        _m.UpdatePriceText(1, 4);

        Assert.False(GameManager.Exists(_m.fruitButtons[3]));
        Assert.Equal("last price", _m.fruitCostText[3]!.Text);
        Assert.False(GameManager.Exists(_m.upgradeButtons[4]));

        // Once the button is gone the label is never touched again, except the world tree root's "???".
        _m.fruits[3].amount = 49;
        _m.UpdatePriceText(0, 3);
        Assert.Equal("last price", _m.fruitCostText[3]!.Text);
        _m.upgradeButtons[28]!.Owner.Destroy();
        _m.UpdatePriceText(1, 28);
        Assert.Equal("???", _m.upgradeCostText[28]!.Text);
    }

    [Theory]
    [InlineData(10, 10, true)]   // a lower maximum that upgrades can still raise: the button stays
    [InlineData(14, 14, false)]
    [InlineData(13, 14, true)]
    public void A_truck_loses_its_button_only_at_fourteen_levels(int level, int max, bool keepsButton)
    {
        // Reaching the maximum is not enough: 10 of 10 keeps its button, while 14 of 14 loses it.
        // A kept button also means the price label is still refreshed.
        _m.trucks[0].amount = level;
        _m.trucks[0].maxAmount = max;

        _m.UpdatePriceText(2, 0);

        Assert.Equal(keepsButton, GameManager.Exists(_m.truckButtons[0]));
        if (keepsButton) Assert.Equal(PriceText(_m.GetPriceOf(2, 0)), _m.truckCostText[0]!.Text);
    }

    [Fact]
    public void A_bar_of_an_item_never_bought_keeps_the_fill_it_has()
    {
        _m.UpdateProgressBar(0, 1);
        _m.UpdateProgressBar(1, 1);
        _m.UpdateProgressBar(2, 1);

        // 0.25 is the fill the bars start with here. An amount of 0 leaves it alone instead of
        // writing 0.
        Assert.Equal(0.25f, _m.fruitProgress[1]!.FillAmount);
        Assert.Equal(0.25f, _m.upgradeProgress[1]!.FillAmount);
        Assert.Equal(0.25f, _m.truckProgress[1]!.FillAmount);
    }

    /// <summary>
    /// The fill is (boxes − 2) / 2: 2 boxes give 0, 3 give 0.5, and 4 give 1, which also removes
    /// the button.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, true)]
    [InlineData(3, 0.5f, true)]
    [InlineData(4, 1f, false)]
    public void The_box_bar_fills_with_each_extra_box_and_its_button_goes_at_four(int boxes, float fill, bool keepsButton)
    {
        _m.spaceManager.numBoxes = boxes;
        _m.UpdateProgressBar(3, 0);
        Assert.Equal(fill, _m.specialProgress[0]!.FillAmount);
        Assert.Equal(keepsButton, GameManager.Exists(_m.specialButtons[0]));
    }

    [Fact]
    public void Special_items_fill_and_lose_their_button_once_bought_out()
    {
        // The first load is the control: with nothing bought out, items 1 to 4 keep their buttons
        // and starting fill. Item 0, the box bar, has its own test above.
        _m.LoadUI();
        for (var i = 1; i < 5; i++)
        {
            Assert.True(GameManager.Exists(_m.specialButtons[i]));
            Assert.Equal(0.25f, _m.specialProgress[i]!.FillAmount);
        }

        // Together these four values mark items 1 to 4 as bought out; the second load must then
        // fill each bar and remove each button.
        _m.money.tomatoSpawnChance = 40;
        _m.spaceManager.tomatoesInTruckDelivery = true;
        _m.spaceManager.applesInTruckDelivery = true;
        _m.money.IduunAppleList[1] = true;
        _m.LoadUI();

        for (var i = 1; i < 5; i++)
        {
            Assert.False(GameManager.Exists(_m.specialButtons[i]));
            Assert.Equal(1f, _m.specialProgress[i]!.FillAmount);
        }
    }
}
