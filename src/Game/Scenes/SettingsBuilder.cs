using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The gear button under the right end of the top bar and the settings window it opens: a row each
/// for the music, the sound effects, the performance mode and reduced motion, each with its icon, its name and a
/// sliding switch, under them the reset button with its question, and under that Copy save and Paste save. The switches' settings
/// components live on the window's holder, which is always active, so they apply the stored choices
/// as the game starts whether or not the window is ever opened.
/// </summary>
internal static class SettingsBuilder
{
    /// <summary>Drawing order of the gear: above the floor, below the shop, which covers it while open.</summary>
    public const int ButtonSortingOrder = 10;

    /// <summary>Drawing order of the window: above every screen and the top bar.</summary>
    public const int WindowSortingOrder = 40;

    /// <summary>Where the gear sits: under the tomato and apple counters, right of the fruit sign.</summary>
    public static readonly Vector2 GearPosition = new(462, 648);

    /// <summary>The text of a music or effects switch that is on; also shown before any choice is stored (the music plays, effects are on).</summary>
    public const string OnText = "ON";

    /// <summary>The performance switch's text in normal mode; also shown before any choice is stored.</summary>
    public const string NormalText = "NORMAL";

    private static readonly Vector2 GearSize = new(112, 112);
    private static readonly Vector2 WindowSize = new(820, 880);
    private static readonly Vector2 WindowCentre = new(0, 90);
    // Everything under the rows: the reset, Copy save and Paste save.
    private static readonly float GrowHeight = SaveTransferBuilder.ExtraHeight + SettingsRowBuilder.ExtraHeight;
    private static readonly Vector2 ResetSize = new(640, 124);
    private static readonly Vector2 AnswerSize = new(520, 116);
    private static readonly float ResetY = SettingsRowBuilder.BelowRowsY;
    // Yes's lower edge stays 40 units above the top of "Reset progress".
    private static readonly float YesY = ResetY + ResetSize.Y / 2 + 40 + AnswerSize.Y / 2;
    private static readonly Color Divider = Color.FromHex("#9A6233").WithAlpha(0.22f);

    /// <summary>Builds the gear and the window (closed) with the switches for <paramref name="music"/>; returns the window's component.</summary>
    public static SettingsWindow Build(UiParts ui, GameManager manager, AudioSource music)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(music);
        var holder = ui.Scene.CreateObject("Settings");
        var settings = holder.AddComponent<SettingsWindow>();
        settings.manager = manager;
        var sound = holder.AddComponent<SoundManager>();
        sound.music = music;
        var performance = holder.AddComponent<LowPerformance>();
        var motion = holder.AddComponent<ReducedMotion>();
        settings.reducedMotion = motion;
        settings.soundManager = sound;
        settings.lowPerformance = performance;

        var gearCanvas = ui.Canvas("SettingsButtonCanvas", ButtonSortingOrder);
        var (_, gear) = ShopRowBuilder.BuyButton(ui, gearCanvas, "SettingsButton", GearPosition, GearSize, SpriteNames.SettingsButton);
        gear.OnClick.Add(settings.Open);

        var (canvas, frame, animation) = WindowBuilder.Build(ui, "Settings", WindowSortingOrder, manager);
        // The window grows downwards for Copy save and Paste save, so everything above them stays where it was.
        var window = ui.Image(frame, "Window", SpriteNames.Panel, WindowCentre, WindowSize + new Vector2(0, GrowHeight));
        window.Pivot = new Vector2(0.5f, 1 - WindowSize.Y / 2 / window.Size.Y);
        window.RaycastTarget = true;
        settings.canvas = canvas;
        settings.animation = animation;

        ui.Label(window.Owner, "Title", "SETTINGS", Anchor.Top.On(window, new Vector2(0, -92)), new Vector2(560, 90), 66, Palette.Ink);
        WindowBuilder.CloseButton(ui, window.Owner, Anchor.TopRight.On(window, new Vector2(-96, -92))).OnClick.Add(settings.Close);

        var options = ui.Scene.CreateObject("Options", window.Owner);
        settings.options = options;
        var musicRow = SettingsRowBuilder.Build(ui, options, "Music", 0, SpriteNames.IconMusic, "Music", "The shop's happy tune", OnText, SettingsRowBuilder.OffColor);
        var sfxRow = SettingsRowBuilder.Build(ui, options, "Sound", 1, SpriteNames.IconSound, "Sound effects", "Taps, coins and pops", OnText, SettingsRowBuilder.OffColor);
        var modeRow = SettingsRowBuilder.Build(ui, options, "Performance", 2, SpriteNames.IconPerformance, "Performance", "LOW saves power: 30 fps", NormalText, SettingsRowBuilder.LowColor);
        sound.musicText = musicRow.Label;
        sound.soundText = sfxRow.Label;
        var motionRow = SettingsRowBuilder.Build(ui, options, "Motion", 3, SpriteNames.IconMotion, "Reduced motion", "No flying or shaking", OnText, SettingsRowBuilder.OffColor);
        performance.performanceText = modeRow.Label;
        motion.motionText = motionRow.Label;
        motionRow.Button.OnClick.Add(settings.ToggleReducedMotion);
        musicRow.Button.OnClick.Add(settings.ToggleMusic);
        sfxRow.Button.OnClick.Add(settings.ToggleSFX);
        modeRow.Button.OnClick.Add(settings.TogglePerformance);

        ui.Image(options, "Divider", null, new Vector2(0, ResetY + 86), new Vector2(660, 6), Divider, 3);
        ButtonBuilder.WithPicture(ui, options, "Reset progress", new Vector2(0, ResetY), ResetSize, SpriteNames.ButtonOrange,
            SpriteNames.IconReset, 78, 59, 2, "Reset progress", new Vector2(34, 0), 48).Button.OnClick.Add(settings.AskReset);

        settings.confirm = Question(ui, window.Owner, settings);
        SaveTransferBuilder.Build(ui, window.Owner, options, settings, manager);
        // Below the panel, which grows downwards for Copy save and Paste save.
        StatisticsBuilder.Build(ui, manager, settings, options, new Vector2(0, -WindowSize.Y / 2 - GrowHeight - 96));
        return settings;
    }

    // The question stacks its answers: "Yes" well above where "Reset progress" was, "No" in its place,
    // so a second click that follows the first one there never resets.
    private static SceneObject Question(UiParts ui, SceneObject window, SettingsWindow settings)
    {
        var question = ui.Scene.CreateObject("ResetQuestion", window);
        ui.Image(question, "Icon", SpriteNames.IconReset, new Vector2(0, 186), new Vector2(150, 150), Palette.Overheat);
        ui.Label(question, "Question", "Reset all progress?", new Vector2(0, 56), new Vector2(700, 80), 54, Palette.Ink);
        // Saying that the game closes keeps the window vanishing after "Yes" from looking like a crash.
        ui.Label(question, "Warning", "Everything you have earned starts over.", new Vector2(0, 0), new Vector2(700, 46), 34, Palette.SoftInk);
        ui.Label(question, "Closes", "The game closes; open it again to begin anew.", new Vector2(0, -44), new Vector2(700, 46), 30, Palette.SoftInk);
        var yes = ButtonBuilder.Captioned(ui, question, "Yes", new Vector2(0, YesY), AnswerSize, "Yes", 50, SpriteNames.ButtonOrange).Button;
        yes.OnClick.Add(settings.ConfirmReset);
        var no = ButtonBuilder.Captioned(ui, question, "No", new Vector2(0, ResetY), AnswerSize, "No", 50).Button;
        no.OnClick.Add(settings.CancelReset);
        settings.answers = [yes, no];
        question.SetActive(false);
        return question;
    }
}
