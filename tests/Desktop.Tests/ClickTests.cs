using System.Numerics;
using FruitCo.Desktop.Platform;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// Clicks whose press and release arrive together (a touchpad tap, xdotool's click), on the real window:
/// each one counts. The X route that reports them is checked on its own first.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ClickTests : IDisposable
{
    private readonly VirtualDesktop _desktop;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-click-").FullName;

    public ClickTests(VirtualDesktop desktop) => _desktop = desktop;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void The_X_server_reports_each_press_and_release_of_the_left_button_through_the_pointer_map()
    {
        _desktop.Require();
        using var reports = X11RawButtons.TryOpen(_desktop.Display, out var unavailable);
        Assert.True(reports != null, $"the X route is unavailable on the virtual desktop: {unavailable}");
        var seen = new List<ButtonTransition>();

        _desktop.Xdotool("click", "1");
        _desktop.Xdotool("click", "--repeat", "2", "--delay", "1", "1");
        _desktop.Xdotool("click", "3"); // not the left button
        Drain(reports!, seen, expected: 6);
        ButtonTransition[] click = [ButtonTransition.Press, ButtonTransition.Release];
        Assert.Equal([.. click, .. click, .. click], seen);

        // A left-handed mouse: the physical button 3 is the left one.
        PointerMap.Swap(_desktop.Display, swapped: true);
        try
        {
            seen.Clear();
            _desktop.Xdotool("click", "1");
            _desktop.Xdotool("click", "3");
            Drain(reports!, seen, expected: 2);
            Assert.Equal(click, seen);
        }
        finally
        {
            PointerMap.Swap(_desktop.Display, swapped: false);
        }
    }

    [SkippableFact]
    public void An_instant_click_opens_the_shop_and_an_instant_double_click_buys_twice()
    {
        _desktop.Require();
        var (shop, buy) = WindowPoints();
        using var game = RunningGame.Start(_desktop, _directory);
        Thread.Sleep(3000); // money for two apples

        _desktop.Xdotool("mousemove", "--window", game.Window, Coordinate(shop.X), Coordinate(shop.Y));
        _desktop.Xdotool("click", "1");
        Thread.Sleep(1500); // the shop flies in
        _desktop.Xdotool("mousemove", "--window", game.Window, Coordinate(buy.X), Coordinate(buy.Y));
        _desktop.Xdotool("click", "--repeat", "2", "--delay", "1", "1");
        Thread.Sleep(500);

        game.Signal(RunningGame.SIGTERM);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(3)));
        // Two apples need all three clicks to count: the shop button's, then both of the double click.
        Assert.Equal(2, SaveFile.Read(game.SavePath).savedFruits[0].amount);
    }

    private static void Drain(X11RawButtons reports, List<ButtonTransition> into, int expected)
    {
        // xdotool has returned, but the events may still be on their way to our connection.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (into.Count < expected && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            reports.Drain(into);
            Thread.Sleep(10);
        }
        Thread.Sleep(50);
        reports.Drain(into);
    }

    private static string Coordinate(float pixels) => ((int)MathF.Round(pixels)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where the shop button and, with the shop open, the first fruit's buy button are in a window of the default size.</summary>
    private static (Vector2 Shop, Vector2 Buy) WindowPoints()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-layout-").FullName;
        try
        {
            var scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = dir, Offline = true });
            try
            {
                var host = new HeadlessHost(scene);
                host.Step();
                var shopButton = Find(scene, "Floor/ShopButton");
                var shop = HeadlessHost.CentreOf(shopButton);
                host.Tap(shopButton);
                host.Advance(2);
                var buy = HeadlessHost.CentreOf(Find(scene, "ShopCanvas/Window/FruitPanel/Content/Fruit0/Buy"));
                var box = new Letterbox(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
                return (box.ToWindow(shop), box.ToWindow(buy));
            }
            finally
            {
                foreach (var root in scene.Roots.ToArray()) root.Destroy();
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static SceneObject Find(Scene scene, string path) =>
        scene.Find(path) ?? throw new InvalidOperationException($"no object at {path} in the game's scene");
}
