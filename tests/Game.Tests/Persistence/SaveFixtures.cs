using System.Text;
using FruitCo.Game.Persistence;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>Save records with values that are hard to carry through JSON and ASCII, and save files made from records or raw JSON.</summary>
internal static class SaveFixtures
{
    /// <summary>The record a save of a fresh new game holds (builds a scratch scene: callers belong to the GameManager collection).</summary>
    public static SaveData NewGame()
    {
        using var scratch = new GameWorld();
        return SaveData.From(scratch.Manager);
    }

    /// <summary>The bytes of a save file holding <paramref name="save"/>, with the configured key and IV.</summary>
    public static byte[] FileBytes(SaveData save) => FileBytes(SaveFile.ToJson(save));

    /// <summary>The bytes of a save file holding the JSON text <paramref name="json"/> as it is, with the configured key and IV.</summary>
    public static byte[] FileBytes(string json) => Encoding.ASCII.GetBytes(Encryptor.Encrypt(json) + "\n");

    /// <summary><paramref name="json"/> with its one occurrence of <paramref name="from"/> replaced; throws when there is not exactly one.</summary>
    public static string ReplaceOnce(string json, string from, string to)
    {
        var at = json.IndexOf(from, StringComparison.Ordinal);
        if (at < 0 || json.IndexOf(from, at + 1, StringComparison.Ordinal) >= 0)
            throw new ArgumentException($"'{from}' is not in the save's JSON exactly once", nameof(from));
        return string.Concat(json.AsSpan(0, at), to, json.AsSpan(at + from.Length));
    }

    /// <summary>One record of each kind; every float and double needs all its digits.</summary>
    public static SaveData Awkward(int longArray = 1000) => new()
    {
        savedClothes =
        [
            new GameManager.Clothes { name = "Sombrero ø", hasBeenbought = true, cost = int.MaxValue, pos = new(0.1f, -1e-45f), siz = new(float.MaxValue, 16777215f) },
        ],
        savedMaterials = [new GameManager.ParticleMaterials { name = "Glühen 🍎", cost = int.MinValue, hasBeenbought = false }],
        savedFruits = Enumerable.Range(0, longArray).Select(i => new GameManager.Fruit
        {
            name = "Äpfel " + i, basePrice = 0.1 + 0.2, baseValue = 1.0 / 3, amount = i, maxAmount = i + 1, weight = 5e-324 * (i + 1), fruitExponent = 1.0000001f,
        }).ToArray(),
        savedUpgrade = [new GameManager.Upgrade { name = "\"quoted\" \\ back \\u00e9 stays as typed", amount = -1, maxAmount = 0, basePrice = double.MaxValue, upgradeExponent = float.Epsilon }],
        savedTrucks = [],
        savedMoney = new GameManager.MoneyManager
        {
            IduunAppleList = [true, false, true],
            Idunn_apple = 7, tomatoes = -3, money = 123456789.12345679, moneyPerUpdate = 2.2250738585072014E-308,
            moneyPerUpdateExponent = 3.4028235e38f, realMoneyPerUpdateExponent = 1f, packingRateExponent = 0.3f,
            tomatoSpawnChance = 40, clothIndex = 0, bonusExponent = 1, bonusTomato = 1, totalEarnings = 9.87654321e300,
        },
        savedSpaceManager = new GameManager.SpaceManager
        {
            spaceTaken = 12345.678f, currentFruit = 13, hoursWhileAway = 0.30000000000000004, energyProductionRate = 1e-7f,
            numBoxes = 4, tomatoesInTruckDelivery = true, applesInTruckDelivery = false, activeParticleSystemMaterial = 0,
            energyConsumptionRate = -0f, maxTrust = 24.1, tomatoActiveTime = -1f, heatRate = 0.7f, coolingRate = 2.5e-3f,
            sysDate = "22.12.2026 12:30:45", sysString = "12/22/2026 12:30:45 PM 日本", daysPlayed = 6,
        },
    };
}
