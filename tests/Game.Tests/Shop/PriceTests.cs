using FruitCo.Game.State;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Shop;

[Collection(GameManagerCollection.Name)]
public sealed class PriceTests
{
    private static double E(double x) => Math.Pow(Math.E, x);

    // The exponent products are the single-precision values (e.g. 0.1f × 7 is 0.699999988079071,
    // while the product in double would be 0.7000000104308128), so these pin the precision too.
    public static TheoryData<int, int, int, int, double> Prices => new()
    {
        // kind, index, amount or level, rank, price
        { 0, 0, 0, 0, 10 },                                   // never bought: exactly the base price
        { 0, 3, 7, 0, 5120 * E(0.699999988079071) },
        { 1, 4, 0, 0, 100 },
        { 1, 4, 4, 0, 100 * E(1.2000000476837158) },
        { 2, 0, 0, 0, 10 * E(4.949999809265137) * 0.95 },     // truck level L: unit 46 of fruit L
        { 2, 1, 12, 0, 10 * Math.Pow(8, 12) * E(10.350000381469727) * 0.95 },
        { 2, 1, 13, 0, 10 * Math.Pow(8, 12) * E(10.579999923706055) * 0.95 }, // level 13: fruit 12, unit 47
        { 2, 1, 14, 0, 10 * Math.Pow(8, 12) * E(10.8100004196167) * 0.95 },   // raised past 14: fruit 12, unit 48
        { 3, 0, 0, 0, 0 },                                    // specials have no money price
        { 9, 0, 0, 0, 0 },
        { 0, 3, 7, 13, 0 },                                   // the final rank: every price is 0
        { 1, 4, 4, 13, 0 },
        { 2, 1, 13, 13, 0 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void GetPriceOf_follows_the_growth_of_each_kind(int kind, int index, int amount, int rank, double expected)
    {
        var m = new ShopWorld().Manager;
        m.fruits[0].fruitExponent = 0.11f;
        m.fruits[12].fruitExponent = 0.23f;
        m.fruits[13].fruitExponent = 0.5f; // never used by trucks
        m.spaceManager.currentFruit = rank;
        switch (kind)
        {
            case 0: m.fruits[index].amount = amount; m.fruits[index].fruitExponent = 0.1f; break;
            case 1: m.upgrades[index].amount = amount; break;
            case 2: m.trucks[index].amount = amount; m.trucks[index].maxAmount = 16; break;
        }

        Assert.Equal(expected, m.GetPriceOf(kind, index));
    }

    public static TheoryData<bool, int, double, double, double> Rewards => new()
    {
        // daily?, rank, base income, base price of the rank's fruit, reward
        { false, 5, 1, 1000, 4000 },        // 45 min = 2700 < 4 × 1000
        { false, 5, 1, 600, 2700 },         // 45 min beats 4 × 600
        { false, 6, 1, 1500, 4800 },        // 80 min = 4800 > 3 × 1500 (4 × 1500 would win)
        { false, 9, 1, 7000, 14000 },       // 200 min = 12000 < 2 × 7000
        { false, 11, 1, 20000, 20000 * 1.1 },
        { false, 0, 1, 22.5, 90 },          // 1.5 min and 4 × 22.5 are equal
        { false, 13, 5, 1000, 0 },          // final rank: no minutes, no price
        { true, 3, 1, 200, 900 },           // 15 min = 900 > 4 × 200
        { true, 7, 1, 2500, 7500 },         // 100 min = 6000 < 3 × 2500
        { true, 13, 5, 1000, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Video_and_daily_rewards_pay_minutes_of_income_or_a_floor_of_the_fruit_price(bool daily, int rank, double income, double basePrice, double expected)
    {
        var m = new ShopWorld().Manager;
        m.spaceManager.currentFruit = rank;
        m.money.moneyPerUpdate = income;
        m.fruits[rank].basePrice = basePrice;

        Assert.Equal(expected, daily ? m.GetMoneyForDaily() : m.GetMoneyForAdds());
    }

    [Theory]
    [InlineData(0, 0, 15)]       // 0.25 × 60
    [InlineData(2, 3, 195)]      // 3.25 × 60, factor 1 up to rank 2
    [InlineData(3, 2, 270)]      // 2.25 × 2 × 60
    [InlineData(6, 1, 300)]      // 1.25 × 4 × 60
    [InlineData(10, 1, 600)]     // × 8
    [InlineData(11, 1, 900)]     // × 12
    [InlineData(13, 1, 900)]     // still paid at the final rank
    public void Truck_money_scales_with_truck_1_and_the_rank(int rank, int truck1Level, double expected)
    {
        var m = new ShopWorld().Manager;
        m.spaceManager.currentFruit = rank;
        m.trucks[1].amount = truck1Level;
        m.trucks[0].amount = 9; // truck 0 sets the interval, not the size
        m.money.moneyPerUpdate = 1;

        Assert.Equal(expected, m.GetMoneyForTruck());
    }
}
