/*
 * Runs durable copies on real files in a temporary folder; xUnit builds a new instance for each
 * case, so cases share no files, and Dispose deletes the folder. The `links` cases choose between
 * the real system calls and a FailingSyncCalls with no error set, which still passes folder opens,
 * flushes and closes on to libc. Checks read the contents back and then list the whole folder, so
 * a stray temporary file fails them too.
 */
using FruitCo.Engine.Storage;

namespace FruitCo.Engine.Tests.Storage;

/// <summary>The durable copies the save's backups are made with: over a file, or as a new one that never replaces another.</summary>
public sealed class DurableCopyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("fruitco-copy-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string In(string name) => Path.Combine(_dir, name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_over_replaces_the_target_whole_and_leaves_the_source_and_nothing_else(bool links)
    {
        File.WriteAllText(In("a"), "source");
        File.WriteAllText(In("b"), "target");

        DurableFile.CopyOver(In("a"), In("b"), links ? DurableFile.SystemCalls : new FailingSyncCalls());

        Assert.Equal(("source", "source"), (File.ReadAllText(In("a")), File.ReadAllText(In("b"))));
        // Listing order is up to the file system, hence the ordinal sort before the exact
        // comparison.
        Assert.Equal([In("a"), In("b")], Directory.GetFileSystemEntries(_dir).Order(StringComparer.Ordinal));
        // The source's later replacement (a rename, as every durable write does) leaves the copy as it was.
        DurableFile.Replace(In("a"), "newer"u8);
        Assert.Equal("source", File.ReadAllText(In("b")));
    }

    [Fact]
    public void A_copy_over_a_second_name_of_the_same_file_leaves_no_temporary_file()
    {
        File.WriteAllText(In("a"), "same");
        DurableFile.CopyOver(In("a"), In("b"), DurableFile.SystemCalls);

        // After the first copy, b may already be a second name of a's file. A POSIX rename between
        // two names of one file does nothing and leaves both, so a temporary name would stay
        // behind unless it is removed separately.
        DurableFile.CopyOver(In("a"), In("b"), DurableFile.SystemCalls);

        Assert.Equal([In("a"), In("b")], Directory.GetFileSystemEntries(_dir).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_copy_never_writes_over_a_file_already_there(bool links)
    {
        File.WriteAllText(In("a"), "source");
        File.WriteAllText(In("b"), "someone else's");
        var calls = links ? DurableFile.SystemCalls : new FailingSyncCalls();

        Assert.ThrowsAny<IOException>(() => DurableFile.CopyNew(In("a"), In("b"), calls));
        // The same calls succeed for a free name, so the refusal above came from b being there.
        DurableFile.CopyNew(In("a"), In("c"), calls);

        Assert.Equal("someone else's", File.ReadAllText(In("b")));
        Assert.Equal("source", File.ReadAllText(In("c")));
        Assert.Equal([In("a"), In("b"), In("c")], Directory.GetFileSystemEntries(_dir).Order(StringComparer.Ordinal));
    }
}
