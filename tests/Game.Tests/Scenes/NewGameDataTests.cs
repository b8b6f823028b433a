/*
 * Checks how the new-game data file becomes the starting state of a game, and how a broken file is
 * refused. The good cases load the shipped file and compare its records with those a manager
 * holds. For the bad ones, Change applies a small edit, written as a short command, to the shipped
 * text in memory, and NewGameLoader.Parse must throw a GameDataException that names the field at
 * fault. Parent, Step and Index resolve the paths in those commands.
 */
using System.Text.Json.Nodes;
using FruitCo.Game.Data;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Scenes;

[Collection(GameManagerCollection.Name)]
public sealed class NewGameDataTests
{
    /// <summary>
    /// Read once and shared by the tests. A string cannot be altered, so every change starts from
    /// the same text.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(NewGameLoader.DefaultPath);

    [Fact]
    public void A_new_game_starts_with_exactly_the_files_records_and_the_constructor_defaults()
    {
        var data = NewGameLoader.Load(NewGameLoader.DefaultPath);
        using var world = new GameWorld();
        var m = world.Manager;

        // Arrays are compared entry by entry, and since a game holds its own copies, this relies
        // on the records comparing by value.
        Assert.Equal(data.Fruits, m.fruits);
        Assert.Equal(data.Upgrades, m.upgrades);
        Assert.Equal(data.Trucks, m.trucks);
        Assert.Equal(data.Clothes, m.clothes);
        Assert.Equal(data.Materials, m.materials);
        Assert.Equal(data.SpaceManager, m.spaceManager);
        Assert.Equal(data.Money.IduunAppleList, m.money.IduunAppleList);
        // A collection inside a record is compared by reference, so its contents are checked one
        // line earlier and the manager's own instance is then put into the expected value. What
        // remains is a comparison of the other fields.
        Assert.Equal(data.Money with { IduunAppleList = m.money.IduunAppleList }, m.money);
        Assert.Equal(data.Materials.Length, m.particleMaterials.Length);

        Assert.True(m.makingMoney);
        Assert.True(m.noError);
        Assert.False(m.saving);
        Assert.False(m.loaded);
        Assert.Equal(0, m.moneyMade);
        // Both tables have 14 entries, as many as the loader demands of fruits.
        Assert.Equal([1.5, 3, 6, 13, 28, 45, 80, 120, 160, 200, 250, 300, 350, 0], m.adsMinutes);
        Assert.Equal([5, 10, 10, 15, 20, 30, 40, 100, 100, 150, 150, 200, 200, 0], m.dailtyMinutes);
    }

    [Fact]
    public void Every_game_gets_its_own_copy_of_the_records()
    {
        var data = NewGameLoader.Load(NewGameLoader.DefaultPath);
        // Made without a scene. The finally block clears the static instance, so no manager made
        // here is left in it for later tests.
        var first = new GameManager();
        var second = new GameManager();
        try
        {
            // The first game is changed before the second is filled, so a shared record or list
            // would carry the 7 or the true across.
            data.ApplyTo(first);
            first.fruits[0].amount = 7;
            first.money.IduunAppleList[0] = true;
            data.ApplyTo(second);

            Assert.Equal(0, second.fruits[0].amount);
            Assert.False(second.money.IduunAppleList[0]);
            Assert.False(data.Money.IduunAppleList[0]);
        }
        finally { GameManager.instance = null; }
    }

    /// <summary>
    /// A row holds a command for Change, the field the exception must name and a fragment of its
    /// problem text. Many limits are probed one step outside: amount 51 for 0 to 50, numBoxes 5 for
    /// 2 to 4, currentFruit 14 for 0 to 13. Some rows break a rule between fields, such as
    /// spaceTaken = 3 while no fruit is bought. The misspelt wieght is deliberate, since it must be
    /// reported as an unknown field.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        // change to the shipped file, field named, words of the problem
        { "truncate", "(document)", "not valid JSON" },
        { "remove fruits[3].basePrice", "fruits[3].basePrice", "is missing" },
        { "set fruits[2].wieght=1", "fruits[2].wieght", "not a known field" },
        { "set fruits[0].maxAmount=\"fifty\"", "fruits[0].maxAmount", "whole number, not the text \"fifty\"" },
        { "set money.tomatoes=1.5", "money.tomatoes", "whole number that fits 32 bits, not 1.5" },
        { "set money.IduunAppleList[1]=0", "money.IduunAppleList[1]", "true or false, not the number 0" },
        { "set trucks=null", "trucks", "must be an array, not null" },
        { "drop fruits", "fruits", "exactly 14 entries, not 13" },
        { "drop upgrades", "upgrades", "at least 29 entries, not 28" },
        { "drop trucks", "trucks", "at least 2 entries, not 1" },
        { "drop clothes", "clothes", "at least 11 entries, not 10" },
        { "drop particleLooks", "particleLooks", "exactly 7 entries, not 6" },
        { "set upgrades[5].basePrice=-1", "upgrades[5].basePrice", "greater than 0, not -1" },
        { "set fruits[1].basePrice=0", "fruits[1].basePrice", "greater than 0, not 0" },
        { "set trucks[1].maxAmount=0", "trucks[1].maxAmount", "must not be below 1, not 0" },
        { "set fruits[0].amount=51", "fruits[0].amount", "from 0 to 50, not 51" },
        { "set fruits[4].weight=0", "fruits[4].weight", "greater than 0" },
        { "set fruits[4].fruitExponent=1e39", "fruits[4].fruitExponent", "too large for a single-precision number" },
        { "set clothes[3].cost=-5", "clothes[3].cost", "must not be below 0, not -5" },
        { "set particleLooks[0].sprite=\"nope\"", "particleLooks[0].sprite", "not a picture of the game" },
        { "set particleLooks[2].tint=\"red\"", "particleLooks[2].tint", "#RRGGBB" },
        { "set money.clothIndex=11", "money.clothIndex", "from 0 to 10, not 11" },
        { "set money.tomatoSpawnChance=101", "money.tomatoSpawnChance", "from 0 to 100" },
        { "set money.IduunAppleList=[true]", "money.IduunAppleList", "at least 2 entries, not 1" },
        { "set spaceManager.numBoxes=5", "spaceManager.numBoxes", "from 2 to 4, not 5" },
        { "set spaceManager.currentFruit=14", "spaceManager.currentFruit", "from 0 to 13, not 14" },
        { "set spaceManager.activeParticleSystemMaterial=7", "spaceManager.activeParticleSystemMaterial", "from 0 to 6, not 7" },
        { "set spaceManager.hoursWhileAway=3", "spaceManager.hoursWhileAway", "not be above maxTrust" },
        { "set spaceManager.tomatoActiveTime=-2", "spaceManager.tomatoActiveTime", "-1 for tomatoes that never fade" },
        { "set spaceManager.coolingRate=0", "spaceManager.coolingRate", "greater than 0" },
        { "set spaceManager.daysPlayed=7", "spaceManager.daysPlayed", "from 0 to 6" },
        { "set spaceManager.spaceTaken=3", "spaceManager.spaceTaken", "must equal the fruit units bought (0)" },
        { "set money.money=1e400", "money.money", "must be a finite number, not 1e400" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_file_is_refused_naming_the_file_the_field_and_the_fault(string change, string field, string problem)
    {
        var text = Change(Shipped, change);

        // The path serves as a label for the message; the content comes from the text, so no such
        // file has to exist.
        var e = Assert.Throws<GameDataException>(() => NewGameLoader.Parse(text, "designer/newgame.json"));

        Assert.Equal("designer/newgame.json", e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith($"designer/newgame.json: {field}: ", e.Message);
    }

    [Fact]
    public void The_tomato_time_minus_one_means_tomatoes_never_fade_and_is_allowed()
    {
        // -1 passes while the -2 in Faults is refused, so the lower limit cannot simply be raised
        // to 0.
        var data = NewGameLoader.Parse(Change(Shipped, "set spaceManager.tomatoActiveTime=-1"), "newgame.json");
        Assert.Equal(-1f, data.SpaceManager.tomatoActiveTime);
    }

    [Fact]
    public void A_missing_file_stops_the_scene_from_being_built()
    {
        // The fresh GUID makes the path one that does not exist.
        var path = Path.Combine(Path.GetTempPath(), $"fruitco-missing-{Guid.NewGuid():N}.json");

        var e = Assert.Throws<GameDataException>(() =>
            GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = Path.GetTempPath(), NewGameDataPath = path }));

        Assert.Equal(path, e.File);
        // No field has been read yet, so a fixed word in brackets takes the field's place, as
        // "(document)" does for text that is not JSON.
        Assert.Equal("(file)", e.Field);
        Assert.Contains("cannot be read", e.Problem);
    }

    /// <summary>Applies one change to the data file: "truncate", "remove a.b", "drop array" (its last entry) or "set a.b=json".</summary>
    private static string Change(string json, string change)
    {
        // Half the text leaves the outer object unclosed, which is not valid JSON.
        if (change == "truncate") return json[..(json.Length / 2)];
        var root = JsonNode.Parse(json)!;
        // Splits at the first space, so "remove fruits[3].basePrice" gives the verb and the path,
        // and a value may itself contain spaces.
        var (verb, rest) = (change[..change.IndexOf(' ')], change[(change.IndexOf(' ') + 1)..]);
        switch (verb)
        {
            case "drop":
                // Looks the name up directly on the root, so "drop" takes a top-level array and
                // not a dotted path.
                var array = root[rest]!.AsArray();
                array.RemoveAt(array.Count - 1);
                break;
            case "remove":
                var (parent, name) = Parent(root, rest);
                parent.AsObject().Remove(name);
                break;
            case "set":
                var eq = rest.IndexOf('=');
                var value = rest[(eq + 1)..];
                // This change is made in the text and returned at once, so the number reaches the
                // loader exactly as written. It depends on the shipped file containing "money":
                // 10, with that spacing and value; otherwise Replace changes nothing and the row
                // fails because no exception comes.
                if (value.Contains("e400")) return json.Replace("\"money\": 10,", $"\"money\": {value},");
                var (owner, last) = Parent(root, rest[..eq]);
                // For money.IduunAppleList[1] the last step is IduunAppleList[1] with its bracket
                // at 14: the name is what stands before it, and entry 1 is replaced.
                var bracket = last.IndexOf('[');
                // Assigning to a JsonObject adds a key that is missing, which is how wieght gets
                // in. Parsing "null" gives a null node, so trucks stays in the file with the value
                // null instead of vanishing.
                if (bracket < 0) owner.AsObject()[last] = JsonNode.Parse(value);
                else owner[last[..bracket]]![Index(last, bracket)] = JsonNode.Parse(value);
                break;
        }
        return root.ToJsonString();
    }

    /// <summary>The node that holds the last step of a path such as "fruits[3].basePrice", and that step.</summary>
    private static (JsonNode Parent, string Last) Parent(JsonNode root, string path)
    {
        var steps = path.Split('.');
        var node = root;
        // Walks all steps but the last, so a path without a dot, such as trucks, gives the root
        // itself as the parent.
        foreach (var step in steps[..^1]) node = Step(node, step);
        return (node, steps[^1]);
    }

    /// <summary>
    /// The ^1 drops the closing bracket: fruits[3] with its bracket at 6 gives 3. The step must
    /// therefore end with that bracket.
    /// </summary>
    private static int Index(string step, int bracket) =>
        int.Parse(step[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes one step down: money is a plain member, while fruits[3] goes through the array to its
    /// fourth entry. The step must exist in the shipped file.
    /// </summary>
    private static JsonNode Step(JsonNode node, string step)
    {
        var bracket = step.IndexOf('[');
        if (bracket < 0) return node[step]!;
        return node[step[..bracket]]![Index(step, bracket)]!;
    }
}
