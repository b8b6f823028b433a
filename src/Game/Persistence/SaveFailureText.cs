using FruitCo.Engine.Storage;

namespace FruitCo.Game.Persistence;

/// <summary>
/// What a failed save tells the player: why it failed, in plain words, and what is on disk now (the
/// save file that is still there, or why there is none), so a message never promises a file that is not there.
/// </summary>
internal static class SaveFailureText
{
    /// <summary>The message for the save to <paramref name="path"/> that failed with <paramref name="error"/>, without a closing full stop.</summary>
    public static string For(string path, Exception error)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(error);
        if (error is FolderNotFlushedException folder)
            return $"the new save is in '{path}', but its folder could not be flushed to disk ({folder.Reason}), so a power cut could still undo it";
        return $"the game could not be saved ({DiskErrorText.Plain(error)}); {OnDisk(path)}";
    }

    /// <summary>What is at <paramref name="path"/> now, as the end of a failure message.</summary>
    internal static string OnDisk(string path)
    {
        if (File.Exists(path)) return $"the save file '{path}' holds the last save that could";
        if (Directory.Exists(path)) return $"there is no save file: '{path}' is a folder";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null && File.Exists(folder)) return $"there is no save file: the data folder '{folder}' is a file";
        if (folder != null && !Directory.Exists(folder)) return $"there is no save file: the data folder '{folder}' does not exist";
        return $"there is no save file '{path}' yet";
    }
}
