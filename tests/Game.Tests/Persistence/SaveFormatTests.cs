/*
 * Pins down the save format and the way it reaches disk: a SaveData becomes compact JSON, then AES
 * output in Base64, then one line in a file that is replaced as a whole. The tests call SaveFile
 * and Encryptor for the format, and SaveFile.Write and DurableFile for temporary names and
 * replacement. They share no files, as xUnit constructs the class anew for each case and so gives
 * it its own folder. A test added here that calls SaveFixtures.NewGame would have to join the
 * GameManager collection.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using FruitCo.Engine.Storage;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;

namespace FruitCo.Game.Tests.Persistence;

public sealed class SaveFormatTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-format-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void Every_field_comes_back_exactly_and_characters_outside_ASCII_come_back_as_question_marks()
    {
        var path = Path.Combine(_directory, "saveData.json");
        SaveFile.Write(path, SaveFile.Encode(SaveFixtures.Awkward()));

        var back = SaveFile.Read(path);

        // A second call gives a fresh record, in which only the strings with non-ASCII characters
        // are changed; each UTF-16 unit outside ASCII costs one question mark.
        var expected = SaveFixtures.Awkward();
        expected.savedClothes[0].name = "Sombrero ?";
        expected.savedMaterials[0].name = "Gl?hen ??"; // two UTF-16 characters, two marks
        for (var i = 0; i < expected.savedFruits.Length; i++) expected.savedFruits[i].name = "?pfel " + i;
        expected.savedSpaceManager.sysString = "12/22/2026 12:30:45 PM ??";
        Assert.Equivalent(expected, back, strict: true);
        Assert.Equal(1000, back.savedFruits.Length);
        // An empty array has to come back empty and not as null, which Assert.Empty would refuse.
        Assert.Empty(back.savedTrucks);
        // Equality alone would let -0 pass as 0.
        Assert.True(float.IsNegative(back.savedSpaceManager.energyConsumptionRate));
    }

    [Fact]
    public void The_file_is_one_line_of_standard_Base64_and_one_line_terminator()
    {
        var path = Path.Combine(_directory, "saveData.json");
        // 300 fruits make the text long enough to show line breaks if the Base64 were wrapped, as
        // some encoders do at 76 characters.
        SaveFile.Write(path, SaveFile.Encode(SaveFixtures.Awkward(longArray: 300)));

        var text = File.ReadAllText(path, Encoding.ASCII);

        Assert.EndsWith(Environment.NewLine, text, StringComparison.Ordinal);
        var body = text[..^Environment.NewLine.Length];
        Assert.DoesNotContain('\n', body);
        Assert.DoesNotContain('\r', body);
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", body);
        Assert.Equal(0, body.Length % 4);
    }

    [Fact]
    public void The_JSON_is_compact_with_every_key_in_declaration_order()
    {
        // Within savedMoney and within savedSpaceManager the numbers all differ, so two swapped
        // fields would show in the text.
        var save = new SaveData
        {
            savedClothes = [new GameManager.Clothes { name = "c", hasBeenbought = true, cost = 2, pos = new(1, 2), siz = new(3, 4.5f) }],
            savedMaterials = [new GameManager.ParticleMaterials { name = "m", cost = -1, hasBeenbought = false }],
            savedFruits = [new GameManager.Fruit { name = "f", basePrice = 1, baseValue = 2, amount = 3, maxAmount = 4, weight = 5, fruitExponent = 6 }],
            savedUpgrade = [new GameManager.Upgrade { name = "u", amount = 1, maxAmount = 2, basePrice = 3, upgradeExponent = 4 }],
            savedTrucks = [new GameManager.Truck { name = "t", amount = 1, maxAmount = 2 }],
            savedMoney = new GameManager.MoneyManager
            {
                IduunAppleList = [false, true], Idunn_apple = 1, tomatoes = 2, money = 3, moneyPerUpdate = 4, moneyPerUpdateExponent = 5,
                realMoneyPerUpdateExponent = 6, packingRateExponent = 7, tomatoSpawnChance = 8, clothIndex = 9, bonusExponent = 10, bonusTomato = 11, totalEarnings = 12,
            },
            savedSpaceManager = new GameManager.SpaceManager
            {
                spaceTaken = 1, currentFruit = 2, hoursWhileAway = 3, energyProductionRate = 4, numBoxes = 5, tomatoesInTruckDelivery = true,
                applesInTruckDelivery = false, activeParticleSystemMaterial = 6, energyConsumptionRate = 7, maxTrust = 8, tomatoActiveTime = 9,
                heatRate = 10, coolingRate = 11, sysDate = "d", sysString = "s", daysPlayed = 12,
            },
        };

        // Comparing the whole string fixes the key order, the absence of spaces and the number
        // form: a whole float or double is written as 3, not 3.0, while 4.5 keeps its fraction.
        Assert.Equal(
            "{\"savedClothes\":[{\"name\":\"c\",\"hasBeenbought\":true,\"cost\":2,\"pos\":{\"x\":1,\"y\":2},\"siz\":{\"x\":3,\"y\":4.5}}]," +
            "\"savedMaterials\":[{\"name\":\"m\",\"cost\":-1,\"hasBeenbought\":false}]," +
            "\"savedFruits\":[{\"name\":\"f\",\"basePrice\":1,\"baseValue\":2,\"amount\":3,\"maxAmount\":4,\"weight\":5,\"fruitExponent\":6}]," +
            "\"savedUpgrade\":[{\"name\":\"u\",\"amount\":1,\"maxAmount\":2,\"basePrice\":3,\"upgradeExponent\":4}]," +
            "\"savedTrucks\":[{\"name\":\"t\",\"amount\":1,\"maxAmount\":2}]," +
            "\"savedMoney\":{\"IduunAppleList\":[false,true],\"Idunn_apple\":1,\"tomatoes\":2,\"money\":3,\"moneyPerUpdate\":4,\"moneyPerUpdateExponent\":5," +
            "\"realMoneyPerUpdateExponent\":6,\"packingRateExponent\":7,\"tomatoSpawnChance\":8,\"clothIndex\":9,\"bonusExponent\":10,\"bonusTomato\":11,\"totalEarnings\":12}," +
            "\"savedSpaceManager\":{\"spaceTaken\":1,\"currentFruit\":2,\"hoursWhileAway\":3,\"energyProductionRate\":4,\"numBoxes\":5,\"tomatoesInTruckDelivery\":true," +
            "\"applesInTruckDelivery\":false,\"activeParticleSystemMaterial\":6,\"energyConsumptionRate\":7,\"maxTrust\":8,\"tomatoActiveTime\":9," +
            "\"heatRate\":10,\"coolingRate\":11,\"sysDate\":\"d\",\"sysString\":\"s\",\"daysPlayed\":12}}",
            SaveFile.ToJson(save));
    }

    /// <summary>
    /// The lengths follow from 16-byte blocks and Base64's four characters for three bytes. Seven
    /// characters pad to 16 bytes, five groups of three and one byte over: 6 x 4 = 24 characters,
    /// ending in two marks. Sixteen characters pad to 32 bytes, ten groups and two bytes over: 11 x
    /// 4 = 44, ending in one.
    /// </summary>
    [Theory]
    [InlineData("", 24, "==")]                // one block of padding alone
    [InlineData("0123456789abcdef", 44, "=")] // a whole block of text gets a whole block of padding
    [InlineData("{\"a\":1}", 24, "==")]
    public void Encrypting_pads_to_whole_blocks_and_decrypting_gives_the_text_back(string text, int length, string end)
    {
        var encrypted = Encryptor.Encrypt(text);

        Assert.Equal(length, encrypted.Length);
        Assert.EndsWith(end, encrypted, StringComparison.Ordinal);
        Assert.Equal(text, Encryptor.Decrypted(encrypted));
    }

    [Fact]
    public void The_default_key_and_IV_are_the_ASCII_bytes_with_question_marks_for_the_non_ASCII_letters()
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.Latin1.GetBytes("x3-mk?7hq+z2w?8c.4r+ya6.e71t.jdk");
        // The expected text comes from Aes directly and not from Encryptor, so it also fixes CBC
        // mode, PKCS7 padding and Base64 output. Latin-1 gives one byte a character, which makes a
        // 32-byte key and a 16-byte IV.
        var expected = Convert.ToBase64String(aes.EncryptCbc(Encoding.Latin1.GetBytes("Tuvika"), Encoding.Latin1.GetBytes("t7r?2kmzphdyacn?"), PaddingMode.PKCS7));

        Assert.Equal(expected, Encryptor.Encrypt("Tuvika"));
    }

    /// <summary>
    /// The rows fail at different stages, from Base64 decoding to the JSON. Twenty bytes are no
    /// multiple of 16. Text under another key may fail on its padding or, if that happens to look
    /// right, later as JSON. The text null is valid JSON, so parsing alone would not refuse it.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "",                                                                  // an empty file
        "not base64 at all!",
        Convert.ToBase64String(new byte[20]),                                // not whole blocks
        Encryptor.Encrypt("{\"savedFruits\":", "0123456789abcdef0123456789abcdef", "fedcba9876543210"), // another key
        Encryptor.Encrypt("[1,2,3]"),                                        // the key is right, the JSON is not a save
        Encryptor.Encrypt("{\"savedFruits\":"),
        Encryptor.Encrypt("null"),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Text_that_is_not_a_save_of_this_key_is_refused(string fileText)
    {
        var error = Record.Exception(() => SaveFile.Decode(fileText));

        Assert.True(error is FormatException or CryptographicException or JsonException, $"unexpected {error?.GetType().Name ?? "success"}");
    }

    [Fact]
    public void A_file_larger_than_a_save_can_be_is_refused_without_being_read()
    {
        var path = Path.Combine(_directory, "saveData.json");
        using (var file = File.Create(path)) file.SetLength(48 * 1024 * 1024);

        // The counter covers only this thread, so the measure holds as long as Read does its work
        // synchronously.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => SaveFile.Read(path));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.IsType<InvalidDataException>(error);
        // The 1 MiB limit leaves room for the exception and its message, yet is far below the 48
        // MiB that a buffer for the content would take.
        Assert.True(allocated < 1024 * 1024, $"reading the refused file allocated {allocated} bytes");
    }

    [Fact]
    public void Each_write_gets_a_temporary_name_of_its_own_beside_the_file()
    {
        var path = Path.Combine(_directory, "saveData.json");

        // No file is created, so the names must differ by themselves and not because earlier ones
        // are taken; the process id is the same in all fifty.
        var names = Enumerable.Range(0, 50).Select(_ => DurableFile.TemporaryPathFor(path)).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name =>
        {
            Assert.StartsWith($"{path}.{Environment.ProcessId}.", name, StringComparison.Ordinal);
            Assert.EndsWith(".tmp", name, StringComparison.Ordinal);
            // The same folder keeps the final rename within one file system, where it can replace
            // the file in one step.
            Assert.Equal(_directory, Path.GetDirectoryName(name));
        });
    }

    [Fact]
    public void A_write_replaces_the_file_and_leaves_nothing_else_in_the_folder()
    {
        var path = Path.Combine(_directory, "saveData.json");
        File.WriteAllText(path, "old");

        SaveFile.Write(path, "new");

        Assert.Equal("new" + Environment.NewLine, File.ReadAllText(path));
        // Listing the folder without a pattern catches a leftover of any name.
        Assert.Equal([path], Directory.GetFileSystemEntries(_directory));
    }

    [Fact]
    public void A_write_that_fails_removes_its_temporary_file_and_leaves_the_target_as_it_was()
    {
        // A folder in the save's place cannot be renamed over.
        var path = Path.Combine(_directory, "saveData.json");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");

        Assert.ThrowsAny<IOException>(() => SaveFile.Write(path, "new"));

        Assert.Equal([path], Directory.GetFileSystemEntries(_directory));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
    }

    /// <summary>
    /// The first two rows have one wrong part each: a key of 5 characters beside a valid IV of 16,
    /// then a valid key of 32 beside an IV of 17.
    /// </summary>
    [Theory]
    [InlineData("short", "0123456789abcdef")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0")]
    [InlineData("0123456789abcdef0123456789abcdeø", "")] // ø is one ASCII byte: still 32, but the IV is empty
    public void A_key_or_IV_of_the_wrong_length_is_refused(string key, string iv)
    {
        Assert.Throws<ArgumentException>(() => Encryptor.Encrypt("x", key, iv));
    }
}
