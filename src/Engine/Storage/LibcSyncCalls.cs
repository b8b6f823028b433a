using System.Runtime.InteropServices;

namespace FruitCo.Engine.Storage;

/// <summary>The flushing and linking calls of the C library, as the durable write uses them on Linux and macOS.</summary>
internal sealed class LibcSyncCalls : ISyncCalls
{
    private const int ReadOnly = 0; // O_RDONLY: enough to open a folder for fsync

    /// <summary>The one instance; the calls keep no state.</summary>
    public static readonly LibcSyncCalls Instance = new();

    /// <inheritdoc />
    public int Open(string path, out int error)
    {
        var fd = Native.open(path, ReadOnly);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <inheritdoc />
    public int Fsync(int fd, out int error)
    {
        var result = Native.fsync(fd);
        error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
        return result;
    }

    /// <inheritdoc />
    public void Close(int fd) => _ = Native.close(fd);

    /// <inheritdoc />
    public int Link(string existing, string newPath, out int error)
    {
        if (OperatingSystem.IsWindows())
        {
            error = ISyncCalls.NoLinks;
            return -1;
        }
        var result = Native.link(existing, newPath);
        error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
        return result;
    }

    private static class Native
    {
#pragma warning disable SYSLIB1054, CA5392 // four plain libc calls with a string and ints; runtime marshalling is enough
        [DllImport("libc", SetLastError = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        internal static extern int close(int fd);

        [DllImport("libc", SetLastError = true)]
        internal static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);
#pragma warning restore SYSLIB1054, CA5392
    }
}
