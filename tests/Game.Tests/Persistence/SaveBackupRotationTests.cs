using FruitCo.Engine.Storage;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>The shift of the backups at each save, and what a kill at each of its steps leaves on disk.</summary>
public sealed class SaveBackupRotationTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-backups-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private string SavePath => SaveFile.PathIn(_directory);

    private static readonly string[] Names = ["saveData.json", "saveData.json.1", "saveData.json.2", "saveData.json.3"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_save_keeps_the_three_before_it_newest_first(bool links)
    {
        for (var i = 1; i <= 5; i++) SaveBackups.Write(SavePath, "save " + i, new KillingCalls(links));

        Assert.Equal(["save 5", "save 4", "save 3", "save 2"], Names.Select(Held));
        Assert.Equal(Names, Directory.GetFileSystemEntries(_directory).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_save_that_cannot_be_written_shifts_no_backup()
    {
        for (var i = 1; i <= 4; i++) SaveBackups.Write(SavePath, "save " + i);
        var before = Snapshot();

        Assert.ThrowsAny<IOException>(() => SaveBackups.Write(SavePath, "save 5", new KillingCalls(links: true) { FailFileFlush = true }));

        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// The save before this one was "save 4"; the kill falls at every call the write makes in turn (each link, each
    /// file flush, each folder flush, which follows each rename), and what is on disk at that moment is read back.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_kill_at_any_step_leaves_the_newest_complete_save_and_never_fewer_saves(bool links, int savesBefore)
    {
        var kills = 0;
        for (var killAt = 1; ; killAt++)
        {
            foreach (var file in Directory.GetFileSystemEntries(_directory)) File.Delete(file);
            for (var i = 5 - savesBefore; i <= 4; i++) SaveBackups.Write(SavePath, "save " + i);
            var before = Snapshot();
            var calls = new KillingCalls(links) { KillAt = killAt, OnKill = Snapshot };

            try
            {
                SaveBackups.Write(SavePath, "save 5", calls);
            }
            catch (KilledException)
            {
                kills++;
                var onDisk = calls.AtKill!;
                Assert.True(onDisk[Names[0]] is "save 4" or "save 5", $"kill {killAt}: the save file holds '{onDisk[Names[0]]}'");
                // Every name holds a whole save, no older than the one behind it, and none that was there is missing.
                var held = Names.TakeWhile(onDisk.ContainsKey).Select(n => onDisk[n]).ToArray();
                Assert.Equal(held, held.OrderByDescending(s => s, StringComparer.Ordinal));
                Assert.True(held.Length >= before.Count, $"kill {killAt}: {held.Length} saves on disk, {before.Count} before");
                Assert.Equal(onDisk.Count, held.Length);
                // Only the oldest of four may go: three are kept beside the save.
                var mayGo = before.Count > SaveBackups.Kept ? before[Names[^1]] : null;
                Assert.Superset(before.Values.Where(s => s != mayGo).ToHashSet(), held.ToHashSet());
                continue;
            }
            var expected = Enumerable.Range(5 - savesBefore, savesBefore + 1).Reverse().Take(Names.Length).Select(i => "save " + i);
            Assert.Equal(expected, Names.Where(n => File.Exists(Path.Combine(_directory, n))).Select(Held));
            break;
        }
        // One link or copy, one rename and one folder flush a backup, then the save's own flush and rename.
        Assert.True(kills >= 2 * Math.Min(savesBefore, SaveBackups.Kept) + 2, $"only {kills} moments were tried");
    }

    private string Held(string name) => File.ReadAllText(Path.Combine(_directory, name)).TrimEnd();

    // The save and its backups as they are now (a temporary file is no save, whatever it holds).
    private Dictionary<string, string> Snapshot() =>
        Names.Where(n => File.Exists(Path.Combine(_directory, n))).ToDictionary(n => n, Held);

    private const int NoLinks = 95; // ENOTSUP: a file system without hard links

    private sealed class KilledException : Exception;

    /// <summary>The system's own calls, without links when told so; at call <see cref="KillAt"/> the folder is read as a kill would leave it, and the write stops.</summary>
    private sealed class KillingCalls(bool links) : ISyncCalls
    {
        private int _calls;

        public int KillAt { get; init; }
        public bool FailFileFlush { get; init; }
        public Func<Dictionary<string, string>>? OnKill { get; init; }
        public Dictionary<string, string>? AtKill { get; private set; }

        public int Open(string path, out int error)
        {
            Step();
            return _folder = DurableFile.SystemCalls.Open(path, out error);
        }

        public int Fsync(int fd, out int error)
        {
            Step();
            if (FailFileFlush && fd != _folder)
            {
                error = 5;
                return -1;
            }
            return DurableFile.SystemCalls.Fsync(fd, out error);
        }

        public void Close(int fd) => DurableFile.SystemCalls.Close(fd);

        public int Link(string existing, string newPath, out int error)
        {
            Step();
            if (links) return DurableFile.SystemCalls.Link(existing, newPath, out error);
            error = NoLinks;
            return -1;
        }

        private int _folder = -1;

        private void Step()
        {
            if (++_calls != KillAt) return;
            AtKill = OnKill!();
            throw new KilledException();
        }
    }
}
