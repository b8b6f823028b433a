namespace FruitCo.Engine.Storage;

/// <summary>
/// The system calls a durable write flushes and links with (Linux and macOS): a test hands in its own to make
/// them fail. Each returns -1 on failure and gives the system's error number (errno) in <c>error</c>.
/// </summary>
public interface ISyncCalls
{
    /// <summary>Opens <paramref name="path"/> read-only (a folder, for its flush); the descriptor, or -1.</summary>
    int Open(string path, out int error);

    /// <summary>Flushes the file or folder open as <paramref name="fd"/> to disk; 0, or -1.</summary>
    int Fsync(int fd, out int error);

    /// <summary>Closes a descriptor that <see cref="Open"/> gave.</summary>
    void Close(int fd);

    /// <summary>
    /// Gives the file <paramref name="existing"/> a second name <paramref name="newPath"/> (a hard link); 0, or -1.
    /// Calls that have no such link say so, and a copy of the file's bytes is made instead.
    /// </summary>
    int Link(string existing, string newPath, out int error)
    {
        error = NoLinks;
        return -1;
    }

    /// <summary>The error a <see cref="Link"/> that cannot link gives: "operation not supported" (ENOTSUP on Linux).</summary>
    internal const int NoLinks = 95;
}
