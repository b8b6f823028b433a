using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// Copy save and Paste save in the settings window. Copy puts the running game on the clipboard as the save
/// file's line and says "Copied". Paste reads the clipboard and checks it whole first: text that is no save of
/// this game is refused with the reason under the buttons, and nothing else happens; a good save is only asked
/// about ("Replace your progress with the pasted save?", with its rank and money), and its "Yes" replaces the
/// save through the import path and loads it. The question shows and guards its answers like the reset's.
/// </summary>
public sealed class SaveTransferPanel : Component
{
    /// <summary>The game state: the clipboard, the check and the import.</summary>
    public GameManager? manager;
    /// <summary>The window the buttons and the question are in.</summary>
    public SettingsWindow? settings;
    /// <summary>The line under the buttons that says what a copy or a paste did.</summary>
    public Label? note;
    /// <summary>The paste question's line with the pasted save's rank and money.</summary>
    public Label? pastedText;

    /// <summary>What the note says after a copy.</summary>
    public const string CopiedText = "Copied! Your save is on the clipboard.";

    /// <summary>The second line of every refusal.</summary>
    public const string UnchangedText = "Your progress is unchanged.";

    private SaveImport? _pasted;

    /// <summary>The save being asked about, once a paste has passed the check; null otherwise.</summary>
    public SaveImport? Pasted => _pasted;

    /// <summary>Empties the note and forgets a paste not answered; the window does this as it opens.</summary>
    public void Clear()
    {
        _pasted = null;
        Say(string.Empty);
    }

    /// <summary>Copy save: puts the save's line on the clipboard and says so, or says why it could not.</summary>
    public void Copy()
    {
        if (!ListShown || manager == null) return;
        manager.PlaySound(manager.click);
        try
        {
            manager.CopySaveToClipboard();
            Say(CopiedText);
        }
        catch (Exception e) when (e is SaveTransferException or IOException or InvalidOperationException)
        {
            Say($"Not copied: {e.Message}.");
        }
    }

    /// <summary>Paste save: checks the clipboard's text; a save asks the question, anything else is refused with the reason.</summary>
    public void Paste()
    {
        if (!ListShown || manager == null || settings == null) return;
        manager.PlaySound(manager.click);
        try
        {
            _pasted = manager.CheckPastedSave();
        }
        catch (Exception e) when (e is SaveTransferException or IOException or InvalidOperationException)
        {
            _pasted = null;
            Say($"Not pasted: {Plain(e.Message)}.\n{UnchangedText}");
            return;
        }
        Say(string.Empty);
        if (pastedText != null) pastedText.Text = $"Rank {_pasted.Rank + 1}: {_pasted.RankName}, money {_pasted.MoneyText}";
        settings.ShowQuestion(settings.pasteConfirm);
    }

    /// <summary>Answers "No": back to the list, the save as it was.</summary>
    public void CancelPaste()
    {
        if (settings is not { IsAskingPaste: true }) return;
        manager?.PlaySound(manager.click);
        _pasted = null;
        settings.ShowQuestion(null);
    }

    /// <summary>Answers "Yes": the pasted save replaces the save (the old one kept as backup 1) and the game goes on from it.</summary>
    public void ConfirmPaste()
    {
        if (settings is not { IsAskingPaste: true } || manager == null || _pasted == null) return;
        manager.PlaySound(manager.click);
        var pasted = _pasted;
        _pasted = null;
        settings.ShowQuestion(null);
        try
        {
            manager.ImportSave(pasted);
            Say($"Pasted: rank {pasted.Rank + 1} ({pasted.RankName}), money {pasted.MoneyText}.");
        }
        catch (SaveTransferException e)
        {
            Say($"Not pasted: {e.Message}.");
        }
    }

    private bool ListShown => settings is { IsOpen: true, IsAsking: false, IsAskingPaste: false };

    private void Say(string text)
    {
        if (note != null) note.Text = text;
    }

    // "it is not a save of this game: Padding is invalid; nothing was changed" -> "the clipboard's text is not a
    // save of this game": the technical detail after the colon helps nobody reading the window.
    private static string Plain(string message)
    {
        var reason = message;
        var end = reason.IndexOf("; nothing was changed", StringComparison.Ordinal);
        if (end >= 0) reason = reason[..end];
        var colon = reason.IndexOf(':', StringComparison.Ordinal);
        if (colon >= 0) reason = reason[..colon];
        if (reason == "it is empty") return "the clipboard is empty";
        return reason.StartsWith("it ", StringComparison.Ordinal) ? "the clipboard's text " + reason[3..] : reason;
    }
}
