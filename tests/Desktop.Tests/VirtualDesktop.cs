using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// A virtual screen of the tests' own (Xvfb) with a window manager (openbox), where a minimised window
/// really is iconified, driven with xdotool and wmctrl. It never touches the display in DISPLAY, so the
/// tests neither move a developer's mouse nor see their windows. When a tool is missing the tests that
/// need it are skipped with the reason.
/// </summary>
public sealed class VirtualDesktop : IDisposable
{
    private static readonly string[] Tools = ["Xvfb", "openbox", "xdotool", "wmctrl"];
    private readonly List<Process> _started = new();

    /// <summary>
    /// Sets the desktop up; when it cannot be, says why once on <paramref name="diagnostics"/> (shown by a plain
    /// <c>dotnet test</c>, which prints a skipped test's name but not its reason).
    /// </summary>
    public VirtualDesktop(IMessageSink diagnostics)
    {
        Unavailable = SetUp();
        if (Unavailable != null)
            diagnostics.OnMessage(new DiagnosticMessage($"the tests that need a virtual desktop {(UnderCi ? "fail" : "are skipped")}: {Unavailable}"));
    }

    /// <summary>Why the desktop could not be set up, or null when it runs.</summary>
    public string? Unavailable { get; }

    /// <summary>The X display name, such as ":71".</summary>
    public string Display { get; private set; } = "";

    /// <summary>
    /// Skips the calling test when the desktop is not there; fails it under CI (CI=true), whose script
    /// installs every tool, so a broken set-up cannot pass as a skip.
    /// </summary>
    public void Require()
    {
        if (Unavailable == null) return;
        Assert.False(UnderCi, $"the virtual desktop is needed under CI: {Unavailable}");
        Skip.If(true, Unavailable);
    }

    private static bool UnderCi => Environment.GetEnvironmentVariable("CI") == "true";

    private string? SetUp()
    {
        if (!OperatingSystem.IsLinux()) return "the window-manager tests run on Linux only";
        var missing = Tools.Where(t => FindTool(t) == null).ToArray();
        if (missing.Length > 0) return $"missing {string.Join(", ", missing)} (Debian: apt-get install xvfb openbox xdotool wmctrl)";
        try
        {
            Display = StartScreen();
            StartWindowManager();
            return null;
        }
        catch (InvalidOperationException e)
        {
            Dispose();
            return e.Message;
        }
    }

    /// <summary>Runs xdotool on this desktop; fails the test when it fails. Returns its output.</summary>
    public string Xdotool(params string[] args) => Tool("xdotool", args);

    /// <summary>Runs wmctrl on this desktop; fails the test when it fails.</summary>
    public string Wmctrl(params string[] args) => Tool("wmctrl", args);

    /// <summary>Starts a program with DISPLAY set to this desktop, its output kept; the caller ends it.</summary>
    public Process Start(string file, IEnumerable<string> args, bool keepOutput)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {file}");
        if (!keepOutput)
        {
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        return process;
    }

    public void Dispose()
    {
        for (var i = _started.Count - 1; i >= 0; i--)
        {
            var p = _started[i];
            try
            {
                if (!p.HasExited) p.Kill();
                p.WaitForExit(5000);
            }
            catch (InvalidOperationException) { }
            p.Dispose();
        }
        _started.Clear();
    }

    private string Tool(string tool, string[] args)
    {
        using var p = Start(tool, args, keepOutput: true);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(15_000))
        {
            p.Kill();
            Assert.Fail($"{tool} {string.Join(' ', args)} did not finish within 15 s");
        }
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed with code {p.ExitCode}: {stderr.Result}");
        return stdout.Result;
    }

    private string StartScreen()
    {
        // Xvfb picks a free display number itself and writes it to standard output (-displayfd 1).
        var xvfb = new ProcessStartInfo(FindTool("Xvfb")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp" }) xvfb.ArgumentList.Add(a);
        var process = Process.Start(xvfb) ?? throw new InvalidOperationException("could not start Xvfb");
        _started.Add(process);
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(number.Result, out var n))
        {
            lock (errors) throw new InvalidOperationException($"Xvfb did not start: {errors}");
        }
        return $":{n}";
    }

    private void StartWindowManager()
    {
        _started.Add(Start(FindTool("openbox")!, [], keepOutput: false));
        // wmctrl answers once a window manager has taken the screen.
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(30))
        {
            using var probe = Start("wmctrl", ["-m"], keepOutput: true);
            probe.WaitForExit(5000);
            if (probe.HasExited && probe.ExitCode == 0) return;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("openbox did not take the virtual screen within 30 s");
    }

    private static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}

/// <summary>
/// Tests that drive the shared virtual desktop (one screen, one pointer) or build the game's scene in this
/// process (its game manager is process-wide): they run one at a time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<VirtualDesktop>
{
    public const string Name = "virtual desktop and game scenes";
}
