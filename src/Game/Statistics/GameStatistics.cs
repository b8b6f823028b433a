using System.Collections.Concurrent;
using FruitCo.Engine.Core;
using FruitCo.Engine.Storage;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;

namespace FruitCo.Game.Statistics;

/// <summary>
/// The player's statistics: play time, the counts of what the player did, the play time each rank was
/// reached and the income history. The game's operations tell it what happened (through
/// <see cref="GameManager.statistics"/>); it changes nothing of the game. Play time is real time while the
/// game runs, minimised included (the first frame after a restore carries that time); the income history
/// follows what the income loop pays. Kept in <see cref="StatisticsFile.FileName"/> in the data folder, never in the save
/// file, and written with each save on the save's worker, once the save itself is on disk.
/// </summary>
public sealed class GameStatistics : Component
{
    private readonly double?[] _rankReachedAt = new double?[StatisticsCheck.Ranks];
    private readonly ConcurrentQueue<(string Path, Exception Error)> _failures = new();
    private StatisticsData? _queued;
    private string? _path;
    private volatile bool _forgotten;

    /// <summary>Real seconds between the income loop's ticks, each paying that long's income.</summary>
    public const double IncomeTickSeconds = 0.2;

    /// <summary>The game state whose income is sampled; set in the scene.</summary>
    public GameManager? manager;

    /// <summary>Presses of the money button it accepted.</summary>
    public long MoneyButtonPresses { get; private set; }

    /// <summary>Tomatoes picked up from the floor.</summary>
    public long TomatoesCollected { get; private set; }

    /// <summary>Collectible golden apples taken (found on the floor, or the one the shop sells).</summary>
    public long GoldenApplesCollected { get; private set; }

    /// <summary>Rewarded videos watched to the end.</summary>
    public long VideosWatched { get; private set; }

    /// <summary>Turns of the spin wheel paid for.</summary>
    public long WheelSpins { get; private set; }

    /// <summary>Truck deliveries collected.</summary>
    public long DeliveriesCollected { get; private set; }

    /// <summary>Seconds of play over every run.</summary>
    public double PlaySeconds => History.PlaySeconds;

    /// <summary>Play time and the income per second of the last day of play.</summary>
    internal IncomeHistory History { get; } = new();

    /// <summary>The play time (seconds) at which <paramref name="rank"/> was reached; null when not reached, or before the statistics were kept.</summary>
    public double? RankReachedAt(int rank) => (uint)rank < (uint)_rankReachedAt.Length ? _rankReachedAt[rank] : null;

    /// <summary>The statistics file's full path; null when nothing is written (no data folder, a file that could not be moved aside, a reset).</summary>
    internal string? FilePath => _forgotten ? null : _path;

    /// <summary>The money button took a press.</summary>
    public void MoneyButtonPressed() => MoneyButtonPresses++;

    /// <summary>A tomato was picked up.</summary>
    public void TomatoCollected() => TomatoesCollected++;

    /// <summary>A collectible golden apple was taken.</summary>
    public void GoldenAppleCollected() => GoldenApplesCollected++;

    /// <summary>A rewarded video was watched to its end.</summary>
    public void VideoWatched() => VideosWatched++;

    /// <summary>The wheel was paid for and turns.</summary>
    public void WheelSpun() => WheelSpins++;

    /// <summary>A delivery was collected.</summary>
    public void DeliveryCollected() => DeliveriesCollected++;

    /// <summary>The company reached <paramref name="rank"/>: its time is kept, the first time only.</summary>
    public void RankReached(int rank)
    {
        if ((uint)rank < (uint)_rankReachedAt.Length) _rankReachedAt[rank] ??= PlaySeconds;
    }

    /// <summary>Adds <paramref name="seconds"/> of play at the income rate <paramref name="rate"/>; the frames do this with their real time.</summary>
    internal void Advance(double seconds, double rate) => History.Advance(seconds, rate);

    /// <summary>Takes a copy of the statistics as they are now, for the save being written; the worker writes the newest copy after it.</summary>
    internal void QueueWrite()
    {
        if (FilePath == null) return;
        var (ends, values) = History.Copy();
        Interlocked.Exchange(ref _queued, new StatisticsData
        {
            Kind = StatisticsData.FileKind,
            Version = StatisticsData.CurrentVersion,
            PlaySeconds = PlaySeconds,
            MoneyButtonPresses = MoneyButtonPresses,
            TomatoesCollected = TomatoesCollected,
            GoldenApplesCollected = GoldenApplesCollected,
            VideosWatched = VideosWatched,
            WheelSpins = WheelSpins,
            DeliveriesCollected = DeliveriesCollected,
            RankReachedAt = (double?[])_rankReachedAt.Clone(),
            SampleEnds = ends,
            IncomePerSecond = values,
            PartSeconds = History.PartSeconds,
            PartIncome = History.PartIncome,
        });
    }

    /// <summary>On the save's worker, after the save is on disk: writes the newest copy queued. A failure is kept for the main thread to report; the save is not touched.</summary>
    internal void WriteQueued()
    {
        var data = Interlocked.Exchange(ref _queued, null);
        var path = FilePath;
        if (data == null || path == null) return;
        try
        {
            StatisticsFile.Write(path, data);
        }
        catch (Exception e)
        {
            _failures.Enqueue((path, e));
        }
    }

    /// <summary>Starting over: the statistics file goes with the save and nothing more is written.</summary>
    internal void Forget()
    {
        _forgotten = true;
        _queued = null;
        if (_path == null) return;
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Warning($"The statistics file '{_path}' could not be deleted ({DiskErrorText.Plain(e)}).");
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var directory = Scene.DataDirectory;
        if (directory == null) return;
        _path = StatisticsFile.PathIn(directory);
        // Nothing of this run writes the file yet: a killed run's temporary files go, a running copy's stay.
        DurableFile.RemoveLeftovers(_path, Scene.Log);
        // A new game starts its own statistics; a file left from an earlier game is replaced at the first save.
        if (!File.Exists(SaveFile.PathIn(directory)))
        {
            RankReached(manager?.spaceManager.currentFruit ?? 0);
            return;
        }
        var data = StatisticsFile.Read(_path, out var problem);
        if (data != null) Apply(data);
        else if (problem != null) SetAside(problem);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (manager != null)
        {
            var seconds = Scene.Time.RealDeltaTime;
            // The income loop pays at most one tick a frame, so a long frame (a stall of the window) is play
            // time that earned a tick's worth, spread over it.
            var rate = IncomeRate(manager);
            History.Advance(seconds, seconds > IncomeTickSeconds ? rate * IncomeTickSeconds / seconds : rate);
        }
        ReportFailures();
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused) => ReportFailures();

    /// <inheritdoc />
    protected override void OnApplicationQuit() => ReportFailures();

    /// <summary>The income per second the top bar shows: the rate with the money button's factor and a running boost; none at the last rank.</summary>
    internal static double IncomeRate(GameManager m) =>
        m.spaceManager.currentFruit == GameManager.FinalRank || !m.makingMoney
            ? 0
            : m.money.moneyPerUpdate * m.money.realMoneyPerUpdateExponent * m.money.bonusExponent;

    private void Apply(StatisticsData data)
    {
        MoneyButtonPresses = data.MoneyButtonPresses;
        TomatoesCollected = data.TomatoesCollected;
        GoldenApplesCollected = data.GoldenApplesCollected;
        VideosWatched = data.VideosWatched;
        WheelSpins = data.WheelSpins;
        DeliveriesCollected = data.DeliveriesCollected;
        data.RankReachedAt!.CopyTo(_rankReachedAt, 0);
        History.Restore(data.PlaySeconds, data.SampleEnds!, data.IncomePerSecond!, data.PartSeconds, data.PartIncome);
    }

    // The file that could not be used is never written over: it moves aside and the statistics start anew.
    private void SetAside(string problem)
    {
        var path = _path!;
        var clock = manager?.clock ?? TimeProvider.System;
        var aside = $"{path}.damaged-{clock.GetUtcNow():yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: false);
            Scene.Log.Info($"The statistics file '{path}' could not be used ({problem}); it was kept as '{aside}', and the statistics start anew.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _path = null;
            Scene.Log.Info($"The statistics file '{path}' could not be used ({problem}) nor moved aside ({DiskErrorText.Plain(e)}); "
                + "the statistics start anew and are not saved in this run, so the file stays as it is.");
        }
    }

    // Every failed write is an error the player sees in the pop-up; the save it came with is not affected.
    private void ReportFailures()
    {
        while (_failures.TryDequeue(out var failure))
            Scene.Log.Error($"The statistics could not be saved to '{failure.Path}' ({DiskErrorText.Plain(failure.Error)}); "
                + "the game's save is not affected, and the next save tries again.");
    }
}
