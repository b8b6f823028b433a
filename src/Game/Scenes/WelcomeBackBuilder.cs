using System.Numerics;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The welcome-back window: what the company earned while the player was away and the button that
/// collects it. When both greet the same start, it shows after the daily reward's window has gone.
/// </summary>
internal static class WelcomeBackBuilder
{
    /// <summary>Drawing order: just over the daily reward's window.</summary>
    public const int SortingOrder = DailyRewardBuilder.SortingOrder + 1;

    private static readonly Vector2 PanelSize = new(760, 760);

    /// <summary>Builds the closed window and hands it to the manager.</summary>
    public static void Build(UiParts ui, GameManager manager)
    {
        var (canvas, frame, _) = WindowBuilder.Build(ui, "WelcomeBack", SortingOrder, manager);
        var panel = ui.Image(frame, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        ui.Label(p, "Title", "WELCOME BACK!", Anchor.Top.On(panel, new Vector2(0, -100)), new Vector2(680, 90), 64, Palette.Ink);
        TuvikaFigureBuilder.Build(ui, p, "Tuvika", manager, new Vector2(-215, 80), 0.56f, counter: true);
        ui.Label(p, "Words", "While you were away, the team kept packing and earned", new Vector2(105, 100), new Vector2(420, 170), 34, Palette.SoftInk);
        var amount = ui.Label(p, "Amount", "0", new Vector2(105, -20), new Vector2(440, 90), 66, Palette.Ink);
        var collect = ButtonBuilder.Captioned(ui, p, "Collect", Anchor.Bottom.On(panel, new Vector2(0, 130)), new Vector2(440, 130), "COLLECT", 58);
        collect.Button.OnClick.Add(manager.WelcomeBack);
        manager.rewardWindow = canvas;
        manager.moneyMadeText = amount;
    }
}
