/*
 * Drives a whole GameWorld over a temporary folder, through saves whose flush fails and through a
 * start among leftover temporary files. The failing tests swap the manager's writeFile for
 * SaveFile.Write with an InjectedSync, pause or quit to make the game save, then compare the
 * reported error with what is on disk. A failed file flush must leave the old save, while a failed
 * folder open comes after the new one is in place. Leftovers have to exist before the GameWorld is
 * built, because building it clears them.
 */
using System.Diagnostics;
using FruitCo.Engine.Storage;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>Saves whose flush to disk fails, and the leftovers of killed saves, as the game meets them.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveFlushFailureTests : IDisposable
{
    private const int EIO = 5;
    private const int EACCES = 13;
    private const int ENOSPC = 28;
    /// <summary>
    /// Open hands out this made-up descriptor and Fsync compares against it to tell a folder flush
    /// from a file flush, so it must not match the number of a real open file.
    /// </summary>
    private const int FolderFd = 1_000_000;

    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-flush-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private string SavePath => SaveFile.PathIn(_directory);

    /// <summary>Flushes that do nothing, but fail with the error numbers given.</summary>
    private sealed class InjectedSync(int fileFlush = 0, int folderOpen = 0) : ISyncCalls
    {
        public int Open(string path, out int error)
        {
            error = folderOpen;
            return folderOpen == 0 ? FolderFd : -1;
        }

        public int Fsync(int fd, out int error)
        {
            // A folder flush succeeds here, so fileFlush fails only the flush of the temporary
            // file.
            error = fd == FolderFd ? 0 : fileFlush;
            return error == 0 ? 0 : -1;
        }

        public void Close(int fd) { }
    }

    [Theory]
    [InlineData(EIO, "the disk reported an input/output error")]
    [InlineData(ENOSPC, "the disk is full")]
    public void A_failed_flush_keeps_the_old_save_removes_the_temporary_file_says_so_and_fails_the_quit(int error, string words)
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Scene.NotifyPause(true);
        var before = File.ReadAllBytes(SavePath);
        world.Manager.writeFile = (path, text) => SaveFile.Write(path, text, new InjectedSync(fileFlush: error));
        // The amount now differs from the saved one, so unchanged bytes prove that the new save
        // did not land.
        world.Manager.money.money += 100;

        world.Scene.NotifyPause(true);

        var expected = $"The game could not be saved ({words}); the save file '{SavePath}' holds the last save that could";
        Assert.Equal([expected + "; the next save tries again."], world.Errors);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(_directory, "saveData.json*"));

        world.Scene.NotifyQuit();
        // The quit saves again through the same failing writer. Its message is the earlier one
        // with a small first letter and no promise of a next save.
        Assert.Equal(expected[0..1].ToLowerInvariant() + expected[1..], world.Scene.App.QuitError);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_folder_that_cannot_be_opened_for_its_flush_fails_the_save_and_says_the_new_save_is_in_place()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Manager.writeFile = (path, text) => SaveFile.Write(path, text, new InjectedSync(folderOpen: EACCES));
        world.Manager.money.money = 4321;

        world.Scene.NotifyPause(true);

        var expected = $"the new save is in '{SavePath}', but its folder could not be flushed to disk (it could not be opened: permission denied), so a power cut could still undo it";
        Assert.Equal(["T" + expected[1..] + "; the next save tries again."], world.Errors);
        // The new save was already in place when the folder failed to open, so its amount can be
        // read although the save counts as failed.
        Assert.Equal(4321, SaveFile.Read(SavePath).savedMoney.money);

        world.Scene.NotifyQuit();
        Assert.Equal(expected, world.Scene.App.QuitError);
    }

    [Fact]
    public void At_start_leftovers_of_killed_saves_go_and_those_of_a_running_copy_of_the_game_stay()
    {
        using var running = Process.Start(new ProcessStartInfo("sleep", "60") { UseShellExecute = false })!;
        try
        {
            using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
            // Waiting makes sure this process has ended, so its id stands for a killed game while
            // that of sleep stands for a running one.
            ended.WaitForExit();
            var ofEnded = Leftover(ended.Id);
            var ofRunning = Leftover(running.Id);

            using var world = new GameWorld(_directory);

            Assert.False(File.Exists(ofEnded));
            Assert.True(File.Exists(ofRunning));
            world.Host.Step();
            world.Scene.NotifyPause(true);
            Assert.Equal([SavePath, ofRunning], Directory.GetFiles(_directory, "saveData.json*").Order(StringComparer.Ordinal));
        }
        finally
        {
            running.Kill();
        }
    }

    // A half-written temporary file as a save by process pid leaves it.
    private string Leftover(int pid)
    {
        // Only the process id between the dots is swapped, so the rest of the name keeps the form
        // a real save gives it.
        var name = DurableFile.TemporaryPathFor(SavePath).Replace($".{Environment.ProcessId}.", $".{pid}.", StringComparison.Ordinal);
        File.WriteAllText(name, "half a sa");
        return name;
    }
}
