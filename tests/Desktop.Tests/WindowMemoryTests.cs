/*
 * Checks which stored window area WindowMemory accepts and what it writes back, without opening a
 * window. Each test goes through Store, which points a real SettingsStore at a settings file in
 * the test's own temporary directory. The theory feeds in hand-written settings and two
 * side-by-side monitors, while the fact writes with Keep and reads through a second store, as a
 * restart would. Dispose removes the directory with whatever was written there.
 */
using FruitCo.Desktop.Platform;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Storage;

namespace FruitCo.Desktop.Tests;

/// <summary>Which stored window size and place a start uses, against the monitors there are now, and what a run keeps.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    private static readonly WindowArea Monitor = new(0, 0, 1280, 1000);
    private static readonly WindowArea RightMonitor = new(1280, 0, 1920, 1080);
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-windowmemory-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private string SettingsPath => Path.Combine(_directory, SettingsStore.FileName);

    private SettingsStore Store(string? lines = null)
    {
        // Each space becomes a line break, so a case can list its key=value pairs on one line, and
        // no value may contain a space. Null leaves the file as it is, which lets a later store
        // read what an earlier one wrote.
        if (lines != null) File.WriteAllText(SettingsPath, lines.Replace(' ', '\n'));
        return new SettingsStore(SettingsPath, new Log());
    }

    /// <summary>
    /// Edges count as inside: 0 + 1280 equals the first monitor's width and is accepted, while 1000
    /// + 540 = 1540 passes it and is refused although the second monitor covers the rest. In the
    /// overflow case, 2147483000 + 2147483000 would wrap to -1296 in 32 bits and look like a right
    /// edge that fits.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "fits", "WindowX=100 WindowY=50 WindowWidth=600 WindowHeight=900", true },
        { "touches every edge", "WindowX=0 WindowY=0 WindowWidth=1280 WindowHeight=1000", true },
        { "on the second monitor", "WindowX=1400 WindowY=10 WindowWidth=540 WindowHeight=960", true },
        { "taller than the monitor now", "WindowX=0 WindowY=0 WindowWidth=540 WindowHeight=1200", false },
        { "hangs off the right edge", "WindowX=1000 WindowY=0 WindowWidth=540 WindowHeight=960", false },
        { "across the two monitors", "WindowX=1000 WindowY=0 WindowWidth=540 WindowHeight=900", false },
        { "left of every monitor", "WindowX=-300 WindowY=0 WindowWidth=540 WindowHeight=900", false },
        { "below the smallest size", "WindowX=10 WindowY=10 WindowWidth=100 WindowHeight=900", false },
        { "zero size", "WindowX=10 WindowY=10 WindowWidth=0 WindowHeight=0", false },
        { "negative size", "WindowX=10 WindowY=10 WindowWidth=-540 WindowHeight=-960", false },
        { "absurd size that overflows", "WindowX=2147483000 WindowY=0 WindowWidth=2147483000 WindowHeight=960", false },
        { "a number missing", "WindowX=10 WindowY=10 WindowWidth=540", false },
        { "nothing stored", "firstTime=1", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stored_window_is_used_only_when_it_fits_wholly_on_a_monitor_now(string what, string stored, bool used)
    {
        // 135 and 240 are the smallest width and height accepted, so the stored 100 by 900 is
        // refused though it would fit on the first monitor.
        var area = WindowMemory.Stored(Store(stored), [Monitor, RightMonitor], 135, 240);
        Assert.True(used == (area != null), what);
    }

    [Fact]
    public void What_a_run_keeps_is_what_the_next_start_reads_and_full_screen_counts_only_as_1()
    {
        // The bottom edge is 40 + 940 = 980, inside the 1000 of Monitor. The right edge is 120 +
        // 700 = 820, just too wide for the 800 by 600 screen tried later.
        var kept = new WindowArea(120, 40, 700, 980 - 40);
        WindowMemory.Keep(Store(), kept, fullScreen: true);

        var next = Store(); // a restart reads the file anew
        Assert.Equal(kept, WindowMemory.Stored(next, [Monitor], 135, 240));
        Assert.True(WindowMemory.StoredFullScreen(next));
        // A screen that shrank since: the same numbers no longer fit and the default window opens.
        Assert.Null(WindowMemory.Stored(next, [new WindowArea(0, 0, 800, 600)], 135, 240));

        Assert.False(WindowMemory.StoredFullScreen(Store("WindowFullScreen=2")));
        Assert.False(WindowMemory.StoredFullScreen(Store("WindowFullScreen=0")));
    }
}
