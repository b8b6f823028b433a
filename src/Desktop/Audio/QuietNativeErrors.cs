using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for the length of a native call. Opening the
/// audio device on a machine without one makes the system's sound library print a screenful of
/// errors there; the game reports the missing device itself in one line instead.
/// </summary>
internal static partial class QuietNativeErrors
{
    private const int StandardError = 2;

    /// <summary>Runs <paramref name="action"/> with native standard error silenced (on Linux; elsewhere it just runs).</summary>
    public static void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var devNull = Open("/dev/null", 1);
        if (saved < 0 || devNull < 0)
        {
            if (saved >= 0) Close(saved);
            if (devNull >= 0) Close(devNull);
            action();
            return;
        }
        Dup2(devNull, StandardError);
        Close(devNull);
        try { action(); }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
