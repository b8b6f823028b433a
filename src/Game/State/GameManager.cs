using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;

namespace FruitCo.Game.State;

/// <summary>
/// The hub of the game: it owns every record of the economy and the references to the objects that
/// show them. Other components read and change its fields in place, through their own reference or
/// through <see cref="instance"/>. Its operations are split over partial files by concern
/// (start-up and income, prices, number texts, shop display, saving).
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>Outfits of the mascot.</summary>
    public Clothes[] clothes = Array.Empty<Clothes>();
    /// <summary>Fruit kinds, one per rank.</summary>
    public Fruit[] fruits = Array.Empty<Fruit>();
    /// <summary>Shop upgrades; entry 28 is the world tree root.</summary>
    public Upgrade[] upgrades = Array.Empty<Upgrade>();
    /// <summary>Truck upgrades: 0 sets the time between deliveries, 1 their size.</summary>
    public Truck[] trucks = Array.Empty<Truck>();
    /// <summary>Particle materials for the money button's effect.</summary>
    public ParticleMaterials[] materials = Array.Empty<ParticleMaterials>();
    /// <summary>Currencies and income factors.</summary>
    public MoneyManager money;
    /// <summary>Rank, production parameters and dates.</summary>
    public SpaceManager spaceManager;

    /// <summary>Price label per fruit row.</summary>
    public Label?[] fruitCostText = Array.Empty<Label?>();
    /// <summary>Price label per upgrade row.</summary>
    public Label?[] upgradeCostText = Array.Empty<Label?>();
    /// <summary>Price or state label per outfit.</summary>
    public Label?[] clothesCostText = Array.Empty<Label?>();
    /// <summary>Price label per truck row.</summary>
    public Label?[] truckCostText = Array.Empty<Label?>();
    /// <summary>Level label per upgrade.</summary>
    public Label?[] upgradeAmountText = Array.Empty<Label?>();
    /// <summary>Units label per fruit.</summary>
    public Label?[] fruitAmountText = Array.Empty<Label?>();
    /// <summary>Level label per truck.</summary>
    public Label?[] truckAmountText = Array.Empty<Label?>();
    /// <summary>Money owned. Private to the game; the scene builder sets it.</summary>
    internal Label? moneyText;
    /// <summary>Golden apples owned.</summary>
    public Label? IduunAppleAmmountText;
    /// <summary>Income per second.</summary>
    public Label? MoneyPerSecondText;
    /// <summary>Tomatoes owned.</summary>
    public Label? tomatoText;
    /// <summary>Amount of a pending reward.</summary>
    public Label? moneyMadeText;
    /// <summary>Away time with "H".</summary>
    public Label? trust;
    /// <summary>Filled bar per fruit.</summary>
    public Image?[] fruitProgress = Array.Empty<Image?>();
    /// <summary>Filled bar per upgrade.</summary>
    public Image?[] upgradeProgress = Array.Empty<Image?>();
    /// <summary>Filled bar per truck.</summary>
    public Image?[] truckProgress = Array.Empty<Image?>();
    /// <summary>Filled bar per special item (5).</summary>
    public Image?[] specialProgress = Array.Empty<Image?>();
    /// <summary>Buy button per fruit; destroyed when the fruit is maxed.</summary>
    public Image?[] fruitButtons = Array.Empty<Image?>();
    /// <summary>Buy button per upgrade; destroyed when maxed.</summary>
    public Image?[] upgradeButtons = Array.Empty<Image?>();
    /// <summary>Buy button per truck; destroyed when maxed.</summary>
    public Image?[] truckButtons = Array.Empty<Image?>();
    /// <summary>Buy button per special item (5); destroyed when bought out.</summary>
    public Image?[] specialButtons = Array.Empty<Image?>();
    /// <summary>Covers over locked shop rows; cover i goes once the rank passes i. Set by the scene builder.</summary>
    internal SceneObject?[] hiddenLayers = Array.Empty<SceneObject?>();
    /// <summary>The welcome-back window.</summary>
    public SceneObject? rewardWindow;
    /// <summary>Picture of the current fruit (shop).</summary>
    public SceneObject? currentFruitImage;
    /// <summary>Second picture of the current fruit.</summary>
    public SceneObject? currentFruitImage2;
    /// <summary>The "now packing" sign, which owns <see cref="currentFruitImage"/> while a rank-up reveal holds it. Set by the scene builder.</summary>
    internal Floor.FruitSign? fruitSign;
    /// <summary>One picture per rank 0..13.</summary>
    public Sprite?[] fruitImages = Array.Empty<Sprite?>();
    /// <summary>The daily reward window.</summary>
    public SceneObject? dailyRewardWindow;
    /// <summary>Highlight frame on the daily reward grid. Set by the scene builder.</summary>
    internal SceneObject? frame;
    /// <summary>The outfit layer over the mascot.</summary>
    public SceneObject? tuvikaClothes;
    /// <summary>One picture per outfit; entry 0 is the mascot's base picture.</summary>
    public Sprite?[] clothImages = Array.Empty<Sprite?>();
    /// <summary>The modal lock: a window or pop-up is open.</summary>
    public bool timePaused;
    /// <summary>Welcome-back amount waiting to be collected.</summary>
    internal double moneyMade;
    /// <summary>Sound effects are on.</summary>
    public bool SFXOn = true;
    /// <summary>Button click, successful purchase.</summary>
    public AudioSource? click;
    /// <summary>Refused purchase.</summary>
    public AudioSource? noMoney;
    /// <summary>A window opens.</summary>
    public AudioSource? UIdown;
    /// <summary>A window closes.</summary>
    public AudioSource? UIUp;
    /// <summary>Money collected.</summary>
    public AudioSource? cashRegister;
    /// <summary>Truck bought.</summary>
    public AudioSource? truckHorn;
    /// <summary>Tomato collected.</summary>
    public AudioSource? tomatoPickSound;
    /// <summary>The money button's particle effect.</summary>
    public ParticleSystem? ps;
    /// <summary>Shake of <see cref="currentFruitImage"/> while the rank-up is possible.</summary>
    public Tween? nextRankAttention;
    /// <summary>Shake of <see cref="currentFruitImage2"/>.</summary>
    public Tween? nextRankAttention2;
    /// <summary>The mascot picture.</summary>
    public SceneObject? Tuvika;
    /// <summary>One render material per entry of <see cref="materials"/>.</summary>
    public ParticleMaterial?[] particleMaterials = Array.Empty<ParticleMaterial?>();
    /// <summary>The rewarded video: its prompt is started by the start-up.</summary>
    internal Rewards.AdsManager? ads;
    internal Shops.Shop? shop;
    /// <summary>The prize wheel; no window closes while it turns.</summary>
    public Rewards.SpinWheel? spin;

    /// <summary>The one game manager of the scene.</summary>
    public static GameManager? instance;

    // Internal rather than private so the scene builder and the tests can reach them.
    /// <summary>A save is being written.</summary>
    internal bool saving;
    /// <summary>The income loop keeps running.</summary>
    internal bool makingMoney;
    /// <summary>Minutes of income a rewarded video pays, per rank.</summary>
    internal double[] adsMinutes;
    /// <summary>Minutes of income the daily reward pays, per rank.</summary>
    internal double[] dailtyMinutes;
    /// <summary>Saving is allowed; cleared when a bad save file is met at start.</summary>
    internal bool noError;
    /// <summary>The save file has been applied in this run.</summary>
    internal bool loaded;

    /// <summary>Sets the defaults of a new component, before the scene's values are applied.</summary>
    public GameManager()
    {
        makingMoney = true;
        noError = true;
        adsMinutes = [1.5, 3, 6, 13, 28, 45, 80, 120, 160, 200, 250, 300, 350, 0];
        dailtyMinutes = [5, 10, 10, 15, 20, 30, 40, 100, 100, 150, 150, 200, 200, 0];
        saving = false;
        loaded = false;
        moneyMade = 0;
        // The first manager created becomes the instance; a second one leaves it as it is.
        instance ??= this;
    }
}
