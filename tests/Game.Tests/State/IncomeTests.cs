/*
 * Checks how the manager pays income: a fifth of the rate after each 0.2 s wait, measured in real
 * time, with the labels following. Every test gets a fresh GameWorld under the invariant culture,
 * so the label texts can be compared literally. The first stepped frame runs start-up, so the
 * order matters: values that start-up must see are set before it, and values it must not disturb
 * after it. Some tests call UpdateMoneyPerUpdate directly and step no frame.
 */
using System.Globalization;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.State;

[Collection(GameManagerCollection.Name)]
public sealed class IncomeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly GameWorld _world;
    private GameManager M => _world.Manager;

    public IncomeTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new GameWorld();
    }

    public void Dispose()
    {
        _world.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    // The wait is the single-precision 0.2 widened: a hair longer than 0.2 s.
    private const double Tick = 0.20000000298023224;

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.0)] // game time frozen: the income runs on real time all the same
    public void The_first_income_arrives_one_tick_of_real_time_after_start_up(double timeScale)
    {
        _world.Scene.Time.TimeScale = timeScale;
        var start = M.money.money;

        _world.Host.StepFrame(0.01); // start-up
        Assert.Equal(start, M.money.money);
        _world.Host.StepFrame(0.2);  // 0.2 s later: still short of the tick
        Assert.Equal(start, M.money.money);
        // Brings the wait to 0.200001 s, just past its end at about 0.200000003 s.
        _world.Host.StepFrame(1e-6);

        var perTick = M.fruits[0].weight / 5;
        Assert.Equal(start + perTick, M.money.money);
        Assert.Equal(perTick, M.money.totalEarnings);
        Assert.Equal("10.20", MoneyLabel());
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(2, 2f)]     // a money boost while the button is held
    [InlineData(2, 2.0075f)]
    public void A_tick_pays_a_fifth_of_the_rate_times_the_button_factor_and_the_boost(int bonus, float buttonFactor)
    {
        // Start-up goes first, so nothing it does can replace the three values set next.
        _world.Host.StepFrame(0.01);
        M.money.moneyPerUpdate = 3.7;
        M.money.bonusExponent = bonus;
        M.money.realMoneyPerUpdateExponent = buttonFactor;
        var before = M.money.money;

        _world.Host.StepFrame(Tick);

        // In this order, in double precision: ((rate × button factor) × boost) / 5.
        var income = 3.7 * (double)buttonFactor * (double)bonus / 5;
        // Compared without a tolerance, so another order of multiplication could fail in the last
        // bit. With boost 2 and factor 2 the income is 3.7 × 2 × 2 / 5 = 2.96.
        Assert.Equal(before + income, M.money.money);
        Assert.Equal(income, M.money.totalEarnings);
    }

    [Fact]
    public void Money_grows_by_the_rate_each_second_and_the_label_follows()
    {
        _world.Host.StepFrame(0.01);
        M.money.moneyPerUpdate = 1000;
        // A frame pays at most one tick and the extra 0.05 s is not carried over: ten frames last
        // 2.5 s but pay 10 × 200 = 2000, not 2500.
        for (var i = 0; i < 10; i++) _world.Host.StepFrame(0.25); // one tick per frame

        Assert.Equal(10 + 2000, M.money.money, 6);
        Assert.Equal("2.01K", MoneyLabel());
    }

    [Fact]
    public void At_the_final_rank_there_is_no_income_loop_and_the_rate_stays()
    {
        // Set before the first frame, because start-up is where the loop would be started.
        M.spaceManager.currentFruit = GameManager.FinalRank;
        M.money.moneyPerUpdate = 5;
        // A marker text: it survives only if neither start-up nor the update writes the label.
        M.MoneyPerSecondText!.Text = "???";

        _world.Host.Advance(2);
        M.UpdateMoneyPerUpdate(false);

        Assert.Null(M.incomeRoutine);
        Assert.Equal(10, M.money.money);
        Assert.Equal(5, M.money.moneyPerUpdate);
        Assert.Equal("???", M.MoneyPerSecondText.Text);
    }

    [Fact]
    public void Clearing_makingMoney_mid_wait_pays_that_tick_then_stops()
    {
        _world.Host.StepFrame(0.01);
        _world.Host.StepFrame(0.1);
        M.makingMoney = false;

        // The wait reaches 0.21 s, so it ends with the flag already cleared. The tick is still
        // paid, and no new wait begins.
        _world.Host.StepFrame(0.11);
        var paid = M.money.money;
        Assert.Equal(10 + M.fruits[0].weight / 5, paid);
        Assert.Equal("10.20", MoneyLabel());

        _world.Host.Advance(2);
        Assert.Equal(paid, M.money.money);
        Assert.False(M.incomeRoutine!.IsRunning);
    }

    [Fact]
    public void The_rate_comes_from_the_current_fruit_and_shows_the_boost_and_button_factor()
    {
        M.spaceManager.currentFruit = 2;
        M.money.bonusExponent = 2;
        M.money.realMoneyPerUpdateExponent = 1.5f;

        M.UpdateMoneyPerUpdate(false);

        // The stored rate is the bare weight, 64; the factors enter only the label: 64 × 1.5 × 2 =
        // 192.
        Assert.Equal(M.fruits[2].weight, M.money.moneyPerUpdate);
        Assert.Equal("192.00/s", M.MoneyPerSecondText!.Text);
    }

    [Fact]
    public void Text_only_rewrites_the_label_from_the_stored_rate_without_reading_fruits()
    {
        // With no fruits, any indexed read would throw. The label must come from the stored rate:
        // 1234 × 1.5 × 2 = 3702, shown as 3.70K.
        M.fruits = [];
        M.money.moneyPerUpdate = 1234;
        M.money.bonusExponent = 2;
        M.money.realMoneyPerUpdateExponent = 1.5f;

        M.UpdateMoneyPerUpdate(true);

        Assert.Equal(1234, M.money.moneyPerUpdate);
        Assert.Equal("3.70K /s", M.MoneyPerSecondText!.Text);
    }

    private string MoneyLabel() => M.moneyText!.Text;
}
