using FruitCo.Game.State;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Tells whether a parsed save holds values the game can run on. The records may be longer than the
/// scene's (a save keeps its own lengths) but never shorter, since the shop's rows and the rank index
/// them; the indices must point inside their arrays.
/// </summary>
public static class SaveCheck
{
    /// <summary>Highest day of the daily login streak.</summary>
    public const int LastStreakDay = 6;

    /// <summary>Fewest and most conveyor boxes in use.</summary>
    public const int MinBoxes = 2, MaxBoxes = 4;

    /// <summary>Null when <paramref name="save"/> can replace <paramref name="current"/>'s state; otherwise what is wrong with it.</summary>
    public static string? Problem(SaveData save, GameManager current)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(current);
        return Shorter(nameof(save.savedClothes), save.savedClothes, current.clothes.Length)
            ?? Shorter(nameof(save.savedMaterials), save.savedMaterials, current.materials.Length)
            ?? Shorter(nameof(save.savedFruits), save.savedFruits, Math.Max(current.fruits.Length, GameManager.FinalRank + 1))
            ?? Shorter(nameof(save.savedUpgrade), save.savedUpgrade, current.upgrades.Length)
            ?? Shorter(nameof(save.savedTrucks), save.savedTrucks, current.trucks.Length)
            ?? Shorter(nameof(save.savedMoney.IduunAppleList), save.savedMoney.IduunAppleList, current.money.IduunAppleList?.Length ?? 0)
            ?? Outside(nameof(save.savedSpaceManager.currentFruit), save.savedSpaceManager.currentFruit, 0, GameManager.FinalRank)
            ?? Outside(nameof(save.savedMoney.clothIndex), save.savedMoney.clothIndex, 0, save.savedClothes.Length - 1)
            ?? Outside(nameof(save.savedSpaceManager.activeParticleSystemMaterial), save.savedSpaceManager.activeParticleSystemMaterial, 0, save.savedMaterials.Length - 1)
            ?? Outside(nameof(save.savedSpaceManager.daysPlayed), save.savedSpaceManager.daysPlayed, 0, LastStreakDay)
            ?? Outside(nameof(save.savedSpaceManager.numBoxes), save.savedSpaceManager.numBoxes, MinBoxes, MaxBoxes);
    }

    private static string? Shorter<T>(string name, T[]? items, int needed) => items switch
    {
        null => $"{name} is missing",
        _ when items.Length < needed => $"{name} has {items.Length} entries where the game needs {needed}",
        _ => null,
    };

    private static string? Outside(string name, int value, int min, int max) =>
        value < min || value > max ? $"{name} is {value}, outside {min}..{max}" : null;
}
