/*
 * Makes chosen steps of a durable write fail through FailingSyncCalls and checks which file is
 * left in place, then checks which temporary files the sweep removes. The dividing line is the
 * replacement: a failed file flush keeps the old contents, while a failed folder open or flush is
 * reported with the new contents already there. The sweep test needs process ids of known state,
 * so it starts a long-running process and one that ends at once. Leftover and ExitedProcessId are
 * internal because the settings tests use them too.
 */
using System.Diagnostics;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Storage;

namespace FruitCo.Engine.Tests.Storage;

/// <summary>The durable write with its flushes failing, and the sweep of the temporary files killed writes leave.</summary>
public sealed class DurableFileTests : IDisposable
{
    /// <summary>
    /// Linux errno values, injected as the error numbers of the failing calls.
    /// </summary>
    private const int EIO = 5;
    private const int EACCES = 13;
    private const int EINVAL = 22;
    private const int ENOSPC = 28;
    private const int EXFULL = 54; // one without plain words of its own

    private readonly string _dir = Directory.CreateTempSubdirectory("fruitco-durable-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Target => Path.Combine(_dir, "saveData.json");

    [Theory]
    [InlineData(EIO, "the disk reported an input/output error")]
    [InlineData(ENOSPC, "the disk is full")]
    [InlineData(EXFULL, "the file could not be flushed to disk: system error 54")]
    public void A_failed_flush_of_the_file_fails_the_write_keeps_the_old_file_and_removes_the_temporary_one(int error, string words)
    {
        File.WriteAllText(Target, "old");

        var thrown = Assert.ThrowsAny<IOException>(() => DurableFile.Replace(Target, "new"u8, new FailingSyncCalls { FileFlushError = error }));

        // ThrowsAny also accepts derived exceptions, so the type is checked apart:
        // FolderNotFlushedException would tell the caller that the new file is in place, which is
        // untrue here.
        Assert.IsNotType<FolderNotFlushedException>(thrown);
        Assert.Equal(words, DiskErrorText.Plain(thrown));
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFileSystemEntries(_dir));
    }

    [Theory]
    [InlineData("open", EACCES, "it could not be opened: permission denied")]
    [InlineData("flush", EIO, "the disk reported an input/output error")]
    public void A_folder_that_cannot_be_opened_or_flushed_fails_the_write_after_the_new_file_is_in_place(string failing, int error, string reason)
    {
        File.WriteAllText(Target, "old");
        var calls = failing == "open" ? new FailingSyncCalls { FolderOpenError = error } : new FailingSyncCalls { FolderFlushError = error };

        var thrown = Assert.Throws<FolderNotFlushedException>(() => DurableFile.Replace(Target, "new"u8, calls));

        Assert.Equal(_dir, thrown.Folder);
        Assert.Equal(reason, thrown.Reason);
        // The replacement is not undone when the folder step fails, so the exception means
        // "written, but perhaps not lasting", not "unchanged".
        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void A_file_system_that_cannot_flush_folders_at_all_is_let_be()
    {
        // EINVAL from a folder's flush counts as "not supported" and raises nothing, unlike the
        // EIO case above, which throws.
        DurableFile.Replace(Target, "new"u8, new FailingSyncCalls { FolderFlushError = EINVAL });

        Assert.Equal("new", File.ReadAllText(Target));
    }

    [Fact]
    public void The_sweep_removes_leftovers_of_a_process_that_is_gone_and_spares_running_ones_and_other_names()
    {
        // A live process other than this one, so the sweep has to look up the id rather than only
        // compare it with its own.
        using var running = Process.Start(new ProcessStartInfo("sleep", "60") { UseShellExecute = false })!;
        try
        {
            var gone = ExitedProcessId();
            var ofGone = Leftover(Target, gone);
            var ofRunning = Leftover(Target, running.Id);
            var ofThisProcess = DurableFile.TemporaryPathFor(Target);
            File.WriteAllText(ofThisProcess, "being written");
            // These miss the pattern in different ways: the target itself, no process id, no last
            // part, capital letters in the last part, a last part that is too short, and another
            // file's name. Those with an id use the dead one, so only the name can spare them.
            string[] others =
            [
                Target, Target + ".tmp", Target + $".{gone}.tmp", Target + $".{gone}.ABCDEF012345.tmp",
                Target + $".{gone}.abc.tmp", Path.Combine(_dir, $"settings.txt.{gone}.0123456789ab.tmp"),
            ];
            foreach (var other in others) File.WriteAllText(other, "not ours to remove");
            var log = new Log();
            var warnings = new List<string>();
            log.MessageReceived += (text, _, _) => warnings.Add(text);

            DurableFile.RemoveLeftovers(Target, log);

            Assert.False(File.Exists(ofGone));
            Assert.True(File.Exists(ofRunning));
            Assert.True(File.Exists(ofThisProcess));
            Assert.All(others, other => Assert.True(File.Exists(other), other));
            Assert.Empty(warnings);
        }
        finally
        {
            // Without this the sleep would outlive a failed assertion by up to a minute.
            running.Kill();
        }
    }

    /// <summary>A temporary name of the writer's pattern for a write by process <paramref name="pid"/>, with the file made.</summary>
    internal static string Leftover(string target, int pid)
    {
        // Takes a real name from the writer and swaps only the id segment, so the pattern is not
        // repeated here: with own id 1234 and pid 99, ".1234." becomes ".99.". Passing this
        // process's own id leaves the name unchanged.
        var name = DurableFile.TemporaryPathFor(target).Replace($".{Environment.ProcessId}.", $".{pid}.", StringComparison.Ordinal);
        File.WriteAllText(name, "half a write");
        return name;
    }

    /// <summary>The id of a process that has just ended (so no process has it now, barring a reuse in the moment).</summary>
    internal static int ExitedProcessId()
    {
        using var process = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        // The id may be handed out as a dead one only after the process has ended; the Process
        // object still gives it afterwards.
        process.WaitForExit();
        return process.Id;
    }
}
