using FruitCo.Game.State;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Tells whether a parsed save holds values the game can run on, field by field, before any of it
/// replaces the state. The records may be longer than the scene's (a save keeps its own lengths) but
/// never shorter, since the shop's rows and the rank index them. Every index points inside its array;
/// every count and level is at least 0 and at most its maximum; every number is finite and inside a
/// range that leaves room for what the game computes from it (a price at the highest level, income
/// added for years); every name is there; every array and text has a sane size.
/// </summary>
public static class SaveCheck
{
    /// <summary>Highest day of the daily login streak.</summary>
    public const int LastStreakDay = 6;

    /// <summary>Fewest and most conveyor boxes in use.</summary>
    public const int MinBoxes = 2, MaxBoxes = 4;

    /// <summary>Most entries of any array of a save; the game has at most 29 of a kind.</summary>
    public const int MaxEntries = 256;

    /// <summary>Longest name or date text; the game's own are under 30 characters.</summary>
    public const int MaxTextLength = 100;

    /// <summary>Highest unit count or level, and highest maximum of one.</summary>
    public const int MaxCount = 1_000_000;

    /// <summary>Most tomatoes, golden apples or world tree roots; far from where an int would wrap as more are added.</summary>
    public const int MaxCurrency = 1_000_000_000;

    /// <summary>Largest money amount, income, fruit weight or base price. The game's prices end near 1e29.</summary>
    public const double MaxMoney = 1e100;

    /// <summary>Largest price the game may compute from a save; rewards take a few times a price and stay finite.</summary>
    public const double MaxPrice = 1e300;

    /// <summary>Largest rate, income factor, price exponent or number of hours.</summary>
    public const double MaxRate = 1e6;

    /// <summary>Largest position or size of an outfit picture, in canvas units (the canvas is 1080 × 1920).</summary>
    public const double MaxPlacement = 100_000;

    /// <summary>Highest multiplier of a timed boost (stored saves hold 1).</summary>
    public const int MaxBoostFactor = 2;

    /// <summary>The chance of a tomato is a percentage.</summary>
    public const int MaxChance = 100;

    /// <summary>The away time may pass its maximum by less than one purchase step (the shop's test allows for rounding).</summary>
    public const double AwayTolerance = 0.1;

    /// <summary>Null when <paramref name="save"/> can replace <paramref name="current"/>'s state; otherwise what is wrong with it.</summary>
    public static string? Problem(SaveData save, GameManager current)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(current);
        return Tables(save, current)
            ?? Clothes(save.savedClothes)
            ?? Materials(save.savedMaterials)
            ?? Fruits(save.savedFruits)
            ?? Upgrades(save.savedUpgrade)
            ?? Trucks(save.savedTrucks)
            ?? Money(save.savedMoney, save.savedClothes.Length)
            ?? Space(save.savedSpaceManager, save)
            ?? Prices(save);
    }

    private static string? Tables(SaveData save, GameManager current) =>
        Entries(new(nameof(save.savedClothes)), save.savedClothes, current.clothes.Length)
        ?? Entries(new(nameof(save.savedMaterials)), save.savedMaterials, current.materials.Length)
        ?? Entries(new(nameof(save.savedFruits)), save.savedFruits, Math.Max(current.fruits.Length, GameManager.FinalRank + 1))
        ?? Entries(new(nameof(save.savedUpgrade)), save.savedUpgrade, current.upgrades.Length)
        ?? Entries(new(nameof(save.savedTrucks)), save.savedTrucks, current.trucks.Length)
        ?? Entries(new(nameof(save.savedMoney), Name: nameof(save.savedMoney.IduunAppleList)), save.savedMoney.IduunAppleList, current.money.IduunAppleList?.Length ?? 0);

    private static string? Clothes(GameManager.Clothes[] clothes)
    {
        const string record = nameof(SaveData.savedClothes);
        for (var i = 0; i < clothes.Length; i++)
        {
            var c = clothes[i];
            var problem = Text(new(record, i, nameof(c.name)), c.name)
                // A negative price would pay the player for the outfit.
                ?? Count(new(record, i, nameof(c.cost)), c.cost, 0, int.MaxValue)
                ?? Number(new(record, i, "pos.x"), c.pos.x, -MaxPlacement, MaxPlacement)
                ?? Number(new(record, i, "pos.y"), c.pos.y, -MaxPlacement, MaxPlacement)
                ?? Number(new(record, i, "siz.x"), c.siz.x, 0, MaxPlacement)
                ?? Number(new(record, i, "siz.y"), c.siz.y, 0, MaxPlacement);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? Materials(GameManager.ParticleMaterials[] materials)
    {
        // Any cost is a price: 0 or more in tomatoes, below 0 in golden apples (the shop widens it before negating).
        for (var i = 0; i < materials.Length; i++)
        {
            var problem = Text(new(nameof(SaveData.savedMaterials), i, nameof(GameManager.ParticleMaterials.name)), materials[i].name);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? Fruits(GameManager.Fruit[] fruits)
    {
        const string record = nameof(SaveData.savedFruits);
        for (var i = 0; i < fruits.Length; i++)
        {
            var f = fruits[i];
            var problem = Text(new(record, i, nameof(f.name)), f.name)
                ?? Number(new(record, i, nameof(f.basePrice)), f.basePrice, 0, MaxMoney, exclusiveMin: true)
                ?? Number(new(record, i, nameof(f.baseValue)), f.baseValue, 0, MaxMoney)
                ?? Count(new(record, i, nameof(f.maxAmount)), f.maxAmount, 1, MaxCount)
                ?? Count(new(record, i, nameof(f.amount)), f.amount, 0, f.maxAmount)
                ?? Number(new(record, i, nameof(f.weight)), f.weight, 0, MaxMoney, exclusiveMin: true)
                ?? Number(new(record, i, nameof(f.fruitExponent)), f.fruitExponent, 0, MaxRate);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? Upgrades(GameManager.Upgrade[] upgrades)
    {
        const string record = nameof(SaveData.savedUpgrade);
        for (var i = 0; i < upgrades.Length; i++)
        {
            var u = upgrades[i];
            // The world tree root counts every tap at the final rank, past its maximum too.
            var highest = i == GameManager.WorldTreeRootIndex ? MaxCurrency : u.maxAmount;
            var problem = Text(new(record, i, nameof(u.name)), u.name)
                ?? Count(new(record, i, nameof(u.maxAmount)), u.maxAmount, 1, MaxCount)
                ?? Count(new(record, i, nameof(u.amount)), u.amount, 0, highest)
                ?? Number(new(record, i, nameof(u.basePrice)), u.basePrice, 0, MaxMoney, exclusiveMin: true)
                ?? Number(new(record, i, nameof(u.upgradeExponent)), u.upgradeExponent, 0, MaxRate);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? Trucks(GameManager.Truck[] trucks)
    {
        const string record = nameof(SaveData.savedTrucks);
        for (var i = 0; i < trucks.Length; i++)
        {
            var t = trucks[i];
            var problem = Text(new(record, i, nameof(t.name)), t.name)
                ?? Count(new(record, i, nameof(t.maxAmount)), t.maxAmount, 1, MaxCount)
                ?? Count(new(record, i, nameof(t.amount)), t.amount, 0, t.maxAmount);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? Money(GameManager.MoneyManager m, int clothCount)
    {
        const string record = nameof(SaveData.savedMoney);
        return Count(new(record, Name: nameof(m.Idunn_apple)), m.Idunn_apple, 0, MaxCurrency)
            ?? Count(new(record, Name: nameof(m.tomatoes)), m.tomatoes, 0, MaxCurrency)
            ?? Number(new(record, Name: nameof(m.money)), m.money, 0, MaxMoney)
            ?? Number(new(record, Name: nameof(m.moneyPerUpdate)), m.moneyPerUpdate, 0, MaxMoney)
            ?? Number(new(record, Name: nameof(m.moneyPerUpdateExponent)), m.moneyPerUpdateExponent, 0, MaxRate)
            ?? Number(new(record, Name: nameof(m.realMoneyPerUpdateExponent)), m.realMoneyPerUpdateExponent, 0, MaxRate)
            // Nothing reads it, but every later save writes it back.
            ?? Number(new(record, Name: nameof(m.packingRateExponent)), m.packingRateExponent, -MaxRate, MaxRate)
            ?? Count(new(record, Name: nameof(m.tomatoSpawnChance)), m.tomatoSpawnChance, 0, MaxChance)
            ?? Count(new(record, Name: nameof(m.clothIndex)), m.clothIndex, 0, clothCount - 1)
            ?? Count(new(record, Name: nameof(m.bonusExponent)), m.bonusExponent, 1, MaxBoostFactor)
            ?? Count(new(record, Name: nameof(m.bonusTomato)), m.bonusTomato, 1, MaxBoostFactor)
            ?? Number(new(record, Name: nameof(m.totalEarnings)), m.totalEarnings, 0, MaxMoney);
    }

    private static string? Space(GameManager.SpaceManager s, SaveData save)
    {
        const string record = nameof(SaveData.savedSpaceManager);
        long units = 0;
        foreach (var f in save.savedFruits) units += f.maxAmount;
        return Number(new(record, Name: nameof(s.spaceTaken)), s.spaceTaken, 0, units)
            ?? Count(new(record, Name: nameof(s.currentFruit)), s.currentFruit, 0, GameManager.FinalRank)
            ?? Number(new(record, Name: nameof(s.maxTrust)), s.maxTrust, 0, MaxRate)
            ?? Number(new(record, Name: nameof(s.hoursWhileAway)), s.hoursWhileAway, 0, s.maxTrust + AwayTolerance)
            ?? Number(new(record, Name: nameof(s.energyProductionRate)), s.energyProductionRate, 0, MaxRate)
            ?? Count(new(record, Name: nameof(s.numBoxes)), s.numBoxes, MinBoxes, MaxBoxes)
            ?? Count(new(record, Name: nameof(s.activeParticleSystemMaterial)), s.activeParticleSystemMaterial, 0, save.savedMaterials.Length - 1)
            // The conveyor's use and the button's heat go down with upgrades and may end a hair below 0.
            ?? Number(new(record, Name: nameof(s.energyConsumptionRate)), s.energyConsumptionRate, -MaxRate, MaxRate)
            ?? Number(new(record, Name: nameof(s.heatRate)), s.heatRate, -MaxRate, MaxRate)
            // -1 is "never fades"; the fade upgrade can still add to it, and anything below 0 never fades.
            ?? Number(new(record, Name: nameof(s.tomatoActiveTime)), s.tomatoActiveTime, -1, MaxRate)
            // A button that never cools would stay overheated for good.
            ?? Number(new(record, Name: nameof(s.coolingRate)), s.coolingRate, 0, MaxRate, exclusiveMin: true)
            ?? Text(new(record, Name: nameof(s.sysDate)), s.sysDate, allowEmpty: true)
            ?? Text(new(record, Name: nameof(s.sysString)), s.sysString, allowEmpty: true)
            ?? Count(new(record, Name: nameof(s.daysPlayed)), s.daysPlayed, 0, LastStreakDay);
    }

    /// <summary>The prices the shop computes from the save, at the highest level each item can reach, stay finite.</summary>
    private static string? Prices(SaveData save)
    {
        var fruits = save.savedFruits;
        for (var i = 0; i < fruits.Length; i++)
        {
            var f = fruits[i];
            var problem = Price(nameof(save.savedFruits), i, f.maxAmount, f.basePrice * GameManager.Grow(f.fruitExponent, f.maxAmount));
            if (problem != null) return problem;
        }
        var upgrades = save.savedUpgrade;
        for (var i = 0; i < upgrades.Length; i++)
        {
            var u = upgrades[i];
            var top = Math.Max(u.amount, u.maxAmount);
            var problem = Price(nameof(save.savedUpgrade), i, top, u.basePrice * GameManager.Grow(u.upgradeExponent, top));
            if (problem != null) return problem;
        }
        var trucks = save.savedTrucks;
        for (var i = 0; i < trucks.Length; i++)
        {
            // Levels below the final rank each price another fruit; from there on the price only grows.
            var max = trucks[i].maxAmount;
            for (var level = 0; level <= Math.Min(max, GameManager.FinalRank - 1); level++)
            {
                var problem = Price(nameof(save.savedTrucks), i, level, GameManager.TruckPrice(fruits, level));
                if (problem != null) return problem;
            }
            if (max >= GameManager.FinalRank)
            {
                var problem = Price(nameof(save.savedTrucks), i, max, GameManager.TruckPrice(fruits, max));
                if (problem != null) return problem;
            }
        }
        return null;
    }

    private static string? Price(string record, int index, int level, double price) =>
        price <= MaxPrice ? null : $"{record}[{index}] would cost {price} at level {level}, more than the game can count with";

    private static string? Entries<T>(Field at, T[]? items, int needed) => items switch
    {
        null => $"{at} is missing",
        _ when items.Length < needed => $"{at} has {items.Length} entries where the game needs {needed}",
        _ when items.Length > MaxEntries => $"{at} has {items.Length} entries, more than the {MaxEntries} a save can hold",
        _ => null,
    };

    private static string? Count(Field at, int value, int min, int max) =>
        value < min || value > max ? $"{at} is {value}, outside {min}..{max}" : null;

    // Written so that NaN fails too; infinity fails the finite bounds.
    private static string? Number(Field at, double value, double min, double max, bool exclusiveMin = false)
    {
        if ((exclusiveMin ? value > min : value >= min) && value <= max) return null;
        if (!double.IsFinite(value)) return $"{at} is not a finite number";
        return exclusiveMin ? $"{at} is {value}, where it must be above {min} and at most {max}" : $"{at} is {value}, outside {min}..{max}";
    }

    private static string? Text(Field at, string? value, bool allowEmpty = false) => value switch
    {
        null => $"{at} is missing",
        _ when value.Length > MaxTextLength => $"{at} is {value.Length} characters long, more than the {MaxTextLength} a save can hold",
        _ when !allowEmpty && string.IsNullOrWhiteSpace(value) => $"{at} is empty",
        _ => null,
    };

    /// <summary>Where a value sits in the save ("savedFruits[3].amount"); only written out when something is wrong.</summary>
    private readonly record struct Field(string Record, int Index = -1, string? Name = null)
    {
        public override string ToString() =>
            Record + (Index >= 0 ? $"[{Index}]" : string.Empty) + (Name != null ? "." + Name : string.Empty);
    }
}
