using System.Globalization;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>Helpers for saves whose network time comes from a worker.</summary>
internal static class SaveTiming
{
    /// <summary>Waits (real time, bounded) until every save waiting in <paramref name="world"/> has its answer, then runs one frame.</summary>
    public static void AnswerThenStep(GameWorld world)
    {
        var answers = world.Manager.pendingSaves.Select(p => p.Query.Answer).ToArray();
        Assert.True(Task.WaitAll(answers, TimeSpan.FromSeconds(10)), "the time server did not answer");
        world.Host.Step();
    }

    /// <summary>Waits (real time, bounded) for <paramref name="query"/>'s answer; false if it never came.</summary>
    public static bool Answered(NetworkTimeQuery query) => query.Answer.Wait(TimeSpan.FromSeconds(10));
}

/// <summary>
/// Saves ask the network time on a worker: the frames run on while the server takes its time, and the
/// save lands at the frame after the answer, with the state it was asked with and its own stamp.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveTimingTests : IDisposable
{
    private static readonly string ZeroDate = default(DateTime).ToString("G", CultureInfo.InvariantCulture);

    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-timing-").FullName;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly GameWorld _world;

    public SaveTimingTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new GameWorld(_directory);
        _world.Host.Step();
    }

    private string SavePath => SaveFile.PathIn(_directory);

    public void Dispose()
    {
        _world.Dispose();
        CultureInfo.CurrentCulture = _culture;
        DateTimeManager.Source = NetworkTimeSource.None;
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void While_the_server_holds_its_answer_the_frames_run_and_the_save_then_lands_with_its_stamp_and_the_state_it_was_asked_with()
    {
        using var server = new HeldTimeServer();
        DateTimeManager.Source = server.Source;
        var m = _world.Manager;
        m.money.money = 1234;
        m.fruits[0].amount = 3;

        m.SaveGame(SaveFile.FileName);
        // A blocking query would have written the file by now (with the zero date, after its time-out).
        _world.WaitForSaves();
        Assert.False(File.Exists(SavePath));
        m.money.money = 5678;
        m.fruits[0].amount = 4;
        var frame = _world.Scene.Time.FrameCount;
        _world.Host.Step(60);

        Assert.Equal(frame + 60, _world.Scene.Time.FrameCount);
        Assert.True(m.money.money > 5678, "the income loop kept paying");
        _world.WaitForSaves();
        Assert.False(File.Exists(SavePath));

        server.Release();
        SaveTiming.AnswerThenStep(_world);

        _world.WaitForSaves();
        var saved = SaveFile.Read(SavePath);
        Assert.Equal(1234, saved.savedMoney.money);
        Assert.Equal(3, saved.savedFruits[0].amount);
        Assert.Equal(HeldTimeServer.StampOf(1), saved.savedSpaceManager.sysString);
        Assert.Equal(HeldTimeServer.StampOf(1), m.spaceManager.sysString);
        Assert.Empty(m.pendingSaves);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_time_that_does_not_come_within_the_time_out_gives_the_zero_date_and_the_late_answer_changes_nothing()
    {
        using var server = new HeldTimeServer();
        DateTimeManager.Source = server.Source;
        var m = _world.Manager;
        m.money.money = 1234;
        m.SaveGame(SaveFile.FileName);
        var query = m.pendingSaves.Single().Query;

        _world.Host.Advance(NetworkTimeQuery.TimeOut.TotalSeconds - 0.1);
        _world.WaitForSaves();
        Assert.False(File.Exists(SavePath));
        _world.Host.Advance(0.2);
        _world.WaitForSaves();
        var written = File.ReadAllBytes(SavePath);
        Assert.Equal(ZeroDate, SaveFile.Read(SavePath).savedSpaceManager.sysString);

        server.Release();
        Assert.True(SaveTiming.Answered(query));
        _world.Host.Step(5);
        _world.WaitForSaves();
        Assert.Equal(written, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Saves_are_written_in_the_order_they_were_asked_even_when_the_later_answer_comes_first()
    {
        using var server = new HeldTimeServer(n => n == 1);
        DateTimeManager.Source = server.Source;
        var m = _world.Manager;
        m.money.money = 1;
        m.SaveGame(SaveFile.FileName);
        // The server numbers requests as they come: the first save's must be request 1, the held one.
        Assert.True(server.Server.WaitForRequests(1, TimeSpan.FromSeconds(10)));
        m.money.money = 2;
        m.SaveGame(SaveFile.FileName);
        var (first, second) = (m.pendingSaves.First().Query, m.pendingSaves.Last().Query);

        Assert.True(SaveTiming.Answered(second));
        _world.Host.Step();
        Assert.False(first.IsAnswered);
        _world.WaitForSaves();
        Assert.False(File.Exists(SavePath)); // the second waits behind the first

        server.Release();
        SaveTiming.AnswerThenStep(_world);
        _world.WaitForSaves();
        var saved = SaveFile.Read(SavePath);
        Assert.Equal(2, saved.savedMoney.money);
        Assert.Equal(HeldTimeServer.StampOf(2), saved.savedSpaceManager.sysString);
    }

    // A minimised window runs no frames and the quit has none left: both write their save before they return.
    [Theory]
    [InlineData("pause", false)]
    [InlineData("pause", true)]
    [InlineData("quit", false)]
    [InlineData("quit", true)]
    public void A_pause_or_the_quit_waits_for_its_time_at_most_the_time_out_and_then_writes_what_it_has(string moment, bool answerHeld)
    {
        using var server = new HeldTimeServer(_ => answerHeld);
        DateTimeManager.Source = server.Source;
        var m = _world.Manager;
        // The held case would otherwise last the real 3 s; the limit is what is tested, not its length.
        m.waitWithoutFrames = TimeSpan.FromMilliseconds(200);
        m.money.money = 4321;

        if (moment == "pause") _world.Scene.NotifyPause(true);
        else _world.Scene.NotifyQuit();

        _world.WaitForSaves();
        var saved = SaveFile.Read(SavePath);
        Assert.Equal(4321, saved.savedMoney.money);
        Assert.Equal(answerHeld ? ZeroDate : HeldTimeServer.StampOf(1), saved.savedSpaceManager.sysString);
        Assert.Empty(m.pendingSaves);
        Assert.Null(_world.Scene.App.QuitError);
    }

    [Fact]
    public void A_pause_writes_the_saves_still_waiting_before_its_own()
    {
        using var server = new HeldTimeServer();
        DateTimeManager.Source = server.Source;
        var m = _world.Manager;
        m.waitWithoutFrames = TimeSpan.FromMilliseconds(200);
        m.money.money = 1;
        m.SaveGame(SaveFile.FileName); // the autosave, waiting for its time
        m.money.money = 2;

        _world.Scene.NotifyPause(true);

        _world.WaitForSaves();
        Assert.Equal(2, SaveFile.Read(SavePath).savedMoney.money);
        Assert.Empty(m.pendingSaves);
    }

    [Fact]
    public void A_reset_drops_the_saves_still_waiting_for_their_time()
    {
        using var server = new HeldTimeServer();
        DateTimeManager.Source = server.Source;
        var m = _world.Manager;
        m.SaveGame(SaveFile.FileName);
        var query = m.pendingSaves.Single().Query;

        m.ResetData();
        server.Release();
        Assert.True(SaveTiming.Answered(query));
        _world.Host.Step();
        _world.Scene.NotifyQuit();

        _world.WaitForSaves();
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_start_up_step_gets_the_network_time_at_the_frame_after_the_answer()
    {
        using var server = new HeldTimeServer();
        DateTimeManager.Source = server.Source;
        var query = NetworkTimeQuery.Start();
        DateTime? got = null;

        _world.Manager.AfterNetworkTime(query, time => got = time);
        _world.Host.Step(30);
        Assert.Null(got);

        server.Release();
        Assert.True(SaveTiming.Answered(query));
        _world.Host.Step();
        var expected = new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(HeldTimeServer.SecondsOf(1)).ToLocalTime();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Offline_a_start_up_step_goes_on_at_once_with_the_zero_date()
    {
        DateTime? got = null;

        _world.Manager.AfterNetworkTime(time => got = time);

        Assert.Equal(default(DateTime), got);
    }
}
