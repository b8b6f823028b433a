using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Statistics;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Statistics;

/// <summary>The statistics window: opened from the settings window, its labels, and its graph following the samples.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StatisticsWindowTests : IDisposable
{
    private readonly GameWorld _world = new();
    private StatisticsWindow Window => SceneSearch.Component<StatisticsWindow>(_world.Scene);
    private GameStatistics Statistics => _world.Manager.statistics!;

    public void Dispose() => _world.Dispose();

    private void Tap(SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is on screen");
        _world.Host.Tap(target);
        _world.Host.Step();
    }

    private void OpenFromSettings()
    {
        Tap(SceneSearch.Find(_world.Scene, "SettingsButton")!);
        _world.Host.Advance(1);
        Tap(SceneSearch.Find(_world.Scene, "Statistics", SceneSearch.Find(_world.Scene, "SettingsCanvas"))!);
        _world.Host.Advance(1.5); // the settings window leaves, then this one arrives
    }

    private string Text(string name) => SceneSearch.Find(_world.Scene, name, Window.canvas)!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_settings_button_hands_over_to_the_window_which_shows_the_counts_and_closes_like_every_window()
    {
        _world.Host.Step();
        var m = _world.Manager;
        m.money.totalEarnings = 1_234_567;
        for (var i = 0; i < 3; i++) Statistics.MoneyButtonPressed();
        Statistics.TomatoCollected();
        Statistics.DeliveryCollected();
        Statistics.Advance(3725, 0); // 1 h 2 min 5 s of play
        Statistics.RankReached(1);
        m.spaceManager.currentFruit = 1;

        OpenFromSettings();
        Assert.True(Window.IsOpen);
        Assert.False(Window.settings!.IsOpen);
        Assert.True(m.timePaused);
        Assert.StartsWith("1h 02m", Text("Time played value"));
        var earnings = new Label();
        m.PrettyPrintPrice(1_234_567, earnings);
        Assert.Equal(earnings.Text, Text("Total earnings value"));
        Assert.Equal("3", Text("Money-button presses value"));
        Assert.Equal("1", Text("Tomatoes collected value"));
        Assert.Equal("0", Text("Golden apples collected value"));
        Assert.Equal("1", Text("Deliveries collected value"));
        Assert.Equal("0s", Text("Rank0 time")); // a new game reaches its first rank at once
        Assert.StartsWith("1h 02m", Text("Rank1 time"));
        Assert.Equal(StatisticsWindow.NotYetText, Text("Rank2 time"));

        // Open, it follows the statistics: the play time goes on, a count changes.
        Statistics.WheelSpun();
        _world.Host.Advance(60);
        Assert.StartsWith("1h 03m", Text("Time played value"));
        Assert.Equal("1", Text("Wheel spins value"));

        Tap(SceneSearch.Find(_world.Scene, "Close", Window.canvas)!);
        _world.Host.Advance(1);
        Assert.False(Window.IsOpen);
        Assert.False(m.timePaused);
        Assert.Contains("UIUp", _world.Audio.Played);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_graph_draws_a_bar_per_slice_of_play_at_its_income_and_follows_each_new_sample_while_open()
    {
        _world.Host.Step();
        for (var minute = 0; minute < 10; minute++) Statistics.Advance(60, 2);
        for (var minute = 0; minute < 20; minute++) Statistics.Advance(60, 4);
        Assert.Equal(30, Statistics.History.Count);

        OpenFromSettings();
        Assert.True(Window.IsOpen);
        var bars = Window.bars;
        Assert.Equal("Income per second, last hour", Text("GraphCaption"));
        Assert.Equal("4.00/s", Text("Peak"));
        // Thirty minutes of an hour: the older half is empty, then ten bars at half height and twenty full.
        for (var i = 0; i < 30; i++) Assert.False(bars[i]!.Owner.ActiveSelf, $"bar {i} has no sample");
        for (var i = 30; i < 40; i++) Assert.Equal(Window.graphHeight / 2, bars[i]!.Size.Y, 0.5);
        for (var i = 40; i < 60; i++) Assert.Equal(Window.graphHeight, bars[i]!.Size.Y, 0.5);
        Assert.False(SceneSearch.Find(_world.Scene, "Empty", Window.canvas)!.ActiveSelf);

        Statistics.Advance(60, 0.5); // a new sample while the window is open: the graph moves on by one bar
        _world.Host.Step();
        Assert.True(bars[29]!.Owner.ActiveSelf);
        Assert.Equal(Window.graphHeight / 2, bars[29]!.Size.Y, 0.5);
        // Mostly the new rate; the seconds of frames the windows took, at the game's own income of 1/s, are part of that minute.
        var newest = Statistics.History.ValueAt(Statistics.History.Count - 1);
        Assert.InRange(newest, 0.5, 0.6);
        Assert.Equal(Window.graphHeight * newest / 4, bars[59]!.Size.Y, 0.5);
        Assert.Equal(Window.graphHeight / 8, bars[59]!.Size.Y, tolerance: 3.0);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_frames_that_take_samples_allocate_nothing_while_the_window_is_closed()
    {
        for (var i = 0; i < 120; i++) _world.Host.Step(); // warm-up: start-up, first ticks
        // To a second before the end of a minute, so the frames below take a sample.
        Statistics.Advance(IncomeHistory.SampleSeconds - 1 - Statistics.PlaySeconds % IncomeHistory.SampleSeconds, 1);
        var taken = Statistics.History.Taken;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) _world.Host.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(taken + 1, Statistics.History.Taken);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_day_of_samples_is_drawn_over_24_hours_each_bar_the_mean_of_its_24_minutes()
    {
        _world.Host.Step();
        for (var minute = 0; minute < 24 * 60; minute++) Statistics.Advance(60, minute % 24 < 12 ? 10 : 30);
        Window.Open();
        _world.Host.Advance(1);
        Assert.Equal("Income per second, last 24 hours", Text("GraphCaption"));
        Assert.Equal("24h ago", Text("Start"));
        Assert.All(Window.bars, bar => Assert.Equal(Window.graphHeight, bar!.Size.Y, 1));
    }
}
