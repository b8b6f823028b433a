/*
 * Checks what the first frame of a game does on a first run and on a later one. The difference
 * lies in the settings file: each test has its own temporary directory, and a world opened on a
 * directory where another has already started takes the returning path. Windows and templates are
 * therefore put in place before the host steps, and the effects are read from the scene, the
 * manager and the files. The German culture makes culture-dependent dates recognisable.
 */
using System.Globalization;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Game.Platform;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.State;

[Collection(GameManagerCollection.Name)]
public sealed class StartupTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-startup-").FullName;

    public StartupTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>
    /// Runs after the test method has ended and its worlds are disposed, so the directory is
    /// deleted last.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void A_first_run_stores_the_key_and_dates_skips_the_daily_window_and_shows_the_tutorial()
    {
        using var world = new GameWorld(_directory);
        var daily = world.Scene.CreateObject("DailyRewardWindow");
        world.Manager.dailyRewardWindow = daily;
        SceneObject? tutorial = null;
        // The factory also stores the object it creates, so the variable stays null unless
        // start-up really uses the template.
        world.Scene.Templates.Register(GameManager.TutorialTemplate, scene => tutorial = scene.CreateObject("Tutorial"));

        world.Host.Step();

        Assert.Equal(1, world.Scene.Settings.GetInt(GameManager.FirstTimeKey));
        // Read while the world is still open: the setting must be on disk by the end of the first
        // frame, not only after disposal.
        Assert.Contains("firstTime=1", File.ReadAllText(Path.Combine(_directory, "settings.txt")));
        Assert.True(daily.IsDestroyed);
        var expectedDate = GameWorld.Noon.DateTime.ToString("G", CultureInfo.GetCultureInfo("de-DE"));
        // Pins the text itself, so the checks below do not rest on the formatting call alone.
        Assert.Equal("22.12.2026 12:30:45", expectedDate);
        Assert.Equal(expectedDate, world.Manager.spaceManager.sysDate);
        Assert.Equal(expectedDate, world.Manager.spaceManager.sysString);
        Assert.NotNull(tutorial);
        Assert.Same(world.Scene.FindWithTag(GameManager.BackgroundTag), tutorial!.Parent);
        Assert.Equal(new Vector3(0, 830, 0), tutorial.LocalPosition);
        Assert.Equal(GameManager.FirstRunVideoPromptDelay, world.Manager.videoPromptDelay);
        Assert.True(world.Scene.App.ScreenNeverSleeps);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_first_run_without_a_tutorial_template_starts_without_one()
    {
        using var world = new GameWorld(_directory);
        // Taken out before the first frame, so start-up finds nothing to build the tutorial from.
        world.Scene.Templates.Remove(GameManager.TutorialTemplate);

        world.Host.Step();

        Assert.Equal(1, world.Scene.Settings.GetInt(GameManager.FirstTimeKey));
        Assert.Empty(world.Scene.FindWithTag(GameManager.BackgroundTag)!.Children);
        // A running income loop shows that start-up carried on past the missing template.
        Assert.NotNull(world.Manager.incomeRoutine);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_second_start_takes_the_returning_path()
    {
        // The first world is disposed before the second opens, so the first run reaches the second
        // through the files in the directory.
        using (var first = new GameWorld(_directory)) first.Host.Step();

        using var world = new GameWorld(_directory);
        var daily = world.Scene.CreateObject("DailyRewardWindow");
        world.Manager.dailyRewardWindow = daily;
        // Counts factory calls, so even a tutorial created and removed again would be noticed.
        var tutorials = 0;
        world.Scene.Templates.Register(GameManager.TutorialTemplate, scene => { tutorials++; return scene.CreateObject("Tutorial"); });

        world.Host.Step();

        // Offline, the daily check finds no internet and takes the window away: no offer today.
        Assert.True(daily.IsDestroyed);
        Assert.Equal(0, tutorials);
        // A returning run keeps the dates of the new game (a loaded save brings its own).
        Assert.Equal(string.Empty, world.Manager.spaceManager.sysDate);
        Assert.Equal(string.Empty, world.Manager.spaceManager.sysString);
        Assert.Equal(GameManager.ReturningVideoPromptDelay, world.Manager.videoPromptDelay);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Start_up_initialises_analytics_with_one_event_line()
    {
        using var world = new GameWorld(_directory);

        // Three frames, so an event written per frame would show up as extra lines.
        world.Host.Step(3);

        var lines = File.ReadAllLines(Path.Combine(_directory, Analytics.FileName));
        var line = Assert.Single(lines);
        // The time stays in its culture-independent UTC form although the current culture is
        // German, unlike the dates kept by the manager.
        Assert.Equal("{\"time\":\"2026-12-22T12:30:45Z\",\"event\":\"initialize\"}", line);
    }
}
