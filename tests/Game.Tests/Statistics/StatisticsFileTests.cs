/*
 * Runs headless games against a temporary directory and inspects the statistics file they leave
 * beside the save. The restart tests follow one path: PlayAndQuit leaves a loadable save and a
 * statistics file, the test reads or alters what is there, and a second world on the same
 * directory shows what the next start makes of it. Loading happens in the first step, so Infos is
 * attached between constructing a world and stepping it. Unusable supplies the broken files,
 * either as raw bytes or as a record from Valid with one thing spoiled.
 */
using System.Text;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;
using FruitCo.Game.Statistics;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Statistics;

/// <summary>The statistics file beside the save: bounded to a day of samples, written with each save, and a file that cannot be used set aside.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StatisticsFileTests : IDisposable
{
    private const double Day = 24 * 3600;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-stats-").FullName;

    public void Dispose()
    {
        // The source is static, so a world's choice would carry over into the next test.
        DateTimeManager.Source = NetworkTimeSource.None;
        Directory.Delete(_directory, recursive: true);
    }

    private string StatisticsPath => Path.Combine(_directory, StatisticsFile.FileName);

    private static GameStatistics StatisticsOf(GameWorld world) => world.Manager.statistics!;

    // A game with something bought and saved on the way out, so the next start loads it.
    private void PlayAndQuit(Action<GameWorld>? play = null)
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Manager.fruits[0].amount = 1;
        world.Manager.money.money = 1234.5;
        // Runs after the default money is set, so a test can override it, and before the quit, so
        // its changes reach the files.
        play?.Invoke(world);
        world.Scene.NotifyQuit();
        Assert.Empty(world.Errors);
    }

    public static TheoryData<string> TwoDays => new() { "minute by minute", "one frame of two days (minimised)" };

    [Theory]
    [MemberData(nameof(TwoDays))]
    public void Two_days_of_play_keep_only_the_last_day_of_samples_in_the_file_and_the_next_start_reads_them_back(string how)
    {
        double[] values = [];
        PlayAndQuit(world =>
        {
            var statistics = StatisticsOf(world);
            if (how == "minute by minute")
            {
                // 2880 calls of one minute each, with the minute's number as its income rate, so a
                // sample shows which minute it came from.
                for (var minute = 1; minute <= 2 * 24 * 60; minute++) statistics.Advance(60, minute);
            }
            else
            {
                world.Manager.money.moneyPerUpdate = 7;
                world.Host.StepFrame(2 * Day);
            }
            // Copied before the quit, to compare with what the file and then the next start hold.
            values = statistics.History.Copy().Values;
        });

        var data = StatisticsFile.Read(StatisticsPath, out var problem);
        Assert.Null(problem);
        Assert.NotNull(data);
        // The extra second leaves room for the frames stepped around the two days.
        Assert.InRange(data!.PlaySeconds, 2 * Day, 2 * Day + 1);
        var ends = data.SampleEnds!;
        Assert.Equal(24 * 60, ends.Length); // a sample a minute, for the last day
        Assert.True(ends[0] > data.PlaySeconds - Day, "the oldest sample is within the last day");
        Assert.InRange(ends[^1], data.PlaySeconds - 60, data.PlaySeconds);
        for (var i = 1; i < ends.Length; i++) Assert.Equal(60, ends[i] - ends[i - 1], 6);
        Assert.Equal(values, data.IncomePerSecond);
        if (how == "minute by minute")
        {
            // The newest day: minutes 1441 to 2880, each sample the rate of its minute.
            Assert.Equal(2 * 24 * 60, data.IncomePerSecond![^1], 2);
            // The start-up frame shifts the calls slightly against the minutes, so a sample
            // carries a sliver of the previous rate; two decimals absorb it.
            Assert.Equal(24 * 60 + 1, data.IncomePerSecond[0], 2);
        }
        else
        {
            // The window does not step while minimised: the first frame after it pays one income tick, spread over the two days.
            Assert.All(data.IncomePerSecond!, v => Assert.Equal(7 * GameStatistics.IncomeTickSeconds / (2 * Day), v, 12));
        }

        using var next = new GameWorld(_directory);
        var infos = Infos(next);
        next.Host.Step();
        Assert.Equal(24 * 60, StatisticsOf(next).History.Count);
        Assert.Equal(values, StatisticsOf(next).History.Copy().Values);
        // The minute under way goes on where it was: the next run's first sample completes it.
        Assert.Equal(data.PartSeconds + next.Host.FrameSeconds, StatisticsOf(next).History.PartSeconds, 9);
        Assert.Empty(infos);
        Assert.Empty(next.Errors);
    }

    public static TheoryData<string, byte[]> Unusable()
    {
        // These cases are raw bytes. The oversized one is 300 × 1024 spaces and two braces, 307202
        // bytes against a limit of 262144. 1e400 has to be put into the text because no finite
        // double holds it, and the replacement works only while the encoder writes playSeconds
        // without a space.
        var cases = new TheoryData<string, byte[]>
        {
            { "not JSON", Encoding.UTF8.GetBytes("{ this is not json") },
            { "empty", [] },
            { "JSON null", Encoding.UTF8.GetBytes("null") },
            { "a save file's text", Encoding.ASCII.GetBytes(SaveFile.Encode(new SaveData()) + "\n") },
            { "more than 256 KB", Encoding.UTF8.GetBytes(new string(' ', 300 * 1024) + "{}") },
            { "a number beyond a double", Encoding.UTF8.GetBytes(Valid(_ => { }).Replace("\"playSeconds\":600", "\"playSeconds\":1e400")) },
        };
        void Add(string name, Action<StatisticsData> spoil) => cases.Add(name, Encoding.UTF8.GetBytes(Valid(spoil)));
        Add("another program's file", d => d.Kind = "someone-elses-statistics");
        Add("no kind", d => d.Kind = null);
        Add("a later version", d => d.Version = 2);
        Add("a negative count", d => d.WheelSpins = -1);
        Add("rank times missing", d => d.RankReachedAt = null);
        // Play time is 600, so 601 lies just beyond it.
        Add("a rank time after the play time", d => d.RankReachedAt![3] = 601);
        // Swaps 240 and 300, so the ends no longer rise.
        Add("samples out of order", d => (d.SampleEnds![3], d.SampleEnds[4]) = (d.SampleEnds[4], d.SampleEnds[3]));
        Add("more times than values", d => d.SampleEnds = [.. d.SampleEnds!, 600]);
        // At 87000 seconds of play the last day starts at 600, while the samples begin at 60.
        Add("a sample older than the last day", d => (d.PlaySeconds, d.RankReachedAt) = (Day + 600, new double?[14]));
        Add("more than a day of samples", d =>
        {
            // One sample over capacity: with 1440 kept, the ends run from 120 to 120 + 1440 × 60 =
            // 86520, which is exactly the play time.
            d.PlaySeconds = Day + 120;
            d.SampleEnds = [.. Enumerable.Range(0, IncomeHistory.Capacity + 1).Select(i => 120 + i * 60.0)];
            d.IncomePerSecond = new double[IncomeHistory.Capacity + 1];
        });
        Add("a negative income", d => d.IncomePerSecond![0] = -5);
        // A part of 60 would already be a finished sample; the part has to stay below it.
        Add("a minute under way that is a whole minute", d => d.PartSeconds = 60);
        return cases;
    }

    // A file of ours with ten minutes of play, then spoiled.
    private static string Valid(Action<StatisticsData> spoil)
    {
        var data = new StatisticsData
        {
            Kind = StatisticsData.FileKind,
            Version = StatisticsData.CurrentVersion,
            PlaySeconds = 600,
            WheelSpins = 4,
            RankReachedAt = new double?[14],
            SampleEnds = [.. Enumerable.Range(1, 10).Select(i => i * 60.0)],
            IncomePerSecond = [.. Enumerable.Range(1, 10).Select(i => (double)i)],
        };
        data.RankReachedAt[0] = 0;
        // The record passes before it is spoiled, so a case is refused for its own change and not
        // for a mistake in this base.
        Assert.Null(StatisticsCheck.Problem(data));
        spoil(data);
        return Encoding.UTF8.GetString(StatisticsFile.Encode(data));
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_file_that_cannot_be_used_is_set_aside_with_one_info_line_and_the_statistics_start_anew_while_the_save_loads(string what, byte[] bytes)
    {
        PlayAndQuit();
        // Replaces the good file PlayAndQuit wrote, leaving the save beside it intact.
        File.WriteAllBytes(StatisticsPath, bytes);

        using var world = new GameWorld(_directory);
        var infos = Infos(world);
        world.Host.Step();

        var line = Assert.Single(infos);
        Assert.Contains(StatisticsPath, line);
        Assert.Contains("start anew", line);
        var aside = Assert.Single(Directory.GetFiles(_directory, StatisticsFile.FileName + ".damaged-*"));
        Assert.Contains(aside, line);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var statistics = StatisticsOf(world);
        Assert.Equal((0L, 0), (statistics.WheelSpins, statistics.History.Count));
        // Only one frame has been played, so a second or more would mean old play time came
        // through.
        Assert.True(statistics.PlaySeconds < 1, what);
        Assert.Equal(1234.5, world.Manager.money.money, 3); // the save loaded as it was
        Assert.True(world.Manager.loaded);
        Assert.Empty(world.Errors);

        world.Scene.NotifyQuit();
        // The quit writes a fresh file under the normal name, which must be readable again.
        var rewritten = StatisticsFile.Read(StatisticsPath, out var problem);
        Assert.Null(problem);
        Assert.NotNull(rewritten);
        Assert.Equal(bytes, File.ReadAllBytes(aside)); // never written over
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_file_is_written_only_with_a_save_after_it_and_goes_with_a_reset()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Manager.fruits[0].amount = 1;
        // 125 seconds make two whole samples and leave 5 seconds in the minute under way; playing
        // alone writes no file.
        StatisticsOf(world).Advance(125, 3);
        Assert.False(File.Exists(StatisticsPath));

        world.Manager.SaveGame(SaveFile.FileName);
        // The save is written by a worker, so the file is read only once that is idle.
        world.WaitForSaves();
        var data = StatisticsFile.Read(StatisticsPath, out _)!;
        Assert.Equal(StatisticsOf(world).PlaySeconds, data.PlaySeconds);
        Assert.Equal([60.0, 120.0], data.SampleEnds!.Select(e => Math.Round(e, 6)));
        Assert.Equal(0, data.RankReachedAt![0]); // a new game reaches its first rank at once
        Assert.True(File.Exists(Path.Combine(_directory, "saveData.json")));

        world.Manager.ResetData();
        // Quitting normally saves, so this also shows that the quit after a reset brings neither
        // file back.
        world.Scene.NotifyQuit();
        Assert.False(File.Exists(StatisticsPath));
        Assert.False(File.Exists(Path.Combine(_directory, "saveData.json")));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_new_game_starts_its_own_statistics_even_beside_the_file_of_an_earlier_game()
    {
        // One spin goes into the old file, so a count of 0 later proves it was not taken over.
        PlayAndQuit(world => StatisticsOf(world).WheelSpun());
        File.Delete(Path.Combine(_directory, "saveData.json")); // the player moved the save away

        using var world = new GameWorld(_directory);
        var infos = Infos(world);
        world.Host.Step();
        Assert.Equal(0, StatisticsOf(world).WheelSpins);
        Assert.Equal(0, StatisticsOf(world).RankReachedAt(0));
        Assert.Empty(infos);
    }

    [Fact]
    public void A_statistics_file_that_cannot_be_written_is_an_error_in_the_pop_up_and_the_save_is_written_all_the_same()
    {
        Directory.CreateDirectory(StatisticsPath); // a folder where the file goes
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Manager.fruits[0].amount = 1;
        world.Manager.money.money = 4321;

        world.Manager.SaveGame(SaveFile.FileName);
        world.WaitForSaves();
        // A frame is stepped after the worker is idle, so that a failure it left can be reported
        // before the count.
        world.Host.Step();
        var error = Assert.Single(world.Errors);
        Assert.StartsWith($"The statistics could not be saved to '{StatisticsPath}'", error);
        Assert.Contains("the game's save is not affected", error);
        Assert.Equal(4321, SaveFile.Read(Path.Combine(_directory, "saveData.json")).savedMoney.money);

        world.Scene.NotifyQuit(); // the last save fails its statistics too: reported, and the run still ends well
        // One error for each of the two saves.
        Assert.Equal(2, world.Errors.Count);
        Assert.Null(world.Scene.App.QuitError);
        Assert.Equal(4321, SaveFile.Read(Path.Combine(_directory, "saveData.json")).savedMoney.money);
    }

    private static List<string> Infos(GameWorld world)
    {
        // The list fills as messages arrive, so it holds only what is logged after this call.
        // Errors have another type and are left out.
        var infos = new List<string>();
        world.Scene.Log.MessageReceived += (text, _, type) =>
        {
            if (type == LogType.Log && text.Contains("statistics", StringComparison.OrdinalIgnoreCase)) infos.Add(text);
        };
        return infos;
    }
}
