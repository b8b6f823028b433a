using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Data;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The production floor, the game's first screen: the warm floor, the "now packing" sign with the
/// current fruit, the big money button with its energy and heat gauges, the mascot Tuvika at the head
/// of the conveyor with its boxes and tomatoes, and the delivery truck in front of the belt.
/// </summary>
internal static class FloorBuilder
{
    /// <summary>Number of conveyor boxes built; the new game's box count decides how many show.</summary>
    public const int BoxCount = 4;

    /// <summary>
    /// Drawing order of what a tap on the floor sets off (the pet's heart): over every picture and button
    /// of the floor (0) and its tomatoes (2), under the tutorial, the gear, the shop and the windows.
    /// </summary>
    public const int TapEffectsSortingOrder = 3;

    /// <summary>
    /// Font size of the energy and heat gauges' captions ("ENERGY", "HEAT", "COOLING DOWN"): as large as the
    /// thinner gauge holds, so they stay readable in the smallest window.
    /// </summary>
    public const float GaugeCaptionSize = 31;

    /// <summary>Canvas position of the money button's centre.</summary>
    public static readonly Vector2 MoneyButtonPosition = new(0, 176);

    /// <summary>Canvas position of the conveyor belt's centre.</summary>
    public static readonly Vector2 ConveyorPosition = new(110, -660);

    // Tuvika at the head of the belt, and the truck on the floor in front of it.
    private static readonly Vector2 TuvikaPosition = new(-344, -480);
    private static readonly Vector2 TruckPosition = new(40, -852);

    // The energy gauge hangs this far under the money button, the heat gauge this far under the energy gauge.
    private const float EnergyGaugeGap = 23, HeatGaugeGap = 20;

    /// <summary>Builds the floor and sets the manager's floor references.</summary>
    public static void Build(UiParts ui, GameManager manager, NewGameData data)
    {
        var floor = ui.Canvas("Floor", 0);
        var background = ui.Image(floor, "Background", SpriteNames.FloorBackground, Vector2.Zero, new Vector2(1080, 1920));
        background.Owner.Tag = GameManager.BackgroundTag;

        manager.fruitImages = new Sprite?[SpriteNames.FruitNames.Length];
        for (var i = 0; i < manager.fruitImages.Length; i++) manager.fruitImages[i] = ui.Sprites.Get(SpriteNames.Fruit(i), 256, 256);
        manager.clothImages = new Sprite?[SpriteNames.OutfitNames.Length];
        for (var i = 0; i < manager.clothImages.Length; i++) manager.clothImages[i] = ui.Sprites.Get(SpriteNames.Outfit(i));

        var sign = BuildSign(ui, floor, manager);
        var (boxFruit, box1) = BuildConveyor(ui, floor, manager);
        sign.boxFruit = boxFruit;
        var mascot = BuildMascot(ui, floor, manager);
        BuildMoneyButton(ui, floor, manager, data);
        var shop = ShopScreenBuilder.Build(ui, manager, floor);
        sign.shopFruit = SceneObject.Alive(manager.currentFruitImage2) ? manager.currentFruitImage2!.GetComponent<Image>() : null;
        mascot.shop = manager.shop;
        manager.shop!.boxes = [box1.Owner, box1.nextBox, box1.box3, box1.box4];
        mascot.Owner.GetComponent<Button>()!.OnClick.Add(() => shop.OpenAt(ShopScreenBuilder.StyleTab));
    }

    private static FruitSign BuildSign(UiParts ui, SceneObject floor, GameManager manager)
    {
        var sign = ui.Image(floor, "FruitSign", SpriteNames.Pill, new Vector2(30, 612), new Vector2(640, 150)).Owner;
        var pill = sign.GetComponent<Image>()!;
        ui.Image(sign, "Badge", SpriteNames.FruitBadge, Anchor.Left.On(pill, new Vector2(30, 0)), new Vector2(200, 200));
        var fruit = ui.Image(sign, "CurrentFruit", null, Anchor.Left.On(pill, new Vector2(30, 4)), new Vector2(150, 150));
        fruit.Sprite = manager.fruitImages[manager.spaceManager.currentFruit];
        manager.currentFruitImage = fruit.Owner;
        ui.Label(sign, "Caption", "NOW PACKING", new Vector2(60, 36), new Vector2(440, 46), 38, Palette.SoftInk);
        var name = ui.Label(sign, "FruitName", string.Empty, new Vector2(60, -26), new Vector2(440, 78), 66, Palette.Ink);
        var watcher = sign.AddComponent<FruitSign>();
        watcher.manager = manager;
        watcher.fruitName = name;
        watcher.signFruit = fruit;
        manager.fruitSign = watcher;
        return watcher;
    }

    private static (Image BoxFruit, MovingBox1 Box1) BuildConveyor(UiParts ui, SceneObject floor, GameManager manager)
    {
        var conveyor = ui.Image(floor, "Conveyor", SpriteNames.Conveyor, ConveyorPosition, new Vector2(820, 190));
        var box1 = ProductionBuilder.Build(ui, floor, manager, conveyor);
        // The second fruit picture is the label on the leading box, so it travels with the box.
        var scale = ProductionBuilder.Scale;
        var label = ui.Image(box1.Owner, "BoxFruit", null, new Vector2(0, 8) / scale, new Vector2(82, 82) / scale);
        label.Sprite = manager.fruitImages[manager.spaceManager.currentFruit];
        // The truck waits on the floor in front of the belt, its shadow under its wheels.
        var truck = ui.Image(floor, "Truck", SpriteNames.Truck, TruckPosition, new Vector2(330, 198));
        ShadowUnder(ui, floor, "TruckShadow", truck, new Vector2(300, 38), 13);
        return (label, box1);
    }

    private static TuvikaMirror BuildMascot(UiParts ui, SceneObject floor, GameManager manager)
    {
        // The shop keeper stands behind her counter at the head of the belt, dressed like her picture in
        // the shop (where she is dressed); a tap takes the player to her in the shop.
        var mirror = TuvikaFigureBuilder.Build(ui, floor, "FloorTuvika", manager, TuvikaPosition, 1, counter: false);
        var tuvika = mirror.Owner;
        var picture = mirror.picture!;
        picture.RaycastTarget = true;
        tuvika.AddComponent<Button>().TargetImage = picture;
        tuvika.AddComponent<AnimateTuvika>();
        // Her counter, placed from her as in the other screens that show her; built here, after her button.
        TuvikaFigureBuilder.Counter(ui, floor, string.Empty, TuvikaPosition, 1);
        return mirror;
    }

    private static void BuildMoneyButton(UiParts ui, SceneObject floor, GameManager manager, NewGameData data)
    {
        var button = ui.Image(floor, "MoneyButton", SpriteNames.MoneyButton, MoneyButtonPosition, new Vector2(600, 600));
        ShadowUnder(ui, floor, "ButtonShadow", button, new Vector2(470, 70), 6);
        var glow = ui.Image(floor, "ButtonGlow", SpriteNames.Spark, Anchor.Centre.InParent(button), new Vector2(1000, 1000), Palette.ButtonGlow.WithAlpha(0));
        // The glow shines from behind the button.
        button.Owner.SetAsLastSibling();
        button.RaycastTarget = true;
        // Selectable, so the event system gives the held button its per-frame update; the look does the pressed tint.
        button.Owner.AddComponent<Button>().PressedBrightness = 1;

        manager.ps = ParticleBuilder.Emitter(ui, button.Owner, "MoneyParticles", Vector2.Zero, ParticleBuilder.MoneySpray);
        manager.particleMaterials = new ParticleMaterial?[data.ParticleLooks.Length];
        for (var i = 0; i < data.ParticleLooks.Length; i++)
        {
            var look = data.ParticleLooks[i];
            manager.particleMaterials[i] = new ParticleMaterial(data.Materials[i].name, ui.Sprites.Get(look.Sprite, 64, 64), look.Tint);
        }
        manager.ps.Material = manager.particleMaterials[manager.spaceManager.activeParticleSystemMaterial];

        var (energy, energyFill, _) = Gauge(ui, floor, "EnergyBar", "ENERGY", button, EnergyGaugeGap, new Vector2(620, 50), Palette.Energy);
        var (_, heatFill, heatCaption) = Gauge(ui, floor, "HeatGauge", "HEAT", energy, HeatGaugeGap, new Vector2(620, 38), Palette.Heat);

        // A new floor starts with an empty energy pool, as every run does.
        MoneyButtonListener.energy = 0;
        var listener = button.Owner.AddComponent<MoneyButtonListener>();
        listener.manager = manager;
        listener.progressBar = energyFill;
        listener.heatFill = heatFill;

        var shown = button.Owner.AddComponent<MoneyButtonLook>();
        shown.listener = listener;
        shown.face = button;
        shown.glow = glow;
        shown.heatFill = heatFill;
        shown.heatCaption = heatCaption;
        shown.overheatSign = BuildOverheatSign(ui, floor, button);
        shown.steam = BuildSteam(ui, button.Owner);
    }

    private static SceneObject BuildOverheatSign(UiParts ui, SceneObject floor, Image button)
    {
        // Across the button's face, over the gauges.
        var sign = ui.Image(floor, "OverheatSign", SpriteNames.ButtonOrange, Anchor.Centre.InParent(button), new Vector2(520, 130), Palette.Overheat);
        ui.Label(sign.Owner, "OverheatText", "OVERHEATED!", new Vector2(0, 4), new Vector2(500, 110), 72, Palette.Cream);
        sign.Owner.SetActive(false);
        return sign.Owner;
    }

    private static ParticleSystem BuildSteam(UiParts ui, SceneObject button)
    {
        // The puffs billow out of the button's top and slow as they spread, fading before they reach
        // the "now packing" sign above, so the fruit's name stays readable.
        var material = new ParticleMaterial("steam", ui.Sprites.Get(SpriteNames.SteamPuff, 64, 64), Palette.Steam);
        return ParticleBuilder.Emitter(ui, button, "Steam", new Vector2(0, 124), ParticleBuilder.SteamPuffs, material);
    }

    // A gauge centred under `above`, `gap` below its bottom edge.
    private static (Image Track, Image Fill, Label Caption) Gauge(UiParts ui, SceneObject floor, string name, string caption, Image above, float gap, Vector2 size, Color fillColor)
    {
        var track = ui.Image(floor, name, SpriteNames.BarTrack, Anchor.Bottom.InParent(above, new Vector2(0, -gap - size.Y / 2)), size);
        var fill = ui.Image(track.Owner, name + "Fill", SpriteNames.BarFill, Vector2.Zero, size - new Vector2(14, 14), fillColor);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var label = ui.Label(track.Owner, name + "Caption", caption, Vector2.Zero, size, GaugeCaptionSize, Palette.Cream);
        return (track, fill, label);
    }

    // A shadow on the floor under `owner`'s bottom edge (its centre `raise` above it), drawn just before the owner.
    private static void ShadowUnder(UiParts ui, SceneObject floor, string name, Image owner, Vector2 size, float raise)
    {
        ui.Image(floor, name, SpriteNames.Shadow, Anchor.Bottom.InParent(owner, new Vector2(0, raise)), size, Palette.Shade);
        owner.Owner.SetAsLastSibling();
    }
}
