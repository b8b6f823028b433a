/*
 * Takes the game's save through its life in a temporary folder: first start, load, autosave,
 * pause, quit, reset, refusal of an unusable file and failed writes. A test builds a GameWorld on
 * that folder, steps its host one frame so that the load happens, then causes saves by pause, quit
 * or elapsed time and reads the file back, decoded or as raw bytes. A second GameWorld on the same
 * folder plays the next start. For the refusal cases, DamagedSaves names each damage with its
 * expected reason and DamagedFile turns the name into bytes, so the two must change together.
 */
using System.Globalization;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because a test replaces the static DateTimeManager.Source, which a game running beside it would
/// pick up.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveLifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so no case sees another's
    /// files, while two worlds within one test share this folder.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-save-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the constructor replaces it.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Saved dates are compared as text, for example with the invariant "G" format, so the result
    /// must not depend on the regional settings of the machine.
    /// </summary>
    public SaveLifecycleTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    private string SavePath => Path.Combine(_directory, "saveData.json");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        DateTimeManager.Source = NetworkTimeSource.None;
        // Runs after the test method has returned, when its using declarations have already
        // disposed the worlds that work in this folder. It is recursive because the folder also
        // holds other files, such as settings.txt.
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void A_first_start_without_a_file_starts_the_new_game_and_the_autosave_without_writing_yet()
    {
        using var world = new GameWorld(_directory);

        // The first frame does the load. With no file to find, the manager still counts as loaded,
        // which is what lets later pauses and quits write.
        world.Host.Step();

        Assert.True(world.Manager.loaded);
        Assert.NotNull(world.Manager.savingRoutine);
        Assert.True(world.Manager.noError);
        Assert.False(world.Scene.App.QuitRequested);
        // Starting the autosave routine must not save at once: the first file comes from a pause,
        // a quit or the end of the first interval.
        Assert.False(File.Exists(SavePath));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Progress_saved_on_quit_is_there_at_the_next_start_with_the_file_lengths()
    {
        // The block disposes the first world before the second one opens the same folder, as a
        // real restart would.
        using (var first = new GameWorld(_directory))
        {
            first.Host.Step();
            var m = first.Manager;
            m.money.money = 98765.4321;
            m.money.tomatoes = 17;
            m.fruits[0].amount = 3;
            m.upgrades[2].amount = 1;
            m.spaceManager.currentFruit = 2;
            // Makes the saved array one entry longer than the scene's. The length check below then
            // shows that the file's array takes the place of the scene's, and is not merely copied
            // into the slots the scene has.
            m.upgrades = [.. m.upgrades, m.upgrades[0] with { name = "one more" }];
            first.Scene.NotifyQuit();
            Assert.Empty(first.Errors);
        }

        using var world = new GameWorld(_directory);
        // Must be read before the step, because the load in that frame replaces the array and the
        // comparison would then measure the loaded length against itself.
        var sceneUpgrades = world.Manager.upgrades.Length;
        world.Host.Step();

        var loaded = world.Manager;
        Assert.Equal(98765.4321, loaded.money.money);
        Assert.Equal(17, loaded.money.tomatoes);
        Assert.Equal("17", loaded.tomatoText!.Text); // the display was refreshed from the loaded state
        Assert.Equal(3, loaded.fruits[0].amount);
        Assert.Equal(1, loaded.upgrades[2].amount);
        Assert.Equal(2, loaded.spaceManager.currentFruit);
        Assert.Equal(sceneUpgrades + 1, loaded.upgrades.Length);
        Assert.True(loaded.loaded);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_save_during_a_boost_stores_1_for_the_boosts_and_the_held_button_while_the_live_values_stay()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        var m = world.Manager;
        m.money.bonusExponent = 2;
        m.money.bonusTomato = 2;
        m.money.realMoneyPerUpdateExponent = 3.5f;
        // Given the same 3.5 as the field above, so that the stored pair 1 and 3.5 shows that the
        // save resets just one of these two exponents.
        m.money.moneyPerUpdateExponent = 3.5f;

        // A pause finishes its write before it returns, so the file can be read on the next line
        // without running a frame.
        world.Scene.NotifyPause(true);

        var stored = SaveFile.Read(SavePath).savedMoney;
        Assert.Equal((1, 1, 1f, 3.5f), (stored.bonusExponent, stored.bonusTomato, stored.realMoneyPerUpdateExponent, stored.moneyPerUpdateExponent));
        // The 1s belong to the stored state alone: if the save reset the manager's own fields, a
        // player would lose a running boost at each pause or autosave.
        Assert.Equal((2, 2, 3.5f), (m.money.bonusExponent, m.money.bonusTomato, m.money.realMoneyPerUpdateExponent));
    }

    [Fact]
    public void Each_pause_writes_the_file_with_the_network_time_of_its_own_save()
    {
        // The server answers its n-th request with a time derived from n, so the stamp in a file
        // tells which request that save used.
        using var server = new FakeTimeServer(n => FakeTimeServer.Packet(HeldTimeServer.SecondsOf(n), 0));
        using var world = new GameWorld(_directory);
        DateTimeManager.Source = NetworkTimeSource.Parse(server.Address, () => true);
        world.Host.Step();

        world.Scene.NotifyPause(true);
        var first = SaveFile.Read(SavePath).savedSpaceManager.sysString;
        // The resume lets a second pause follow. It uses up no answer of the server, since the
        // second save is expected to carry stamp 2 and not 3.
        world.Scene.NotifyPause(false);
        world.Scene.NotifyPause(true);
        var second = SaveFile.Read(SavePath).savedSpaceManager.sysString;

        Assert.Equal(HeldTimeServer.StampOf(1), first);
        Assert.Equal(HeldTimeServer.StampOf(2), second);
        // The stamp goes into the live state as well as into the file, so both agree on the time
        // of the last save.
        Assert.Equal(second, world.Manager.spaceManager.sysString);
    }

    [Fact]
    public void Offline_the_save_carries_the_zero_date()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();

        world.Scene.NotifyPause(true);

        // With no time server the save is still written, and its stamp is the text of
        // default(DateTime), "01/01/0001 00:00:00", not the local clock.
        Assert.Equal(default(DateTime).ToString("G", CultureInfo.InvariantCulture), SaveFile.Read(SavePath).savedSpaceManager.sysString);
    }

    [Fact]
    public void The_autosave_writes_every_600_real_seconds()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();

        // Passes the time in one long frame. 599 s plus the short frame after it stay under 600,
        // the next 1.5 s cross the limit, and a further 600 s make the second save due.
        world.Host.StepFrame(599);
        world.Host.Step();
        // Waiting first matters for the negative check too: without it, a missing file could just
        // mean that a write had not finished yet.
        world.WaitForSaves();
        Assert.False(File.Exists(SavePath));

        world.Host.StepFrame(1.5);
        world.Host.Step();
        world.WaitForSaves();
        Assert.True(File.Exists(SavePath));
        // With the first file gone, the last existence check can pass only if the autosave loop
        // went round again and wrote a new one.
        File.Delete(SavePath);

        world.Host.StepFrame(600);
        world.Host.Step();
        world.WaitForSaves();
        Assert.True(File.Exists(SavePath));
        Assert.Empty(world.Errors);
    }

    // Each damage and a piece of the reason the game must give for it, so a save refused for some other reason fails the case.
    public static TheoryData<string, string> DamagedSaves => new()
    {
        { "garbage", "could not be read" },
        { "empty", "could not be read" },
        { "another key", "could not be read" },
        { "not a save", "could not be read" },
        { "rank 14", "currentFruit is 14" },
        { "rank -1", "currentFruit is -1" },
        { "short fruits", "savedFruits has 13 entries" },
        { "short upgrades", "savedUpgrade has 28 entries" },
        { "no trucks", "savedTrucks has 0 entries" },
        { "short apple list", "IduunAppleList has 0 entries" },
        { "outfit out of range", "clothIndex is 11" },
        { "material out of range", "activeParticleSystemMaterial is 7" },
        { "day 7", "daysPlayed is 7" },
        { "one box", "numBoxes is 1" },
        { "truck level -1", "savedTrucks[1].amount is -1" },
        { "truck level above its maximum", "savedTrucks[0].amount is 5" },
        { "fruit amount -1", "savedFruits[2].amount is -1" },
        { "upgrade level above its maximum", "savedUpgrade[3].amount is 41" },
        { "tomatoes -5", "tomatoes is -5" },
        { "golden apples -1", "Idunn_apple is -1" },
        { "negative money", "savedMoney.money is -1" },
        { "negative weight", "savedFruits[0].weight is -8" },
        { "free fruit", "savedFruits[1].basePrice is 0" },
        { "outfit that pays", "savedClothes[1].cost is -50" },
        { "no fruit name", "savedFruits[0].name is missing" },
        { "blank outfit name", "savedClothes[3].name is empty" },
        { "no save date", "sysDate is missing" },
        { "1e400 for a double", "outside the range of a double" },
        { "1e39 for a float", "outside the range of a float" },
        { "price past counting", "savedUpgrade[9] would cost" },
        { "truck levels past counting", "savedTrucks[0] would cost" },
        { "tomato chance 101", "tomatoSpawnChance is 101" },
        { "boost of 3", "bonusExponent is 3" },
        { "away time above its maximum", "hoursWhileAway is 7" },
        { "button that never cools", "coolingRate is 0" },
        { "oversized file", "bytes long" },
        { "10000 apple slots", "IduunAppleList has 10000 entries" },
        { "1000 trucks", "savedTrucks has 1000 entries" },
        { "name of 10000 characters", "savedMaterials[0].name is 10000 characters long" },
    };

    /// <summary>
    /// Runs once for each row of DamagedSaves. The row's reason must appear in the quit message,
    /// next to the path and the promise that the file was left untouched.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_save_the_game_cannot_use_is_left_byte_for_byte_and_the_game_quits_saying_so(string damage, string reason)
    {
        var bytes = DamagedFile(damage);
        File.WriteAllBytes(SavePath, bytes);
        using var world = new GameWorld(_directory);
        // Taken before the load. Assert.Same later compares references, so a load that replaced an
        // array with one of equal content, or replaced it and failed afterwards, would be caught.
        var sceneMoney = world.Manager.money.money;
        var sceneFruits = world.Manager.fruits;
        var sceneTrucks = world.Manager.trucks;

        world.Host.Step();
        // A pause and a quit normally write the save. Sending both after the refusal shows that
        // neither replaces the player's damaged file with the scene's new-game state.
        world.Scene.NotifyPause(true);
        world.Host.Step();
        world.Scene.NotifyQuit();

        Assert.True(world.Scene.App.QuitRequested);
        Assert.Contains(SavePath, world.Scene.App.QuitError);
        Assert.Contains("left untouched", world.Scene.App.QuitError);
        Assert.Contains(reason, world.Scene.App.QuitError);
        Assert.False(world.Manager.loaded);
        Assert.False(world.Manager.noError);
        Assert.Same(sceneFruits, world.Manager.fruits); // nothing was replaced
        Assert.Same(sceneTrucks, world.Manager.trucks);
        Assert.Equal(sceneMoney, world.Manager.money.money);
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        // The trailing wildcard also matches names that extend the save's own, such as
        // saveData.json.1, so a refused load may leave neither a backup nor a partial file beside
        // it.
        Assert.Single(Directory.GetFiles(_directory, "saveData.json*"));
        // The run ended at the load: it does not count as played and earns nothing.
        Assert.False(world.Scene.Settings.HasKey(GameManager.FirstTimeKey));
        Assert.Null(world.Manager.incomeRoutine);
    }

    /// <summary>
    /// Covers a failure after the file has passed its checks, when loaded values are already in the
    /// manager. The load must then undo its work as a whole, because a half-applied state could be
    /// played on or saved.
    /// </summary>
    [Fact]
    public void A_checked_save_whose_display_fails_puts_the_state_back_quits_saying_so_and_is_left_untouched()
    {
        var save = SaveFixtures.NewGame();
        save.savedMoney.money = 4242;
        save.savedSpaceManager.currentFruit = GameManager.FinalRank; // the display stops the income first, then fails
        var bytes = SaveFixtures.FileBytes(save);
        File.WriteAllBytes(SavePath, bytes);
        using var world = new GameWorld(_directory);
        var m = world.Manager;
        // Keeps the references to the scene's arrays, so that the checks below can demand the very
        // same objects back and not equal copies.
        var (fruits, upgrades, trucks, clothes, materials, apples) = (m.fruits, m.upgrades, m.trucks, m.clothes, m.materials, m.money.IduunAppleList);
        m.truckButtons = []; // the truck rows can no longer be shown

        world.Host.Step();
        world.Scene.NotifyPause(true);
        world.Scene.NotifyQuit();

        Assert.Contains("its state could not be shown", world.Scene.App.QuitError);
        Assert.Contains("left untouched", world.Scene.App.QuitError);
        Assert.Same(fruits, m.fruits);
        Assert.Same(upgrades, m.upgrades);
        Assert.Same(trucks, m.trucks);
        Assert.Same(clothes, m.clothes);
        Assert.Same(materials, m.materials);
        Assert.Same(apples, m.money.IduunAppleList);
        // 10 is the money of a new game and 4242 that of the file, so this shows the scalar values
        // being put back as well as the arrays.
        Assert.Equal(10, m.money.money);
        Assert.Equal(0, m.spaceManager.currentFruit);
        // The final rank stops the income while it is being displayed, so the rollback must also
        // switch it on again; putting the data back would not do that.
        Assert.True(m.makingMoney);
        Assert.False(m.loaded);
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// Before the first frame the manager still holds the scene's new-game state. A pause that
    /// saved then would replace the player's 4242 with 10 before the file had ever been read.
    /// </summary>
    [Fact]
    public void A_pause_before_the_first_frame_writes_nothing_and_the_save_is_then_loaded()
    {
        var save = SaveFixtures.NewGame();
        save.savedMoney.money = 4242;
        var bytes = SaveFixtures.FileBytes(save);
        File.WriteAllBytes(SavePath, bytes);
        using var world = new GameWorld(_directory);

        world.Scene.NotifyPause(true); // a window that starts minimised
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));

        world.Host.Step();
        Assert.True(world.Manager.loaded);
        Assert.Equal(4242, world.Manager.money.money);
        // Loading is read-only: the frame that takes the state in does not write it back.
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_bad_save_met_with_something_bought_is_ignored_and_the_next_resume_loads_the_good_one()
    {
        File.WriteAllText(SavePath, "garbage\n");
        using var world = new GameWorld(_directory);
        // The purchase must be there before the first frame. It is what separates this case from
        // the refused saves above: the load is given up without quitting, and noError stays true.
        world.Manager.fruits[0].amount = 1;

        world.Host.Step();
        Assert.False(world.Scene.App.QuitRequested);
        Assert.False(world.Manager.loaded);
        Assert.True(world.Manager.noError);

        // Builds the file from the running manager, so its arrays have the sizes the game expects,
        // and writes it without going through the manager. Only the money differs, which lets 4242
        // prove where the state came from.
        var good = SaveData.From(world.Manager);
        good.savedMoney.money = 4242;
        SaveFile.Write(SavePath, SaveFile.Encode(good));
        // While loaded is still false, a resume tries the load again, so no restart is needed.
        world.Scene.NotifyPause(false);

        Assert.True(world.Manager.loaded);
        Assert.Equal(4242, world.Manager.money.money);
    }

    [Fact]
    public void Reset_deletes_the_save_and_the_settings_and_quitting_afterwards_writes_nothing()
    {
        // This world is here only to leave a save behind, because a reset behaves differently when
        // there is none, as the next test shows.
        using (var first = new GameWorld(_directory))
        {
            first.Host.Step();
            first.Scene.NotifyQuit();
        }
        Assert.True(File.Exists(SavePath));
        using var world = new GameWorld(_directory);
        world.Host.Step();
        // A setting unrelated to the first-start key, to show that the reset clears the settings
        // as a whole and not just its own key.
        world.Scene.Settings.SetInt("MusicOn", 0);

        world.Manager.ResetData();
        // Both would normally write. After a reset they must not, or the state still in memory
        // would bring the deleted save back.
        world.Scene.NotifyPause(true);
        world.Scene.NotifyQuit();

        Assert.False(File.Exists(SavePath));
        Assert.False(world.Scene.Settings.HasKey(GameManager.FirstTimeKey));
        Assert.False(world.Scene.Settings.HasKey("MusicOn"));
        // Reading would throw if the file were missing, so the settings must have been emptied on
        // disk and not only in memory.
        Assert.Equal(string.Empty, File.ReadAllText(Path.Combine(_directory, "settings.txt")));
        Assert.True(world.Scene.App.QuitRequested);
        Assert.Null(world.Scene.App.QuitError);
    }

    /// <summary>
    /// The deletion of the settings hangs on there being a save: here the first-start key set by
    /// the first frame survives, although the game is still told to quit.
    /// </summary>
    [Fact]
    public void Reset_without_a_save_keeps_the_settings_and_still_ends_the_game()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();

        world.Manager.ResetData();
        world.Scene.NotifyQuit();

        Assert.True(world.Scene.Settings.HasKey(GameManager.FirstTimeKey));
        Assert.False(File.Exists(SavePath));
        Assert.True(world.Scene.App.QuitRequested);
    }

    [Fact]
    public void A_failed_write_reaches_the_log_keeps_the_old_file_and_the_next_save_tries_again()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Scene.NotifyPause(true);
        // The bytes of a good earlier save. The failing one must be stopped before it touches this
        // file, so that a bad state in memory costs no stored progress.
        var before = File.ReadAllBytes(SavePath);
        // JSON has no NaN: this state cannot be written.
        world.Manager.money.money = double.NaN;

        world.Scene.NotifyPause(true);
        Assert.Single(world.Errors);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The flag has to come down after a failure too, so that the next save can run.
        Assert.False(world.Manager.saving);

        world.Manager.money.money = 777;
        world.Scene.NotifyPause(true);
        Assert.Equal(777, SaveFile.Read(SavePath).savedMoney.money);
    }

    [Fact]
    public void A_write_that_fails_at_the_quit_ends_the_run_saying_so()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();
        // Infinity has no JSON number either. At the quit no later save can try again, so the
        // failure has to reach the player through QuitError.
        world.Manager.money.money = double.PositiveInfinity;

        world.Scene.NotifyQuit();

        Assert.Contains("could not be saved", world.Scene.App.QuitError);
        Assert.False(File.Exists(SavePath));
    }

    /// <summary>
    /// Builds the bytes for a row of DamagedSaves in one of three ways: bytes that are no save at
    /// all, a changed save object, or edited JSON for damage that the typed object cannot hold.
    /// </summary>
    private static byte[] DamagedFile(string damage)
    {
        if (damage == "garbage") return "this is not a save file\n"u8.ToArray();
        if (damage == "empty") return [];
        // A real save of the new game, then changed in one place.
        var save = SaveFixtures.NewGame();
        // Stays null for damage made on the save object; when a case sets it, this text is encoded
        // in place of the object.
        string? json = null;
        switch (damage)
        {
            case "another key":
                // The content is a whole save and the key and IV have valid lengths, so nothing
                // but the decryption can fail.
                return System.Text.Encoding.ASCII.GetBytes(Encryptor.Encrypt(SaveFile.ToJson(save), "0123456789abcdef0123456789abcdef", "0123456789abcdef") + "\n");
            case "not a save": json = "{\"savedFruits\":7}"; break;
            case "rank 14": save.savedSpaceManager.currentFruit = 14; break;
            case "rank -1": save.savedSpaceManager.currentFruit = -1; break;
            case "short fruits": save.savedFruits = save.savedFruits[..13]; break;
            case "short upgrades": save.savedUpgrade = save.savedUpgrade[..^1]; break;
            // Renaming the property leaves the JSON valid but the array absent. The expected
            // reason speaks of 0 entries, so a missing array is reported like an empty one.
            case "no trucks": json = SaveFixtures.ReplaceOnce(SaveFile.ToJson(save), "\"savedTrucks\":", "\"lostTrucks\":"); break;
            case "short apple list": save.savedMoney.IduunAppleList = []; break;
            // The length is the first index past the end: the expected 11 means outfits 0 to 10
            // exist, and the material case below works alike with 7.
            case "outfit out of range": save.savedMoney.clothIndex = save.savedClothes.Length; break;
            case "material out of range": save.savedSpaceManager.activeParticleSystemMaterial = save.savedMaterials.Length; break;
            case "day 7": save.savedSpaceManager.daysPlayed = 7; break;
            case "one box": save.savedSpaceManager.numBoxes = 1; break;
            case "truck level -1": save.savedTrucks[1].amount = -1; break;
            // One above the limit, the smallest value that must be refused: the expected 5 means a
            // maximum of 4.
            case "truck level above its maximum": save.savedTrucks[0].amount = save.savedTrucks[0].maxAmount + 1; break;
            case "fruit amount -1": save.savedFruits[2].amount = -1; break;
            case "upgrade level above its maximum": save.savedUpgrade[3].amount = save.savedUpgrade[3].maxAmount + 1; break;
            case "tomatoes -5": save.savedMoney.tomatoes = -5; break;
            case "golden apples -1": save.savedMoney.Idunn_apple = -1; break;
            case "negative money": save.savedMoney.money = -1; break;
            case "negative weight": save.savedFruits[0].weight = -8; break;
            case "free fruit": save.savedFruits[1].basePrice = 0; break;
            case "outfit that pays": save.savedClothes[1].cost = -50; break;
            case "no fruit name": save.savedFruits[0].name = null!; break;
            case "blank outfit name": save.savedClothes[3].name = "   "; break;
            case "no save date": save.savedSpaceManager.sysDate = null!; break;
            // Edited as text because a double in the object cannot hold 1e400.
            case "1e400 for a double": json = SaveFixtures.ReplaceOnce(SaveFile.ToJson(save), "\"money\":10,", "\"money\":1e400,"); break;
            // A float ends near 3.4e38, so 1e39 is too large for this field although a double
            // could hold it.
            case "1e39 for a float": json = SaveFixtures.ReplaceOnce(SaveFile.ToJson(save), "\"heatRate\":1.5,", "\"heatRate\":1e39,"); break;
            case "price past counting": save.savedUpgrade[9].upgradeExponent = 200; break; // e^(200 x 6) has no double
            case "truck levels past counting": save.savedTrucks[0].maxAmount = 100_000; break; // unit 100033 of fruit 12
            case "tomato chance 101": save.savedMoney.tomatoSpawnChance = 101; break;
            case "boost of 3": save.savedMoney.bonusExponent = 3; break;
            // The expected 7 means maxTrust is 2 in a new game.
            case "away time above its maximum": save.savedSpaceManager.hoursWhileAway = save.savedSpaceManager.maxTrust + 5; break;
            case "button that never cools": save.savedSpaceManager.coolingRate = 0; break;
            // The name alone is as long as the largest file allowed, so the whole save is certain
            // to exceed it.
            case "oversized file": save.savedFruits[5].name = new string('x', SaveFile.MaxFileBytes); break;
            case "10000 apple slots": save.savedMoney.IduunAppleList = new bool[10_000]; break;
            // Repeats one truck object, which is written out as 1,000 separate entries.
            case "1000 trucks": save.savedTrucks = Enumerable.Repeat(save.savedTrucks[0], 1_000).ToArray(); break;
            case "name of 10000 characters": save.savedMaterials[0].name = new string('n', 10_000); break;
            // A row without a matching case fails here by name and does not go on to test an
            // undamaged save.
            default: throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage");
        }
        var bytes = json != null ? SaveFixtures.FileBytes(json) : SaveFixtures.FileBytes(save);
        // Every damage but the size itself must fit in a file the game reads, or the case would test the size again.
        if (damage != "oversized file" && bytes.Length > SaveFile.MaxFileBytes) throw new InvalidOperationException($"the '{damage}' save is {bytes.Length} bytes");
        return bytes;
    }
}
