using FruitCo.Game.Persistence;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// The real window under a window manager: minimising saves at once and the game goes on earning unseen,
/// restoring resumes the drawing, and a close, Ctrl+C or SIGTERM ends the game through its quit path (with
/// its save) in every window state.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowStateTests : IDisposable
{
    private static readonly TimeSpan SaveLimit = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(3);

    private readonly VirtualDesktop _desktop;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-window-").FullName;

    public WindowStateTests(VirtualDesktop desktop) => _desktop = desktop;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("close")]
    public void Minimising_saves_at_once_and_a_stop_while_minimised_ends_through_the_quit_path(string stop)
    {
        _desktop.Require();
        using var game = RunningGame.Start(_desktop, _directory);
        Assert.Null(game.SaveWrittenAt); // a new game has not saved yet

        _desktop.Xdotool("windowminimize", game.Window);
        game.WaitUntil("save on minimise", SaveLimit, () => game.SaveWrittenAt != null);
        var pausedAt = game.SaveWrittenAt!.Value;
        var paused = SaveFile.Read(game.SavePath);
        Thread.Sleep(1000); // a few income ticks, minimised

        Stop(game, stop);
        Assert.Equal(0, game.WaitForExit(ExitLimit));

        var quit = SaveFile.Read(game.SavePath);
        Assert.True(game.SaveWrittenAt > pausedAt, "the quit path did not save");
        // Minimised, the company went on earning (the frames due are stepped at the stop at the latest).
        Assert.True(quit.savedMoney.money > paused.savedMoney.money, $"money went from {paused.savedMoney.money} to {quit.savedMoney.money} while minimised");
    }

    [SkippableFact]
    public void Restoring_resumes_play_and_a_signal_in_play_saves_what_was_earned_since()
    {
        _desktop.Require();
        using var game = RunningGame.Start(_desktop, _directory);
        _desktop.Xdotool("windowminimize", game.Window);
        game.WaitUntil("save on minimise", SaveLimit, () => game.SaveWrittenAt != null);
        var paused = SaveFile.Read(game.SavePath);

        _desktop.Xdotool("windowactivate", "--sync", game.Window);
        // F12 is read only in frames that run: the capture shows the game is playing again. A minimised
        // game looks at its window five times a second, so the restore is seen well within half a second.
        Thread.Sleep(500);
        _desktop.Xdotool("keydown", "F12");
        Thread.Sleep(100);
        _desktop.Xdotool("keyup", "F12");
        game.WaitUntil("capture after the restore", TimeSpan.FromSeconds(10), () => game.Stderr.Contains("captured ", StringComparison.Ordinal));
        Thread.Sleep(500);

        game.Signal(RunningGame.SIGTERM);
        Assert.Equal(0, game.WaitForExit(ExitLimit));
        var quit = SaveFile.Read(game.SavePath);
        Assert.True(quit.savedMoney.money > paused.savedMoney.money, $"money went from {paused.savedMoney.money} to {quit.savedMoney.money} after the restore");
    }

    [SkippableFact]
    public void Closing_the_window_in_play_saves_and_ends_with_code_0()
    {
        _desktop.Require();
        using var game = RunningGame.Start(_desktop, _directory);

        Stop(game, "close");

        Assert.Equal(0, game.WaitForExit(ExitLimit));
        Assert.True(SaveFile.Read(game.SavePath).savedMoney.money > 0);
    }

    private void Stop(RunningGame game, string how)
    {
        switch (how)
        {
            case "SIGTERM": game.Signal(RunningGame.SIGTERM); break;
            case "SIGINT": game.Signal(RunningGame.SIGINT); break;
            case "close": _desktop.Wmctrl("-i", "-c", game.Window); break; // the window manager's close: WM_DELETE_WINDOW
            default: throw new ArgumentOutOfRangeException(nameof(how), how, "unknown way to stop the game");
        }
    }
}
