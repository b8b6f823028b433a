/*
 * Plays the reset-progress path of the settings window through taps on a headless game and checks
 * the save file, the modal lock and the quit request. The constructor first runs and quits one
 * game so that a save exists, then starts a second game on the same directory, which the tests
 * use. Tests open the window with OpenSettings, tap Reset progress, wait until the question
 * accepts input and answer it. The manager's timePaused flag serves as the modal lock that windows
 * share.
 */
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Persistence;

[Collection(GameManagerCollection.Name)]
public sealed class ResetControlTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-reset-").FullName;
    private readonly GameWorld _world;
    private readonly SettingsWindow _settings;

    public ResetControlTests()
    {
        // The quit writes the save. This world is disposed before the second one opens the same
        // directory, and without its save the checks that the file still exists would fail.
        using (var first = new GameWorld(_directory))
        {
            first.Host.Step();
            first.Scene.NotifyQuit();
        }
        _world = new GameWorld(_directory);
        _world.Host.Step();
        // Single throws unless exactly one root has this name, so a changed scene fails here and
        // not later in a test.
        _settings = _world.Scene.Roots.Single(r => r.Name == "Settings").GetComponent<SettingsWindow>()!;
    }

    private string SavePath => SaveFile.PathIn(_directory);

    public void Dispose()
    {
        // The world is closed before its directory is deleted.
        _world.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void The_gear_opens_the_window_and_the_close_button_shuts_it_releasing_the_modal_lock()
    {
        OpenSettings();
        Assert.True(_settings.IsOpen);
        Assert.True(_world.Manager.timePaused);

        _world.Host.Tap(Find("SettingsCanvas/SettingsFrame/Window/Close"));
        // The window flies away first; the lock is held until it has gone.
        Assert.True(_world.Manager.timePaused);
        // Half a second of game time is enough for the closing flight to end and the lock to be
        // released.
        _world.Host.Advance(0.5);
        Assert.False(_settings.IsOpen);
        Assert.False(_world.Manager.timePaused);
    }

    [Fact]
    public void Reset_progress_only_asks_and_No_keeps_everything()
    {
        OpenSettings();
        _world.Host.Tap(ResetButton);

        Assert.True(_settings.IsAsking);
        Assert.True(File.Exists(SavePath));
        Assert.False(_world.Scene.App.QuitRequested);

        // The answers ignore taps until the question has fully appeared, so tapping No earlier
        // would leave it open.
        _world.Host.Advance(SettingsWindow.QuestionSeconds);
        _world.Host.Tap(Answer("No"));
        Assert.False(_settings.IsAsking);
        Assert.True(_settings.IsOpen);
        Assert.True(File.Exists(SavePath));
        Assert.False(_world.Scene.App.QuitRequested);
    }

    [Fact]
    public void Yes_deletes_the_save_and_ends_the_game_without_saving_again()
    {
        OpenSettings();
        _world.Host.Tap(ResetButton);
        _world.Host.Advance(SettingsWindow.QuestionSeconds);
        _world.Host.Tap(Answer("Yes"));
        // A quit normally saves, as the constructor relies on, so the file still being absent
        // afterwards shows that the reset suppressed that save.
        _world.Scene.NotifyQuit();

        Assert.False(File.Exists(SavePath));
        Assert.True(_world.Scene.App.QuitRequested);
        Assert.Null(_world.Scene.App.QuitError);
    }

    /// <summary>
    /// The gaps run from no extra frames to ten, so the second click falls at different moments of
    /// the question's appearance.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_double_click_on_Reset_progress_only_asks(int framesBetweenClicks)
    {
        OpenSettings();
        // Taken before the first click, so the second one lands on the same point even if
        // something else lies there by then.
        var where = HeadlessHost.CentreOf(ResetButton);

        _world.Host.TapAt(where);
        _world.Host.Step(framesBetweenClicks);
        _world.Host.TapAt(where);
        // Leaves a second for a delayed effect of the second click to show itself.
        _world.Host.Advance(1);

        Assert.True(_settings.IsAsking);
        Assert.True(File.Exists(SavePath));
        Assert.False(_world.Scene.App.QuitRequested);
    }

    [Fact]
    public void Yes_sits_away_from_Reset_progress_and_takes_a_tap_only_once_the_question_has_fully_appeared()
    {
        OpenSettings();
        // Measured before the question opens, to be compared later with the place of Yes.
        var reset = CanvasRect.Of(ResetButton.GetComponent<Image>()!);
        _world.Host.Tap(ResetButton);
        var yes = Answer("Yes");

        // A tap during the question's pop, and a press made then and released after it, do nothing.
        _world.Host.Tap(yes);
        // The press falls within the pop and the release after it; nothing happening shows that
        // the moment of the press counts too.
        _world.Host.Press(yes);
        _world.Host.Advance(SettingsWindow.QuestionSeconds);
        _world.Host.Release(yes);
        _world.Host.Step();
        Assert.True(_settings.IsAsking);
        Assert.True(File.Exists(SavePath));
        Assert.False(_world.Scene.App.QuitRequested);

        var yesRect = CanvasRect.Of(yes.GetComponent<Image>()!);
        // Without overlap, a repeated click on Reset progress cannot land on Yes, whatever the
        // timing.
        Assert.False(yesRect.Overlaps(reset), $"Yes {yesRect} lies over Reset progress {reset}");

        // The same button now works, so the earlier taps failed because of their timing and not
        // because they missed.
        _world.Host.Tap(yes);
        Assert.False(File.Exists(SavePath));
        Assert.True(_world.Scene.App.QuitRequested);
    }

    [Fact]
    public void The_window_does_not_open_while_another_window_holds_the_modal_lock()
    {
        // Sets the lock directly, which stands for another open window without needing one.
        _world.Manager.timePaused = true;

        _world.Host.Tap(Find("SettingsButtonCanvas/SettingsButton"));

        Assert.False(_settings.IsOpen);
    }

    // Taps the gear and waits until the window has flown in and bounced.
    private void OpenSettings()
    {
        _world.Host.Tap(Find("SettingsButtonCanvas/SettingsButton"));
        // Outlasts the opening animation, so later taps and measurements meet a window at rest.
        _world.Host.Advance(0.8);
    }

    private Engine.Core.SceneObject ResetButton => Find("SettingsCanvas/SettingsFrame/Window/Options/Reset progress");

    private Engine.Core.SceneObject Answer(string name) => Find($"SettingsCanvas/SettingsFrame/Window/ResetQuestion/{name}");

    /// <summary>
    /// Throws with the path, so a renamed or missing object is reported by name instead of as a
    /// null reference further on.
    /// </summary>
    private Engine.Core.SceneObject Find(string path) => _world.Scene.Find(path) ?? throw new InvalidOperationException($"no object at {path}");
}
