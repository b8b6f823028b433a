using System.Diagnostics;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// Runs the built game as its own process. Without a display it runs on a virtual screen of this test
/// run (one Xvfb, started on first use and stopped when the tests end), or under xvfb-run where Xvfb
/// cannot be started directly. xvfb-run alone proved fragile: its clean-up now and then fails after the
/// game has ended and then replaces the game's exit code with its own 5.
/// </summary>
internal static class GameProcess
{
    public static string GameDll
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "FruitCo.Desktop.dll");
            Assert.True(File.Exists(path), $"the game is not built beside the tests: {path}");
            return path;
        }
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);

    private static readonly Lazy<string?> SharedScreen = new(StartSharedScreen);

    // An Xvfb for the whole test run; it picks a free display number itself (-displayfd 1). Null when it cannot start.
    private static string? StartSharedScreen()
    {
        var path = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (path == null) return null;
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x2000x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var xvfb = Process.Start(start);
        if (xvfb == null) return null;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out var number))
        {
            try { xvfb.Kill(); } catch (InvalidOperationException) { }
            return null;
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { xvfb.Kill(); } catch (InvalidOperationException) { }
        };
        return $":{number}";
    }

    public static (int ExitCode, string Stdout, string Stderr) Run(bool needsWindow, TimeSpan timeout, params string[] args) =>
        RunCopy(needsWindow, timeout, GameDll, args);

    /// <summary>Copies the game's own files (not the test runner's) into <paramref name="dir"/>; returns the copied game.</summary>
    public static string CopyGameTo(string dir)
    {
        var from = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(from, "FruitCo.*"))
            if (!Path.GetFileName(file).StartsWith("FruitCo.Desktop.Tests", StringComparison.Ordinal)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        File.Copy(Path.Combine(from, "Raylib-cs.dll"), Path.Combine(dir, "Raylib-cs.dll"));
        foreach (var file in Directory.GetFiles(Path.Combine(from, "runtimes"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(dir, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(dir, "FruitCo.Desktop.dll");
    }

    public static (int ExitCode, string Stdout, string Stderr) RunCopy(bool needsWindow, TimeSpan timeout, string game, params string[] args) =>
        Start(needsWindow, timeout, game, null, args);

    public static (int ExitCode, string Stdout, string Stderr) RunWithoutDisplay(TimeSpan timeout, params string[] args) =>
        Start(false, timeout, GameDll, start => start.Environment.Remove("DISPLAY"), args);

    public static (int ExitCode, string Stdout, string Stderr) RunWithEnvironment(bool needsWindow, TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(needsWindow, timeout, GameDll, start => { foreach (var (k, v) in environment) start.Environment[k] = v; }, args);

    private static (int ExitCode, string Stdout, string Stderr) Start(bool needsWindow, TimeSpan timeout, string game, Action<ProcessStartInfo>? adjust, string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        adjust?.Invoke(start);
        if (needsWindow && !HasDisplay && SharedScreen.Value is { } screen)
        {
            start.Environment["DISPLAY"] = screen;
            start.FileName = "dotnet";
        }
        else if (needsWindow && !HasDisplay)
        {
            var xvfb = XvfbRun;
            Assert.True(xvfb != null, "the window test needs a display: set DISPLAY or install xvfb-run (apt-get install xvfb xauth)");
            start.FileName = xvfb!;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x2000x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else start.FileName = "dotnet";
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {timeout.TotalSeconds} s; stderr so far: {stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
