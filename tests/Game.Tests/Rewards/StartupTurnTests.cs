using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Rewards;

/// <summary>
/// A time server that answers with <see cref="Served"/> (read when it answers) and holds back the answers
/// <see cref="HoldOnly"/> picks until <see cref="Release"/>. Disposing releases them.
/// </summary>
internal sealed class HeldDateServer : IDisposable
{
    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly ManualResetEventSlim _open = new();

    public HeldDateServer()
    {
        Server = new FakeTimeServer(n =>
        {
            if (Held(n)) _open.Wait(TimeSpan.FromSeconds(30));
            return FakeTimeServer.Packet((uint)(Served - Epoch).TotalSeconds, 0);
        });
    }

    public FakeTimeServer Server { get; }

    private Func<int, bool> Held { get; set; } = _ => false;

    /// <summary>From now on, holds back the answers <paramref name="held"/> picks, counting the next request as 1.</summary>
    public void HoldOnly(Func<int, bool> held)
    {
        var before = Server.Requests.Count;
        Held = n => held(n - before);
    }

    private long _servedTicks;

    /// <summary>The UTC time every answer gives.</summary>
    public DateTime Served
    {
        get => new(Interlocked.Read(ref _servedTicks), DateTimeKind.Utc);
        set => Interlocked.Exchange(ref _servedTicks, value.Ticks);
    }

    public void Release() => _open.Set();

    public void Dispose()
    {
        _open.Set();
        Server.Dispose();
        _open.Dispose();
    }
}

/// <summary>
/// The returning start while the network's date is held back, as a player meets it: what a claim and a quit
/// before any later answer leave for the next start, a pause during the wait, and the start-up windows
/// waiting their turn behind a window the player opened and behind each other.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class StartupTurnTests : IDisposable
{
    private static readonly DateTime Day1 = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc);
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-turn-").FullName;
    private readonly HeldDateServer _server = new();

    public StartupTurnTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_directory, recursive: true);
        CultureInfo.CurrentCulture = _culture;
    }

    private static string Text(DateTime utc) => utc.ToLocalTime().ToString("G", CultureInfo.CurrentCulture);

    // The run before: a first start (the device clock's noon of Day1 is its daily date), quit with the save stamped at Day1 12:00.
    private void PlayedOn(Action<GameManager> change)
    {
        _server.Served = Day1;
        using var world = new GameWorld(_directory, timeServer: _server.Server.Address);
        world.Host.Step();
        change(world.Manager);
        world.Scene.NotifyQuit();
        world.WaitForSaves();
    }

    // A returning start at the served time, after its first frame; the answers the server holds are still held.
    private GameWorld Begin(DateTime served)
    {
        _server.Served = served;
        var world = new GameWorld(_directory, timeServer: _server.Server.Address);
        world.Manager.waitWithoutFrames = TimeSpan.FromMilliseconds(200); // a held answer must not keep a pause or the quit 3 s
        world.Host.Step();
        return world;
    }

    private static bool ChecksDone(GameWorld world) => world.Manager.startupChecks is not { IsRunning: true };

    private static SceneObject Find(GameWorld world, string path) =>
        world.Scene.Find(path) ?? throw new InvalidOperationException($"No object at {path}.");

    // A tap as the player gives it, then the time a window takes to fly in or out and bounce.
    private static void Tap(GameWorld world, string path)
    {
        world.Host.Tap(Find(world, path));
        world.Host.Advance(1);
    }

    private const string Claim = "DailyCanvas/DailyFrame/Window/Claim";
    private const string Collect = "WelcomeBackCanvas/WelcomeBackFrame/Window/Collect";

    private static bool Shown(SceneObject? window) => SceneObject.Alive(window) && window!.ActiveSelf;

    [Fact]
    public void A_claim_saved_by_a_quit_before_any_later_answer_is_not_offered_again_the_same_day()
    {
        PlayedOn(m => m.spaceManager.daysPlayed = 1);
        _server.HoldOnly(n => n > 1); // the date the check compares comes; every later answer is held
        using (var world = Begin(Day1.AddDays(1)))
        {
            Assert.True(world.StepUntil(() => Shown(world.Manager.dailyRewardWindow)), "no daily offer");
            world.Host.Advance(1);
            Tap(world, Claim);
            Assert.Equal(Game.Rewards.DailyReward.SmallTomatoes, world.Manager.money.tomatoes);
            world.Scene.NotifyQuit();
            world.WaitForSaves();
        }
        _server.Release();
        using var later = Begin(Day1.AddDays(1).AddHours(3));
        Assert.True(later.StepUntil(() => ChecksDone(later)), "the start-up checks never ended");
        Assert.False(Shown(later.Manager.dailyRewardWindow));
        Assert.Equal((2, Game.Rewards.DailyReward.SmallTomatoes), (later.Manager.spaceManager.daysPlayed, later.Manager.money.tomatoes));
        Assert.Equal(Text(Day1.AddDays(1)), later.Manager.spaceManager.sysDate);
    }

    [Fact]
    public void A_pause_while_the_checks_wait_saves_anew_and_welcome_back_still_pays_the_time_since_the_loaded_save()
    {
        PlayedOn(m => m.spaceManager.hoursWhileAway = 2);
        _server.HoldOnly(n => n == 1); // the daily check's answer waits; the pause's save is answered
        using var world = Begin(Day1.AddHours(1.5));
        var m = world.Manager;
        world.Host.Step(10);
        world.Scene.NotifyPause(true);
        world.WaitForSaves();
        Assert.Equal(Text(Day1.AddHours(1.5)), Game.Persistence.SaveFile.Read(Game.Persistence.SaveFile.PathIn(_directory)).savedSpaceManager.sysString);
        world.Scene.NotifyPause(false);

        _server.Release();
        Assert.True(world.StepUntil(() => ChecksDone(world)), "the start-up checks never ended");
        Assert.True(Shown(m.rewardWindow));
        Assert.Equal(m.money.moneyPerUpdate * 5400 * GameManager.AwayShare, m.moneyMade, 6);
    }

    [Fact]
    public void With_the_wheel_opened_before_the_answer_the_daily_window_waits_for_it_and_welcome_back_for_the_daily_each_holding_the_lock()
    {
        PlayedOn(m => (m.spaceManager.hoursWhileAway, m.spaceManager.daysPlayed) = (2, 1));
        _server.HoldOnly(_ => true);
        using var world = Begin(Day1.AddDays(1));
        var m = world.Manager;
        var wheel = Find(world, "WheelCanvas");
        Tap(world, "Floor/WheelButton");
        Assert.True(wheel.ActiveSelf);

        _server.Release();
        Assert.True(world.StepUntil(() => ChecksDone(world)), "the start-up checks never ended");
        world.Host.Advance(2);
        Assert.False(Shown(m.dailyRewardWindow));
        Assert.False(Shown(m.rewardWindow));
        Assert.True(m.timePaused);

        Tap(world, "WheelCanvas/WheelFrame/Window/Close");
        Assert.False(wheel.ActiveSelf);
        Assert.True(Shown(m.dailyRewardWindow));
        Assert.False(Shown(m.rewardWindow));
        Assert.True(m.timePaused);

        Tap(world, Claim); // lands on the daily window: it is the one on top
        Assert.Equal(Game.Rewards.DailyReward.SmallTomatoes, m.money.tomatoes);
        Assert.False(SceneObject.Alive(m.dailyRewardWindow));
        Assert.True(Shown(m.rewardWindow));
        Assert.True(m.timePaused);

        var money = m.money.money;
        Tap(world, Collect);
        Assert.False(SceneObject.Alive(m.rewardWindow));
        Assert.False(m.timePaused);
        Assert.True(m.money.money >= money + m.money.moneyPerUpdate * 2 * 3600 * GameManager.AwayShare);
    }

    // The same day, so only welcome back greets the start; the player has opened another window first.
    [Theory]
    [InlineData("Floor/WheelButton", "WheelCanvas/WheelFrame/Window/Close")]
    [InlineData("SettingsButtonCanvas/SettingsButton", "SettingsCanvas/SettingsFrame/Window/Close")]
    public void A_start_up_offer_waits_until_the_window_the_player_opened_has_closed(string open, string close)
    {
        PlayedOn(m => m.spaceManager.hoursWhileAway = 2);
        _server.HoldOnly(_ => true);
        using var world = Begin(Day1.AddHours(1));
        var m = world.Manager;
        Tap(world, open);
        _server.Release();
        Assert.True(world.StepUntil(() => ChecksDone(world)), "the start-up checks never ended");
        world.Host.Advance(2);
        Assert.False(Shown(m.rewardWindow));

        world.Host.Tap(Find(world, close));
        world.Host.Advance(0.2); // still flying out: the lock is still the other window's
        Assert.False(Shown(m.rewardWindow));
        world.Host.Advance(1);
        Assert.True(Shown(m.rewardWindow));
        Assert.True(m.timePaused);
        Tap(world, Collect);
        Assert.False(SceneObject.Alive(m.rewardWindow));
        Assert.False(m.timePaused);
    }
}
