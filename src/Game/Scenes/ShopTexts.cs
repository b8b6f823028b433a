using FruitCo.Game.Assets;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The shop's fixed words: what each upgrade does (its effect is bound to its index, so its words are
/// too), the icon that goes with it, and the names and words of the special items.
/// </summary>
public static class ShopTexts
{
    private static readonly string[] UpgradeWords =
    [
        "All fruits earn 5% more",           // 0
        "More energy while holding",         // 1
        "The belt uses less energy",         // 2
        "Away time cap +6 minutes",          // 3
        "Holding pays a bit more",           // 4
        "Tomatoes stay a bit longer",        // 5
        "The button heats up slower",        // 6
        "Holding pays a bit more",           // 7
        "The button cools faster",           // 8
        "All fruits earn double",            // 9
        "Fruit prices grow slower",          // 10
        "Every fruit gets 10% of yours",     // 11
        "Upgrade prices grow slower",        // 12
        "Your fruit earns 3x",               // 13
        "Holding pays a bit more",           // 14
        "All fruits earn 15% more",          // 15
        "Big Truck: 2 more levels",          // 16
        "The button heats up slower",        // 17
        "Delivery Van: 2 more levels",       // 18
        "All fruits earn 15% more",          // 19
        "Holding pays a bit more",           // 20
        "The button cools much faster",      // 21
        "All fruits earn 4x",                // 22
        "Tomatoes never fade away",          // 23
        "The button heats up slower",        // 24
        "Holding pays a bit more",           // 25
        "All fruits earn 20% more",          // 26
        "All fruits earn 5x",                // 27
        "Only for the very last fruit",      // 28
    ];

    // One picture for each upgrade, so no two rows of the tab look alike.
    private static readonly string[] UpgradeIcons =
    [
        SpriteNames.UpgradeIncome, SpriteNames.UpgradeEnergy, SpriteNames.UpgradeBelt, SpriteNames.UpgradeAway,
        SpriteNames.UpgradeTape, SpriteNames.UpgradeSunscreen, SpriteNames.UpgradeHeat, SpriteNames.UpgradeBoost,
        SpriteNames.UpgradeFan, SpriteNames.UpgradeShift, SpriteNames.UpgradePrice, SpriteNames.UpgradeStar,
        SpriteNames.UpgradeSmart, SpriteNames.UpgradeMerger, SpriteNames.UpgradeLucky, SpriteNames.UpgradeSticker,
        SpriteNames.UpgradeTruckGarage, SpriteNames.UpgradeIce, SpriteNames.UpgradeVanGarage, SpriteNames.UpgradeGift,
        SpriteNames.UpgradeGoldButton, SpriteNames.UpgradeCool, SpriteNames.UpgradeNight, SpriteNames.UpgradeFridge,
        SpriteNames.UpgradeSnowGlobe, SpriteNames.UpgradeDiamond, SpriteNames.UpgradeFestival, SpriteNames.UpgradeExport,
        SpriteNames.UpgradeTree,
    ];

    private static readonly string[] TruckIcons = [SpriteNames.ShopVan, SpriteNames.ShopBigTruck];

    /// <summary>A few words on what upgrade <paramref name="index"/> does; empty for indices without an effect.</summary>
    public static string UpgradeDescription(int index) => index >= 0 && index < UpgradeWords.Length ? UpgradeWords[index] : string.Empty;

    /// <summary>The icon of upgrade <paramref name="index"/>.</summary>
    public static string UpgradeIcon(int index) => index >= 0 && index < UpgradeIcons.Length ? UpgradeIcons[index] : SpriteNames.UpgradeIncome;

    /// <summary>The picture of truck <paramref name="index"/>: the delivery van or the big truck.</summary>
    public static string TruckIcon(int index) => index >= 0 && index < TruckIcons.Length ? TruckIcons[index] : SpriteNames.Truck;

    /// <summary>What truck <paramref name="index"/> improves: 0 the time between deliveries, 1 their size.</summary>
    public static string TruckDescription(int index) => index switch
    {
        0 => "Deliveries come sooner",
        1 => "Deliveries bring more",
        _ => string.Empty,
    };

    /// <summary>The names of the five special items.</summary>
    public static readonly string[] SpecialNames = ["Extra Box", "Tomato Magnet", "Tomato Deliveries", "Golden Deliveries", "Golden Apple"];

    /// <summary>What each special item does.</summary>
    public static readonly string[] SpecialDescriptions =
    [
        "One more box on the belt",
        "More boxes carry tomatoes",
        "Trucks may bring tomatoes",
        "Trucks may bring golden apples",
        "Trade tomatoes for an apple",
    ];

    /// <summary>The picture of each special item.</summary>
    public static readonly string[] SpecialIcons = [SpriteNames.Box, SpriteNames.Magnet, SpriteNames.Tomato, SpriteNames.GoldenApple, SpriteNames.GoldenApple];

    /// <summary>The price of each special item as shown on its button (inline icon 0 golden apple, 1 tomato).</summary>
    public static readonly string[] SpecialPrices =
    [
        "<sprite index=[0]>1", "<sprite index=[0]>1", "<sprite index=[0]>1", "<sprite index=[0]>5", "<sprite index=[1]>1000",
    ];
}
