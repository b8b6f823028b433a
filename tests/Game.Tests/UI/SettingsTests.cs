/*
 * Checks the three switches through what they act on: the music's playback, the manager's effects
 * flag and the target frame rate, along with the label and the stored settings.txt. Start closes
 * the running world and opens another on the same directory, so calling it again without arguments
 * acts as a restart that keeps the player's choices. The helpers go through World, which is
 * whichever scene Start made last. Performance runs the other way from its neighbours: its stored
 * 1 means low mode at 30 fps, while 1 for music or effects means on.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>The music, sound-effect and performance switches as the player meets them: in the settings window, and after a restart.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private const string Options = "SettingsCanvas/SettingsFrame/Window/Options/";
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-settings-").FullName;
    /// <summary>
    /// Null until a test calls Start; replaced on each restart, so only the latest world is left
    /// for Dispose.
    /// </summary>
    private GameWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    // A new scene on the test's data directory (the one before it is closed, as a restart would), after its first frame.
    private GameWorld Start(params (string Key, int Value)[] stored)
    {
        _world?.Dispose();
        // Given values replace the whole file; with none, the file is left as the previous run
        // wrote it, which is what makes a restart remember.
        if (stored.Length > 0)
            File.WriteAllLines(Path.Combine(_directory, "settings.txt"), stored.Select(s => $"{s.Key}={s.Value}"));
        _world = new GameWorld(_directory);
        _world.Host.Step();
        return _world;
    }

    private GameWorld World => _world ?? throw new InvalidOperationException("No scene started.");
    private SoundManager Sound => Find("Settings").GetComponent<SoundManager>()!;
    private string Label(string row) => Find(Options + row + "/Switch/State").GetComponent<Label>()!.Text;
    /// <summary>
    /// Read from disk on each use, so it shows what has really been stored and not what the
    /// settings hold in memory.
    /// </summary>
    private string SettingsFile => File.ReadAllText(Path.Combine(_directory, "settings.txt"));

    private SceneObject Find(string path) => World.Scene.Find(path) ?? throw new InvalidOperationException($"No object at {path}.");

    private void OpenSettings()
    {
        World.Host.Tap(Find("SettingsButtonCanvas/SettingsButton"));
        World.Host.Advance(0.8);
    }

    [Fact]
    public void A_first_run_has_music_and_effects_on_at_60_fps_and_stores_only_the_effects_choice()
    {
        var world = Start();

        Assert.True(world.Manager.SFXOn);
        Assert.Equal(1, world.Scene.Settings.GetInt("SFXON"));
        Assert.Contains("SFXON=1", SettingsFile);
        // Music and performance have no stored key yet, so their ON and NORMAL come from defaults.
        Assert.False(world.Scene.Settings.HasKey("MusicOn"));
        Assert.False(world.Scene.Settings.HasKey("LowPerformance"));
        Assert.Equal(60, world.Scene.Time.TargetFrameRate);
        Assert.True(Sound.music!.IsPlaying);
        Assert.Contains("music", world.Audio.Played);
        Assert.Equal(["ON", "ON", "NORMAL"], [Label("Music"), Label("Sound"), Label("Performance")]);
        Assert.Empty(world.Errors);
    }

    public static TheoryData<string, int, string, string> StoredChoices() => new()
    {
        { "MusicOn", 0, "Music", "OFF" },
        { "MusicOn", 1, "Music", "ON" },
        { "SFXON", 0, "Sound", "OFF" },
        { "SFXON", 1, "Sound", "ON" },
        { "LowPerformance", 1, "Performance", "LOW" },
        { "LowPerformance", 0, "Performance", "NORMAL" },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void A_stored_choice_is_applied_at_start(string key, int value, string row, string label)
    {
        // The file then holds exactly two lines, for example "firstTime=1" and "MusicOn=0".
        var world = Start(("firstTime", 1), (key, value));

        Assert.Equal(label, Label(row));
        // For LowPerformance, "on" means low mode, hence 30 fps when true and 60 when false.
        var on = value == 1;
        switch (key)
        {
            case "MusicOn": Assert.Equal(on, Sound.music!.IsPlaying); break;
            case "SFXON":
                Assert.Equal(on, world.Manager.SFXOn);
                // Not even the click of the start-up's loading (it dresses the mascot) gets through.
                if (!on) Assert.Equal(["music"], world.Audio.Played);
                break;
            default: Assert.Equal(on ? 30 : 60, world.Scene.Time.TargetFrameRate); break;
        }
        // Starting up must leave the stored choice as it was, and not write a default over it.
        Assert.Equal(value, world.Scene.Settings.GetInt(key));
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData("Music", "MusicOn", "OFF")]
    [InlineData("Sound", "SFXON", "OFF")]
    [InlineData("Performance", "LowPerformance", "LOW")]
    public void A_switch_changes_its_setting_at_once_and_the_choice_holds_after_a_restart(string row, string key, string label)
    {
        var world = Start();
        OpenSettings();

        world.Host.Tap(Find(Options + row + "/Switch"));
        // The setting changes with the tap, but the knob needs SlideSeconds to arrive; the extra
        // 0.1 s makes sure it has.
        world.Host.Advance(SwitchLook.SlideSeconds + 0.1);

        Assert.Equal(label, Label(row));
        Assert.Equal(0, Find(Options + row + "/Switch").GetComponent<SwitchLook>()!.Position); // the knob has slid to the off side
        // Every row starts at ON or NORMAL, so one tap stores 0 for music or effects and 1 for low
        // mode.
        Assert.Contains($"{key}={(row == "Performance" ? 1 : 0)}", SettingsFile);
        AssertSwitchedOff(row);

        // No arguments, so the new world reads the file that the tap has just changed.
        world = Start();
        Assert.Equal(label, Label(row));
        AssertSwitchedOff(row);
        Assert.Empty(world.Errors);

        // And back on, from the restarted game.
        OpenSettings();
        World.Host.Tap(Find(Options + row + "/Switch"));
        // Checked without waiting for the slide: the label and the setting follow the tap itself.
        Assert.Equal(row == "Performance" ? "NORMAL" : "ON", Label(row));
        Assert.True(IsOn(row));
    }

    // Music playing, effects on, or normal mode at 60 fps.
    private bool IsOn(string row) => row switch
    {
        "Music" => Sound.music!.IsPlaying,
        "Sound" => World.Manager.SFXOn,
        _ => World.Scene.Time.TargetFrameRate == 60,
    };

    /// <summary>
    /// "Off" for Performance is low mode. IsOn only tells that the rate is not 60, so the exact 30
    /// is checked as well.
    /// </summary>
    private void AssertSwitchedOff(string row)
    {
        Assert.False(IsOn(row));
        if (row == "Performance") Assert.Equal(30, World.Scene.Time.TargetFrameRate);
        if (row != "Sound") return;
        // Counted just before a sound is asked for; an unchanged count afterwards means that it
        // was swallowed.
        var sounds = World.Audio.Played.Count;
        World.Manager.PlaySound(World.Manager.click); // every effect asks the manager's switch
        Assert.Equal(sounds, World.Audio.Played.Count);
    }

    [Fact]
    public void Turning_the_effects_back_on_clicks_and_turning_them_off_is_silent()
    {
        var world = Start();
        OpenSettings();
        // Counted after the window has opened, so clicks from the start-up and the opening tap
        // don't matter. With 2 clicks so far, switching off must leave 2 and switching on must
        // make 3.
        var clicks = world.Audio.Played.Count(c => c == "click");

        world.Host.Tap(Find(Options + "Sound/Switch"));
        Assert.Equal(clicks, world.Audio.Played.Count(c => c == "click"));
        world.Host.Tap(Find(Options + "Sound/Switch"));
        Assert.Equal(clicks + 1, world.Audio.Played.Count(c => c == "click"));
        Assert.True(world.Manager.SFXOn);
    }
}
