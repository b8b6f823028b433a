using FruitCo.Game.UI;
using Raylib_cs;

namespace FruitCo.Desktop.Tests;

/// <summary>F3 in the real window: the frame-time and memory overlays come over the game, and go again.</summary>
[Collection(DesktopCollection.Name)]
public sealed class OverlayWindowTests : IDisposable
{
    private readonly VirtualDesktop _desktop;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-overlay-").FullName;

    public OverlayWindowTests(VirtualDesktop desktop) => _desktop = desktop;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void F3_shows_the_overlays_in_dark_blue_on_a_light_backing_at_the_top_left_and_F3_again_hides_them()
    {
        _desktop.Require();
        using var game = RunningGame.Start(_desktop, _directory);
        _desktop.Xdotool("windowactivate", "--sync", game.Window);

        var before = Capture(game, 1);
        Press("F3");
        var shown = Capture(game, 2);
        Press("F3");
        var after = Capture(game, 3);

        game.Signal(RunningGame.SIGTERM);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(3)));
        // The capture is the full canvas: the overlays sit just below its top bar, twice as large as in the default window.
        var (blueBefore, _) = Inspect(before);
        var (blueShown, lightShown) = Inspect(shown);
        var (blueAfter, _) = Inspect(after);
        Assert.Equal(0, blueBefore);
        Assert.True(blueShown > 100, $"{blueShown} dark blue pixels of text in the top left");
        Assert.True(lightShown > 1000, $"{lightShown} light backing pixels in the top left");
        Assert.Equal(0, blueAfter);
    }

    private void Press(string key)
    {
        _desktop.Xdotool("keydown", key);
        Thread.Sleep(100); // held over a few frames, so a frame sees it pressed
        _desktop.Xdotool("keyup", key);
        Thread.Sleep(300);
    }

    private string Capture(RunningGame game, int count)
    {
        Press("F12");
        game.WaitUntil($"capture {count}", TimeSpan.FromSeconds(10),
            () => game.Stderr.Split('\n').Count(l => l.StartsWith("captured ", StringComparison.Ordinal)) >= count);
        return game.Stderr.Split('\n').Where(l => l.StartsWith("captured ", StringComparison.Ordinal)).ElementAt(count - 1)["captured ".Length..].Trim();
    }

    // Pixels of the top left below the top bar (where both overlays sit) that are the overlays' dark blue, and near white.
    private static (int Blue, int Light) Inspect(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var blue = 0;
            var light = 0;
            var top = (int)DiagnosticOverlays.TopClearance;
            for (var y = top; y < top + 170; y++)
                for (var x = 0; x < 520; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.B > 80 && c.R < 70 && c.G < 70) blue++;
                    if (c.R > 215 && c.G > 215 && c.B > 215) light++;
                }
            return (blue, light);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
