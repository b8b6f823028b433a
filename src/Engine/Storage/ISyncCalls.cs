namespace FruitCo.Engine.Storage;

/// <summary>
/// The system calls a durable write flushes with (Linux and macOS): a test hands in its own to make them
/// fail. Each returns -1 on failure and gives the system's error number (errno) in <c>error</c>.
/// </summary>
public interface ISyncCalls
{
    /// <summary>Opens <paramref name="path"/> read-only (a folder, for its flush); the descriptor, or -1.</summary>
    int Open(string path, out int error);

    /// <summary>Flushes the file or folder open as <paramref name="fd"/> to disk; 0, or -1.</summary>
    int Fsync(int fd, out int error);

    /// <summary>Closes a descriptor that <see cref="Open"/> gave.</summary>
    void Close(int fd);
}
