/*
 * Plays the daily reward and the timed boosts in a full game world whose clock moves only as the
 * tests advance it. The constructor steps the host once, and only then do the tests use the
 * manager and DailyReward.instance. Most tests choose a step by setting spaceManager.daysPlayed,
 * call ClaimReward directly, and read back money, tomatoes and boost factors. The countdown theory
 * only checks a static formatter.
 */
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Rewards;

/// <summary>The daily reward's claim through the cycle, and the countdown text of the boosts.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class DailyRewardTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly GameManager _m;

    public DailyRewardTests()
    {
        _world.Host.Step();
        _m = _world.Manager;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Claiming_steps_through_the_seven_rewards_and_starts_over_after_the_golden_apple()
    {
        var daily = DailyReward.instance!;
        var earned = _m.money.totalEarnings;
        var start = _m.money.money;
        // The claim takes its step from this number: 0 gives the first reward, 6 the seventh.
        _m.spaceManager.daysPlayed = 0;

        daily.ClaimReward();
        Assert.Equal(start + _m.GetMoneyForDaily(), _m.money.money, 6);
        daily.ClaimReward();
        Assert.Equal(DailyReward.SmallTomatoes, _m.money.tomatoes);
        daily.ClaimReward();
        Assert.Equal(start + 2 * _m.GetMoneyForDaily(), _m.money.money, 6);
        daily.ClaimReward();
        Assert.Equal(DailyReward.SmallTomatoes + DailyReward.BigTomatoes, _m.money.tomatoes);
        Assert.Equal("1500", _m.tomatoText!.Text);
        daily.ClaimReward();
        Assert.True(daily.moneyBoosted);
        Assert.Equal(2, _m.money.bonusExponent);
        daily.ClaimReward();
        Assert.True(daily.tomatoBoosted);
        Assert.Equal(2, _m.money.bonusTomato);
        Assert.Equal(6, _m.spaceManager.daysPlayed);
        daily.ClaimReward();
        Assert.Equal(1, _m.money.Idunn_apple);
        // The seventh claim wraps the step from 6 back to 0.
        Assert.Equal(0, _m.spaceManager.daysPlayed);
        Assert.Equal(earned, _m.money.totalEarnings); // the daily money is not earnings

        // Both boosts started at the same moment, so one advance just past their length ends both.
        _world.Host.Advance(TimedBoost.Seconds + 0.1);
        Assert.Equal((1, 1), (_m.money.bonusExponent, _m.money.bonusTomato));
        Assert.False(daily.moneyBoosted || daily.tomatoBoosted);
    }

    [Fact]
    public void Two_money_boosts_do_not_stack_and_the_first_to_end_ends_the_factor_while_the_other_indicator_stays()
    {
        var bar = _world.Scene.FindWithTag(TimedBoost.LayoutTag)!;
        // Step 4 is the fifth reward, the money boost.
        _m.spaceManager.daysPlayed = 4;
        DailyReward.instance!.ClaimReward();
        _world.Host.Advance(100);
        TimedBoost.Start(_m.spin!, _m, BoostKind.Money, () => { });
        Assert.Equal(2, _m.money.bonusExponent);
        Assert.Equal(2, bar.Children.Count);

        // The first boost already ran 100 s, so this ends it with 0.1 s to spare, while the second
        // has 99.9 s left.
        _world.Host.Advance(TimedBoost.Seconds - 100 + 0.1);
        Assert.Equal(1, _m.money.bonusExponent);
        Assert.Single(bar.Children);
        _world.Host.Advance(100);
        Assert.Empty(bar.Children);
    }

    /// <summary>
    /// Valid steps are 0 to 6; these are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_step_outside_the_cycle_grants_nothing(int step)
    {
        _m.spaceManager.daysPlayed = step;
        var (money, tomatoes) = (_m.money.money, _m.money.tomatoes);
        DailyReward.instance!.ClaimReward();
        Assert.Equal((money, tomatoes, step), (_m.money.money, _m.money.tomatoes, _m.spaceManager.daysPlayed));
    }

    /// <summary>
    /// 599.5 is 9 minutes and 59.5 seconds, and the half is dropped, not rounded up; -1.5 loses its
    /// sign and its half and shows 0:01.
    /// </summary>
    [Theory]
    [InlineData(599.5f, "9:59")]
    [InlineData(60f, "1:00")]
    [InlineData(0.5f, "0:00")]
    [InlineData(-1.5f, "0:01")]
    [InlineData(-61f, "1:01")]
    public void The_countdown_shows_minutes_and_whole_seconds_and_past_zero_the_size_of_the_overrun(float seconds, string shown) =>
        Assert.Equal(shown, CountDown.Format(seconds));
}
