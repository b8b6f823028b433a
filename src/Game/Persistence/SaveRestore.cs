using System.Globalization;
using FruitCo.Engine.Storage;
using FruitCo.Game.State;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Puts a backup in place of a save file that cannot be used. The backup is checked whole first; the unusable
/// save is then kept as <c>saveData.json.damaged-DATE</c> (a new name, never one already there) before the
/// backup's text replaces it in one rename. A restore that cannot go on changes nothing and says why.
/// </summary>
public static class SaveRestore
{
    /// <summary>What the name of a save moved aside ends with, before its date.</summary>
    public const string DamagedSuffix = ".damaged-";

    // Most names tried for one second's moved-aside save before the restore gives up.
    private const int MaxAsideNames = 100;

    /// <summary>
    /// Restores backup <paramref name="generation"/> (the newest usable one when null) of the save at
    /// <paramref name="savePath"/>, checked against <paramref name="current"/>'s tables, and returns the line that
    /// says what was done. Throws <see cref="SaveTransferException"/> with the reason when it cannot go on, having
    /// changed nothing.
    /// </summary>
    public static string Restore(string savePath, int? generation, GameManager current, DateTime utcNow)
    {
        ArgumentNullException.ThrowIfNull(savePath);
        ArgumentNullException.ThrowIfNull(current);
        var backup = Choose(savePath, generation, current);
        var text = CheckedText(backup, current);

        string? aside = null;
        if (Directory.Exists(savePath))
            throw new SaveTransferException($"'{savePath}' is a folder, not a save file; nothing was changed");
        if (File.Exists(savePath))
        {
            if (SaveBackups.Problem(savePath, current) == null)
                throw new SaveTransferException($"the save file '{savePath}' can be used, so no backup was put in its place; "
                    + $"to go back to a backup anyway, import it: {SaveTransfer.ImportOption} '{backup}'");
            aside = MoveAside(savePath, utcNow);
        }
        try
        {
            SaveFile.Write(savePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The copy aside is a second name of the save that is still in place: removing it loses nothing.
            if (aside != null) File.Delete(aside);
            throw new SaveTransferException($"the backup '{backup}' could not be put in place ({DiskErrorText.Plain(e)}); nothing was changed");
        }
        return aside == null
            ? $"restored the backup '{backup}' as the save file '{savePath}'"
            : $"restored the backup '{backup}' as the save file '{savePath}'; the save that could not be used is kept as '{aside}'";
    }

    /// <summary>The name a save that cannot be used is kept under when it is moved aside at <paramref name="utcNow"/>, before any number to make it new.</summary>
    public static string AsideName(string savePath, DateTime utcNow) =>
        savePath + DamagedSuffix + utcNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);

    // The very text that was checked is what goes in, whatever happens to the backup file meanwhile.
    private static string CheckedText(string backup, GameManager current)
    {
        string? problem;
        string text;
        try
        {
            text = SaveFile.ReadLine(backup);
            problem = SaveCheck.Problem(SaveFile.Decode(text), current);
        }
        catch (Exception e)
        {
            throw new SaveTransferException($"the backup '{backup}' cannot be used ({e.Message}); nothing was changed");
        }
        return problem == null ? text : throw new SaveTransferException($"the backup '{backup}' cannot be used ({problem}); nothing was changed");
    }

    private static string Choose(string savePath, int? generation, GameManager current)
    {
        if (generation is { } asked)
        {
            var path = SaveBackups.PathOf(savePath, asked);
            return SaveBackups.Problem(path, current) is { } problem
                ? throw new SaveTransferException($"the backup '{path}' cannot be used ({problem}); nothing was changed")
                : path;
        }
        if (SaveBackups.NewestUsable(savePath, current) is { } newest) return SaveBackups.PathOf(savePath, newest);
        var reasons = Enumerable.Range(1, SaveBackups.Kept)
            .Select(g => $"'{SaveBackups.PathOf(savePath, g)}': {SaveBackups.Problem(SaveBackups.PathOf(savePath, g), current)}");
        throw new SaveTransferException($"no backup of '{savePath}' can be used ({string.Join("; ", reasons)}); nothing was changed");
    }

    /// <summary>
    /// Keeps the save file at <paramref name="savePath"/> as a new file named by <see cref="AsideName"/> and returns
    /// that name. It is a copy: the save in place stays until its replacement is renamed over it, so a kill between
    /// the two leaves the unusable save in place and a copy of it aside, never no save at all.
    /// </summary>
    internal static string MoveAside(string savePath, DateTime utcNow)
    {
        var name = AsideName(savePath, utcNow);
        for (var n = 1; n <= MaxAsideNames; n++)
        {
            var candidate = n == 1 ? name : $"{name}-{n}";
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                DurableFile.CopyNew(savePath, candidate, DurableFile.SystemCalls);
                return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A copy made whose folder could not be flushed is this restore's own: it goes again.
                if (e is FolderNotFlushedException) File.Delete(candidate);
                else if (File.Exists(candidate)) continue; // taken meanwhile: the next name
                throw new SaveTransferException($"the save file '{savePath}' could not be kept aside as '{candidate}' ({DiskErrorText.Plain(e)}); nothing was changed");
            }
        }
        throw new SaveTransferException($"the save file '{savePath}' could not be kept aside: '{name}' and the next {MaxAsideNames - 1} names are taken; nothing was changed");
    }
}
