/*
 * Checks the Shop's purchases: fruits, upgrades, trucks and away time. The test framework builds a
 * new instance per test, so the constructor gives each one its own ShopWorld with a Shop bound to
 * its manager and already started. A test sets money and amounts, calls a Buy method, then reads
 * the manager's state, the labels, the names of the sounds played and the shop's semaphore. That
 * semaphore is true when the shop is free; a purchase made while it is false is dropped without a
 * sound. Buying away time holds it across frames, so those tests must advance the host to see it
 * released.
 */
using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Shop;

[Collection(GameManagerCollection.Name)]
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// The growth factor is a float in the game. Widened to double it is slightly under 0.01, and
    /// the exact comparisons below would fail with a plain 0.01.
    /// </summary>
    private const double FruitGrowth = 0.009999999776482582; // 0.01f widened
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly ShopWorld _world;
    private readonly GameManager _m;
    private readonly Shops.Shop _shop;

    public ShopTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new ShopWorld();
        _m = _world.Manager;
        _shop = _world.Scene.CreateObject("Shop").AddComponent<Shops.Shop>();
        _shop.manager = _m;
        // Runs before a test changes any state, so the rank's space is not yet full and no shake
        // is started here.
        _world.Host.Step(); // the shop's start check
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    private IReadOnlyList<string> Played => _world.Audio.Played;

    [Fact]
    public void Buying_a_fruit_with_exactly_its_price_pays_it_and_raises_every_fruit()
    {
        _m.spaceManager.currentFruit = 1;
        var price = _m.GetPriceOf(0, 1);
        _m.money.money = price;
        // Copied before the purchase because buying one kind raises the weight of all fruits, not
        // just the one bought.
        var before = _m.fruits.Select(f => f.weight).ToArray();

        _shop.BuyFruit(1);

        Assert.Equal(0, _m.money.money);
        Assert.Equal(1, _m.fruits[1].amount);
        Assert.Equal(1f, _m.spaceManager.spaceTaken);
        for (var i = 0; i < ShopWorld.Fruits; i++) Assert.Equal(before[i] + before[i] * FruitGrowth, _m.fruits[i].weight);
        // Income is the weight of the current fruit, here fruit 1, and has to be recomputed after
        // the weights rise.
        Assert.Equal(_m.fruits[1].weight, _m.money.moneyPerUpdate);
        Assert.Equal("1", _m.fruitAmountText[1]!.Text);
        // One of 50 units: 1 / 50 = 0.02.
        Assert.Equal(0.02f, _m.fruitProgress[1]!.FillAmount);
        Assert.Contains("<sprite index=[2]>", _m.fruitCostText[1]!.Text);
        Assert.Equal(["click"], Played);
        Assert.True(_shop.semaphore);
    }

    public static TheoryData<string, Action<GameManager>> Refusals => new()
    {
        { "fruit a cent short", m => m.money.money = Math.BitDecrement(m.GetPriceOf(0, 0)) },
        { "fruit at its maximum", m => { m.money.money = 1e30; m.fruits[0].amount = 50; } },
    };

    /// <summary>
    /// Covers the two grounds for refusal separately: the largest double below the price, and ample
    /// money with the fruit already at 50. Weight and space taken are checked too, since a purchase
    /// would change both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_fruit_plays_noMoney_and_changes_nothing(string why, Action<GameManager> setUp)
    {
        setUp(_m);
        var money = _m.money.money;
        var amount = _m.fruits[0].amount;

        _shop.BuyFruit(0);

        // Uses Assert.True so the case's description appears in the failure message.
        Assert.True(money == _m.money.money, why);
        Assert.Equal(amount, _m.fruits[0].amount);
        Assert.Equal(0f, _m.spaceManager.spaceTaken);
        Assert.Equal(1, _m.fruits[0].weight);
        Assert.Equal(["noMoney"], Played);
        Assert.True(_shop.semaphore);
    }

    // Rank 2 (weight 36), fruit 3 weighs 216 and fruit 0 weighs 1 before the purchase.
    public static TheoryData<int, string, double> Effects => new()
    {
        { 0, "weight3", 216 + 216 * 0.05000000074505806 },
        { 1, "energyProductionRate", 1.125 },
        { 2, "energyConsumptionRate", 0.44999998807907104 },
        { 3, "maxTrust", 1.1 },
        { 4, "moneyPerUpdateExponent", 1.502500057220459 },
        { 5, "tomatoActiveTime", 1.100000023841858 },
        { 6, "heatRate", 0.949999988079071 },
        { 7, "moneyPerUpdateExponent", 1.502500057220459 },
        { 8, "coolingRate", 0.512499988079071 },
        { 9, "weight3", 432 },
        { 10, "fruitExponent3", 0.09989999979734421 },
        { 11, "weight0", 1 + 36 * 0.10000000149011612 },
        { 11, "weight3", 216 + (36 + 36 * 0.10000000149011612) * 0.10000000149011612 }, // after the current fruit: a tenth of its raised weight
        { 12, "upgradeExponent7", 0.2997000217437744 },
        { 13, "weight0", 108 },
        { 13, "weight2", 108 },
        { 13, "weight3", 324 },   // 3 × the current fruit's already tripled weight
        { 13, "weight13", 324 },
        { 14, "moneyPerUpdateExponent", 1.502500057220459 },
        { 15, "weight3", 216 + 216 * 0.15000000596046448 },
        { 16, "truck1Max", 16 },
        { 17, "heatRate", 0.949999988079071 },
        { 18, "truck0Max", 16 },
        { 19, "weight3", 216 + 216 * 0.15000000596046448 },
        { 20, "moneyPerUpdateExponent", 1.502500057220459 },
        { 21, "coolingRate", 0.5249999761581421 },
        { 22, "weight3", 864 },
        { 23, "tomatoActiveTime", -1 },
        { 24, "heatRate", 0.949999988079071 },
        { 25, "moneyPerUpdateExponent", 1.502500057220459 },
        { 26, "weight3", 216 + 216 * 0.20000000298023224 },
        { 27, "weight3", 1080 },
        { 28, "weight3", 216 },   // no effect: only paid for and counted
    };

    /// <summary>
    /// Expected values are worked out from the starting state. Fruit 3 weighs 216, so upgrade 9
    /// doubles it to 432, 22 gives four times (864) and 27 five times (1080). Upgrade 13 first
    /// triples the current fruit, 36 to 108, then sets the others from that: 108 up to the current
    /// rank and 324 above it. Long decimals are float results widened to double and are compared
    /// exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_upgrade_applies_its_effect_then_pays_and_counts(int index, string field, double expected)
    {
        _m.spaceManager.currentFruit = 2;
        _m.upgrades[index].amount = 1; // a level already bought, so the price is not the base price
        var price = _m.GetPriceOf(1, index);
        // The surplus of 5 must be left exactly. This shows that the price charged is the one
        // quoted before the purchase, even for an upgrade that changes price exponents.
        _m.money.money = price + 5;

        _shop.BuyUpgrade(index);

        Assert.Equal(expected, Read(_m, field));
        Assert.Equal(5, _m.money.money);
        Assert.Equal(2, _m.upgrades[index].amount);
        Assert.Equal("2", _m.upgradeAmountText[index]!.Text);
        // Holds for upgrades that change weights as well, so income must be refreshed after the
        // effect is applied.
        Assert.Equal(_m.fruits[2].weight, _m.money.moneyPerUpdate);
        Assert.Equal(["click"], Played);
    }

    [Fact]
    public void Upgrade_5_is_paid_and_counted_but_does_nothing_once_upgrade_15_is_bought()
    {
        // A single level of upgrade 15 is enough to cancel upgrade 5's effect. Without it, the
        // same purchase raises tomatoActiveTime from 1 to 1.1.
        _m.upgrades[15].amount = 1;
        _m.money.money = 100;

        _shop.BuyUpgrade(5);

        Assert.Equal(1f, _m.spaceManager.tomatoActiveTime);
        Assert.Equal(1, _m.upgrades[5].amount);
        Assert.Equal(0, _m.money.money);
    }

    [Fact]
    public void Price_upgrades_rewrite_every_price_of_their_kind()
    {
        _m.money.money = 100;
        _shop.BuyUpgrade(10);
        Assert.All(Enumerable.Range(0, ShopWorld.Fruits), i => Assert.NotEqual(string.Empty, _m.fruitCostText[i]!.Text));

        _m.money.money = 1e9;
        _m.upgrades[12].amount = 1;
        // Row 3 is not the one bought, so losing the marker shows that the purchase of upgrade 12
        // refreshed other upgrade rows too.
        _m.upgradeCostText[3]!.Text = "old";
        _shop.BuyUpgrade(12);
        Assert.NotEqual("old", _m.upgradeCostText[3]!.Text);
    }

    [Fact]
    public void An_upgrade_at_its_maximum_is_refused()
    {
        _m.upgrades[9].amount = 10;
        _m.money.money = 1e30;

        _shop.BuyUpgrade(9);

        // 6 is fruit 1's starting weight; upgrade 9 would have doubled it to 12.
        Assert.Equal(6, _m.fruits[1].weight);
        Assert.Equal(["noMoney"], Played);
    }

    [Fact]
    public void A_truck_plays_the_horn_and_at_its_maximum_is_refused()
    {
        _m.money.money = _m.GetPriceOf(2, 1);
        _shop.BuyTruck(1);
        Assert.Equal(0, _m.money.money);
        Assert.Equal(1, _m.trucks[1].amount);
        Assert.Equal("LVL 1", _m.truckAmountText[1]!.Text);

        _m.trucks[0].amount = 14;
        _m.money.money = 1e30;
        _shop.BuyTruck(0);
        Assert.Equal(14, _m.trucks[0].amount);
        Assert.Equal(["truckHorn", "noMoney"], Played);
    }

    [Fact]
    public void The_heart_beat_holds_the_lock_for_its_three_tenths_of_a_second()
    {
        // Enough tomatoes for two purchases at 200 each, and ample money, so only the lock can
        // stop the calls made during the beat.
        _m.money.tomatoes = 450;
        _m.money.money = 1e30;

        _shop.BuySpace(1);
        Assert.False(_shop.semaphore);
        Assert.True(_shop.beatingHeart);

        _world.Host.Advance(0.15);
        // Halfway through the 0.3 s beat the heart is at its larger size, 1.2.
        Assert.Equal(1.2f, _world.Heart.LocalScale.X, 3);
        _shop.BuyFruit(0);
        _shop.BuySpace(1);
        _shop.BuyUpgrade(0);
        _shop.BuyTruck(0);
        Assert.Equal(0, _m.fruits[0].amount);
        // 450 − 200 = 250: the second away-time purchase took nothing.
        Assert.Equal(250, _m.money.tomatoes);
        Assert.Equal(["click"], Played); // the taps during the beat made no sound

        // 0.15 + 0.16 = 0.31 s, just past the end of the beat. The lock is released, the heart is
        // back to scale 1 and the next purchase works.
        _world.Host.Advance(0.16);
        Assert.True(_shop.semaphore);
        Assert.False(_shop.beatingHeart);
        Assert.Equal(1f, _world.Heart.LocalScale.X, 3);
        _shop.BuyFruit(0);
        Assert.Equal(1, _m.fruits[0].amount);
        Assert.Empty(_world.Exceptions);
    }

    /// <summary>
    /// Each purchase adds 0.1 hours and costs 200 tomatoes (space 1) or one apple (space 2). With
    /// the cap at 1 there is room while hours are at most 1 − 0.099 = 0.901, so a purchase from
    /// exactly there ends slightly over the cap, at 1.001.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9, 200, 0, "1H", true)]        // the general form drops the decimals of a whole number
    [InlineData(2, 0.9, 0, 1, "1.0H", true)]        // an apple shows one decimal
    [InlineData(1, 0.2, 200, 0, "0.3H", true)]      // 0.2 + 0.1 reads 0.3, not 0.30000000000000004
    [InlineData(1, 0.901, 200, 0, "", true)]        // the cap less 0.099 still has room
    [InlineData(1, 0.9011, 200, 5, "", false)]      // just past it: no room
    [InlineData(1, 0.5, 199, 5, "", false)]
    [InlineData(2, 0.5, 500, 0, "", false)]
    [InlineData(3, 0.5, 500, 5, "", false)]         // no such payment
    public void Away_time_is_bought_with_tomatoes_or_an_apple_up_to_the_cap(int space, double hours, int tomatoes, int apples, string label, bool bought)
    {
        _m.spaceManager.hoursWhileAway = hours;
        _m.spaceManager.maxTrust = 1;
        _m.money.tomatoes = tomatoes;
        _m.money.Idunn_apple = apples;

        _shop.BuySpace(space);

        Assert.Equal(bought ? hours + 0.1 : hours, _m.spaceManager.hoursWhileAway);
        if (label != string.Empty) Assert.Equal(label, _m.trust!.Text);
        if (bought && space == 1) Assert.Equal((tomatoes - 200).ToString(CultureInfo.InvariantCulture), _m.tomatoText!.Text);
        if (bought && space == 2) Assert.Equal((apples - 1).ToString(CultureInfo.InvariantCulture), _m.IduunAppleAmmountText!.Text);
        Assert.Equal([bought ? "click" : "noMoney"], Played);
        // After a purchase the heart is still beating, so the shop is locked; a refusal starts no
        // beat and leaves it free.
        Assert.Equal(!bought, _shop.semaphore);
    }

    [Fact]
    public void The_purchase_that_fills_the_ranks_space_starts_both_shakes_and_the_next_one_does_not()
    {
        _m.money.money = 1e30;
        // At rank 0 the space is full at 50. The first fruit brings it to 49, which starts
        // nothing, and the second reaches 50.
        _m.spaceManager.spaceTaken = 48;
        _shop.BuyFruit(0);
        Assert.Null(_m.nextRankAttention);

        _shop.BuyFruit(0); // 50 = 50 × 0 + 50
        var first = _m.nextRankAttention;
        Assert.NotNull(first);
        Assert.NotNull(_m.nextRankAttention2);
        _world.Host.Advance(0.5);
        // The shake turns the image about Z only; X stays at 0.
        Assert.NotEqual(0f, _m.currentFruitImage!.LocalRotation.Z);
        Assert.Equal(0f, _m.currentFruitImage.LocalRotation.X);

        _shop.BuyFruit(0);
        // The same object as before: further purchases must not start a second shake over the
        // running one.
        Assert.Same(first, _m.nextRankAttention);
        _world.Host.Advance(10);
        Assert.True(first!.IsActive); // shakes until the rank-up stops it
    }

    [Fact]
    public void At_the_final_rank_purchases_are_free_and_start_no_shake()
    {
        _m.spaceManager.currentFruit = 13;
        // The free fruit brings the space to 700, which would count as full at a lower rank, so
        // the missing shake is due to the final rank.
        _m.spaceManager.spaceTaken = 699; // 50 × 13 + 50 is one away
        _m.money.money = 0;

        _shop.BuyFruit(13);
        _shop.BuyUpgrade(4);
        _shop.BuyTruck(0);

        Assert.Equal(1, _m.fruits[13].amount);
        Assert.Equal(1, _m.upgrades[4].amount);
        Assert.Equal(1, _m.trucks[0].amount);
        Assert.Equal(0, _m.money.money);
        Assert.Null(_m.nextRankAttention);
    }

    [Fact]
    public void The_shop_checks_for_the_rank_up_when_it_starts()
    {
        // Needs its own world because the shared shop has already done its start check. Rank 1 is
        // full at 50 × 1 + 50 = 100.
        var world = new ShopWorld();
        world.Manager.spaceManager.currentFruit = 1;
        world.Manager.spaceManager.spaceTaken = 100;
        var shop = world.Scene.CreateObject("Shop").AddComponent<Shops.Shop>();
        shop.manager = world.Manager;
        // Adding the component checks nothing yet, which leaves time to assign the manager; the
        // first step runs the check.
        Assert.Null(world.Manager.nextRankAttention);

        world.Host.Step();

        Assert.NotNull(world.Manager.nextRankAttention);
        Assert.NotNull(world.Manager.nextRankAttention2);
    }

    [Fact]
    public void With_sound_effects_off_purchases_go_through_silently()
    {
        _m.SFXOn = false;
        _m.money.money = 1e30;
        _shop.BuyFruit(0);
        _shop.BuyFruit(0);
        _shop.BuyUpgrade(0);
        _shop.BuyTruck(0);
        // Fruit 1 is at its maximum, so the last call is a refusal: the noMoney sound has to be
        // muted as well as the purchase sounds.
        _m.fruits[1].amount = 50;
        _shop.BuyFruit(1);

        Assert.Equal(2, _m.fruits[0].amount);
        Assert.Empty(Played);
    }

    [Fact]
    public void A_purchase_that_fails_with_an_error_still_releases_the_lock()
    {
        _m.money.money = 1e30;
        // Index 99 throws inside the purchase. If the lock stayed taken after that, the next
        // BuyFruit would be dropped and the amount would remain 0.
        Assert.Throws<IndexOutOfRangeException>(() => _shop.BuyFruit(99));
        Assert.True(_shop.semaphore);
        _shop.BuyFruit(0);
        Assert.Equal(1, _m.fruits[0].amount);
    }

    [Fact]
    public void Without_a_heart_in_the_scene_the_away_time_purchase_does_not_lock_the_shop()
    {
        // The end of the beat is what normally frees the shop. With no heart to animate, the lock
        // must already be free when BuySpace returns.
        _world.Heart.Destroy();
        _m.money.tomatoes = 200;

        _shop.BuySpace(1);

        Assert.True(_shop.semaphore);
        Assert.False(_shop.beatingHeart);
    }

    /// <summary>
    /// Maps the names used in the Effects table to live values, widening floats to double for the
    /// exact comparison. For weights, the digits after the six letters are the fruit index, so
    /// "weight13" reads fruit 13. An unknown name throws, so a typing error in the table fails the
    /// test.
    /// </summary>
    private static double Read(GameManager m, string field) => field switch
    {
        "energyProductionRate" => m.spaceManager.energyProductionRate,
        "energyConsumptionRate" => m.spaceManager.energyConsumptionRate,
        "maxTrust" => m.spaceManager.maxTrust,
        "moneyPerUpdateExponent" => m.money.moneyPerUpdateExponent,
        "tomatoActiveTime" => m.spaceManager.tomatoActiveTime,
        "heatRate" => m.spaceManager.heatRate,
        "coolingRate" => m.spaceManager.coolingRate,
        "fruitExponent3" => m.fruits[3].fruitExponent,
        "upgradeExponent7" => m.upgrades[7].upgradeExponent,
        "truck0Max" => m.trucks[0].maxAmount,
        "truck1Max" => m.trucks[1].maxAmount,
        _ when field.StartsWith("weight", StringComparison.Ordinal) => m.fruits[int.Parse(field[6..], CultureInfo.InvariantCulture)].weight,
        _ => throw new ArgumentException(field, nameof(field)),
    };
}
