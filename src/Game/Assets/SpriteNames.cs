using System.Reflection;

namespace FruitCo.Game.Assets;

/// <summary>
/// The names of the game's pictures. The scene refers to pictures only by these names; the desktop
/// draws each name as vector art into a texture. Add a name here before using it in the scene, and
/// give it a drawing in the art book (src/Art).
/// </summary>
public static class SpriteNames
{
    /// <summary>Picture of fruit <paramref name="rank"/> (0..13): "fruit0" … "fruit13".</summary>
    public static string Fruit(int rank) => FruitNames[rank];

    /// <summary>The fourteen fruit picture names, by rank.</summary>
    public static readonly string[] FruitNames =
        ["fruit0", "fruit1", "fruit2", "fruit3", "fruit4", "fruit5", "fruit6", "fruit7", "fruit8", "fruit9", "fruit10", "fruit11", "fruit12", "fruit13"];

    /// <summary>Coin icon, inline sprite index 2 of the money texts.</summary>
    public const string IconMoney = "iconMoney";
    /// <summary>Tomato icon (the premium currency).</summary>
    public const string IconTomato = "iconTomato";
    /// <summary>Golden apple icon.</summary>
    public const string IconApple = "iconApple";
    /// <summary>The big round money button.</summary>
    public const string MoneyButton = "moneyButton";
    /// <summary>Background of the production floor.</summary>
    public const string FloorBackground = "floorBackground";
    /// <summary>The conveyor belt.</summary>
    public const string Conveyor = "conveyor";
    /// <summary>A cardboard packing box.</summary>
    public const string Box = "box";
    /// <summary>A packing box that carried a tomato: a tomato sticker and a gleam.</summary>
    public const string BoxBonus = "boxBonus";
    /// <summary>The conveyor's tread stripes, tiled, sliding over the belt while it runs.</summary>
    public const string BeltTreads = "beltTreads";
    /// <summary>The wicker basket collected tomatoes fly into.</summary>
    public const string TomatoBasket = "tomatoBasket";
    /// <summary>A soft white puff of steam from the overheated money button.</summary>
    public const string SteamPuff = "steamPuff";
    /// <summary>The mascot, Tuvika.</summary>
    public const string Tuvika = "tuvika";
    /// <summary>The delivery truck.</summary>
    public const string Truck = "truck";
    /// <summary>A tomato on the floor.</summary>
    public const string Tomato = "tomato";
    /// <summary>A golden apple on the floor.</summary>
    public const string GoldenApple = "goldenApple";
    /// <summary>Rounded panel behind the top bar and windows (nine-slice-like, stretches).</summary>
    public const string Panel = "panel";
    /// <summary>Rounded pill behind a counter of the top bar.</summary>
    public const string Pill = "pill";
    /// <summary>Empty track of a progress bar.</summary>
    public const string BarTrack = "barTrack";
    /// <summary>Filled part of a progress bar.</summary>
    public const string BarFill = "barFill";
    /// <summary>A green rounded buy button.</summary>
    public const string ButtonGreen = "buttonGreen";
    /// <summary>An orange rounded button (open the shop, close a window).</summary>
    public const string ButtonOrange = "buttonOrange";
    /// <summary>A soft round particle.</summary>
    public const string Spark = "spark";
    /// <summary>A green leaf particle.</summary>
    public const string Leaf = "leaf";
    /// <summary>A red heart (particles, the away-time heart beat).</summary>
    public const string Heart = "heart";
    /// <summary>A five-pointed yellow star particle.</summary>
    public const string Star = "star";
    /// <summary>Round plate with a rim behind the current fruit's picture.</summary>
    public const string FruitBadge = "fruitBadge";
    /// <summary>A soft dark ellipse that grounds an object on the floor.</summary>
    public const string Shadow = "shadow";
    /// <summary>A padlock over a locked shop row.</summary>
    public const string Lock = "lock";
    /// <summary>A horseshoe magnet (the tomato magnet of the shop).</summary>
    public const string Magnet = "magnet";
    /// <summary>Upgrade icon: a coin stack with an up arrow (more income from every fruit).</summary>
    public const string UpgradeIncome = "upgradeIncome";
    /// <summary>Upgrade icon: a lightning bolt (energy for the conveyor).</summary>
    public const string UpgradeEnergy = "upgradeEnergy";
    /// <summary>Upgrade icon: a moon with a clock (longer paid away time).</summary>
    public const string UpgradeAway = "upgradeAway";
    /// <summary>Upgrade icon: a finger pressing a button (a stronger money button).</summary>
    public const string UpgradeBoost = "upgradeBoost";
    /// <summary>Upgrade icon: a flame with a down arrow (the button heats up slower).</summary>
    public const string UpgradeHeat = "upgradeHeat";
    /// <summary>Upgrade icon: a snowflake (the button cools faster).</summary>
    public const string UpgradeCool = "upgradeCool";
    /// <summary>Upgrade icon: a price tag with a down arrow (prices grow slower).</summary>
    public const string UpgradePrice = "upgradePrice";
    /// <summary>Upgrade icon: the root of the world tree (the last upgrade).</summary>
    public const string UpgradeTree = "upgradeTree";
    /// <summary>The round settings button with a gear, under the top bar.</summary>
    public const string SettingsButton = "settingsButton";
    /// <summary>The track of a settings switch: a white pill, tinted by the switch's state.</summary>
    public const string SwitchTrack = "switchTrack";
    /// <summary>The round white knob that slides along a settings switch.</summary>
    public const string SwitchKnob = "switchKnob";
    /// <summary>Settings icon of the music: two quavers.</summary>
    public const string IconMusic = "iconMusic";
    /// <summary>Settings icon of the sound effects: a loudspeaker with sound waves.</summary>
    public const string IconSound = "iconSound";
    /// <summary>Settings icon of the performance mode: a speedometer.</summary>
    public const string IconPerformance = "iconPerformance";
    /// <summary>Settings icon of the reset: a round arrow.</summary>
    public const string IconReset = "iconReset";
    /// <summary>Settings icon of the reduced-motion switch.</summary>
    public const string IconMotion = "iconMotion";
    /// <summary>The floor's puppy, sitting.</summary>
    public const string Pet = "pet";
    /// <summary>The puppy's tail, wagged around its root.</summary>
    public const string PetTail = "petTail";
    /// <summary>A whole golden apple, about to be eaten.</summary>
    public const string GoldenAppleWhole = "goldenAppleWhole";
    /// <summary>The golden apple with one bite taken.</summary>
    public const string GoldenAppleBite1 = "goldenAppleBite1";
    /// <summary>The golden apple with two bites taken.</summary>
    public const string GoldenAppleBite2 = "goldenAppleBite2";
    /// <summary>The golden apple with three bites taken.</summary>
    public const string GoldenAppleBite3 = "goldenAppleBite3";
    /// <summary>What is left of the golden apple: its core.</summary>
    public const string GoldenAppleCore = "goldenAppleCore";
    /// <summary>Golden rays turning behind a golden apple as it is eaten.</summary>
    public const string GoldenRays = "goldenRays";

    /// <summary>Tuvika's ponytail, swinging out from her bun; hidden while she wears the full costume.</summary>
    public const string TuvikaTail = "tuvikaTail";
    /// <summary>The tip of Tuvika's tongue, poking out of her smile.</summary>
    public const string TuvikaTongue = "tuvikaTongue";
    /// <summary>Three little bats fluttering round Tuvika's head (with the night cloak).</summary>
    public const string Bats = "bats";
    /// <summary>A round green button with a white chevron pointing left.</summary>
    public const string ArrowLeft = "arrowLeft";
    /// <summary>A round green button with a white chevron pointing right.</summary>
    public const string ArrowRight = "arrowRight";
    /// <summary>A packing crate with a big question mark: the new fruit arrives in it.</summary>
    public const string MysteryCrate = "mysteryCrate";
    /// <summary>A soap bubble particle: a thin bright ring with a highlight.</summary>
    public const string Bubble = "bubble";
    /// <summary>A golden glitter particle: a sharp four-pointed twinkle.</summary>
    public const string Glitter = "glitter";
    /// <summary>A speech bubble with its tail at the lower left.</summary>
    public const string SpeechBubble = "speechBubble";
    /// <summary>The prize wheel's disc: twelve coloured segments in a studded golden rim, segment 0 at the top.</summary>
    public const string SpinWheel = "spinWheel";
    /// <summary>The red pointer over the top of the prize wheel that marks the segment won.</summary>
    public const string WheelPointer = "wheelPointer";
    /// <summary>A green badge with a white tick: a daily reward already claimed.</summary>
    public const string Tick = "tick";
    /// <summary>A cartoon hand pointing up with its index finger, the fingertip on its centre line just below the top: the tutorial's pointers.</summary>
    public const string PointingHand = "pointingHand";
    /// <summary>A speech bubble with its tail on the left, towards Tuvika: the tutorial's pop-up.</summary>
    public const string TutorialBubble = "tutorialBubble";

    /// <summary>A violet push button, the video prompt's.</summary>
    public const string ButtonViolet = "buttonViolet";
    /// <summary>A little screen with a play sign: a video to watch.</summary>
    public const string VideoIcon = "videoIcon";
    /// <summary>A cardboard delivery box tied with a red ribbon.</summary>
    public const string DeliveryBox = "deliveryBox";
    /// <summary>The delivery van's row: a short, round, sky-blue van.</summary>
    public const string ShopVan = "shopVan";
    /// <summary>The big truck's row: a green cab pulling a long trailer.</summary>
    public const string ShopBigTruck = "shopBigTruck";
    /// <summary>Upgrade icon: a conveyor on two rollers with a drop of oil (the belt uses less energy).</summary>
    public const string UpgradeBelt = "upgradeBelt";
    /// <summary>Upgrade icon: a roll of grip tape.</summary>
    public const string UpgradeTape = "upgradeTape";
    /// <summary>Upgrade icon: a bottle of sun cream under the sun (tomatoes stay longer).</summary>
    public const string UpgradeSunscreen = "upgradeSunscreen";
    /// <summary>Upgrade icon: a desk fan (the button cools faster).</summary>
    public const string UpgradeFan = "upgradeFan";
    /// <summary>Upgrade icon: a sun rising behind an alarm clock (the second shift).</summary>
    public const string UpgradeShift = "upgradeShift";
    /// <summary>Upgrade icon: a gold star medal on a ribbon (the star packer).</summary>
    public const string UpgradeStar = "upgradeStar";
    /// <summary>Upgrade icon: a calculator (upgrade prices grow slower).</summary>
    public const string UpgradeSmart = "upgradeSmart";
    /// <summary>Upgrade icon: a briefcase with a golden clasp (the company merger).</summary>
    public const string UpgradeMerger = "upgradeMerger";
    /// <summary>Upgrade icon: a gold coin with a four-leaf clover.</summary>
    public const string UpgradeLucky = "upgradeLucky";
    /// <summary>Upgrade icon: a round fruit sticker peeling up.</summary>
    public const string UpgradeSticker = "upgradeSticker";
    /// <summary>Upgrade icon: the big truck in its garage (more levels for the big truck).</summary>
    public const string UpgradeTruckGarage = "upgradeTruckGarage";
    /// <summary>Upgrade icon: three ice cubes (the button heats up slower).</summary>
    public const string UpgradeIce = "upgradeIce";
    /// <summary>Upgrade icon: the delivery van in its garage (more levels for the van).</summary>
    public const string UpgradeVanGarage = "upgradeVanGarage";
    /// <summary>Upgrade icon: a present tied with a ribbon bow.</summary>
    public const string UpgradeGift = "upgradeGift";
    /// <summary>Upgrade icon: a round golden button.</summary>
    public const string UpgradeGoldButton = "upgradeGoldButton";
    /// <summary>Upgrade icon: a lantern under the moon (the night shift).</summary>
    public const string UpgradeNight = "upgradeNight";
    /// <summary>Upgrade icon: a fridge with a tomato inside (tomatoes never fade).</summary>
    public const string UpgradeFridge = "upgradeFridge";
    /// <summary>Upgrade icon: a snow globe (the button heats up slower).</summary>
    public const string UpgradeSnowGlobe = "upgradeSnowGlobe";
    /// <summary>Upgrade icon: a cut blue diamond (the diamond button).</summary>
    public const string UpgradeDiamond = "upgradeDiamond";
    /// <summary>Upgrade icon: bunting flags and confetti (the fruit festival).</summary>
    public const string UpgradeFestival = "upgradeFestival";
    /// <summary>Upgrade icon: a globe with a plane flying round it (the global export).</summary>
    public const string UpgradeExport = "upgradeExport";

    /// <summary>Picture of outfit <paramref name="outfit"/> (1..10) over the mascot; outfit 0 is the mascot herself.</summary>
    public static string Outfit(int outfit) => outfit == 0 ? Tuvika : OutfitNames[outfit];

    /// <summary>The outfit picture names by outfit index; entry 0 is the mascot's own picture.</summary>
    public static readonly string[] OutfitNames =
        [Tuvika, "outfit1", "outfit2", "outfit3", "outfit4", "outfit5", "outfit6", "outfit7", "outfit8", "outfit9", "outfit10"];

    private static readonly HashSet<string> Known = CollectNames();

    /// <summary>True when <paramref name="name"/> is one of the names above.</summary>
    public static bool IsKnown(string name) => Known.Contains(name);

    private static HashSet<string> CollectNames()
    {
        var names = new HashSet<string>(FruitNames, StringComparer.Ordinal);
        names.UnionWith(OutfitNames);
        foreach (var field in typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string name) names.Add(name);
        return names;
    }
}
