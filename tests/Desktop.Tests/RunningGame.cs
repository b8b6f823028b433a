using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using FruitCo.Game.Persistence;

namespace FruitCo.Desktop.Tests;

/// <summary>The real game in its own window on a <see cref="VirtualDesktop"/>, with its own data directory.</summary>
internal sealed partial class RunningGame : IDisposable
{
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    private RunningGame(VirtualDesktop desktop, string dataDirectory)
    {
        DataDirectory = dataDirectory;
        _process = desktop.Start("dotnet", [GameProcess.GameDll, "--offline", "--data-dir", dataDirectory], keepOutput: true);
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_stderr) _stderr.AppendLine(e.Data);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataDirectory { get; }

    public string SavePath => SaveFile.PathIn(DataDirectory);

    /// <summary>The X window id of the game's window.</summary>
    public string Window { get; private set; } = "";

    public string Stderr
    {
        get { lock (_stderr) return _stderr.ToString(); }
    }

    /// <summary>Starts the game and waits until its window is up and its first frame has run.</summary>
    public static RunningGame Start(VirtualDesktop desktop, string dataDirectory)
    {
        var game = new RunningGame(desktop, dataDirectory);
        try
        {
            game.Window = game.WaitFor("game window", TimeSpan.FromMinutes(1), () =>
            {
                var found = desktop.Start("xdotool", ["search", "--name", "^Tuvika's Fruit Co\\.$"], keepOutput: true);
                var ids = found.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                found.WaitForExit();
                found.Dispose();
                return ids.FirstOrDefault();
            });
            // The game writes its analytics "initialize" event as its first frame starts; drawing that frame waits
            // for the pictures of the first screen, painted first at a start with an empty art cache, which can
            // take seconds on a busy machine. The window answers (a minimise, a key) only once it is on the screen.
            game.WaitUntil("first frame", TimeSpan.FromMinutes(1), () => File.Exists(Path.Combine(dataDirectory, "analytics.jsonl")));
            game.WaitUntil("first frame on the screen", TimeSpan.FromMinutes(1), () => WindowPixels.ShowsAFrame(desktop.Display, game.Window));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Sends <paramref name="signal"/> to the game.</summary>
    public void Signal(int signal) => Assert.True(Kill(_process.Id, signal) == 0, $"could not send signal {signal} to the game");

    /// <summary>Waits for the game to end; fails when it is still running after <paramref name="limit"/>. Returns the exit code.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        Assert.True(_process.WaitForExit(limit), $"the game was still running {limit.TotalSeconds} s later; stderr: {Stderr}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until <paramref name="probe"/> gives a value, failing after <paramref name="limit"/> or when the game ends first.</summary>
    public T WaitFor<T>(string what, TimeSpan limit, Func<T?> probe) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (probe() is { } value) return value;
            Assert.False(_process.HasExited, $"the game ended (code {(_process.HasExited ? _process.ExitCode : 0)}) while waiting for {what}; stderr: {Stderr}");
            Assert.True(clock.Elapsed < limit, $"no {what} within {limit.TotalSeconds} s; stderr: {Stderr}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits until <paramref name="done"/> holds, failing after <paramref name="limit"/> or when the game ends first.</summary>
    public void WaitUntil(string what, TimeSpan limit, Func<bool> done) => WaitFor(what, limit, () => done() ? what : null);

    /// <summary>The save file's last write time, or null when there is none.</summary>
    public DateTime? SaveWrittenAt => File.Exists(SavePath) ? File.GetLastWriteTimeUtc(SavePath) : null;

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
