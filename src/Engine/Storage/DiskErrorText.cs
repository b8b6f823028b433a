namespace FruitCo.Engine.Storage;

/// <summary>
/// The reason a file could not be read or written, in plain words for the player: the common system
/// errors get a short sentence of their own instead of the system's terse text ("Is a directory : '…'").
/// </summary>
public static class DiskErrorText
{
    // Error numbers that Linux and macOS share.
    private const int NotPermitted = 1;
    private const int IoError = 5;
    private const int AccessDenied = 13;
    private const int Exists = 17;
    private const int NotAFolder = 20;
    private const int IsAFolder = 21;
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;

    // EDQUOT is the one common error whose number differs between the two.
    private static readonly int QuotaUsedUp = OperatingSystem.IsMacOS() ? 69 : 122;

    /// <summary>The plain words for system error number <paramref name="errorNumber"/> (errno), or null when it has none here.</summary>
    public static string? ForErrorNumber(int errorNumber) => errorNumber switch
    {
        NotPermitted or AccessDenied => "permission denied",
        IoError => "the disk reported an input/output error",
        // A folder that cannot be made because a file has its name says "exists".
        Exists or NotAFolder => "a file is where a folder should be",
        IsAFolder => "a folder is where the file should be",
        NoSpace => "the disk is full",
        ReadOnlyDisk => "the disk is read-only",
        _ when errorNumber == QuotaUsedUp => "the disk quota is used up",
        _ => null,
    };

    // Windows error codes, as the low half of an IOException's HResult.
    private static string? ForWindowsError(int code) => code switch
    {
        5 => "permission denied",
        19 => "the disk is read-only",
        39 or 112 => "the disk is full",
        _ => null,
    };

    /// <summary>
    /// Why <paramref name="error"/> happened, in plain words: a known system error as a short sentence,
    /// anything else as its own message.
    /// </summary>
    public static string Plain(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return error switch
        {
            FolderNotFlushedException f => f.Reason,
            UnauthorizedAccessException => "permission denied",
            DirectoryNotFoundException => "a folder on the way is missing or is a file",
            FileNotFoundException => "the file is not there",
            // On Linux and macOS the runtime puts the system's error number in an IOException's HResult.
            IOException when !OperatingSystem.IsWindows() && ForErrorNumber(error.HResult) is { } words => words,
            IOException when OperatingSystem.IsWindows() && ForWindowsError(error.HResult & 0xFFFF) is { } words => words,
            _ => error.Message,
        };
    }
}
