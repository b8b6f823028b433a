using System.Globalization;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace FruitCo.Art;

/// <summary>
/// Painted pictures kept on disk between runs, as ready-to-upload pixels, so a later start loads
/// them instead of painting. Entries live in a folder per art version: the layout's format number
/// and the version of this assembly's code (<see cref="ArtVersion"/>), which holds all the painting
/// code, so an edit of the art paints again and an edit anywhere else (the window, the game) does
/// not. Each entry is keyed by what its pixels depend on besides that code: the picture's name,
/// painted size, design width and origin (the game gives only names and outfit boxes).
/// A damaged or stale entry is ignored and painted again; a folder that cannot be created or written
/// means painting every time, said once. Entries are written to a temporary file and renamed into
/// place, so a crash never leaves half an entry under an entry's name (no flush to disk: an entry a
/// power cut spoils fails its checksum and is painted again).
/// </summary>
internal sealed class ArtCache
{
    /// <summary>Other art versions kept beside the current one (another build of the game may still use them).</summary>
    public const int OtherVersionsKept = 2;

    /// <summary>Temporary files older than this are leftovers of a run that ended while writing.</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    private readonly TextWriter _log;
    private readonly Lock _lock = new();
    private bool _writesFailed;
    private bool _damageReported;

    private ArtCache(string root, string version, TextWriter log)
    {
        Root = root;
        Version = version;
        Folder = Path.Combine(root, "art", version);
        _log = log;
    }

    /// <summary>The art version of this build: the entry format and the version of the painting code.</summary>
    public static string CurrentVersion { get; } = string.Create(CultureInfo.InvariantCulture, $"v{ArtCacheEntry.Format}-{ArtVersion.Current}");

    /// <summary>The game's cache folder (the art is in its "art" folder).</summary>
    public string Root { get; }

    /// <summary>The art version the entries are for.</summary>
    public string Version { get; }

    /// <summary>The folder of this version's entries.</summary>
    public string Folder { get; }

    /// <summary>
    /// The cache in <paramref name="root"/> (the user's cache folder when null) for <paramref name="version"/>
    /// (this build's when null); null, with one info line, when the folder cannot be found or created.
    /// </summary>
    public static ArtCache? Open(string? root, TextWriter log, string? version = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        root ??= ArtCacheFolder.Resolve();
        if (root == null)
        {
            log.WriteLine("info: no cache folder (no home folder); the pictures are painted at every start");
            return null;
        }
        var cache = new ArtCache(Path.GetFullPath(root), version ?? CurrentVersion, log);
        try
        {
            Directory.CreateDirectory(cache.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.WriteLine($"info: the art cache folder '{cache.Folder}' cannot be used ({e.Message}); the pictures are painted at every start");
            return null;
        }
        try
        {
            // Its time says which version was used last when old versions are cleared away.
            Directory.SetLastWriteTimeUtc(cache.Folder, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // a read-only cache still serves its entries
        return cache;
    }

    /// <summary>The cached picture of <paramref name="piece"/> at this size, or null when there is no good one.</summary>
    public PaintedImage? TryRead(ArtPiece piece, int width, int height, int levels)
    {
        var path = EntryPath(piece, width, height);
        try
        {
            var verdict = ArtCacheEntry.Read(path, Key(piece, width, height, levels), width, height, levels, out var picture, out var fault);
            if (verdict == ArtCacheEntry.Verdict.Damaged) ReportOnce(ref _damageReported, $"info: the cached picture '{path}' is damaged ({fault}); it is painted again");
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce(ref _damageReported, $"info: the cached picture '{path}' cannot be read ({e.Message}); it is painted again");
            return null;
        }
    }

    /// <summary>Keeps <paramref name="image"/> as the picture of <paramref name="piece"/>; false when it could not be written.</summary>
    public bool Write(ArtPiece piece, PaintedImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        lock (_lock)
        {
            if (_writesFailed) return false;
        }
        var path = EntryPath(piece, image.Width, image.Height);
        var temp = $"{path}.{Environment.ProcessId}.{RandomNumberGenerator.GetHexString(8, lowercase: true)}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
                ArtCacheEntry.Write(stream, Key(piece, image.Width, image.Height, image.Levels), image);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            ReportOnce(ref _writesFailed, $"info: the art cache folder '{Folder}' cannot be written ({e.Message}); pictures not yet cached are painted at every start");
            return false;
        }
    }

    /// <summary>
    /// Clears away all but the <see cref="OtherVersionsKept"/> most recently used other art versions, and
    /// temporary files a run left behind. Anything that cannot be removed now stays for a later run.
    /// </summary>
    public void Prune()
    {
        try
        {
            var others = new DirectoryInfo(Path.Combine(Root, "art")).GetDirectories()
                .Where(d => d.Name != Version)
                .OrderByDescending(d => d.LastWriteTimeUtc)
                .Skip(OtherVersionsKept);
            foreach (var old in others) old.Delete(recursive: true);
            foreach (var temp in new DirectoryInfo(Folder).GetFiles("*.tmp"))
                if (DateTime.UtcNow - temp.LastWriteTimeUtc > LeftoverAge) temp.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The file of <paramref name="piece"/> painted at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public string EntryPath(ArtPiece piece, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var name = new StringBuilder(piece.Name.Length);
        foreach (var c in piece.Name) name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        var hash = Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(Key(piece, width, height, 0))));
        return Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{name}-{width}x{height}-{hash}.px"));
    }

    // Everything a picture's pixels depend on besides the painting code, which the version stands for.
    private string Key(ArtPiece piece, int width, int height, int levels) => string.Create(CultureInfo.InvariantCulture,
        $"{Version}|{piece.Name}|{width}x{height}x{levels}|{piece.DesignWidth:R}|{piece.Origin.X:R},{piece.Origin.Y:R}");

    private void ReportOnce(ref bool reported, string line)
    {
        lock (_lock)
        {
            if (reported) return;
            reported = true;
            _log.WriteLine(line);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
