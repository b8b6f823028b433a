/*
 * Checks that a save can leave the game as one line of text and come back, through SaveTransfer
 * for files and through the manager's clipboard methods for a running game. Both ways check the
 * text first, and only a later Replace or ImportSave writes it. A usable old save moves to backup
 * 1, an unusable one is put aside, and refused text changes nothing on disk. Saves are built with
 * SaveFixtures.NewGame, which makes a scratch scene, so the class has to stay in the GameManager
 * collection.
 */
using System.Text;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>The export and import of the save as one line of text, from a file and through the clipboard.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveImportTests : IDisposable
{
    /// <summary>
    /// The time is fixed because the name of a save put aside is made from it, and a test has to
    /// work out the same name.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 18, 30, 5, DateTimeKind.Utc);

    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-import-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private string SavePath => SaveFile.PathIn(_directory);

    /// <summary>
    /// Each read makes a new path, so a test keeps it in a local. The file lies outside _directory,
    /// where Dispose does not reach, and the test deletes it itself.
    /// </summary>
    private string Outside => Path.Combine(Path.GetTempPath(), $"fruitco-import-{Guid.NewGuid():N}.txt");

    // A save of the new game with its own rank and money, as the line an export writes.
    private static string Line(int rank, double money, Action<SaveData>? change = null)
    {
        var save = SaveFixtures.NewGame();
        save.savedSpaceManager.currentFruit = rank;
        save.savedMoney.money = money;
        change?.Invoke(save);
        // TrimEnd takes off the line end that FileBytes adds; tests that write the line as a save
        // file put one back.
        return Encoding.ASCII.GetString(SaveFixtures.FileBytes(save)).TrimEnd();
    }

    [Fact]
    public void An_export_writes_the_save_files_line_and_an_import_of_it_replaces_the_save_keeping_the_old_one_as_backup_1()
    {
        File.WriteAllText(SavePath, Line(2, 1_234_567) + "\n");
        var exported = Outside;
        using var world = new GameWorld(_directory);
        try
        {
            var said = SaveTransfer.Export(SavePath, exported, world.Manager);
            Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(exported));
            // The rank shown is the stored index plus one, so currentFruit 2 reads as rank 3, and
            // 1,234,567 is shortened to 1.23M.
            Assert.Contains("rank 3 (Orange), money 1.23M", said);

            // A different save takes the place of the exported one, so the backup can be told from
            // the imported save.
            File.WriteAllText(SavePath, Line(0, 5) + "\n");
            var before = File.ReadAllBytes(SavePath);
            var line = SaveTransfer.Replace(SavePath, SaveTransfer.ReadFile(exported, world.Manager), world.Manager, Now);

            Assert.Equal($"imported the save (rank 3 (Orange), money 1.23M); the save it replaced is kept as '{SavePath}.1'", line);
            Assert.Equal(File.ReadAllBytes(exported), File.ReadAllBytes(SavePath));
            Assert.Equal(before, File.ReadAllBytes(SavePath + ".1"));
        }
        finally
        {
            File.Delete(exported);
        }
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("cut short")]
    [InlineData("rank 14")]
    [InlineData("negative money")]
    [InlineData("another key")]
    [InlineData("foreign text")]
    [InlineData("two saves")]
    [InlineData("empty")]
    public void A_text_that_is_no_usable_save_is_refused_with_the_save_byte_identical(string damage)
    {
        var good = Line(1, 50);
        // The cases fail at different stages. The damaged text always differs in one character, as
        // B is used where an A already stands. Cutting 8 characters drops two Base64 groups, so
        // the rest no longer decodes to whole 16-byte blocks. Rank 14 and negative money decrypt
        // and parse, so only a check of the values can refuse them.
        var text = damage switch
        {
            "damaged" => good[..40] + (good[40] == 'A' ? 'B' : 'A') + good[41..],
            "cut short" => good[..^8],
            "rank 14" => Line(14, 50),
            "negative money" => Line(1, -1),
            "another key" => Encryptor.Encrypt(SaveFile.ToJson(SaveFixtures.NewGame()), "0123456789abcdef0123456789abcdef", "0123456789abcdef"),
            "foreign text" => "{\"money\": 1e9, \"rank\": 13}",
            "two saves" => good + "\n" + good,
            _ => "  \n",
        };
        File.WriteAllText(SavePath, Line(0, 7) + "\n");
        var before = File.ReadAllBytes(SavePath);
        using var world = new GameWorld(_directory);
        world.Host.Step();
        var file = Outside;
        File.WriteAllText(file, text);
        try
        {
            var fromFile = Assert.Throws<SaveTransferException>(() => SaveTransfer.ReadFile(file, world.Manager));
            Assert.EndsWith("; nothing was changed", fromFile.Message);
            world.Manager.clipboard.SetText(text);
            Assert.Throws<SaveTransferException>(world.Manager.CheckPastedSave);
        }
        finally
        {
            File.Delete(file);
        }

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".1"));
        Assert.Equal(7, world.Manager.money.money);
    }

    [Fact]
    public void An_import_over_a_save_that_cannot_be_used_keeps_that_aside_and_leaves_the_backups_alone()
    {
        File.WriteAllText(SavePath, "damaged\n");
        // This good backup shows that an unusable save is not shifted into the backups, where it
        // would take the place of a good one.
        File.WriteAllText(SavePath + ".1", Line(0, 1) + "\n");
        var backup = File.ReadAllBytes(SavePath + ".1");
        using var world = new GameWorld(_directory);

        var line = SaveTransfer.Replace(SavePath, SaveTransfer.Check(Line(4, 10), world.Manager), world.Manager, Now);

        Assert.EndsWith($"could not be used and is kept as '{SaveRestore.AsideName(SavePath, Now)}'", line);
        Assert.Equal("damaged\n", File.ReadAllText(SaveRestore.AsideName(SavePath, Now)));
        Assert.Equal(backup, File.ReadAllBytes(SavePath + ".1"));
        Assert.Equal(4, SaveFile.Read(SavePath).savedSpaceManager.currentFruit);
    }

    [Fact]
    public void A_pasted_save_is_checked_shown_then_written_through_the_import_path_and_loaded_into_the_running_game()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Scene.NotifyPause(true);
        var before = File.ReadAllBytes(SavePath);
        // Spaces and a Windows line end surround the line, as a paste can bring them, and the
        // check has to accept it all the same.
        world.Manager.clipboard.SetText("  " + Line(2, 2_500_000) + "\r\n");

        var pasted = world.Manager.CheckPastedSave();
        Assert.Equal(("Orange", "2.50M"), (pasted.RankName, pasted.MoneyText));
        Assert.Equal(before, File.ReadAllBytes(SavePath)); // nothing changes before the player says yes

        var line = world.Manager.ImportSave(pasted);

        Assert.StartsWith("imported the save (rank 3 (Orange), money 2.50M)", line);
        Assert.Equal(before, File.ReadAllBytes(SavePath + ".1"));
        Assert.Equal(2_500_000, SaveFile.Read(SavePath).savedMoney.money);
        Assert.Equal(2, world.Manager.spaceManager.currentFruit);
        Assert.Equal(2_500_000, world.Manager.money.money, 0);
        world.Scene.NotifyPause(true); // the next save is of the imported game
        Assert.Equal(2, SaveFile.Read(SavePath).savedSpaceManager.currentFruit);
    }

    [Fact]
    public void Copy_save_puts_the_running_game_on_the_clipboard_as_a_line_an_import_takes()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        // The amount is changed only in memory, so finding it in the copied line shows that the
        // text comes from the running game and not from a save file.
        world.Manager.money.money = 4321;

        world.Manager.CopySaveToClipboard();

        var copied = world.Manager.clipboard.GetText();
        Assert.DoesNotContain('\n', copied);
        Assert.Equal(4321, SaveTransfer.Check(copied, world.Manager).Save.savedMoney.money);
    }
}
