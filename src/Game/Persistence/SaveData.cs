using FruitCo.Game.State;

namespace FruitCo.Game.Persistence;

/// <summary>
/// The record written to the save file: every array and record of the game state, in the order the
/// file's JSON keys follow. One is made fresh for every save and one comes out of every load.
/// </summary>
public sealed class SaveData
{
    /// <summary>The mascot's outfits.</summary>
    public GameManager.Clothes[] savedClothes = Array.Empty<GameManager.Clothes>();
    /// <summary>The particle materials.</summary>
    public GameManager.ParticleMaterials[] savedMaterials = Array.Empty<GameManager.ParticleMaterials>();
    /// <summary>The fruits, by rank.</summary>
    public GameManager.Fruit[] savedFruits = Array.Empty<GameManager.Fruit>();
    /// <summary>The upgrades.</summary>
    public GameManager.Upgrade[] savedUpgrade = Array.Empty<GameManager.Upgrade>();
    /// <summary>The trucks.</summary>
    public GameManager.Truck[] savedTrucks = Array.Empty<GameManager.Truck>();
    /// <summary>Currencies and income factors, with the running boosts and the held button left out.</summary>
    public GameManager.MoneyManager savedMoney;
    /// <summary>Rank, production parameters and dates.</summary>
    public GameManager.SpaceManager savedSpaceManager;

    /// <summary>
    /// The stored copy of <paramref name="manager"/>'s state as it is now. The arrays are copied, so the
    /// copy stays as it was while the game goes on (a save is written a little later, once its time
    /// stamp has come). A timed boost and a held money button belong to the moment, so the copy holds 1
    /// for them; the live state keeps its values.
    /// </summary>
    public static SaveData From(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var money = manager.money;
        money.bonusExponent = 1;
        money.bonusTomato = 1;
        money.realMoneyPerUpdateExponent = 1f;
        if (money.IduunAppleList != null) money.IduunAppleList = (bool[])money.IduunAppleList.Clone();
        // The records hold numbers, flags and strings only, so copying an array copies everything in it.
        return new SaveData
        {
            savedClothes = (GameManager.Clothes[])manager.clothes.Clone(),
            savedMaterials = (GameManager.ParticleMaterials[])manager.materials.Clone(),
            savedFruits = (GameManager.Fruit[])manager.fruits.Clone(),
            savedUpgrade = (GameManager.Upgrade[])manager.upgrades.Clone(),
            savedTrucks = (GameManager.Truck[])manager.trucks.Clone(),
            savedMoney = money,
            savedSpaceManager = manager.spaceManager,
        };
    }
}
