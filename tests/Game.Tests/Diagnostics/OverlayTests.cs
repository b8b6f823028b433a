/*
 * Switches the diagnostic overlays on and off in a complete game world and checks the items they
 * draw. Pass runs the scene's debug interface once for a given screen size and returns what was
 * drawn, the frame time first and the memory box second. Toggle acts on both overlays, and the
 * tests step a frame after it before they read a pass. The constructor has already stepped one
 * frame with the overlays hidden.
 */
using System.Text.RegularExpressions;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Diagnostics;

/// <summary>The frame-time and memory overlays of the full scene, read from the debug interface's pass as the window draws it.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class OverlayTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly DebugGui _gui = new();

    public OverlayTests() => _world.Host.Step(); // start-up

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The service is registered under its interface; the cast gives the tests access to the
    /// overlays object and its components.
    /// </summary>
    private DiagnosticOverlays Switch => (DiagnosticOverlays)_world.Scene.Services.Get<IOverlaySwitch>()!;

    private List<(DebugGuiItem Item, string Text)> Pass(int width = 540, int height = 960)
    {
        _world.Scene.RunDebugGui(_gui, width, height);
        var items = new List<(DebugGuiItem, string)>();
        // The text is copied into a string of its own, so that a result can be compared apart from
        // the interface that drew it.
        foreach (var item in _gui.Items) items.Add((item, new string(_gui.Text(item))));
        return items;
    }

    [Fact]
    public void The_overlays_are_off_until_switched_on_and_go_again_together()
    {
        _world.Host.Step(10);
        Assert.False(Switch.Shown);
        Assert.Empty(Pass());

        Switch.Toggle();
        _world.Host.Step();
        Assert.Equal(2, Pass().Count);

        Switch.Toggle();
        _world.Host.Step();
        Assert.Empty(Pass());
        var memory = Switch.overlays!.GetComponent<MemoryStatsScript>()!;
        Assert.False(memory.totalReservedMemoryRecorder!.Valid); // hidden, the recorders are let go
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_frame_time_is_smoothed_over_real_frames_and_shown_in_milliseconds_and_frames_per_second()
    {
        Switch.Toggle();
        _world.Scene.Time.TimeScale = 0.5; // the real frame time counts, not the scaled one

        _world.Host.StepFrame(0.02);
        Assert.Equal("2.0 ms (500 fps)", Pass()[0].Text); // a tenth of the way from 0 to 20 ms
        _world.Host.StepFrame(0.02);
        // Each frame closes a tenth of the remaining gap: 2.0 + (20 - 2.0) / 10 = 3.8 ms, and 1000
        // / 3.8 rounds to 263.
        Assert.Equal("3.8 ms (263 fps)", Pass()[0].Text);
        // After 200 frames the earlier 3.8 ms has a weight of only 0.9 to the power of 200, so the
        // display has settled on 1000 / 60 = 16.7 ms.
        for (var i = 0; i < 200; i++) _world.Host.StepFrame(1.0 / 60);
        Assert.Equal("16.7 ms (60 fps)", Pass()[0].Text);
    }

    /// <summary>
    /// The height alone sets the size: 960 gives 19.2 and so 19, 1920 gives 38.4 and so 38, and 649
    /// gives 12.98 and still 12. The last case is wider than it is high, so a size taken from the
    /// width would show up as 14.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 19)]
    [InlineData(1080, 1920, 38)]
    [InlineData(700, 649, 12)] // 2 % of the height, rounded down
    public void The_frame_time_runs_along_the_top_two_hundredths_of_the_screen_high_in_dark_blue(int width, int height, int size)
    {
        Switch.Toggle();
        _world.Host.Step();

        var (item, _) = Pass(width, height)[0];

        Assert.Equal(new ScreenRect(0, 0, width, size), item.Rect);
        Assert.Equal(size, item.FontSize);
        Assert.Equal(new Engine.UI.Color(0, 0, 0.5f, 1), item.Color);
        Assert.False(item.IsTextArea);
        Assert.True(item.Backing.A > 0.5f && item.Backing.R > 0.9f, "a light backing keeps it readable on the dark floor");
    }

    [Fact]
    public void The_memory_box_shows_three_figures_in_bytes_in_its_place()
    {
        Switch.Toggle();
        _world.Host.Step();

        var (item, text) = Pass()[1];

        Assert.Equal(new ScreenRect(10, 30, 250, 50), item.Rect);
        Assert.True(item.IsTextArea);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["Total Reserved Memory", "GC Reserved Memory", "System Used Memory"], lines.Select(l => l.Split(':')[0]));
        foreach (var line in lines)
        {
            var match = Regex.Match(line, @"^[A-Za-z ]+: (\d+)$");
            Assert.True(match.Success, line);
            // The figures vary by machine and run, so only a lower bound is checked; more than a
            // million also rules out a value given in megabytes.
            Assert.True(long.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 1_000_000, line);
        }
        Assert.Equal(Switch.overlays!.GetComponent<MemoryStatsScript>()!.statsText, text);
    }
}
