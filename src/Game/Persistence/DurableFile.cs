using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Replaces a file so that a crash, a kill or a power cut leaves either the old file or the new one:
/// the bytes go to a temporary file beside the target, are flushed to disk, the temporary file is
/// renamed over the target, and then the folder is flushed too, so the rename itself is on disk. The
/// temporary file's name is new for every write (process id and a random part), so two copies of the
/// game writing at once never share one. A failed write removes its temporary file and leaves the
/// target as it was.
/// </summary>
internal static class DurableFile
{
    private const int ReadOnly = 0; // O_RDONLY: enough to open a folder for fsync on Linux and macOS
    private const int InvalidArgument = 22; // EINVAL on Linux and macOS: the file system cannot flush a folder

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, durably.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full) ?? throw new ArgumentException($"'{path}' has no folder.", nameof(path));
        Directory.CreateDirectory(directory);
        var temp = TemporaryPathFor(full);
        var created = false;
        try
        {
            // CreateNew: a file already there under this name belongs to someone else and is never reused.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            if (created) TryDelete(temp);
            throw;
        }
        FlushDirectory(directory);
    }

    /// <summary>
    /// Compiles the write path without writing anything: the methods are prepared, a temporary name is made,
    /// and <paramref name="directory"/> (when given) is flushed, which only reads it.
    /// </summary>
    internal static void WarmUp(string? directory)
    {
        RuntimeHelpers.PrepareMethod(typeof(DurableFile).GetMethod(nameof(Replace))!.MethodHandle);
        _ = TemporaryPathFor(Path.GetTempPath());
        if (directory != null) FlushDirectory(directory);
    }

    /// <summary>A temporary name beside <paramref name="path"/> that no other write, in this process or another, uses.</summary>
    internal static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId}.{RandomNumberGenerator.GetHexString(12, lowercase: true)}.tmp";

    /// <summary>
    /// Flushes the folder's entries to disk, so a rename done in it survives a power cut. Skipped where
    /// the platform has no way to (Windows, a folder that cannot be opened, a file system that refuses).
    /// </summary>
    internal static void FlushDirectory(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = Posix.open(directory, ReadOnly);
        if (fd < 0) return;
        try
        {
            if (Posix.fsync(fd) == 0) return;
            var error = Marshal.GetLastPInvokeError();
            if (error == InvalidArgument) return;
            throw new IOException($"the save is in place, but its folder '{directory}' could not be flushed to disk (error {error})");
        }
        finally
        {
            _ = Posix.close(fd);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static class Posix
    {
#pragma warning disable SYSLIB1054, CA5392 // three plain libc calls with a string and ints; runtime marshalling is enough
        [DllImport("libc", SetLastError = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        internal static extern int close(int fd);
#pragma warning restore SYSLIB1054, CA5392
    }
}
