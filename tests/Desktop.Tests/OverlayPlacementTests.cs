using System.Numerics;
using FruitCo.Desktop.Platform;
using FruitCo.Desktop.Rendering;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.UI;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// Where the F3 overlays land in windows of several sizes: the game's scene in the headless host, its
/// debug pass laid out as the window lays it out, checked against the counters of the top bar and the
/// boost bar in window pixels.
/// </summary>
[Collection(DesktopCollection.Name)] // builds the game's scene, whose manager is process-wide
public sealed class OverlayPlacementTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-overlays-").FullName;
    private readonly Scene _scene;
    private readonly DebugGui _gui = new();

    public OverlayPlacementTests()
    {
        _scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = _directory, Offline = true });
        var host = new HeadlessHost(_scene);
        host.Step();
        _scene.Services.Get<IOverlaySwitch>()!.Toggle();
        host.Step();
    }

    public void Dispose()
    {
        foreach (var root in _scene.Roots.ToArray()) root.Destroy();
        Directory.Delete(_directory, recursive: true);
    }

    // The overlays' rectangles in window pixels, as the window draws them.
    private List<RectangleF> Overlays(Letterbox window)
    {
        var screen = DebugGuiScreen.In(window);
        _scene.RunDebugGui(_gui, screen.Width, screen.Height);
        var rects = new List<RectangleF>();
        foreach (var item in _gui.Items)
        {
            var r = item.Rect;
            rects.Add(RectangleF.Between(Vector2.Transform(new Vector2(r.X, r.Y), screen.ToWindow),
                Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), screen.ToWindow)));
        }
        Assert.Equal(2, rects.Count);
        return rects;
    }

    // Every picture and text of the top bar (money, income, tomatoes, golden apples) and the boost bar's row, in window pixels.
    private List<(string Name, RectangleF Rect)> Counters(Letterbox window)
    {
        var bar = _scene.Roots.Single(r => r.Name == "TopBar");
        var boosts = _scene.FindWithTag("bonusLayout")!;
        var elements = Below(bar).Append(boosts).Select(o => o.GetComponent<UIElement>()).OfType<UIElement>().ToList();
        Assert.Contains(elements, e => e.Owner.Name == "MoneyText");
        return elements.Select(e => (e.Owner.Name, RectangleF.Between(
            window.ToWindow(Vector2.Transform(e.LocalMin, e.Owner.WorldMatrix)),
            window.ToWindow(Vector2.Transform(e.LocalMin + e.Size, e.Owner.WorldMatrix))))).ToList();
    }

    private int[] FontSizes(Letterbox window)
    {
        var screen = DebugGuiScreen.In(window);
        _scene.RunDebugGui(_gui, screen.Width, screen.Height);
        return _gui.Items.ToArray().Select(i => i.FontSize).ToArray();
    }

    private static IEnumerable<SceneObject> Below(SceneObject root) => root.Children.SelectMany(c => Below(c).Prepend(c));

    [Theory]
    [InlineData(540, 960)] // the default window
    [InlineData(GameWindow.MinWidth, GameWindow.MinHeight)] // the smallest the window allows
    [InlineData(1080, 1920)]
    [InlineData(1280, 960)] // bars left and right
    [InlineData(500, 1400)] // bars above and below
    public void The_overlays_cover_no_counter_and_stay_on_the_canvas(int width, int height)
    {
        var window = new Letterbox(width, height);
        var (x, y, w, h) = window.CanvasRect;
        var canvas = new RectangleF(x, y, x + w, y + h);
        foreach (var overlay in Overlays(window))
        {
            foreach (var (name, counter) in Counters(window))
                Assert.False(overlay.Overlaps(counter), $"an overlay at {overlay} covers {name} at {counter}");
            Assert.True(canvas.Holds(overlay), $"an overlay at {overlay} leaves the canvas {canvas}");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(GameWindow.MinWidth, GameWindow.MinHeight)]
    [InlineData(810, 1440)]
    public void The_overlays_scale_with_the_window_as_the_game_does(int width, int height)
    {
        var k = width / 540f;
        var small = Overlays(new Letterbox(540, 960));
        var large = Overlays(new Letterbox(width, height));
        for (var i = 0; i < small.Count; i++)
        {
            Assert.Equal(small[i].Left * k, large[i].Left, 1);
            Assert.Equal(small[i].Top * k, large[i].Top, 1);
            Assert.Equal(small[i].Right * k, large[i].Right, 1);
            Assert.Equal(small[i].Bottom * k, large[i].Bottom, 1);
        }
        // The text grows with them: the pass asks for the same font sizes at every size, and the window draws them k times as large.
        Assert.Equal(FontSizes(new Letterbox(540, 960)), FontSizes(new Letterbox(width, height)));
        Assert.Equal(k, DebugGuiScreen.In(new Letterbox(width, height)).ToWindow.M11, 4);
    }

    private readonly record struct RectangleF(float Left, float Top, float Right, float Bottom)
    {
        public static RectangleF Between(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

        public bool Overlaps(RectangleF o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

        public bool Holds(RectangleF o) => o.Left >= Left - 0.01f && o.Right <= Right + 0.01f && o.Top >= Top - 0.01f && o.Bottom <= Bottom + 0.01f;

        public override string ToString() => $"({Left:0.#}, {Top:0.#})–({Right:0.#}, {Bottom:0.#})";
    }
}
