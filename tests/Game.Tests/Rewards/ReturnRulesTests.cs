using FruitCo.Game.State;

namespace FruitCo.Game.Tests.Rewards;

/// <summary>The two rules a returning start is judged by: is it a new day, and what the time away pays.</summary>
public class ReturnRulesTests
{
    public static TheoryData<string, string, bool> Days => new()
    {
        { "2026-01-01 00:00", "2025-12-31 23:59", true }, // the year is greater
        { "2026-03-15 09:00", "2026-03-15 08:00", false },
        { "2026-03-16 00:01", "2026-03-15 23:59", true },
        { "2026-04-01 10:00", "2026-03-31 10:00", true }, // the month is greater, the day is not
        { "2026-03-31 10:00", "2026-04-01 10:00", true }, // each part by itself: the day is greater though the date is earlier
        { "2025-12-01 10:00", "2026-11-30 10:00", true },
        { "2025-11-01 10:00", "2026-12-01 10:00", false }, // an earlier year and month, the same day
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_new_day_is_a_greater_year_month_or_day_each_compared_by_itself(string now, string last, bool newDay) =>
        Assert.Equal(newDay, GameManager.IsNewDay(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture)));

    public static TheoryData<double, double, double, double?> Away => new()
    {
        // seconds away, hours limit, rate per second, amount offered
        { 7200, 1.5, 10, 32400 },     // two hours against a limit of an hour and a half
        { 5400, 1.5, 10, 32400 },     // exactly the limit
        { 60, 1, 10, null },          // a minute is not enough
        { 61, 1, 10, 366 },
        { 30, 0.005, 10, 108 },       // a limit of 18 s pays even half a minute, at the limit
        { 10, 0, 10, 0 },             // a limit of 0 opens the window with 0
        { -3600, 1, 10, null },       // a clock that went back
    };

    [Theory]
    [MemberData(nameof(Away))]
    public void Time_away_pays_sixty_percent_of_the_base_income_up_to_the_limit(double seconds, double hours, double rate, double? amount)
    {
        var offered = GameManager.WelcomeBackAmount(seconds, hours, rate);
        Assert.Equal(amount.HasValue, offered.HasValue);
        if (amount is { } expected) Assert.Equal(expected, offered!.Value, 6);
    }

    [Fact]
    public void An_infinite_limit_with_no_income_offers_nothing_a_number() =>
        Assert.True(double.IsNaN(GameManager.WelcomeBackAmount(double.PositiveInfinity, double.PositiveInfinity, 0)!.Value));
}
