using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using FruitCo.Engine.Diagnostics;

namespace FruitCo.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash, a kill or a power cut leaves either the old file or the new one:
/// the bytes go to a temporary file beside the target, are flushed to disk, the temporary file is
/// renamed over the target, and then the folder is flushed too, so the rename itself is on disk. The
/// temporary file's name is new for every write (process id and a random part), so two copies of the
/// game writing at once never share one. A write that fails before the rename removes its temporary
/// file and leaves the target as it was; one whose folder cannot be flushed after the rename throws
/// <see cref="FolderNotFlushedException"/>, as the new file is then in place but not yet safe.
/// </summary>
public static class DurableFile
{
    private const int AlreadyThere = 17; // EEXIST on Linux and macOS
    private const int InvalidArgument = 22; // EINVAL on Linux and macOS: the file system cannot flush a folder
    private const string TemporarySuffix = ".tmp";
    private const int RandomLength = 12;

    /// <summary>The system's own flushing and linking calls, for the overloads that take them.</summary>
    public static ISyncCalls SystemCalls => LibcSyncCalls.Instance;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, durably.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, LibcSyncCalls.Instance);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, flushing through <paramref name="calls"/>.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, ISyncCalls calls) => Replace(path, bytes, calls, null);

    /// <summary>
    /// As <see cref="Replace(string, ReadOnlySpan{byte}, ISyncCalls)"/>, running <paramref name="beforeRename"/> once the
    /// new bytes are flushed in their temporary file and before that is renamed over <paramref name="path"/>: a write
    /// that cannot be made never gets that far, and when <paramref name="beforeRename"/> throws, the temporary file
    /// goes and <paramref name="path"/> stays as it was.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, ISyncCalls calls, Action? beforeRename)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(calls);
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
                FlushToDisk(stream, calls);
            }
            beforeRename?.Invoke();
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            if (created) TryDelete(temp);
            throw;
        }
        FlushDirectory(directory, calls);
    }

    /// <summary>
    /// Replaces <paramref name="target"/> with a copy of the file <paramref name="source"/> in one rename, then flushes
    /// the folder: the copy is a second name for the same bytes (a hard link, which the source's own durable write
    /// already put on disk) where the file system has them, otherwise the bytes written and flushed anew. A kill at
    /// any moment leaves <paramref name="target"/> as it was or as a whole copy, and <paramref name="source"/> untouched.
    /// </summary>
    public static void CopyOver(string source, string target, ISyncCalls calls)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        ArgumentNullException.ThrowIfNull(calls);
        var full = Path.GetFullPath(target);
        var temp = TemporaryPathFor(full);
        LinkOrCopy(source, temp, calls);
        try
        {
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            // Renaming a name over another name of the same file does nothing, and leaves the first name there.
            TryDelete(temp);
        }
        FlushDirectory(Path.GetDirectoryName(full)!, calls);
    }

    /// <summary>
    /// Copies the file <paramref name="source"/> as the new file <paramref name="target"/> (a hard link where the file
    /// system has them), then flushes the folder; a file already at <paramref name="target"/> is never written over:
    /// the copy then throws <see cref="IOException"/> and changes nothing.
    /// </summary>
    public static void CopyNew(string source, string target, ISyncCalls calls)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        ArgumentNullException.ThrowIfNull(calls);
        var full = Path.GetFullPath(target);
        var temp = TemporaryPathFor(full);
        LinkOrCopy(source, temp, calls);
        try
        {
            // Not over an existing file: a name already taken fails here, whoever took it.
            if (calls.Link(temp, full, out var error) != 0)
            {
                if (error == AlreadyThere) throw new IOException($"'{full}' is already there", error);
                // No links here: the runtime's own move, which refuses a name already taken too.
                File.Move(temp, full, overwrite: false);
            }
        }
        finally
        {
            TryDelete(temp);
        }
        FlushDirectory(Path.GetDirectoryName(full)!, calls);
    }

    // A second name for the source's bytes under temp, or a flushed copy of them when no link can be made.
    private static void LinkOrCopy(string source, string temp, ISyncCalls calls)
    {
        if (calls.Link(source, temp, out _) == 0) return;
        var bytes = File.ReadAllBytes(source);
        try
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            FlushToDisk(stream, calls);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Compiles the write path without writing anything: the methods are prepared, a temporary name is made,
    /// and <paramref name="directory"/> (when given) is flushed, which only reads it.
    /// </summary>
    public static void WarmUp(string? directory)
    {
        RuntimeHelpers.PrepareMethod(typeof(DurableFile).GetMethod(nameof(Replace), [typeof(string), typeof(ReadOnlySpan<byte>), typeof(ISyncCalls)])!.MethodHandle);
        _ = TemporaryPathFor(Path.GetTempPath());
        if (directory != null) FlushDirectory(directory);
    }

    /// <summary>A temporary name beside <paramref name="path"/> that no other write, in this process or another, uses.</summary>
    public static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId}.{RandomNumberGenerator.GetHexString(RandomLength, lowercase: true)}{TemporarySuffix}";

    /// <summary>Flushes the folder's entries to disk, so a rename done in it survives a power cut.</summary>
    public static void FlushDirectory(string directory) => FlushDirectory(directory, LibcSyncCalls.Instance);

    /// <summary>
    /// Flushes the folder's entries through <paramref name="calls"/>. A folder that cannot be opened or flushed
    /// throws <see cref="FolderNotFlushedException"/>; only a file system that cannot flush folders at all
    /// (it says "invalid argument") is let be, and Windows, which gives programs no such flush.
    /// </summary>
    public static void FlushDirectory(string directory, ISyncCalls calls)
    {
        ArgumentNullException.ThrowIfNull(directory);
        ArgumentNullException.ThrowIfNull(calls);
        if (OperatingSystem.IsWindows()) return;
        var fd = calls.Open(directory, out var error);
        if (fd < 0) throw new FolderNotFlushedException(directory, $"it could not be opened: {Words(error)}", error);
        try
        {
            if (calls.Fsync(fd, out error) == 0 || error == InvalidArgument) return;
            throw new FolderNotFlushedException(directory, Words(error), error);
        }
        finally
        {
            calls.Close(fd);
        }
    }

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> left beside it when their process
    /// was killed mid-write: only names of this writer's own pattern, and only those whose process is gone.
    /// A file of a process still running (this one included) is never touched, as its write may be under way.
    /// One that cannot be removed is named in a warning on <paramref name="log"/>.
    /// </summary>
    public static void RemoveLeftovers(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (directory == null || !Directory.Exists(directory)) return;
        var name = Path.GetFileName(full);
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(directory, name + ".*" + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The folder '{directory}' could not be searched for leftover temporary files ({DiskErrorText.Plain(e)}).");
            return;
        }
        foreach (var candidate in candidates)
        {
            if (WriterOf(Path.GetFileName(candidate), name) is not { } pid || IsRunning(pid)) continue;
            try
            {
                File.Delete(candidate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The leftover temporary file '{candidate}' could not be removed ({DiskErrorText.Plain(e)}).");
            }
        }
    }

    /// <summary>The process id in <paramref name="fileName"/> when it is a temporary name <see cref="TemporaryPathFor"/> gives for <paramref name="name"/>; null otherwise.</summary>
    internal static int? WriterOf(string fileName, string name)
    {
        var prefix = name.Length + 1;
        if (fileName.Length <= prefix + TemporarySuffix.Length || !fileName.StartsWith(name + ".", StringComparison.Ordinal)
            || !fileName.EndsWith(TemporarySuffix, StringComparison.Ordinal)) return null;
        var middle = fileName.AsSpan(prefix, fileName.Length - prefix - TemporarySuffix.Length); // "<pid>.<random>"
        var dot = middle.IndexOf('.');
        if (dot <= 0 || middle.Length - dot - 1 != RandomLength) return null;
        foreach (var c in middle[(dot + 1)..])
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return null;
        return int.TryParse(middle[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && pid > 0 ? pid : null;
    }

    // A process that cannot be looked at counts as running: its file is spared.
    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return true;
        }
        catch (ArgumentException)
        {
            return false; // no process has this id now
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // The runtime's Flush(flushToDisk: true) returns normally when fsync fails on Linux and macOS, so the
    // flush is called here and its failure fails the write. On Windows it calls FlushFileBuffers and does report.
    private static void FlushToDisk(FileStream stream, ISyncCalls calls)
    {
        if (OperatingSystem.IsWindows())
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        stream.Flush(flushToDisk: false);
        var handle = stream.SafeFileHandle;
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (calls.Fsync((int)handle.DangerousGetHandle(), out var error) != 0)
                throw new IOException($"the file could not be flushed to disk: {Words(error)}", error);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    private static string Words(int error) => DiskErrorText.ForErrorNumber(error) ?? $"system error {error}";

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
