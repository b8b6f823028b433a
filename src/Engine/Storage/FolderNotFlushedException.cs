namespace FruitCo.Engine.Storage;

/// <summary>
/// A durable write whose new file is already in place, but whose folder could not be flushed to disk,
/// so a power cut could still bring back the file it replaced.
/// </summary>
public sealed class FolderNotFlushedException : IOException
{
    /// <summary>Creates the error for <paramref name="folder"/>; <paramref name="reason"/> says why, in plain words.</summary>
    public FolderNotFlushedException(string folder, string reason, int errorNumber)
        : base($"the folder '{folder}' could not be flushed to disk ({reason})", errorNumber)
    {
        Folder = folder;
        Reason = reason;
    }

    /// <summary>Creates the error with a message of its own.</summary>
    public FolderNotFlushedException() : this(string.Empty, "unknown reason", 0) { }

    /// <summary>Creates the error with a message of its own.</summary>
    public FolderNotFlushedException(string message) : base(message)
    {
        Folder = string.Empty;
        Reason = message;
    }

    /// <summary>Creates the error with a message of its own and its cause.</summary>
    public FolderNotFlushedException(string message, Exception innerException) : base(message, innerException)
    {
        Folder = string.Empty;
        Reason = message;
    }

    /// <summary>The folder whose flush failed.</summary>
    public string Folder { get; }

    /// <summary>Why, in plain words.</summary>
    public string Reason { get; }
}
