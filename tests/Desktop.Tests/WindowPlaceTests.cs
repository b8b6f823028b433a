/*
 * Runs the real game four times on one directory and compares the window geometry reported after
 * each start. The directory is all that carries state between runs, so each run must end before
 * the next begins, which Close ensures. The runs go from a moved window, to full screen, back to
 * the window, and last to a stored height edited to be too tall.
 */
namespace FruitCo.Desktop.Tests;

/// <summary>The real window under a window manager comes back at the size, place and full-screen state the last run left it in.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowPlaceTests : IDisposable
{
    private readonly VirtualDesktop _desktop;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-place-").FullName;

    public WindowPlaceTests(VirtualDesktop desktop) => _desktop = desktop;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private string Geometry(RunningGame game)
    {
        // Keeps the two lines that matter and cuts each at " (", so "Position: 100,60 (screen: 0)"
        // becomes "Position: 100,60". The joined string can then be compared whole between runs.
        var lines = _desktop.Xdotool("getwindowgeometry", game.Window).Split('\n', StringSplitOptions.TrimEntries);
        return string.Join(" ", lines.Where(l => l.StartsWith("Position", StringComparison.Ordinal) || l.StartsWith("Geometry", StringComparison.Ordinal))
            .Select(l => l.Split(" (")[0]));
    }

    private void Close(RunningGame game)
    {
        // Asks the window manager to close the window instead of killing the process, so the game
        // can store its window state on the way out. Exit code 0 is part of the check.
        _desktop.Wmctrl("-i", "-c", game.Window);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(5)));
    }

    [SkippableFact]
    public void A_moved_and_resized_window_comes_back_there_and_in_full_screen_after_a_restart()
    {
        _desktop.Require();
        string moved;
        using (var game = RunningGame.Start(_desktop, _directory))
        {
            _desktop.Xdotool("windowsize", "--sync", game.Window, "600", "1000");
            _desktop.Xdotool("windowmove", "--sync", game.Window, "100", "60");
            // Leaves time for the move and resize to settle, because the geometry read next is
            // what the later runs are compared with.
            Thread.Sleep(300);
            moved = Geometry(game);
            Assert.Contains("Geometry: 600x1000", moved);
            Close(game);
        }
        using (var game = RunningGame.Start(_desktop, _directory))
        {
            Assert.Equal(moved, Geometry(game));
            _desktop.Xdotool("windowactivate", "--sync", game.Window);
            _desktop.Xdotool("key", "F11");
            // The switch to full screen takes effect some time after the key press, so the size is
            // polled. 1280x1100 is the size of the whole screen here.
            game.WaitUntil("full screen", TimeSpan.FromSeconds(10), () => Geometry(game).Contains("Geometry: 1280x1100", StringComparison.Ordinal));
            Close(game);
        }
        using (var game = RunningGame.Start(_desktop, _directory))
        {
            game.WaitUntil("full screen again", TimeSpan.FromSeconds(10), () => Geometry(game).Contains("Geometry: 1280x1100", StringComparison.Ordinal));
            _desktop.Xdotool("key", "F11");
            // The second run was closed in full screen and the third began in it, so matching the
            // first run's string shows that full screen never replaced the stored window place.
            game.WaitUntil("the window back in its place", TimeSpan.FromSeconds(10), () => Geometry(game) == moved);
            Close(game);
        }
        // A screen too small for the kept window: the next start opens the default window instead.
        File.WriteAllText(Path.Combine(_directory, "settings.txt"), File.ReadAllText(Path.Combine(_directory, "settings.txt")).Replace("WindowHeight=1000", "WindowHeight=1300", StringComparison.Ordinal));
        using (var game = RunningGame.Start(_desktop, _directory))
        {
            // If the replacement above had found no WindowHeight=1000, the window would come back
            // at 600x1000 and this would fail, so it also guards the edit.
            Assert.Contains("Geometry: 540x960", Geometry(game));
            Close(game);
        }
    }
}
