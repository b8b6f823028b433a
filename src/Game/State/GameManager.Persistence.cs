using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using FruitCo.Engine.Routines;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Real seconds between two autosaves.</summary>
    public const double AutosaveInterval = 600;

    // The save path's code is compiled once per process, on a worker, so the first save costs no frame.
    private static Task? _saveWarmUp;

    /// <summary>The autosave routine, once the load has started it.</summary>
    internal Routine? savingRoutine;

    /// <summary>Saves asked for whose network time has not come yet, oldest first; they are written in this order.</summary>
    internal readonly Queue<PendingSave> pendingSaves = new();

    /// <summary>Writes the encoded saves on a worker, one at a time, the newest winning.</summary>
    internal readonly SaveWriter saveWriter = new();

    /// <summary>
    /// The most the quit, a pause, a load or a reset waits for the worker's write in progress: a flushed
    /// write of a few kilobytes takes milliseconds, so this is only reached by a disk that has stopped answering.
    /// </summary>
    internal static readonly TimeSpan WriteWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long, in all, a pause or the quit waits for the network time of the saves still waiting before it
    /// writes them with the run's last known time (see <see cref="NetworkTimeQuery.TimeOrLastKnown"/>). No frame
    /// comes after either (a minimised window neither steps nor draws) to finish a save later, and nothing is on
    /// screen to freeze. The quit does not wait at all once the run has had a good time.
    /// </summary>
    internal TimeSpan waitWithoutFrames = NetworkTimeQuery.TimeOut;

    /// <summary>Blocks for a query's answer for at most the limit (a pause or the quit, with no frames to wait on); a test puts one here that records its waits.</summary>
    internal Action<NetworkTimeQuery, TimeSpan> blockForAnswer = static (query, limit) => query.WaitForTime(limit);

    /// <summary>
    /// The most a pause waits for the network time before it writes its save (with the run's last known time
    /// if none came): a server answers well within it, and a minimised game must still answer a close or a signal
    /// within a second, which a wait of the whole time-out would not allow.
    /// </summary>
    internal static readonly TimeSpan PauseWait = TimeSpan.FromMilliseconds(800);

    /// <summary>The save file's full path, or null when the scene writes nothing to disk.</summary>
    internal string? SavePath => Scene.DataDirectory == null ? null : SaveFile.PathIn(Scene.DataDirectory);

    /// <summary>
    /// Applies the save file (when there is one), refreshes the shop display and starts the autosave.
    /// Runs once per run: after a successful load it does nothing. A save that cannot be read, whose
    /// values the game cannot use, or whose state cannot be shown replaces nothing: the state in memory
    /// stays (or is put back) as it was. When nothing has been bought in that state the game then quits
    /// saying why, and the file is left exactly as it was; otherwise the failure is logged and the game
    /// runs on without saving until a later resume loads. Nothing is saved in a run until its load has succeeded.
    /// </summary>
    public void LoadGame()
    {
        if (loaded) return;
        // A save of this run still waiting for its time is written first, so the load never reads an older file.
        WriteAllPendingSaves();
        FinishWrites(reportFailure: false);
        var path = SavePath;
        SaveData? save = null;
        try
        {
            if (path != null && File.Exists(path))
            {
                save = SaveFile.Read(path);
                // Checked whole before anything is replaced, so a bad save never leaves half a state.
                var problem = SaveCheck.Problem(save, this);
                if (problem != null) throw new InvalidDataException(problem);
            }
        }
        catch (Exception e)
        {
            Unreadable($"the save file '{path}' could not be read ({e.Message}); it was left untouched{SaveBackups.Hint(path, this)}");
            return;
        }

        var before = new HeldState(this);
        if (save != null) Apply(save);
        try
        {
            LoadUI();
        }
        catch (Exception e)
        {
            before.PutBack(this);
            Unreadable(save != null
                ? $"the save file '{path}' could not be read (its state could not be shown: {e.Message}); it was left untouched{SaveBackups.Hint(path, this)}"
                : $"the new game could not be shown ({e.Message}); nothing was saved");
            return;
        }
        savingRoutine = StartRoutine(SavingTimer());
        loaded = true;
        WarmUpSaving();
    }

    /// <summary>
    /// Saves the whole state as it is now to the file <paramref name="path"/> (appended to the data directory),
    /// stamped with the network time. The time is asked on a worker; the file is written on the main thread
    /// once it has come (at once offline, otherwise at the first frame after the answer, or after
    /// <see cref="NetworkTimeQuery.TimeOut"/> of real time with the run's last good time advanced by the
    /// monotonic clock, the zero date if it never had one), saves in the order they were asked; a pause
    /// or the quit writes whatever is still waiting (see <see cref="waitWithoutFrames"/>). Does nothing until this
    /// run's load has succeeded, and nothing once saving has been switched off by a bad load or a reset.
    /// A failed write is logged as an error (the error pop-up shows it) saying why and what is on disk now; the next save tries again.
    /// </summary>
    public void SaveGame(string path)
    {
        AskSave(path);
        WriteAnsweredSaves();
    }

    /// <summary>Puts a copy of the state as it is now in the queue of saves and asks its time, when saving is allowed now.</summary>
    private void AskSave(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Before the load the file on disk may be a save this run has not read yet; it must not be replaced by the new game.
        if (!loaded || !noError || saving) return;
        var directory = Scene.DataDirectory;
        if (directory == null) return;
        pendingSaves.Enqueue(new PendingSave(SaveFile.PathIn(directory, path), SaveData.From(this), NetworkTimeQuery.Start(),
            Scene.Time.RealTime + NetworkTimeQuery.TimeOut.TotalSeconds));
    }

    /// <summary>The autosave: every <see cref="AutosaveInterval"/> real seconds, a save. One wait object serves every round.</summary>
    public IEnumerator SavingTimer()
    {
        var wait = new WaitForSecondsRealtime(AutosaveInterval);
        while (true)
        {
            yield return wait;
            SaveGame(SaveFile.FileName);
        }
    }

    /// <summary>
    /// Starts the game over: deletes the save file and the statistics and, when there was a save, every setting; switches
    /// saving off (saves still waiting for their time are dropped) so nothing is written on the way out;
    /// and quits. The next start is a new game.
    /// </summary>
    public void ResetData()
    {
        pendingSaves.Clear();
        noError = false;
        // A write still in progress would bring the file back after the deletion.
        FinishWrites(reportFailure: false);
        var path = SavePath;
        if (path != null && File.Exists(path))
        {
            File.Delete(path);
            Scene.Settings.DeleteAll();
        }
        statistics?.Forget();
        Scene.App.Quit();
    }

    /// <summary>Writes the saves whose time has come; the rest wait for a later frame.</summary>
    protected override void Update()
    {
        if (pendingSaves.Count > 0) WriteAnsweredSaves();
        ReportFailedWrites(reportFailure: false);
    }

    /// <summary>
    /// Saves when the application is paused; loads (a no-op after a good start) when it resumes. The pause
    /// save is written before this returns, after at most <see cref="PauseWait"/> for its time:
    /// minimised, the window runs no frames that could write it later, and a player who minimises and
    /// then switches the machine off must find that save.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            LoadGame();
            return;
        }
        AskSave(SaveFile.FileName);
        WriteAllPendingSaves(limit: waitWithoutFrames < PauseWait ? waitWithoutFrames : PauseWait);
        FinishWrites(reportFailure: false);
    }

    /// <summary>
    /// Saves on the way out, unless saving has been switched off. No frame follows, so the saves still
    /// waiting get at most <see cref="waitWithoutFrames"/> in all for their time, none once the run has had a good
    /// time to go on from, and are written now (synchronously, as the process ends); a write that fails here ends
    /// the run with the reason, as no later save can try again.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        AskSave(SaveFile.FileName);
        WriteAllPendingSaves(reportFailure: true, waitOnlyWithoutTime: true);
        FinishWrites(reportFailure: true);
    }

    private void WriteAnsweredSaves()
    {
        while (pendingSaves.Count > 0)
        {
            var next = pendingSaves.Peek();
            // A later save never goes before an earlier one, even when its answer came first.
            if (!next.Query.IsAnswered && Scene.Time.RealTime < next.GiveUpAt) return;
            pendingSaves.Dequeue();
            Write(next, next.Query.TimeOrLastKnown, reportFailure: false);
        }
    }

    private void WriteAllPendingSaves(bool reportFailure = false, TimeSpan? limit = null, bool waitOnlyWithoutTime = false)
    {
        if (pendingSaves.Count == 0) return;
        // The queries run side by side, so one deadline for all of them waits no longer than for the last.
        var deadline = Stopwatch.GetTimestamp() + (long)((limit ?? waitWithoutFrames).TotalSeconds * Stopwatch.Frequency);
        while (pendingSaves.Count > 0)
        {
            var next = pendingSaves.Dequeue();
            // The quit of a run that has had a good time stamps with it at once rather than keep the player waiting.
            if (!(waitOnlyWithoutTime && next.Query.RunHasTime))
                blockForAnswer(next.Query, TimeSpan.FromSeconds(Math.Max(0, deadline - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency));
            Write(next, next.Query.TimeOrLastKnown, reportFailure);
        }
    }

    // Stamps the save with its time and encodes it on this frame; the flushed write goes to the worker.
    private void Write(PendingSave save, DateTime time, bool reportFailure)
    {
        if (!noError) return;
        var stamp = time.ToString("G", CultureInfo.CurrentCulture);
        spaceManager.sysString = stamp;
        save.Data.savedSpaceManager.sysString = stamp;
        saving = true;
        try
        {
            statistics?.QueueWrite();
            saveWriter.Submit(save.Path, SaveFile.Encode(save.Data), WriteWithStatistics);
        }
        catch (Exception e)
        {
            var reason = SaveFailureText.For(save.Path, e);
            Scene.Log.Error(Sentence(reportFailure ? reason : reason + "; the next save tries again"));
            if (reportFailure) Scene.App.Quit(reason);
        }
        finally
        {
            saving = false;
        }
    }

    /// <summary>The worker's file write; the durable write unless a test puts a failing one here.</summary>
    internal Action<string, string>? writeFile;

    // Waits for the worker's writes, then reports what failed.
    private void FinishWrites(bool reportFailure)
    {
        if (!saveWriter.WaitIdle(WriteWait))
        {
            var reason = $"the game could not be saved (the disk did not finish writing within {WriteWait.TotalSeconds:0} s)";
            Scene.Log.Error(Sentence(reason));
            if (reportFailure) Scene.App.Quit(reason);
        }
        ReportFailedWrites(reportFailure);
    }

    // Every failed write is an error the player sees in the pop-up; at the quit no later save can try again.
    private void ReportFailedWrites(bool reportFailure)
    {
        while (saveWriter.TryTakeFailure(out var failure))
        {
            var reason = SaveFailureText.For(failure.Path, failure.Error);
            Scene.Log.Error(Sentence(reportFailure ? reason : reason + "; the next save tries again"));
            if (reportFailure) Scene.App.Quit(reason);
        }
    }

    private void Unreadable(string message)
    {
        if (NothingBought())
        {
            noError = false;
            Scene.App.Quit(message);
        }
        else
        {
            Scene.Log.Error(Sentence(message + "; the game goes on without saving and tries again at the next resume"));
        }
    }

    // The pop-up shows log messages as they are: each one a sentence.
    private static string Sentence(string reason) => char.ToUpperInvariant(reason[0]) + reason[1..] + ".";

    private void Apply(SaveData save)
    {
        clothes = save.savedClothes;
        materials = save.savedMaterials;
        fruits = save.savedFruits;
        upgrades = save.savedUpgrade;
        trucks = save.savedTrucks;
        money = save.savedMoney;
        spaceManager = save.savedSpaceManager;
    }

    /// <summary>
    /// Gets the save path compiled before the first save needs it, once per process, on a worker: the main
    /// thread's part of a save (asking, queueing, writing) and the durable write are compiled without being
    /// run, and the parts that touch no game state (JSON both ways, encryption, the folder flush, which only
    /// reads the folder) are run on a copy of the loaded state. Nothing is written. A failure here changes
    /// nothing: the same code runs again at the first save, where a failure is logged.
    /// </summary>
    private void WarmUpSaving()
    {
        if (_saveWarmUp != null) return;
        var sample = SaveData.From(this);
        var directory = Scene.DataDirectory;
        _saveWarmUp = Task.Run(() =>
        {
            try
            {
                var steps = new[] { nameof(SaveGame), nameof(AskSave), nameof(WriteAnsweredSaves), nameof(WriteAllPendingSaves), nameof(Write) };
                foreach (var method in typeof(GameManager).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    if (Array.IndexOf(steps, method.Name) >= 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
                sample.savedSpaceManager.sysString = default(DateTime).ToString("G", CultureInfo.CurrentCulture);
                SaveFile.WarmUp(sample, directory);
                NetworkTimeQuery.Start(NetworkTimeSource.None).WaitForTime(TimeSpan.Zero);
            }
            catch (Exception)
            {
                // Only a warm-up.
            }
        });
    }

    private bool NothingBought() =>
        (fruits.Length == 0 || fruits[0].amount == 0) && (upgrades.Length == 0 || upgrades[0].amount == 0);

    /// <summary>A save asked for: where it goes, the state as it was when asked, its time query, and when to stop waiting for it (real seconds).</summary>
    internal sealed record PendingSave(string Path, SaveData Data, NetworkTimeQuery Query, double GiveUpAt);

    /// <summary>The records a load replaces, and the income flag the display may clear, as they were before it.</summary>
    private readonly struct HeldState(GameManager m)
    {
        private readonly Clothes[] _clothes = m.clothes;
        private readonly ParticleMaterials[] _materials = m.materials;
        private readonly Fruit[] _fruits = m.fruits;
        private readonly Upgrade[] _upgrades = m.upgrades;
        private readonly Truck[] _trucks = m.trucks;
        private readonly MoneyManager _money = m.money;
        private readonly SpaceManager _spaceManager = m.spaceManager;
        private readonly bool _makingMoney = m.makingMoney;

        public void PutBack(GameManager target)
        {
            target.clothes = _clothes;
            target.materials = _materials;
            target.fruits = _fruits;
            target.upgrades = _upgrades;
            target.trucks = _trucks;
            target.money = _money;
            target.spaceManager = _spaceManager;
            target.makingMoney = _makingMoney;
        }
    }
}
