/*
 * Fills a GameManager by hand in a single constructor, so that its shop methods can be called
 * against known prices, amounts and labels. The data arrays come first and the UI arrays after
 * them, sized from the same constants, so index i means the same fruit, upgrade or truck in its
 * data, labels, bar and button. Small helpers create one child object per element and hand back
 * its component. Results are read through Manager, the recorded Audio and the logged Exceptions.
 */
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.Particles;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Tests.Shop;

/// <summary>
/// A small headless scene around one GameManager with every shop label, bar, button and cover the
/// display refresh and the purchases use, without the full game scene. The manager sits on an
/// inactive object so its own start-up never runs: tests set the state they need and call in.
/// </summary>
internal sealed class ShopWorld
{
    /// <summary>
    /// Sizes the fruit data, its cost and amount labels, bars, buttons and sprites alike; a length
    /// changed in only one of them would break the shared index.
    /// </summary>
    public const int Fruits = 14;
    public const int Upgrades = 29;
    public const int Trucks = 2;

    public Scene Scene { get; }
    public HeadlessHost Host { get; }
    public GameManager Manager { get; }
    public SceneObject Heart { get; }
    public List<string> Exceptions { get; } = new();

    /// <summary>
    /// The cast throws InvalidCastException if the scene's audio is anything but a recorder.
    /// </summary>
    public AudioRecorder Audio => (AudioRecorder)Scene.Audio;

    public ShopWorld()
    {
        // Every world has its own manager; the static instance must point at this one.
        GameManager.instance = null;
        Scene = new Scene();
        // Subscribed before the host and the manager exist, so errors logged while the world is
        // being built are collected too. Only the text is kept; other log types are dropped.
        Scene.Log.MessageReceived += (text, _, type) =>
        {
            if (type is Engine.Diagnostics.LogType.Exception or Engine.Diagnostics.LogType.Error) Exceptions.Add(text);
        };
        Host = new HeadlessHost(Scene);

        var holder = Scene.CreateObject("GameManager");
        // Has to come before AddComponent, so the manager is never part of an active object.
        holder.SetActive(false);
        Manager = holder.AddComponent<GameManager>();
        var m = Manager;

        m.fruits = new GameManager.Fruit[Fruits];
        // Prices grow eightfold and weights sixfold per step: fruit 0 costs 10 and weighs 1, fruit
        // 2 costs 640 and weighs 36. Each index therefore has its own figures, and a mixed-up
        // index shows in the result.
        for (var i = 0; i < Fruits; i++)
            m.fruits[i] = new GameManager.Fruit { name = $"Fruit{i}", basePrice = 10 * Math.Pow(8, i), amount = 0, maxAmount = 50, weight = Math.Pow(6, i), fruitExponent = 0.1f };
        m.upgrades = new GameManager.Upgrade[Upgrades];
        // Unlike the fruits, the upgrades share one price, so only the name and the index tell
        // them apart.
        for (var i = 0; i < Upgrades; i++)
            m.upgrades[i] = new GameManager.Upgrade { name = $"Upgrade{i}", amount = 0, maxAmount = 10, basePrice = 100, upgradeExponent = 0.3f };
        m.trucks = new GameManager.Truck[Trucks];
        for (var i = 0; i < Trucks; i++)
            m.trucks[i] = new GameManager.Truck { name = $"Truck{i}", amount = 0, maxAmount = 14 };
        m.clothes = new GameManager.Clothes[11];
        for (var i = 0; i < m.clothes.Length; i++) m.clothes[i] = new GameManager.Clothes { name = $"Outfit{i}", cost = 10 };
        // One material is already bought and one still costs 5, which covers both states.
        m.materials = [new GameManager.ParticleMaterials { name = "Plain", hasBeenbought = true }, new GameManager.ParticleMaterials { name = "Stars", cost = 5 }];
        // The button factor, the boost and the tomato bonus start at 1, so as multipliers they
        // change nothing until a test sets them.
        m.money = new GameManager.MoneyManager
        {
            IduunAppleList = new bool[4],
            moneyPerUpdateExponent = 1.5f,
            realMoneyPerUpdateExponent = 1f,
            tomatoSpawnChance = 20,
            bonusExponent = 1,
            bonusTomato = 1,
        };
        m.spaceManager = new GameManager.SpaceManager
        {
            energyProductionRate = 1f,
            numBoxes = 2,
            energyConsumptionRate = 0.5f,
            maxTrust = 1,
            tomatoActiveTime = 1f,
            heatRate = 1f,
            coolingRate = 0.5f,
            sysDate = string.Empty,
            sysString = string.Empty,
        };

        var shop = Scene.CreateObject("ShopPanel");
        m.fruitCostText = Labels(shop, "fruitCost", Fruits);
        m.fruitAmountText = Labels(shop, "fruitAmount", Fruits);
        m.fruitProgress = Images(shop, "fruitBar", Fruits);
        m.fruitButtons = Images(shop, "fruitButton", Fruits);
        m.upgradeCostText = Labels(shop, "upgradeCost", Upgrades);
        m.upgradeAmountText = Labels(shop, "upgradeAmount", Upgrades);
        m.upgradeProgress = Images(shop, "upgradeBar", Upgrades);
        m.upgradeButtons = Images(shop, "upgradeButton", Upgrades);
        m.truckCostText = Labels(shop, "truckCost", Trucks);
        m.truckAmountText = Labels(shop, "truckAmount", Trucks);
        m.truckProgress = Images(shop, "truckBar", Trucks);
        m.truckButtons = Images(shop, "truckButton", Trucks);
        m.specialProgress = Images(shop, "specialBar", 5);
        m.specialButtons = Images(shop, "specialButton", 5);
        m.clothesCostText = Labels(shop, "outfitCost", m.clothes.Length);
        m.hiddenLayers = new SceneObject?[13];
        for (var i = 0; i < 13; i++) m.hiddenLayers[i] = Scene.CreateObject($"cover{i}", shop);
        // Has to follow the four Images calls, as it walks the arrays they return: 14 + 29 + 2 + 5
        // = 50 bars.
        foreach (var bar in m.fruitProgress.Concat(m.upgradeProgress).Concat(m.truckProgress).Concat(m.specialProgress))
            bar!.FillAmount = 0.25f; // a fill of the scene's own, to show what is and is not rewritten

        m.moneyText = Label(shop, "money");
        m.MoneyPerSecondText = Label(shop, "perSecond");
        m.IduunAppleAmmountText = Label(shop, "apples");
        m.tomatoText = Label(shop, "tomatoes");
        m.trust = Label(shop, "trust");
        // The manager's field holds the object here, not the Image, so the component must be added
        // to it separately.
        m.currentFruitImage = Scene.CreateObject("currentFruit", shop);
        m.currentFruitImage.AddComponent<Image>();
        m.currentFruitImage2 = Scene.CreateObject("currentFruit2", shop);
        m.currentFruitImage2.AddComponent<Image>();
        // The sprite names carry the index, so a test can tell from the name which fruit is being
        // shown.
        m.fruitImages = Enumerable.Range(0, Fruits).Select(i => (Sprite?)new Sprite($"fruit{i}")).ToArray();

        var sounds = Scene.CreateObject("Sounds");
        m.click = Sound(sounds, "click");
        m.noMoney = Sound(sounds, "noMoney");
        m.truckHorn = Sound(sounds, "truckHorn");
        m.cashRegister = Sound(sounds, "cashRegister");
        m.UIdown = Sound(sounds, "UIdown");
        m.UIUp = Sound(sounds, "UIUp");

        m.ps = Scene.CreateObject("particles").AddComponent<ParticleSystem>();
        // Same order as the two entries of m.materials: index 0 is the plain one, index 1 the
        // stars.
        m.particleMaterials = [new ParticleMaterial("plain", null, Color.White), new ParticleMaterial("stars", null, Color.Black)];

        // No manager field is set to this object; the tag is what makes it findable, and the
        // property gives tests direct access.
        Heart = Scene.CreateObject("heart");
        Heart.Tag = "heart";
    }


    /// <summary>
    /// ToArray runs the Select once, here. Left lazy, it would create a fresh set of objects on
    /// each enumeration.
    /// </summary>
    private Label[] Labels(SceneObject parent, string name, int count) =>
        Enumerable.Range(0, count).Select(i => Label(parent, $"{name}{i}")).ToArray();

    private Image[] Images(SceneObject parent, string name, int count) =>
        Enumerable.Range(0, count).Select(i => Scene.CreateObject($"{name}{i}", parent).AddComponent<Image>()).ToArray();

    private Label Label(SceneObject parent, string name) => Scene.CreateObject(name, parent).AddComponent<Label>();

    /// <summary>
    /// Uses the clip name for the object as well, and takes the scene from the parent, which is why
    /// it can be static.
    /// </summary>
    private static AudioSource Sound(SceneObject parent, string clip)
    {
        var source = parent.Scene.CreateObject(clip, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
