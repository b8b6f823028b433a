/*
 * Checks how a backup takes the place of a save the game cannot load. Tests lay out the save and
 * its numbered backups as files, build a GameWorld on the folder, and then either step it to read
 * the hint in its quit message or call SaveRestore.Restore with its manager. A restore comes
 * before the world's first frame, so that the load in that frame finds the restored file. One that
 * is refused must leave the folder exactly as it was, which Snapshot compares.
 */
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>A backup restored in place of a save that cannot be used, and the hint the failed load gives.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveRestoreTests : IDisposable
{
    /// <summary>
    /// Fixed, because the name given to the damaged file ends in this moment, to the second, and
    /// the tests need to know it exactly.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 18, 30, 5, DateTimeKind.Utc);
    private static readonly byte[] Garbage = "this is not a save file\n"u8.ToArray();

    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-restore-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private string SavePath => SaveFile.PathIn(_directory);

    /// <summary>
    /// Lower generations are newer: with 1 damaged and both 2 and 3 usable, the newest usable
    /// backup is 2.
    /// </summary>
    private string Backup(int generation) => SaveBackups.PathOf(SavePath, generation);

    /// <summary>A whole save of the new game holding <paramref name="money"/>.</summary>
    internal static byte[] SaveWith(double money)
    {
        var save = SaveFixtures.NewGame();
        save.savedMoney.money = money;
        return SaveFixtures.FileBytes(save);
    }

    [Fact]
    public void A_damaged_save_names_its_newest_usable_backup_and_the_restore_puts_it_in_place_keeping_the_damaged_file()
    {
        File.WriteAllBytes(SavePath, Garbage);
        File.WriteAllBytes(Backup(1), Garbage);
        // The amounts differ so that the money loaded at the end tells which backup was chosen.
        File.WriteAllBytes(Backup(2), SaveWith(222));
        File.WriteAllBytes(Backup(3), SaveWith(333));

        using (var failed = new GameWorld(_directory))
        {
            failed.Host.Step();
            Assert.Contains($"left untouched; its newest backup that can be used is '{Backup(2)}': start the game with --restore-backup", failed.Scene.App.QuitError);
        }

        using var world = new GameWorld(_directory);
        // A null generation asks for the newest usable backup; a number asks for that one alone.
        var line = SaveRestore.Restore(SavePath, null, world.Manager, Now);

        var aside = SavePath + ".damaged-2026-12-25-183005";
        Assert.Equal($"restored the backup '{Backup(2)}' as the save file '{SavePath}'; the save that could not be used is kept as '{aside}'", line);
        Assert.Equal(Garbage, File.ReadAllBytes(aside));
        // Encoding the same state again must give the same bytes for this comparison to hold.
        Assert.Equal(SaveWith(222), File.ReadAllBytes(SavePath));
        Assert.Equal(Garbage, File.ReadAllBytes(Backup(1)));
        world.Host.Step();
        Assert.True(world.Manager.loaded);
        Assert.Equal(222, world.Manager.money.money, 3);
    }

    [Fact]
    public void A_second_restore_in_the_same_second_keeps_both_damaged_files_under_new_names()
    {
        File.WriteAllBytes(Backup(1), SaveWith(1));
        // Asked while no such file exists, so it gives the plain name. The next line occupies it,
        // and the restore has to move on to the "-2" name.
        var aside = SaveRestore.AsideName(SavePath, Now);
        File.WriteAllBytes(aside, "an earlier damaged save"u8.ToArray());
        File.WriteAllBytes(SavePath, Garbage);
        using var world = new GameWorld(_directory);

        SaveRestore.Restore(SavePath, 1, world.Manager, Now);

        Assert.Equal("an earlier damaged save", File.ReadAllText(aside));
        Assert.Equal(Garbage, File.ReadAllBytes(aside + "-2"));
    }

    /// <summary>
    /// Backup 2 is never written, 3 is garbage, and 1 is good except in the row without a usable
    /// backup. The whole save is thus refused although a good backup exists, and asking for 2 or 3
    /// does not fall back to 1.
    /// </summary>
    [Theory]
    [InlineData("whole save", null, "can be used, so no backup was put in its place; to go back to a backup anyway, import it: --import")]
    [InlineData("damaged save", 2, "saveData.json.2' cannot be used (there is no such file); nothing was changed")]
    [InlineData("damaged save", 3, "saveData.json.3' cannot be used (The input is not a valid Base-64 string")]
    [InlineData("damaged save, no usable backup", null, "no backup of")]
    [InlineData("folder", 1, "is a folder, not a save file; nothing was changed")]
    public void A_restore_that_cannot_go_on_says_why_and_changes_nothing(string save, int? generation, string reason)
    {
        if (save == "folder") Directory.CreateDirectory(SavePath);
        else File.WriteAllBytes(SavePath, save == "whole save" ? SaveWith(5) : Garbage);
        if (save != "damaged save, no usable backup") File.WriteAllBytes(Backup(1), SaveWith(1));
        File.WriteAllBytes(Backup(3), Garbage);
        using var world = new GameWorld(_directory);
        // Taken once the world exists, so that files a scene creates for itself do not count as
        // changes made by the restore.
        var before = Snapshot();

        var thrown = Assert.Throws<SaveTransferException>(() => SaveRestore.Restore(SavePath, generation, world.Manager, Now));

        Assert.Contains(reason, thrown.Message);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_damaged_save_without_a_usable_backup_says_so()
    {
        File.WriteAllBytes(SavePath, Garbage);
        File.WriteAllBytes(Backup(1), Garbage);
        using var world = new GameWorld(_directory);

        world.Host.Step();

        // Matching the end of the message shows that no advice to restore follows when there is
        // nothing to restore.
        Assert.EndsWith("it was left untouched; no backup of it can be used either", world.Scene.App.QuitError);
    }

    // Every file of the data folder with its bytes, the settings and analytics of a scene included.
    private SortedDictionary<string, string> Snapshot() => new(
        Directory.GetFileSystemEntries(_directory).ToDictionary(
            f => Path.GetFileName(f)!,
            f => Directory.Exists(f) ? "(folder)" : Convert.ToBase64String(File.ReadAllBytes(f))),
        StringComparer.Ordinal);
}
