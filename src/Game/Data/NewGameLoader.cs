/*
 * Turns the JSON text of a new game into one NewGameData. Load reads the file and hands its text
 * to Parse, which checks the root's field names and then reads section after section through one
 * DataFileReader; ReadAll walks an array section and calls a record reader for each entry. Every
 * record reader calls ExpectObject first, because the field reads after it assume that the fields
 * exist. A section whose limits depend on another is read after it: particleLooks and spaceManager
 * after materials, money after clothes. The check across fruits and spaceManager comes last, so a
 * caller gets a complete result or an exception.
 */
using System.Text.Json;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;

namespace FruitCo.Game.Data;

/// <summary>
/// Loads the values of a new game from the data file and checks everything the game relies on: the
/// counts of each record kind, the types, and that prices, maxima and ranges make sense. The first
/// fault throws a <see cref="GameDataException"/> naming the file, the field and what is wrong.
/// </summary>
public static class NewGameLoader
{
    /// <summary>Name of the data file shipped beside the game.</summary>
    public const string FileName = "newgame.json";

    /// <summary>Number of fruits: one per rank, 0 to the final rank.</summary>
    public const int FruitCount = GameManager.FinalRank + 1;

    /// <summary>Fewest upgrades: the shop binds effects to indices 0 to 27 and the world tree root is 28.</summary>
    public const int MinUpgrades = 29;

    /// <summary>Fewest trucks: truck 0 sets the delivery interval, truck 1 the delivery size.</summary>
    public const int MinTrucks = 2;

    /// <summary>Fewest outfits: outfit 10 is the full costume.</summary>
    public const int MinClothes = 11;

    /// <summary>Fewest golden-apple slots: slot 1 is the apple sold for tomatoes.</summary>
    public const int MinGoldenApples = 2;

    /// <summary>
    /// Lets the data file carry comments and trailing commas, which the parser's default options
    /// reject.
    /// </summary>
    private static readonly JsonDocumentOptions ParseOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The data file shipped beside the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Reads and checks the data file at <paramref name="path"/>.</summary>
    public static NewGameData Load(string path)
    {
        // A null or empty path is the caller's mistake and throws an argument exception, not a
        // GameDataException.
        ArgumentException.ThrowIfNullOrEmpty(path);
        string text;
        // A missing file or folder arrives here as an IOException. Exceptions outside the two
        // filtered kinds pass through unchanged.
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No field is at fault yet, so "(file)" fills the field part of the message;
            // "(document)" does the same in Parse.
            throw new GameDataException(path, "(file)", $"cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Checks the data file text <paramref name="json"/>; errors name <paramref name="file"/>.</summary>
    public static NewGameData Parse(string json, string file)
    {
        // Only null is refused here. An empty text goes on to the parser and comes back as a
        // "(document)" fault.
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(file);
        JsonDocument document;
        try { document = JsonDocument.Parse(json, ParseOptions); }
        catch (JsonException e)
        {
            throw new GameDataException(file, "(document)", $"is not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}");
        }
        // The elements are views into the document and cannot be read once it is disposed, so all
        // reading happens inside this block. The records keep only strings, numbers, flags and
        // arrays of their own, and so outlive it.
        using (document)
        {
            var r = new DataFileReader(file);
            var root = document.RootElement;
            // Must come before any section is read: Field uses GetProperty, which would throw a
            // KeyNotFoundException without file or path if a section were missing.
            r.ExpectObject(root, string.Empty, "fruits", "upgrades", "trucks", "clothes", "materials", "particleLooks", "money", "spaceManager");

            // Equal minimum and maximum demand exactly FruitCount entries, so every rank from 0 to
            // FinalRank has its fruit.
            var fruits = ReadAll(r, root, "fruits", FruitCount, FruitCount, ReadFruit);
            var upgrades = ReadAll(r, root, "upgrades", MinUpgrades, int.MaxValue, ReadUpgrade);
            var trucks = ReadAll(r, root, "trucks", MinTrucks, int.MaxValue, ReadTruck);
            var clothes = ReadAll(r, root, "clothes", MinClothes, int.MaxValue, ReadClothes);
            var materials = ReadAll(r, root, "materials", 1, int.MaxValue, ReadMaterial);
            // The number of materials is both minimum and maximum here, so look i exists for each
            // material i.
            var looks = ReadAll(r, root, "particleLooks", materials.Length, materials.Length, ReadLook);
            var money = ReadMoney(r, DataFileReader.Field(root, "money"), "money", clothes.Length);
            var space = ReadSpace(r, DataFileReader.Field(root, "spaceManager"), "spaceManager", materials.Length);

            // Sums the starting amounts for the comparison with spaceTaken. Fruits with amounts 3
            // and 2 and the rest 0 need a spaceTaken of 5; 4 or 5.5 is a fault.
            var units = 0;
            foreach (var f in fruits) units += f.amount;
            if (space.spaceTaken != units)
                throw r.Fault("spaceManager.spaceTaken", $"must equal the fruit units bought ({units}), not {space.spaceTaken}");

            return new NewGameData
            {
                Fruits = fruits, Upgrades = upgrades, Trucks = trucks, Clothes = clothes,
                Materials = materials, ParticleLooks = looks, Money = money, SpaceManager = space,
            };
        }
    }

    /// <summary>
    /// Reads an array field of the root, since the path it passes on is empty. The count is checked
    /// before any entry is read, and each entry gets its indexed path, such as "fruits[3]", for its
    /// own errors.
    /// </summary>
    private static T[] ReadAll<T>(DataFileReader r, JsonElement root, string name, int min, int max, Func<DataFileReader, JsonElement, string, T> read)
    {
        var items = r.Entries(root, string.Empty, name, min, max);
        var result = new T[items.Length];
        for (var i = 0; i < items.Length; i++) result[i] = read(r, items[i], DataFileReader.Index(name, i));
        return result;
    }

    private static GameManager.Fruit ReadFruit(DataFileReader r, JsonElement e, string at)
    {
        r.ExpectObject(e, at, "name", "basePrice", "baseValue", "amount", "maxAmount", "weight", "fruitExponent");
        // Read ahead of the other fields because it is the upper limit of amount. With a maxAmount
        // of 10, an amount of 10 passes and 11 fails with "must be from 0 to 10, not 11".
        var max = r.Int(e, at, "maxAmount", min: 1);
        return new GameManager.Fruit
        {
            name = r.String(e, at, "name"),
            basePrice = r.Double(e, at, "basePrice", 0, exclusiveMin: true),
            baseValue = r.Double(e, at, "baseValue", 0),
            amount = r.Int(e, at, "amount", 0, max),
            maxAmount = max,
            weight = r.Double(e, at, "weight", 0, exclusiveMin: true),
            fruitExponent = r.Float(e, at, "fruitExponent", 0),
        };
    }

    private static GameManager.Upgrade ReadUpgrade(DataFileReader r, JsonElement e, string at)
    {
        r.ExpectObject(e, at, "name", "amount", "maxAmount", "basePrice", "upgradeExponent");
        // As with fruits, the maximum comes first to bound amount; being at least 1, it leaves
        // room for one purchase from an amount of 0.
        var max = r.Int(e, at, "maxAmount", min: 1);
        return new GameManager.Upgrade
        {
            name = r.String(e, at, "name"),
            amount = r.Int(e, at, "amount", 0, max),
            maxAmount = max,
            basePrice = r.Double(e, at, "basePrice", 0, exclusiveMin: true),
            upgradeExponent = r.Float(e, at, "upgradeExponent", 0),
        };
    }

    private static GameManager.Truck ReadTruck(DataFileReader r, JsonElement e, string at)
    {
        r.ExpectObject(e, at, "name", "amount", "maxAmount");
        var max = r.Int(e, at, "maxAmount", min: 1);
        return new GameManager.Truck { name = r.String(e, at, "name"), amount = r.Int(e, at, "amount", 0, max), maxAmount = max };
    }

    private static GameManager.Clothes ReadClothes(DataFileReader r, JsonElement e, string at)
    {
        r.ExpectObject(e, at, "name", "hasBeenbought", "cost", "pos", "siz");
        // The position may be negative in either direction, while the size may be 0 but not below.
        return new GameManager.Clothes
        {
            name = r.String(e, at, "name"),
            hasBeenbought = r.Bool(e, at, "hasBeenbought"),
            cost = r.Int(e, at, "cost", min: 0),
            pos = ReadVector(r, DataFileReader.Field(e, "pos"), DataFileReader.Join(at, "pos"), double.MinValue),
            siz = ReadVector(r, DataFileReader.Field(e, "siz"), DataFileReader.Join(at, "siz"), 0),
        };
    }

    /// <summary>
    /// Reads a nested object with exactly x and y, applying the same lower limit to both. The path
    /// grows with the nesting, as in "clothes[2].pos.x".
    /// </summary>
    private static GameManager.MyVector2 ReadVector(DataFileReader r, JsonElement e, string at, double min)
    {
        r.ExpectObject(e, at, "x", "y");
        return new GameManager.MyVector2(r.Float(e, at, "x", min), r.Float(e, at, "y", min));
    }

    private static GameManager.ParticleMaterials ReadMaterial(DataFileReader r, JsonElement e, string at)
    {
        r.ExpectObject(e, at, "name", "cost", "hasBeenbought");
        // A negative cost is a price in golden apples, so every whole number is allowed.
        return new GameManager.ParticleMaterials { name = r.String(e, at, "name"), cost = r.Int(e, at, "cost"), hasBeenbought = r.Bool(e, at, "hasBeenbought") };
    }

    private static ParticleLook ReadLook(DataFileReader r, JsonElement e, string at)
    {
        r.ExpectObject(e, at, "sprite", "tint");
        var sprite = r.String(e, at, "sprite");
        // Checked at load because SpriteBook.Get throws an ArgumentException for an unknown name,
        // which would surface only when the picture is first requested.
        if (!SpriteNames.IsKnown(sprite)) throw r.Fault(DataFileReader.Join(at, "sprite"), $"is not a picture of the game: \"{sprite}\"");
        var tintText = r.String(e, at, "tint");
        Color tint;
        // Turns the colour parser's FormatException into a data fault that names the tint field
        // and quotes its text.
        try { tint = Color.FromHex(tintText); }
        catch (FormatException) { throw r.Fault(DataFileReader.Join(at, "tint"), $"must be a colour #RRGGBB or #RRGGBBAA, not \"{tintText}\""); }
        return new ParticleLook(sprite, tint);
    }

    private static GameManager.MoneyManager ReadMoney(DataFileReader r, JsonElement e, string at, int clothCount)
    {
        r.ExpectObject(e, at, "IduunAppleList", "Idunn_apple", "tomatoes", "money", "moneyPerUpdate", "moneyPerUpdateExponent",
            "realMoneyPerUpdateExponent", "packingRateExponent", "tomatoSpawnChance", "clothIndex", "bonusExponent", "bonusTomato", "totalEarnings");
        // Sets no upper limit, so the list may hold more slots than MinGoldenApples.
        var appleItems = r.Entries(e, at, "IduunAppleList", MinGoldenApples);
        var apples = new bool[appleItems.Length];
        // The entries are bare values without a field name, so this uses the Bool overload that
        // takes an element and its full path, such as "money.IduunAppleList[1]".
        for (var i = 0; i < apples.Length; i++) apples[i] = r.Bool(appleItems[i], DataFileReader.Index(DataFileReader.Join(at, "IduunAppleList"), i));
        // clothIndex must point into the outfits just read: 11 outfits allow 0 to 10.
        // packingRateExponent is the one number here without a lower limit, so it may be negative.
        return new GameManager.MoneyManager
        {
            IduunAppleList = apples,
            Idunn_apple = r.Int(e, at, "Idunn_apple", min: 0),
            tomatoes = r.Int(e, at, "tomatoes", min: 0),
            money = r.Double(e, at, "money", 0),
            moneyPerUpdate = r.Double(e, at, "moneyPerUpdate", 0),
            moneyPerUpdateExponent = r.Float(e, at, "moneyPerUpdateExponent", 0),
            realMoneyPerUpdateExponent = r.Float(e, at, "realMoneyPerUpdateExponent", 0),
            packingRateExponent = r.Float(e, at, "packingRateExponent"),
            tomatoSpawnChance = r.Int(e, at, "tomatoSpawnChance", 0, 100),
            clothIndex = r.Int(e, at, "clothIndex", 0, clothCount - 1),
            bonusExponent = r.Int(e, at, "bonusExponent", min: 1),
            bonusTomato = r.Int(e, at, "bonusTomato", min: 1),
            totalEarnings = r.Double(e, at, "totalEarnings", 0),
        };
    }

    private static GameManager.SpaceManager ReadSpace(DataFileReader r, JsonElement e, string at, int materialCount)
    {
        r.ExpectObject(e, at, "spaceTaken", "currentFruit", "hoursWhileAway", "energyProductionRate", "numBoxes", "tomatoesInTruckDelivery",
            "applesInTruckDelivery", "activeParticleSystemMaterial", "energyConsumptionRate", "maxTrust", "tomatoActiveTime", "heatRate",
            "coolingRate", "sysDate", "sysString", "daysPlayed");
        // Read first because it caps hoursWhileAway. Equal values pass: with a maxTrust of 8, 8
        // hours are accepted and 8.5 are not.
        var maxTrust = r.Double(e, at, "maxTrust", 0);
        var away = r.Double(e, at, "hoursWhileAway", 0);
        if (away > maxTrust) throw r.Fault(DataFileReader.Join(at, "hoursWhileAway"), $"must not be above maxTrust ({maxTrust}), not {away}");
        // Read without a minimum so that -1 gets through to the check below; -1 has an exact float
        // form, so comparing for equality is reliable.
        var tomatoTime = r.Float(e, at, "tomatoActiveTime");
        // -1 exactly means tomatoes never fade; any other negative time is a mistake.
        if (tomatoTime < 0 && tomatoTime != -1f) throw r.Fault(DataFileReader.Join(at, "tomatoActiveTime"), $"must be 0 or more, or -1 for tomatoes that never fade, not {tomatoTime}");
        // The two indices are bounded by what they select: currentFruit by the final rank,
        // activeParticleSystemMaterial by the materials read, so a single material allows only 0.
        // spaceTaken gets only its lower limit here, as Parse compares it with the fruits
        // afterwards.
        return new GameManager.SpaceManager
        {
            spaceTaken = r.Float(e, at, "spaceTaken", 0),
            currentFruit = r.Int(e, at, "currentFruit", 0, GameManager.FinalRank),
            hoursWhileAway = away,
            energyProductionRate = r.Float(e, at, "energyProductionRate", 0),
            numBoxes = r.Int(e, at, "numBoxes", 2, 4),
            tomatoesInTruckDelivery = r.Bool(e, at, "tomatoesInTruckDelivery"),
            applesInTruckDelivery = r.Bool(e, at, "applesInTruckDelivery"),
            activeParticleSystemMaterial = r.Int(e, at, "activeParticleSystemMaterial", 0, materialCount - 1),
            energyConsumptionRate = r.Float(e, at, "energyConsumptionRate", 0),
            maxTrust = maxTrust,
            tomatoActiveTime = tomatoTime,
            heatRate = r.Float(e, at, "heatRate", 0),
            // A button that never cools would stay overheated for good.
            coolingRate = r.Float(e, at, "coolingRate", 0, exclusiveMin: true),
            sysDate = r.String(e, at, "sysDate", allowEmpty: true),
            sysString = r.String(e, at, "sysString", allowEmpty: true),
            daysPlayed = r.Int(e, at, "daysPlayed", 0, 6),
        };
    }
}
