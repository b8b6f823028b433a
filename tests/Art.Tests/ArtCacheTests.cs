/*
 * Runs the art cache and its loader against a real temporary folder and checks when a picture is
 * painted and when it is read from disk. A repainted picture has the same bytes as a loaded one,
 * so the tests tell the two apart by the paint counter that the test piece raises. Calling Open
 * again with the same version plays the part of a new start of the game, and Make sends one piece
 * through a new loader to get its bytes. The last tests cover clearing old folders and choosing
 * where the cache lives.
 */
using System.Numerics;
using FruitCo.Art;

namespace FruitCo.Art.Tests;

/// <summary>The art cache through the loader that uses it: what a start finds on disk decides whether a picture is painted.</summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the folder, log and paint
    /// count always start fresh.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("fruitco-art-cache-").FullName;
    private readonly StringWriter _log = new();
    private int _paints;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // A small picture that counts how often it is painted.
    private ArtPiece Piece(string name = "disc", int size = 40) => new(name, size, size, 100, p =>
    {
        // Interlocked keeps the count exact even if the painting runs on another thread.
        Interlocked.Increment(ref _paints);
        p.Fill(Shape.Circle(new Vector2(50, 50), 40), Paint.Radial(new Vector2(40, 40), 50, "#ffcc40", "#d04010"));
    });

    /// <summary>
    /// Open returns null when its folder cannot be made; the tests that call this helper leave the
    /// root usable, hence the "!".
    /// </summary>
    private ArtCache Open(string version = "test-1") => ArtCache.Open(_root, _log, version)!;

    /// <summary>
    /// The loader's own messages go to TextWriter.Null, so the log holds only what the cache
    /// writes. ToArray copies the bytes before the image is disposed.
    /// </summary>
    private static byte[] Make(ArtCache? cache, ArtPiece piece, float scale = 1f)
    {
        using var loader = new ArtLoader([piece], cache, 1, TextWriter.Null);
        using var image = loader.Produce(0, scale);
        return image.Bytes.ToArray();
    }

    [Fact]
    public void A_picture_painted_once_is_loaded_unchanged_by_the_next_start()
    {
        var piece = Piece();
        var painted = Make(Open(), piece);
        Assert.Equal(1, _paints);
        Assert.Single(Directory.GetFiles(Open().Folder, "*.px"));

        var loaded = Make(Open(), piece);
        Assert.Equal(1, _paints);
        Assert.Equal(painted, loaded);
        // Every mipmap level came along: the last is the 1 x 1 average, not left blank.
        Assert.NotEqual(0, loaded[^1]);
        Assert.Equal("", _log.ToString());
    }

    [Fact]
    public void Each_painted_size_is_an_entry_of_its_own()
    {
        var piece = Piece();
        var full = Make(Open(), piece, 1f);
        var half = Make(Open(), piece, 0.5f);
        Assert.Equal(2, _paints);
        Assert.NotEqual(full.Length, half.Length);
        // The third call asks for the half size again and must find its entry, so the count stays
        // at 2, one paint per size.
        Assert.Equal(half, Make(Open(), piece, 0.5f));
        Assert.Equal(2, _paints);
    }

    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^100]) },
        { "cut inside the header", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "one pixel changed", path => Flip(path, ^5) },
        { "its length field changed", path => Flip(path, 24) },
        { "its checksum changed", path => Flip(path, 40) },
        { "not a cached picture", path => File.WriteAllText(path, "hello") },
        { "longer than it should be", path => File.AppendAllText(path, "x") },
    };

    /// <summary>
    /// XOR with a non-zero mask always changes the byte, whatever it held: 0x00 becomes 0x5A and
    /// 0xFF becomes 0xA5. The file length stays the same, and an index such as ^5 counts from the
    /// end.
    /// </summary>
    private static void Flip(string path, Index at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_painted_again_and_replaced(string damage, Action<string> spoil)
    {
        var piece = Piece();
        var good = Make(Open(), piece);
        var path = Assert.Single(Directory.GetFiles(Open().Folder, "*.px"));
        spoil(path);

        Assert.Equal(good, Make(Open(), piece));
        // Equal bytes alone would not prove a repaint, so the count must go from 1 to 2; the row's
        // phrase names the damage if it does not.
        Assert.True(_paints == 2, $"a file {damage} was used instead of being painted again");
        Assert.Contains("is damaged", _log.ToString());
        // The repainted picture replaced the damaged file: the next start loads it.
        Assert.Equal(good, Make(Open(), piece));
        Assert.Equal(2, _paints);
    }

    [Fact]
    public void Entries_of_another_art_version_or_another_key_are_not_used()
    {
        var piece = Piece();
        Make(Open("old-build"), piece);
        Make(Open("new-build"), piece);
        Assert.Equal(2, _paints);

        // A file with the right name holding another picture's key (here the old build's) is stale, not damaged.
        var oldCache = Open("old-build");
        var newCache = Open("new-build");
        // The new build already has a valid entry here, so without this copy the next Make would
        // load it and the count would stay at 2.
        File.Copy(oldCache.EntryPath(piece, 40, 40), newCache.EntryPath(piece, 40, 40), overwrite: true);
        Make(newCache, piece);
        Assert.Equal(3, _paints);

        // The same name at another origin (an outfit moved in the game data) is another picture.
        Make(newCache, piece with { Origin = new Vector2(0, 10) });
        Assert.Equal(4, _paints);
        Assert.DoesNotContain("damaged", _log.ToString());
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_means_painting_with_one_info_line()
    {
        // A plain file as the parent makes creating the folder fail without relying on
        // permissions.
        var blocker = Path.Combine(_root, "a-file");
        File.WriteAllText(blocker, "not a folder");
        Assert.Null(ArtCache.Open(Path.Combine(blocker, "cache"), _log, "test-1"));
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("info: the art cache folder", line);

        Make(null, Piece());
        Make(null, Piece());
        Assert.Equal(2, _paints);
    }

    [Fact]
    public void A_cache_folder_that_stops_taking_writes_costs_one_info_line_and_nothing_else()
    {
        var cache = Open();
        // The cache was opened while its folder was good, so only the later writes fail.
        Directory.Delete(cache.Folder, recursive: true);
        File.WriteAllText(cache.Folder, "the folder is gone and a file is in its place");

        var a = Make(cache, Piece("a"));
        var b = Make(cache, Piece("b"));
        // The name does not affect the drawing, so both pieces give equal bytes though they are
        // separate entries; two failed writes must still log a single line.
        Assert.Equal(a, b);
        Assert.Equal(2, _paints);
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", line);
        Assert.Empty(Directory.GetFiles(_root, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Old_art_versions_beyond_the_newest_two_and_left_over_temporary_files_are_cleared()
    {
        var art = Path.Combine(_root, "art");
        var start = DateTime.UtcNow.AddDays(-10);
        for (var i = 0; i < 4; i++)
        {
            var folder = Directory.CreateDirectory(Path.Combine(art, $"old-{i}"));
            File.WriteAllText(Path.Combine(folder.FullName, "x.px"), "x");
            // Set after the file is written, because adding a file updates the folder's time. The
            // folders end up 10, 9, 8 and 7 days old, so old-2 and old-3 are the newest two.
            Directory.SetLastWriteTimeUtc(folder.FullName, start.AddDays(i));
        }
        var cache = Open("current");
        var leftover = Path.Combine(cache.Folder, "x.px.123.abc.tmp");
        var fresh = Path.Combine(cache.Folder, "y.px.456.def.tmp");
        File.WriteAllText(leftover, "");
        File.WriteAllText(fresh, "");
        // One minute past the age limit makes this file old enough to clear, while the other keeps
        // its current time.
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow - ArtCache.LeftoverAge - TimeSpan.FromMinutes(1));

        cache.Prune();

        Assert.Equal(["current", "old-2", "old-3"], Directory.GetDirectories(art).Select(Path.GetFileName).Order());
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(fresh), "a temporary file that may still be being written stays");
    }

    [Theory]
    [InlineData(ArtCachePlatform.Linux, null, null, "/home/ana/.cache/TuvikasFruitCo")]
    [InlineData(ArtCachePlatform.Linux, "/var/cache/ana", null, "/var/cache/ana/TuvikasFruitCo")]
    [InlineData(ArtCachePlatform.Linux, "relative/cache", null, "/home/ana/.cache/TuvikasFruitCo")]
    [InlineData(ArtCachePlatform.Linux, null, "/tmp/art-here", "/tmp/art-here")]
    [InlineData(ArtCachePlatform.MacOS, "/var/cache/ana", null, "/home/ana/Library/Caches/TuvikasFruitCo")]
    [InlineData(ArtCachePlatform.Windows, null, null, "/appdata/TuvikasFruitCo/Cache")]
    public void The_cache_folder_is_the_platforms_own_unless_one_is_named(ArtCachePlatform platform, string? xdg, string? chosen, string expected)
    {
        // Stands in for the environment, so the rows neither read nor change the real variables.
        string? Env(string name) => name switch
        {
            "XDG_CACHE_HOME" => xdg,
            ArtCacheFolder.Variable => chosen,
            _ => null,
        };
        // Backslashes are turned round so that one expected path fits whichever system runs the
        // test.
        Assert.Equal(expected, ArtCacheFolder.Resolve(Env, platform, "/home/ana", "/appdata")?.Replace('\\', '/'));
    }

    [Fact]
    public void Without_a_home_folder_there_is_no_cache_folder() =>
        Assert.Null(ArtCacheFolder.Resolve(_ => null, ArtCachePlatform.Linux, null, null));
}
