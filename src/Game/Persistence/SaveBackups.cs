using System.Text;
using FruitCo.Engine.Storage;
using FruitCo.Game.State;

namespace FruitCo.Game.Persistence;

/// <summary>
/// The backups of the save file: <c>saveData.json.1</c> holds the save before the newest, <c>.2</c> the one before
/// that, <c>.3</c> the oldest kept. Each save of the game shifts them (.2 to .3, .1 to .2, the save to .1) and then
/// puts the new save in place, each step a copy that replaces its target in one rename and flushes the folder. A
/// step only ever adds a name or replaces one with a whole copy, so a kill at any moment leaves the newest complete
/// save under <c>saveData.json</c> or <c>.1</c>, and never fewer complete saves than there were.
/// </summary>
public static class SaveBackups
{
    /// <summary>How many backups are kept beside the save.</summary>
    public const int Kept = 3;

    /// <summary>The command-line option that restores a backup in place of a save that cannot be used.</summary>
    public const string RestoreOption = "--restore-backup";

    /// <summary>The path of backup <paramref name="generation"/> (1 the newest, <see cref="Kept"/> the oldest) of the save at <paramref name="savePath"/>.</summary>
    public static string PathOf(string savePath, int generation)
    {
        ArgumentNullException.ThrowIfNull(savePath);
        ArgumentOutOfRangeException.ThrowIfLessThan(generation, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(generation, Kept);
        return $"{savePath}.{generation}";
    }

    /// <summary>The game's save: <paramref name="fileText"/> replaces the file at <paramref name="path"/>, the save it replaces kept as backup 1.</summary>
    public static void Write(string path, string fileText) => Write(path, fileText, DurableFile.SystemCalls);

    /// <summary>
    /// As <see cref="Write(string, string)"/>, flushing and linking through <paramref name="calls"/>. The new save is
    /// flushed in its temporary file first, so a save that cannot be written shifts no backup; a backup that cannot
    /// be kept fails the save and leaves the save file as it was.
    /// </summary>
    internal static void Write(string path, string fileText, ISyncCalls calls)
    {
        ArgumentNullException.ThrowIfNull(fileText);
        var bytes = Encoding.ASCII.GetBytes(fileText + Environment.NewLine);
        DurableFile.Replace(path, bytes, calls, () => Shift(path, calls));
    }

    /// <summary>Removes the temporary files that killed copies of the backups left (see <see cref="DurableFile.RemoveLeftovers"/>).</summary>
    public static void RemoveLeftovers(string savePath, Engine.Diagnostics.Log log)
    {
        for (var generation = 1; generation <= Kept; generation++) DurableFile.RemoveLeftovers(PathOf(savePath, generation), log);
    }

    /// <summary>
    /// The newest backup of the save at <paramref name="savePath"/> that passes the whole load check against
    /// <paramref name="current"/>'s tables; null when none does.
    /// </summary>
    public static int? NewestUsable(string savePath, GameManager current)
    {
        for (var generation = 1; generation <= Kept; generation++)
            if (Problem(PathOf(savePath, generation), current) == null) return generation;
        return null;
    }

    /// <summary>
    /// What the error line of a save that cannot be used adds: the newest usable backup and the option that
    /// restores it, or that there is none. Starts with "; " (empty without a save path).
    /// </summary>
    public static string Hint(string? savePath, GameManager current) => savePath == null ? string.Empty
        : NewestUsable(savePath, current) is { } generation
            ? $"; its newest backup that can be used is '{PathOf(savePath, generation)}': start the game with {RestoreOption} to restore it"
              + $" ({RestoreOption} N restores backup N, 1 the newest to {Kept} the oldest)"
            : "; no backup of it can be used either";

    /// <summary>Null when the file at <paramref name="path"/> is a save the game can load in place of <paramref name="current"/>'s state; otherwise why not.</summary>
    public static string? Problem(string path, GameManager current)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (Directory.Exists(path)) return "it is a folder";
        if (!File.Exists(path)) return "there is no such file";
        try
        {
            return SaveCheck.Problem(SaveFile.Read(path), current);
        }
        catch (Exception e)
        {
            return e.Message;
        }
    }

    // .2 to .3, .1 to .2, the save to .1: each target is replaced by a whole copy of its source before the
    // source itself is replaced, so every save there was stays under at least one name throughout.
    private static void Shift(string path, ISyncCalls calls)
    {
        if (!File.Exists(path)) return; // the first save: nothing to keep
        for (var generation = Kept; generation >= 1; generation--)
        {
            var source = generation == 1 ? path : PathOf(path, generation - 1);
            var target = PathOf(path, generation);
            if (!File.Exists(source)) continue;
            try
            {
                DurableFile.CopyOver(source, target, calls);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"the save before it could not be kept as '{target}': {DiskErrorText.Plain(e)}", e);
            }
        }
    }
}
