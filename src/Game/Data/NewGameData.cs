using FruitCo.Game.State;

namespace FruitCo.Game.Data;

/// <summary>
/// The values of a new game as read from the data file: every record the game manager owns, and the
/// look of each particle material. <see cref="ApplyTo"/> gives a manager its own copies, so one
/// loaded file can start any number of games.
/// </summary>
public sealed class NewGameData
{
    /// <summary>The fourteen fruits, by rank.</summary>
    public required GameManager.Fruit[] Fruits { get; init; }

    /// <summary>The upgrades; entry 28 is the world tree root.</summary>
    public required GameManager.Upgrade[] Upgrades { get; init; }

    /// <summary>The trucks: 0 sets the time between deliveries, 1 their size.</summary>
    public required GameManager.Truck[] Trucks { get; init; }

    /// <summary>The mascot's outfits; outfit 0 is none.</summary>
    public required GameManager.Clothes[] Clothes { get; init; }

    /// <summary>The particle materials' prices and owned flags.</summary>
    public required GameManager.ParticleMaterials[] Materials { get; init; }

    /// <summary>The look of each particle material, one per entry of <see cref="Materials"/>.</summary>
    public required ParticleLook[] ParticleLooks { get; init; }

    /// <summary>The starting currencies and income factors.</summary>
    public required GameManager.MoneyManager Money { get; init; }

    /// <summary>The starting rank, production parameters and dates.</summary>
    public required GameManager.SpaceManager SpaceManager { get; init; }

    /// <summary>Copies every record into <paramref name="manager"/>; arrays are copied, never shared.</summary>
    public void ApplyTo(GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.fruits = (GameManager.Fruit[])Fruits.Clone();
        manager.upgrades = (GameManager.Upgrade[])Upgrades.Clone();
        manager.trucks = (GameManager.Truck[])Trucks.Clone();
        manager.clothes = (GameManager.Clothes[])Clothes.Clone();
        manager.materials = (GameManager.ParticleMaterials[])Materials.Clone();
        var money = Money;
        money.IduunAppleList = (bool[])Money.IduunAppleList.Clone();
        manager.money = money;
        manager.spaceManager = SpaceManager;
    }
}
