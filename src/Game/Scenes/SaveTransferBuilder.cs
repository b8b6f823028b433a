using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The settings window's Copy save and Paste save: the two buttons side by side under the reset, the line
/// under them that says what they did, and the paste's question with the pasted save's rank and money.
/// </summary>
internal static class SaveTransferBuilder
{
    /// <summary>How much taller the window is for this row and its line, below the rows above it.</summary>
    public const float ExtraHeight = 220;

    /// <summary>The centre height of the Copy save and Paste save buttons on the window.</summary>
    public static readonly float RowY = SettingsRowBuilder.BelowRowsY - 178;

    private static readonly Vector2 ButtonSize = new(340, 112);
    private const float ButtonX = 182;
    private static readonly Vector2 AnswerSize = new(520, 116);
    // Yes's lower edge stays 40 units above the top of "Paste save"; No takes its place.
    private static readonly float YesY = RowY + ButtonSize.Y / 2 + 40 + AnswerSize.Y / 2;
    private static readonly Color Divider = Color.FromHex("#9A6233").WithAlpha(0.22f);

    /// <summary>Builds the row into <paramref name="options"/> and the question onto <paramref name="window"/>; returns the panel, on the settings' holder.</summary>
    public static SaveTransferPanel Build(UiParts ui, SceneObject window, SceneObject options, SettingsWindow settings, GameManager manager)
    {
        var panel = settings.Owner.AddComponent<SaveTransferPanel>();
        (panel.manager, panel.settings) = (manager, settings);
        settings.transfer = panel;

        ui.Image(options, "TransferDivider", null, new Vector2(0, RowY + 92), new Vector2(660, 6), Divider, 3);
        ButtonBuilder.Captioned(ui, options, "Copy save", new Vector2(-ButtonX, RowY), ButtonSize, "Copy save", 46).Button.OnClick.Add(panel.Copy);
        ButtonBuilder.Captioned(ui, options, "Paste save", new Vector2(ButtonX, RowY), ButtonSize, "Paste save", 46).Button.OnClick.Add(panel.Paste);
        panel.note = ui.Label(options, "TransferNote", string.Empty, new Vector2(0, RowY - 112), new Vector2(720, 84), 30, Palette.SoftInk);

        var question = ui.Scene.CreateObject("PasteQuestion", window);
        ui.Image(question, "Icon", SpriteNames.IconMoney, new Vector2(0, 190), new Vector2(150, 150));
        ui.Label(question, "Question", "Replace your progress with the pasted save?", new Vector2(0, 36), new Vector2(700, 130), 50, Palette.Ink);
        panel.pastedText = ui.Label(question, "Pasted", string.Empty, new Vector2(0, -76), new Vector2(700, 56), 40, Palette.Ink);
        ui.Label(question, "Kept", "The progress it replaces is kept as backup 1.", new Vector2(0, -136), new Vector2(700, 46), 30, Palette.SoftInk);
        var yes = ButtonBuilder.Captioned(ui, question, "Yes", new Vector2(0, YesY), AnswerSize, "Yes", 50, SpriteNames.ButtonOrange).Button;
        yes.OnClick.Add(panel.ConfirmPaste);
        var no = ButtonBuilder.Captioned(ui, question, "No", new Vector2(0, RowY), AnswerSize, "No", 50).Button;
        no.OnClick.Add(panel.CancelPaste);
        settings.pasteAnswers = [yes, no];
        settings.pasteConfirm = question;
        question.SetActive(false);
        return panel;
    }
}
