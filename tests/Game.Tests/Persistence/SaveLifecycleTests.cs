using System.Globalization;
using FruitCo.Engine.Diagnostics;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

[Collection(GameManagerCollection.Name)]
public sealed class SaveLifecycleTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-save-").FullName;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public SaveLifecycleTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    private string SavePath => Path.Combine(_directory, "saveData.json");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        DateTimeManager.Source = NetworkTimeSource.None;
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void A_first_start_without_a_file_starts_the_new_game_and_the_autosave_without_writing_yet()
    {
        using var world = new GameWorld(_directory);

        world.Host.Step();

        Assert.True(world.Manager.loaded);
        Assert.NotNull(world.Manager.savingRoutine);
        Assert.True(world.Manager.noError);
        Assert.False(world.Scene.App.QuitRequested);
        Assert.False(File.Exists(SavePath));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Progress_saved_on_quit_is_there_at_the_next_start_with_the_file_lengths()
    {
        using (var first = new GameWorld(_directory))
        {
            first.Host.Step();
            var m = first.Manager;
            m.money.money = 98765.4321;
            m.money.tomatoes = 17;
            m.fruits[0].amount = 3;
            m.upgrades[2].amount = 1;
            m.spaceManager.currentFruit = 2;
            m.upgrades = [.. m.upgrades, m.upgrades[0] with { name = "one more" }];
            first.Scene.NotifyQuit();
            Assert.Empty(first.Errors);
        }

        using var world = new GameWorld(_directory);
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
        m.money.moneyPerUpdateExponent = 3.5f;

        world.Scene.NotifyPause(true);

        var stored = SaveFile.Read(SavePath).savedMoney;
        Assert.Equal((1, 1, 1f, 3.5f), (stored.bonusExponent, stored.bonusTomato, stored.realMoneyPerUpdateExponent, stored.moneyPerUpdateExponent));
        Assert.Equal((2, 2, 3.5f), (m.money.bonusExponent, m.money.bonusTomato, m.money.realMoneyPerUpdateExponent));
    }

    [Fact]
    public void Each_pause_writes_the_file_with_the_network_time_of_its_own_save()
    {
        using var server = new FakeTimeServer(n => FakeTimeServer.Packet(3_900_000_000u + (uint)n * 60, 0));
        using var world = new GameWorld(_directory);
        DateTimeManager.Source = NetworkTimeSource.Parse(server.Address, () => true);
        world.Host.Step();
        var epoch = new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        string Stamp(int n) => epoch.AddSeconds(3_900_000_000.0 + n * 60).ToLocalTime().ToString("G", CultureInfo.InvariantCulture);

        world.Scene.NotifyPause(true);
        var first = SaveFile.Read(SavePath).savedSpaceManager.sysString;
        world.Scene.NotifyPause(false);
        world.Scene.NotifyPause(true);
        var second = SaveFile.Read(SavePath).savedSpaceManager.sysString;

        Assert.Equal(Stamp(1), first);
        Assert.Equal(Stamp(2), second);
        Assert.Equal(second, world.Manager.spaceManager.sysString);
    }

    [Fact]
    public void Offline_the_save_carries_the_zero_date()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();

        world.Scene.NotifyPause(true);

        Assert.Equal(default(DateTime).ToString("G", CultureInfo.InvariantCulture), SaveFile.Read(SavePath).savedSpaceManager.sysString);
    }

    [Fact]
    public void The_autosave_writes_every_600_real_seconds()
    {
        using var world = new GameWorld(_directory);
        world.Host.Step();

        world.Host.StepFrame(599);
        world.Host.Step();
        Assert.False(File.Exists(SavePath));

        world.Host.StepFrame(1.5);
        world.Host.Step();
        Assert.True(File.Exists(SavePath));
        File.Delete(SavePath);

        world.Host.StepFrame(600);
        world.Host.Step();
        Assert.True(File.Exists(SavePath));
        Assert.Empty(world.Errors);
    }

    public static TheoryData<string> DamagedSaves => new()
    {
        "garbage", "empty", "another key", "not a save", "rank 14", "rank -1", "short fruits", "short upgrades", "no trucks",
        "short apple list", "outfit out of range", "material out of range", "day 7", "one box",
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_save_the_game_cannot_use_is_left_byte_for_byte_and_the_game_quits_saying_so(string damage)
    {
        var bytes = DamagedFile(damage);
        File.WriteAllBytes(SavePath, bytes);
        using var world = new GameWorld(_directory);
        var sceneMoney = world.Manager.money.money;
        var sceneFruits = world.Manager.fruits;

        world.Host.Step();
        world.Scene.NotifyPause(true);
        world.Scene.NotifyQuit();

        Assert.True(world.Scene.App.QuitRequested);
        Assert.Contains(SavePath, world.Scene.App.QuitError);
        Assert.Contains("left untouched", world.Scene.App.QuitError);
        Assert.False(world.Manager.loaded);
        Assert.False(world.Manager.noError);
        Assert.Same(sceneFruits, world.Manager.fruits); // nothing was replaced
        Assert.Equal(sceneMoney, world.Manager.money.money);
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        // The run ended at the load: it does not count as played and earns nothing.
        Assert.False(world.Scene.Settings.HasKey(GameManager.FirstTimeKey));
        Assert.Null(world.Manager.incomeRoutine);
    }

    [Fact]
    public void A_bad_save_met_with_something_bought_is_ignored_and_the_next_resume_loads_the_good_one()
    {
        File.WriteAllText(SavePath, "garbage\n");
        using var world = new GameWorld(_directory);
        world.Manager.fruits[0].amount = 1;

        world.Host.Step();
        Assert.False(world.Scene.App.QuitRequested);
        Assert.False(world.Manager.loaded);
        Assert.True(world.Manager.noError);

        var good = SaveData.From(world.Manager);
        good.savedMoney.money = 4242;
        SaveFile.Write(SavePath, SaveFile.Encode(good));
        world.Scene.NotifyPause(false);

        Assert.True(world.Manager.loaded);
        Assert.Equal(4242, world.Manager.money.money);
    }

    [Fact]
    public void Reset_deletes_the_save_and_the_settings_and_quitting_afterwards_writes_nothing()
    {
        using (var first = new GameWorld(_directory))
        {
            first.Host.Step();
            first.Scene.NotifyQuit();
        }
        Assert.True(File.Exists(SavePath));
        using var world = new GameWorld(_directory);
        world.Host.Step();
        world.Scene.Settings.SetInt("MusicOn", 0);

        world.Manager.ResetData();
        world.Scene.NotifyPause(true);
        world.Scene.NotifyQuit();

        Assert.False(File.Exists(SavePath));
        Assert.False(world.Scene.Settings.HasKey(GameManager.FirstTimeKey));
        Assert.False(world.Scene.Settings.HasKey("MusicOn"));
        Assert.Equal(string.Empty, File.ReadAllText(Path.Combine(_directory, "settings.txt")));
        Assert.True(world.Scene.App.QuitRequested);
        Assert.Null(world.Scene.App.QuitError);
    }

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
        var before = File.ReadAllBytes(SavePath);
        // A directory where the temporary file goes makes the write fail.
        Directory.CreateDirectory(SavePath + ".tmp");
        world.Manager.money.money = 777;

        world.Scene.NotifyPause(true);
        Assert.Single(world.Errors);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.False(world.Manager.saving);

        Directory.Delete(SavePath + ".tmp");
        world.Scene.NotifyPause(true);
        Assert.Equal(777, SaveFile.Read(SavePath).savedMoney.money);
    }

    private byte[] DamagedFile(string damage)
    {
        if (damage == "garbage") return "this is not a save file\n"u8.ToArray();
        if (damage == "empty") return [];
        // A real save of the new game, then changed in one place.
        SaveData save;
        using (var scratch = new GameWorld()) save = SaveData.From(scratch.Manager);
        string? json = null;
        switch (damage)
        {
            case "another key":
                return System.Text.Encoding.ASCII.GetBytes(Encryptor.Encrypt(SaveFile.ToJson(save), "0123456789abcdef0123456789abcdef", "0123456789abcdef") + "\n");
            case "not a save": json = "{\"savedFruits\":7}"; break;
            case "rank 14": save.savedSpaceManager.currentFruit = 14; break;
            case "rank -1": save.savedSpaceManager.currentFruit = -1; break;
            case "short fruits": save.savedFruits = save.savedFruits[..13]; break;
            case "short upgrades": save.savedUpgrade = save.savedUpgrade[..^1]; break;
            case "no trucks": json = SaveFile.ToJson(save).Replace("\"savedTrucks\":", "\"lostTrucks\":", StringComparison.Ordinal); break;
            case "short apple list": save.savedMoney.IduunAppleList = []; break;
            case "outfit out of range": save.savedMoney.clothIndex = save.savedClothes.Length; break;
            case "material out of range": save.savedSpaceManager.activeParticleSystemMaterial = save.savedMaterials.Length; break;
            case "day 7": save.savedSpaceManager.daysPlayed = 7; break;
            case "one box": save.savedSpaceManager.numBoxes = 1; break;
            default: throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage");
        }
        return System.Text.Encoding.ASCII.GetBytes(Encryptor.Encrypt(json ?? SaveFile.ToJson(save)) + "\n");
    }
}
