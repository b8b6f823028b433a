using System.Text;
using FruitCo.Engine.Storage;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Moves a save in and out of the game as one line of text in the save file's own format: the export of the save
/// file, and the import of such a text from a file or the clipboard. An import is checked whole, with the checks
/// of a load, before it replaces anything; the save it replaces is kept as backup 1 (or aside, when it could not
/// be used), so an import never loses a save.
/// </summary>
public static class SaveTransfer
{
    /// <summary>The command-line option that writes the save as one line of text into a file.</summary>
    public const string ExportOption = "--export";

    /// <summary>The command-line option that replaces the save with the text of a file.</summary>
    public const string ImportOption = "--import";

    /// <summary>The text of the save file at <paramref name="savePath"/>, checked whole against <paramref name="current"/>'s tables.</summary>
    public static string ExportText(string savePath, GameManager current)
    {
        if (!File.Exists(savePath) && !Directory.Exists(savePath))
            throw new SaveTransferException($"there is no save file '{savePath}' to export yet");
        try
        {
            var text = SaveFile.ReadLine(savePath);
            // The text itself is checked, so what is exported is what passed.
            if (SaveCheck.Problem(SaveFile.Decode(text), current) is { } problem)
                throw new SaveTransferException($"the save file '{savePath}' cannot be used ({problem}); nothing was exported");
            return text;
        }
        catch (Exception e) when (e is not SaveTransferException)
        {
            throw new SaveTransferException($"the save file '{savePath}' cannot be used ({e.Message}); nothing was exported");
        }
    }

    /// <summary>
    /// Writes the save file's text as one line into <paramref name="file"/>, durably. A file already there is
    /// replaced only when it holds a save text itself (an earlier export), never anything else. Returns the line that says what was done.
    /// </summary>
    public static string Export(string savePath, string file, GameManager current)
    {
        ArgumentNullException.ThrowIfNull(file);
        var text = ExportText(savePath, current);
        var full = Path.GetFullPath(file);
        if (Directory.Exists(full)) throw new SaveTransferException($"'{full}' is a folder; nothing was exported");
        if (File.Exists(full) && !HoldsSaveText(full))
            throw new SaveTransferException($"'{full}' is already there and is not an exported save, so it was left as it is; nothing was exported");
        try
        {
            SaveFile.Write(full, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTransferException($"the save could not be written to '{full}' ({DiskErrorText.Plain(e)})");
        }
        return $"exported the save ({Check(text, current).Summary}) to '{full}'";
    }

    /// <summary>Checks <paramref name="text"/> whole, as a load checks a save file, against <paramref name="current"/>'s tables.</summary>
    public static SaveImport Check(string text, GameManager current)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(current);
        // Text copied from a mail or a chat often comes with spaces or a line break at its ends.
        var line = text.Trim();
        if (line.Length == 0) throw Refused("it is empty");
        if (line.Length > SaveFile.MaxFileBytes) throw Refused($"it is {line.Length} characters long, and a save is never more than {SaveFile.MaxFileBytes}");
        if (line.AsSpan().IndexOfAny('\r', '\n') >= 0) throw Refused("it is more than one line");
        SaveData save;
        try
        {
            save = SaveFile.Decode(line);
        }
        catch (Exception e)
        {
            throw Refused($"it is not a save of this game: {e.Message.TrimEnd('.')}");
        }
        if (SaveCheck.Problem(save, current) is { } problem) throw Refused($"it holds a value the game cannot use: {problem}");
        var rank = save.savedSpaceManager.currentFruit;
        var money = new Label();
        current.PrettyPrint(save.savedMoney.money, money);
        return new SaveImport(line, save, save.savedFruits[rank].name, money.Text);
    }

    /// <summary>Reads the file <paramref name="file"/> (at most the size of a save) and checks its text whole.</summary>
    public static SaveImport ReadFile(string file, GameManager current)
    {
        ArgumentNullException.ThrowIfNull(file);
        var full = Path.GetFullPath(file);
        byte[] bytes;
        try
        {
            using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveFile.MaxFileBytes + 2)
                throw new SaveTransferException($"'{full}' cannot be imported: it is {stream.Length} bytes long, and a save is never more than {SaveFile.MaxFileBytes}; nothing was changed");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTransferException($"'{full}' could not be read ({DiskErrorText.Plain(e)}); nothing was changed");
        }
        try
        {
            return Check(Encoding.ASCII.GetString(bytes), current);
        }
        catch (SaveTransferException e)
        {
            throw new SaveTransferException($"'{full}' cannot be imported: {e.Message}");
        }
    }

    /// <summary>
    /// Replaces the save at <paramref name="savePath"/> with <paramref name="import"/>: a save there that can be used is
    /// kept as backup 1 (the others shift), one that cannot is kept aside as <c>saveData.json.damaged-DATE</c>.
    /// Returns the line that says what was imported.
    /// </summary>
    public static string Replace(string savePath, SaveImport import, GameManager current, DateTime utcNow)
    {
        ArgumentNullException.ThrowIfNull(import);
        try
        {
            if (File.Exists(savePath) && SaveBackups.Problem(savePath, current) != null)
            {
                var aside = SaveRestore.MoveAside(savePath, utcNow);
                try
                {
                    SaveFile.Write(savePath, import.Text);
                }
                catch
                {
                    File.Delete(aside); // a second name of the save still in place
                    throw;
                }
                return $"imported the save ({import.Summary}); the save it replaced could not be used and is kept as '{aside}'";
            }
            var kept = File.Exists(savePath);
            SaveBackups.Write(savePath, import.Text);
            return kept
                ? $"imported the save ({import.Summary}); the save it replaced is kept as '{SaveBackups.PathOf(savePath, 1)}'"
                : $"imported the save ({import.Summary})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTransferException($"the save could not be replaced ({DiskErrorText.Plain(e)}); {SaveFailureText.OnDisk(savePath)}");
        }
    }

    private static bool HoldsSaveText(string path)
    {
        try
        {
            SaveFile.Read(path);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static SaveTransferException Refused(string reason) => new($"{reason}; nothing was changed");
}
