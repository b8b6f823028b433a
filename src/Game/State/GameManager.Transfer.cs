using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>The clipboard Copy save and Paste save use; the scene builder hands in the host's.</summary>
    internal IClipboard clipboard = new MemoryClipboard();

    /// <summary>
    /// Copy save: puts the game as it is now on the clipboard, as one line in the save file's own format (what a
    /// save now would write, with the last save's time stamp). Refused while this run has no loaded game to copy.
    /// </summary>
    public void CopySaveToClipboard()
    {
        if (!loaded) throw new SaveTransferException("there is no loaded game to copy yet; nothing was copied");
        clipboard.SetText(SaveFile.Encode(SaveData.From(this)));
    }

    /// <summary>
    /// Paste save, its first half: reads the clipboard and checks its text whole, as a load checks a save, without
    /// changing anything. The result shows the rank and money to ask about before <see cref="ImportSave"/>.
    /// Throws <see cref="SaveTransferException"/> with the reason when the text is not a save the game can use.
    /// </summary>
    public SaveImport CheckPastedSave() => SaveTransfer.Check(clipboard.GetText() ?? string.Empty, this);

    /// <summary>
    /// Replaces the save with <paramref name="import"/> through the same path as the command line's import (the save
    /// it replaces kept as backup 1), then loads it into the running game. Saves of the old state still waiting are
    /// dropped, and a write in progress is finished first, so neither lands over the import. Returns the line that
    /// says what was imported; throws <see cref="SaveTransferException"/>, with the state and the save file as they
    /// were, when it cannot be done.
    /// </summary>
    public string ImportSave(SaveImport import)
    {
        ArgumentNullException.ThrowIfNull(import);
        var path = SavePath;
        if (path == null || !loaded || !noError)
            throw new SaveTransferException("this run is not saving (its save could not be loaded, or it is being reset); nothing was changed");
        // Checked again against this run's tables: a check made by another run may not hold here.
        var checkedImport = SaveTransfer.Check(import.Text, this);
        pendingSaves.Clear();
        FinishWrites(reportFailure: false);
        var line = SaveTransfer.Replace(path, checkedImport, this, clock.GetUtcNow().UtcDateTime);
        var before = new HeldState(this);
        Apply(SaveFile.Decode(checkedImport.Text));
        try
        {
            LoadUI();
        }
        catch (Exception e)
        {
            before.PutBack(this);
            LoadUI();
            throw new SaveTransferException($"the imported save is on disk, but its state could not be shown ({e.Message}); the game it replaced runs on", e);
        }
        UpdateMoneyPerUpdate(false);
        // The income tick rewrites the money label, but none runs at the final rank: show the pasted money now.
        if (moneyText != null) PrettyPrint(money.money, moneyText);
        if (spaceManager.currentFruit == FinalRank)
        {
            StopRoutine(incomeRoutine);
            incomeRoutine = null;
        }
        else if (incomeRoutine == null) incomeRoutine = StartRoutine(MakeMoney());
        return line;
    }
}
