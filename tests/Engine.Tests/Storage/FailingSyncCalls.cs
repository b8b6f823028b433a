using FruitCo.Engine.Storage;

namespace FruitCo.Engine.Tests.Storage;

/// <summary>The durable write's system calls, really made, except the one a test makes fail with a given error number.</summary>
internal sealed class FailingSyncCalls : ISyncCalls
{
    private readonly HashSet<int> _folders = new();

    /// <summary>The error of the file's flush; 0 lets it through.</summary>
    public int FileFlushError { get; init; }

    /// <summary>The error of opening the folder; 0 lets it through.</summary>
    public int FolderOpenError { get; init; }

    /// <summary>The error of the folder's flush; 0 lets it through.</summary>
    public int FolderFlushError { get; init; }

    public int Open(string path, out int error)
    {
        if (FolderOpenError != 0)
        {
            error = FolderOpenError;
            return -1;
        }
        var fd = LibcSyncCalls.Instance.Open(path, out error);
        if (fd >= 0) _folders.Add(fd);
        return fd;
    }

    public int Fsync(int fd, out int error)
    {
        var injected = _folders.Contains(fd) ? FolderFlushError : FileFlushError;
        if (injected == 0) return LibcSyncCalls.Instance.Fsync(fd, out error);
        error = injected;
        return -1;
    }

    public void Close(int fd)
    {
        _folders.Remove(fd);
        LibcSyncCalls.Instance.Close(fd);
    }
}
