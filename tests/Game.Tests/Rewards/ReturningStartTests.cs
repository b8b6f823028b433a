/*
 * Plays the game several times over one save directory, with a fake server supplying the date. A
 * test usually ends a first run with Run, which saves on quit, then opens another with Start at a
 * chosen date and looks at the windows and the money. Both helpers put the date in _served before
 * they build a world, because the server reads that field for each answer, and both wait for the
 * start-up checks to end. A world is disposed before the next one opens the same directory.
 */
using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Rewards;

/// <summary>
/// A returning start as a player meets it, with the network's date served by a test time server:
/// the daily offer and its claim, the offer lost when left, the welcome-back payment and its refusals.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class ReturningStartTests : IDisposable
{
    /// <summary>
    /// Noon leaves room for the shifts of -2 to +3 hours below to stay on the same UTC day. Up to
    /// three days later it is still December, so only the day part of the date grows.
    /// </summary>
    private static readonly DateTime Day1 = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc);
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-return-").FullName;
    private readonly FakeTimeServer _server;
    /// <summary>
    /// The default value means that the server gives no usable date.
    /// </summary>
    private DateTime _served = Day1;

    public ReturningStartTests()
    {
        // Dates are saved as text in the current culture, so it is fixed here for literals such as
        // "01/01/0001 00:00:00" to match; Dispose puts the old one back.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The lambda reads _served at each request, so one server can serve a different date to
        // each run. The ten-byte answer is too short to be a time packet.
        _server = new FakeTimeServer(_ => _served == default ? new byte[10] : Packet(_served));
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_directory, recursive: true);
        CultureInfo.CurrentCulture = _culture;
    }

    /// <summary>
    /// Network time counts seconds from the start of 1900 in an unsigned 32-bit number. The dates
    /// used here fit, but one after early February 2036 would not.
    /// </summary>
    private static byte[] Packet(DateTime utc) =>
        FakeTimeServer.Packet((uint)(utc - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds, 0);

    /// <summary>
    /// Gives a served UTC time in the form the game stores in sysDate: local time, "G" format.
    /// </summary>
    private static string Text(DateTime utc) => utc.ToLocalTime().ToString("G", CultureInfo.CurrentCulture);

    // A run that ends with a save: the state is set after start-up, the quit stamps the save with the served time.
    private void Run(DateTime served, Action<GameManager>? change = null)
    {
        _served = served;
        using var world = new GameWorld(_directory, timeServer: _server.Address);
        world.Host.Step();
        // The checks store sysDate themselves, so the change waits until they are over; made
        // earlier, it could be overwritten.
        Assert.True(world.StepUntil(() => !PendingChecks(world)), "the start-up checks never ended");
        change?.Invoke(world.Manager);
        world.Scene.NotifyQuit();
    }

    /// <summary>
    /// A null startupChecks also counts as not pending, so the helpers step the host once before
    /// they wait on this.
    /// </summary>
    private static bool PendingChecks(GameWorld world) => world.Manager.startupChecks is { IsRunning: true };

    /// <summary>
    /// Unlike Run, this hands back a running world. The caller must dispose it, and must call
    /// NotifyQuit if a later start is to find its state.
    /// </summary>
    private GameWorld Start(DateTime served)
    {
        _served = served;
        var world = new GameWorld(_directory, timeServer: _server.Address);
        world.Host.Step();
        Assert.True(world.StepUntil(() => !PendingChecks(world)), "the start-up checks never ended");
        return world;
    }

    [Fact]
    public void A_new_day_offers_the_next_step_and_the_claim_pays_it_once()
    {
        Run(Day1, m => m.spaceManager.daysPlayed = 1);
        using (var world = Start(Day1.AddDays(1)))
        {
            var m = world.Manager;
            Assert.True(m.dailyRewardWindow!.ActiveSelf);
            Assert.True(m.timePaused);
            // One day was played, so the frame stands on the cell with index 1, the second reward.
            Assert.Equal(FruitCo.Game.Scenes.DailyRewardBuilder.CellPositions[1], m.frame!.LocalPosition);
            Assert.Equal(Text(Day1.AddDays(1)), m.spaceManager.sysDate);

            Game.Rewards.DailyReward.instance!.ClaimReward();
            Assert.Equal(Game.Rewards.DailyReward.SmallTomatoes, m.money.tomatoes);
            Assert.Equal(2, m.spaceManager.daysPlayed);
            // No frame has passed since the claim: the call itself removes the window and releases
            // the pause.
            Assert.False(SceneObject.Alive(m.dailyRewardWindow));
            Assert.False(m.timePaused);
            world.Scene.NotifyQuit();
        }
        // Later the same day: nothing more, though the step moved on.
        using (var again = Start(Day1.AddDays(1).AddHours(3)))
        {
            Assert.False(SceneObject.Alive(again.Manager.dailyRewardWindow));
            Assert.Equal(2, again.Manager.spaceManager.daysPlayed);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(GameManager.FinalRank)]
    public void The_calendars_money_days_show_the_daily_money_and_at_the_final_rank_question_marks(int rank)
    {
        Run(Day1, m => m.spaceManager.currentFruit = rank);
        using var world = Start(Day1.AddDays(1));
        var m = world.Manager;
        Assert.True(m.dailyRewardWindow!.ActiveSelf);

        // The game's own PrettyPrint writes into a loose label, so the expected text follows its
        // number format. At the final rank the preset text stays.
        var expected = new FruitCo.Engine.UI.Label { Text = GameManager.FinalRankAmount };
        if (rank != GameManager.FinalRank) m.PrettyPrint(m.GetMoneyForDaily(), expected);
        // The first and third steps of the cycle are the ones that pay money.
        foreach (var day in new[] { "Day1", "Day3" })
        {
            var amount = m.dailyRewardWindow.Find($"DailyFrame/Window/Calendar/{day}/Amount")!.GetComponent<FruitCo.Engine.UI.Label>()!;
            Assert.Equal(expected.Text, amount.Text);
        }
    }

    [Fact]
    public void An_offer_left_unclaimed_is_lost_for_the_day_and_the_same_step_comes_the_next_day()
    {
        Run(Day1);
        using (var world = Start(Day1.AddDays(1)))
        {
            Assert.True(world.Manager.dailyRewardWindow!.ActiveSelf);
            // Nothing was claimed, so daysPlayed stays 0, but start-up has already stored today's
            // date. That is why the next start on the same day offers nothing.
            world.Scene.NotifyQuit();
        }
        using (var sameDay = Start(Day1.AddDays(1).AddHours(1)))
        {
            Assert.False(SceneObject.Alive(sameDay.Manager.dailyRewardWindow));
            sameDay.Scene.NotifyQuit();
        }
        using var nextDay = Start(Day1.AddDays(2));
        Assert.True(nextDay.Manager.dailyRewardWindow!.ActiveSelf);
        Assert.Equal(0, nextDay.Manager.spaceManager.daysPlayed);
    }

    public static TheoryData<string, bool> StoredDates => new()
    {
        { "not a date", true },
        { "01/01/0001 00:00:00", true },   // the zero date stored by a start that had no answer
    };

    [Theory]
    [MemberData(nameof(StoredDates))]
    public void A_stored_date_that_cannot_be_used_offers_nothing_and_is_stored_again(string stored, bool _)
    {
        Run(Day1, m => m.spaceManager.sysDate = stored);
        // Three days later a usable stored date would count as a new day, so the missing window
        // comes from the stored text alone.
        using var world = Start(Day1.AddDays(3));
        Assert.False(SceneObject.Alive(world.Manager.dailyRewardWindow));
        Assert.Equal(Text(Day1.AddDays(3)), world.Manager.spaceManager.sysDate);
    }

    [Fact]
    public void A_server_that_gives_no_date_offers_nothing()
    {
        Run(Day1);
        using var world = Start(default); // every answer unreadable: the zero date
        Assert.False(SceneObject.Alive(world.Manager.dailyRewardWindow));
        Assert.False(world.Manager.rewardWindow!.ActiveSelf);
        Assert.Equal("01/01/0001 00:00:00", world.Manager.spaceManager.sysDate);
    }

    [Fact]
    public void Time_away_is_paid_on_collect_up_to_the_away_limit()
    {
        Run(Day1, m => (m.spaceManager.hoursWhileAway, m.spaceManager.daysPlayed) = (1.5, 0));
        using var world = Start(Day1.AddHours(2)); // the same day: only the welcome back
        var m = world.Manager;
        Assert.False(SceneObject.Alive(m.dailyRewardWindow));
        Assert.True(m.rewardWindow!.ActiveSelf);
        // Two hours away are cut to the limit of 1.5 hours, or 5400 s, before the rate and the
        // share are applied.
        var expected = m.money.moneyPerUpdate * 5400 * GameManager.AwayShare;
        Assert.Equal(expected, m.moneyMade, 6);
        var (money, earned) = (m.money.money, m.money.totalEarnings);

        m.WelcomeBack();
        Assert.Equal(money, m.money.money); // paid when the window has gone
        world.Host.Advance(0.5);
        // Normal income runs on during the half second, so the balance can only be checked from
        // below; the next line bounds the excess.
        Assert.True(m.money.money >= money + expected);
        Assert.InRange(m.money.totalEarnings - earned - expected, 0, 1); // and half a second of income
        Assert.False(SceneObject.Alive(m.rewardWindow));
        Assert.False(m.timePaused);
        Assert.Contains("cashRegister", world.Audio.Played);
    }

    [Fact]
    public void A_clock_that_went_back_pays_nothing_and_the_window_goes()
    {
        Run(Day1);
        // Two hours earlier is still the same UTC day, so no daily offer comes in and the negative
        // time away is tested by itself.
        using var world = Start(Day1.AddHours(-2));
        Assert.False(SceneObject.Alive(world.Manager.rewardWindow));
    }

    [Fact]
    public void At_the_last_rank_the_window_says_three_question_marks_even_without_a_date_and_pays_nothing()
    {
        Run(Day1, m => m.spaceManager.currentFruit = GameManager.FinalRank);
        using var world = Start(default);
        var m = world.Manager;
        Assert.True(m.rewardWindow!.ActiveSelf);
        Assert.Equal(GameManager.FinalRankAmount, m.moneyMadeText!.Text);
        var money = m.money.money;
        m.WelcomeBack();
        world.Host.Advance(0.5);
        // An exact comparison would fail on the income of this half second, so the test allows a
        // margin.
        Assert.True(m.money.money - money < 1000); // the income goes on; the window paid nothing
        Assert.Equal(0, m.moneyMade);
    }
}
