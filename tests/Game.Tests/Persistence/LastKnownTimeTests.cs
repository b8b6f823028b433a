/*
 * Runs a whole game world against loopback time servers and compares the time stamp written into
 * the save file with one worked out by hand. Two clocks are moved by the tests: the monotonic one,
 * which should carry the last good time forward, and the device clock, which should have no
 * effect. Each test calls Use to point the static time source at its server before it saves, then
 * reads the save back from disk. Stamps are culture-dependent text, so the culture is fixed for
 * the test and restored afterwards, as is the time source.
 */
using System.Globalization;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>
/// Once a run has had a good network time, a save whose own query gets no usable answer is stamped with
/// that time advanced by the monotonic clock, and the quit does not wait for the server.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class LastKnownTimeTests : IDisposable
{
    /// <summary>
    /// The stamp expected when no network time was ever had. It is formatted with the invariant
    /// culture, which the constructor also makes current.
    /// </summary>
    private static readonly string ZeroDate = default(DateTime).ToString("G", CultureInfo.InvariantCulture);
    /// <summary>
    /// Long enough to be a reply, but its first byte gives leap indicator 3 and mode 7, so the
    /// answer arrives and is refused.
    /// </summary>
    private static readonly byte[] Nonsense = Enumerable.Repeat((byte)0xFF, 48).ToArray();

    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-lastknown-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before it
    /// is replaced.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly ManualTimestamps _monotonic = new();
    private readonly FixedClock _device = new(GameWorld.Noon);
    private readonly GameWorld _world;

    public LastKnownTimeTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new GameWorld(_directory, clock: _device);
        _world.Host.Step();
    }

    private string SavePath => SaveFile.PathIn(_directory);

    public void Dispose()
    {
        _world.Dispose();
        CultureInfo.CurrentCulture = _culture;
        // The source is static and would otherwise still point later tests at a closed server.
        DateTimeManager.Source = NetworkTimeSource.None;
        Directory.Delete(_directory, recursive: true);
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("all 0xFF")]
    public void A_save_whose_query_fails_after_a_good_time_is_stamped_with_that_time_advanced_by_the_monotonic_clock(string later)
    {
        // Request 1 gets a good time; later ones get silence or nonsense, depending on the case.
        using var server = new FakeTimeServer(n => n == 1 ? FakeTimeServer.Packet(HeldTimeServer.SecondsOf(1), 0) : later == "silent" ? null : Nonsense);
        Use(server.Address);
        var m = _world.Manager;
        m.SaveGame(SaveFile.FileName);
        SaveTiming.AnswerThenStep(_world);
        _world.WaitForSaves();
        // Confirms the base time, 21:21:00 UTC on 2 August 2023, from which the second stamp is
        // counted.
        Assert.Equal(HeldTimeServer.StampOf(1), SaveFile.Read(SavePath).savedSpaceManager.sysString);

        // The odd two seconds show that the stamp is advanced to the second: 21:21:00 becomes
        // 22:51:02 UTC.
        var away = TimeSpan.FromMinutes(90) + TimeSpan.FromSeconds(2);
        _monotonic.Advance(away);
        _device.Now += TimeSpan.FromDays(5); // the player's clock is not what moves the stamp
        m.SaveGame(SaveFile.FileName);
        // Taken while the save is still pending, so its own result can be checked after the save
        // is done.
        var query = m.pendingSaves.Single().Query;
        // With no answer coming, the query ends only when game time passes its time-out; the
        // nonsense reply ends it on arrival.
        if (later == "silent") _world.Host.Advance(NetworkTimeQuery.TimeOut.TotalSeconds + 0.1);
        else SaveTiming.AnswerThenStep(_world);

        _world.WaitForSaves();
        var expected = Stamp(HeldTimeServer.SecondsOf(1), away);
        // The save's own query yielded nothing, so the stamp must come from the earlier time.
        Assert.Equal(default, query.Time);
        Assert.Equal(expected, SaveFile.Read(SavePath).savedSpaceManager.sysString);
        Assert.Equal(expected, m.spaceManager.sysString);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_waits_for_the_server_only_in_a_run_that_never_had_a_good_time(bool hadTime)
    {
        // The first request is answered at once when the run is to have had a time; every later one is held.
        using var server = new HeldTimeServer(n => !hadTime || n > 1);
        Use(server.Server.Address);
        var m = _world.Manager;
        var waits = new List<TimeSpan>();
        // Records the requested limit instead of blocking, so the test sees whether the quit would
        // wait without spending that time.
        m.blockForAnswer = (_, limit) => waits.Add(limit);
        if (hadTime)
        {
            m.SaveGame(SaveFile.FileName);
            SaveTiming.AnswerThenStep(_world);
        }
        _monotonic.Advance(TimeSpan.FromMinutes(10));
        // Marks the save made by the quit, so an earlier save on disk cannot pass for it.
        m.money.money = 4321;

        _world.Scene.NotifyQuit();

        _world.WaitForSaves();
        var saved = SaveFile.Read(SavePath);
        Assert.Equal(4321, saved.savedMoney.money);
        if (hadTime)
        {
            Assert.Empty(waits);
            Assert.Equal(Stamp(HeldTimeServer.SecondsOf(1), TimeSpan.FromMinutes(10)), saved.savedSpaceManager.sysString);
        }
        else
        {
            Assert.Equal(m.waitWithoutFrames.TotalSeconds, Assert.Single(waits).TotalSeconds, precision: 1);
            Assert.Equal(ZeroDate, saved.savedSpaceManager.sysString);
        }
        Assert.Empty(m.pendingSaves);
        Assert.Null(_world.Scene.App.QuitError);
    }

    /// <summary>
    /// The new keeper holds no time yet and reads the manual clock, so a test starts without a last
    /// good time.
    /// </summary>
    private void Use(string address) =>
        DateTimeManager.Source = NetworkTimeSource.Parse(address, () => true) with { Keeper = new NetworkTimeKeeper(_monotonic) };

    /// <summary>
    /// Adds the elapsed time in UTC before converting, so a daylight-saving change in between is
    /// reflected in the local result.
    /// </summary>
    private static string Stamp(uint ntpSeconds, TimeSpan after) =>
        new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(ntpSeconds).Add(after).ToLocalTime().ToString("G", CultureInfo.CurrentCulture);
}
