using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The gear button under the right end of the top bar and the settings window it opens. The window
/// holds a column of settings rows; <see cref="Row"/> adds one, so the music, sound and
/// low-performance switches can join the reset button below the same title.
/// </summary>
internal static class SettingsBuilder
{
    /// <summary>Drawing order of the gear: above the floor, below the shop, which covers it while open.</summary>
    public const int ButtonSortingOrder = 10;

    /// <summary>Drawing order of the window: above every screen and the top bar.</summary>
    public const int WindowSortingOrder = 40;

    /// <summary>Where the gear sits: under the tomato and apple counters, right of the fruit sign.</summary>
    public static readonly Vector2 GearPosition = new(462, 648);

    private static readonly Vector2 GearSize = new(112, 112);
    private static readonly Vector2 WindowSize = new(800, 500);
    private static readonly Vector2 RowSize = new(620, 120);
    private const float FirstRowY = 40;
    private const float RowPitch = 150;

    /// <summary>Builds the gear and the window (closed); returns the window's component.</summary>
    public static SettingsWindow Build(UiParts ui, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(manager);
        var holder = ui.Scene.CreateObject("Settings");
        var settings = holder.AddComponent<SettingsWindow>();
        settings.manager = manager;

        var gearCanvas = ui.Canvas("SettingsButtonCanvas", ButtonSortingOrder);
        var (_, gear) = ShopRowBuilder.BuyButton(ui, gearCanvas, "SettingsButton", GearPosition, GearSize, SpriteNames.SettingsButton);
        gear.OnClick.Add(settings.Open);

        var (canvas, frame, animation) = WindowBuilder.Build(ui, "Settings", WindowSortingOrder, manager);
        var window = ui.Image(frame, "Window", SpriteNames.Panel, new Vector2(0, 80), WindowSize);
        window.RaycastTarget = true;
        settings.canvas = canvas;
        settings.animation = animation;

        ui.Label(window.Owner, "Title", "SETTINGS", new Vector2(-40, 170), new Vector2(560, 90), 64, Palette.Ink);
        WindowBuilder.CloseButton(ui, window.Owner, new Vector2(300, 170)).OnClick.Add(settings.Close);

        var options = ui.Scene.CreateObject("Options", window.Owner);
        settings.options = options;
        var reset = Row(ui, options, 0, "Reset progress", SpriteNames.ButtonOrange);
        reset.OnClick.Add(settings.AskReset);

        settings.confirm = Question(ui, window.Owner, settings);
        return settings;
    }

    /// <summary>Settings row <paramref name="index"/> of the window: a wide button with its caption; returns the button.</summary>
    public static Button Row(UiParts ui, SceneObject options, int index, string caption, string sprite)
    {
        var (image, button) = ShopRowBuilder.BuyButton(ui, options, caption, new Vector2(0, FirstRowY - index * RowPitch), RowSize, sprite);
        ui.Label(image.Owner, "Caption", caption, Vector2.Zero, RowSize - new Vector2(40, 20), 48, Palette.Cream);
        return button;
    }

    private static SceneObject Question(UiParts ui, SceneObject window, SettingsWindow settings)
    {
        var question = ui.Scene.CreateObject("ResetQuestion", window);
        ui.Label(question, "Question", "Reset all progress?", new Vector2(0, 60), new Vector2(700, 80), 54, Palette.Ink);
        // Saying that the game closes keeps the window vanishing after "Yes" from looking like a crash.
        ui.Label(question, "Warning", "Everything you have earned starts over.", new Vector2(0, 4), new Vector2(700, 46), 34, Palette.SoftInk);
        ui.Label(question, "Closes", "The game closes; open it again to begin anew.", new Vector2(0, -40), new Vector2(700, 46), 30, Palette.SoftInk);
        var (yes, yesButton) = ShopRowBuilder.BuyButton(ui, question, "Yes", new Vector2(-150, -130), new Vector2(240, 116), SpriteNames.ButtonOrange);
        ui.Label(yes.Owner, "Caption", "Yes", Vector2.Zero, new Vector2(220, 100), 50, Palette.Cream);
        yesButton.OnClick.Add(settings.ConfirmReset);
        var (no, noButton) = ShopRowBuilder.BuyButton(ui, question, "No", new Vector2(150, -130), new Vector2(240, 116), SpriteNames.ButtonGreen);
        ui.Label(no.Owner, "Caption", "No", Vector2.Zero, new Vector2(220, 100), 50, Palette.Cream);
        noButton.OnClick.Add(settings.CancelReset);
        question.SetActive(false);
        return question;
    }
}
