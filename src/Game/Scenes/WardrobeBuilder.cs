using System.Globalization;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The shop's STYLE tab and Tuvika's window. In the tab Tuvika stands on her shadow beside a speech
/// bubble, over the chooser of the money button's sparkles; tapping her opens her window, where she
/// stands enlarged at the top left over a grid of outfit cards to buy and put on.
/// </summary>
internal static class WardrobeBuilder
{
    /// <summary>Drawing order of Tuvika in the shop; her outfit is drawn one above (the cape one below).</summary>
    public const int TuvikaSortingOrder = ShopScreenBuilder.SortingOrder + 1;

    /// <summary>Drawing order of her window: above her in the shop, below her once she steps in (4 orders up).</summary>
    public const int WindowSortingOrder = ShopScreenBuilder.SortingOrder + 3;

    /// <summary>Tuvika's picture size.</summary>
    public static readonly Vector2 TuvikaSize = new(340, 460);

    /// <summary>
    /// The point both her poses are measured from, in the tab (whose centre is at canvas (0, −225)):
    /// in the shop she stands at canvas (−107, 134), in her window at (−250, 200), top left of it.
    /// </summary>
    private static readonly Vector2 StandPosition = new(-115, 225);

    private static readonly Vector2 TailSize = new(150, 190), TailPosition = new(105, 150);
    private static readonly Vector2 TongueSize = new(26, 22);
    // The tongue's anchor puts the tongue's own resting place on her smile.
    private static readonly Vector2 MouthAnchor = new(-13.89f, 33.23f);
    private static readonly Vector2 BatsSize = new(420, 240), BatsPosition = new(0, 250);

    private static readonly Vector2 PanelSize = new(1040, 1500);
    private static readonly Vector2 PanelCentre = new(0, -100);
    private static readonly Vector2 CardSize = new(236, 216);
    private static readonly Vector2 OutfitGridTop = new(0, -150);
    private static readonly Vector2 OutfitPitch = new(250, 230);

    // The sparkles chooser's picture on the STYLE tab's panel.
    private static readonly Vector2 SparklesChooser = new(0, -275);
    private static readonly Color CardColor = Color.FromHex("#FFF6E6");

    /// <summary>Builds the tab's content on the shop <paramref name="window"/> and Tuvika's window; returns the tab's panel.</summary>
    public static SceneObject Build(UiParts ui, SceneObject window, GameManager manager, Shop shop)
    {
        var panel = ui.Scene.CreateObject("StylePanel", window);
        panel.LocalPosition = new Vector3(ShopScreenBuilder.PanelCentre, 0);
        var (canvas, frame) = WindowBuilder.Frame(ui, "Tuvika", WindowSortingOrder);

        var stand = ui.Scene.CreateObject("TuvikaStand", panel);
        stand.LocalPosition = new Vector3(StandPosition, 0);
        var tuvika = BuildTuvika(ui, stand, manager, shop);
        var shadow = Counter(ui, stand);
        var ui2 = tuvika.Owner.AddComponent<TuvikaUI>();
        (ui2.manager, ui2.TuvikaShadow, ui2.canvas, ui2.window) = (manager, shadow, canvas, frame);
        tuvika.Owner.GetComponent<Button>()!.OnClick.Add(ui2.OpenTuvika);

        var bubble = ui.Image(panel, "Bubble", SpriteNames.SpeechBubble, new Vector2(300, 480), new Vector2(420, 200));
        ui.Label(bubble.Owner, "Words", "Tap me to try on outfits!", new Vector2(6, 14), new Vector2(340, 140), 40, Palette.Ink);

        Sparkles(ui, panel, manager, shop);
        Wardrobe(ui, frame, manager, shop, ui2);
        return panel;
    }

    // Her shadow and, over her waist, the counter she stands behind everywhere else, so her picture never ends
    // cut flat. Built after her and as high as her outfit, so the counter is drawn over both; all of it goes away
    // while she stands in her window. The counter takes no taps.
    private static SceneObject Counter(UiParts ui, SceneObject stand)
    {
        var counter = ui.Scene.CreateObject("TuvikaShadow", stand);
        counter.LocalPosition = TuvikaUI.ShopPosition;
        counter.AddComponent<Canvas>().SortingOrder = TuvikaSortingOrder + 1;
        TuvikaFigureBuilder.Counter(ui, counter, "Tuvika", Vector2.Zero, 1);
        return counter;
    }

    private static Image BuildTuvika(UiParts ui, SceneObject stand, GameManager manager, Shop shop)
    {
        var picture = ui.Image(stand, "Tuvika", SpriteNames.Tuvika, Vector2.Zero, TuvikaSize);
        var tuvika = picture.Owner;
        tuvika.LocalPosition = TuvikaUI.ShopPosition;
        tuvika.LocalScale = TuvikaUI.ShopScale;
        tuvika.AddComponent<Canvas>().SortingOrder = TuvikaSortingOrder;
        picture.RaycastTarget = true;
        tuvika.AddComponent<Button>();
        manager.Tuvika = tuvika;

        var clothes = ui.Image(tuvika, "TuvikaClothes", null, Vector2.Zero, Vector2.Zero);
        clothes.Owner.AddComponent<Canvas>().SortingOrder = TuvikaSortingOrder + 1;
        clothes.Owner.SetActive(false);
        manager.tuvikaClothes = clothes.Owner;
        (shop.tail, shop.tongue, shop.bats) = Parts(ui, tuvika);
        return picture;
    }

    /// <summary>Tuvika's ponytail, tongue and bats on <paramref name="tuvika"/>, placed on her picture; the bats hidden.</summary>
    public static (SceneObject Tail, SceneObject Tongue, SceneObject Bats) Parts(UiParts ui, SceneObject tuvika)
    {
        var tail = ui.Image(tuvika, "Tail", SpriteNames.TuvikaTail, TailPosition, TailSize).Owner;
        var mouth = ui.Scene.CreateObject("Mouth", tuvika);
        mouth.LocalPosition = new Vector3(MouthAnchor, 0);
        var tongue = ui.Image(mouth, "Tongue", SpriteNames.TuvikaTongue, Vector2.Zero, TongueSize).Owner;
        tongue.LocalPosition = Shop.TonguePosition;
        var bats = ui.Image(tuvika, "Bats", SpriteNames.Bats, BatsPosition, BatsSize).Owner;
        // The bats bob gently round her head for as long as they exist.
        bats.TweenLocalMove(new Vector3(0, 14, 0), 0.7).SetRelative().SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetReducedMotion(ReducedMotionStyle.Still);
        bats.SetActive(false);
        return (tail, tongue, bats);
    }

    private static void Sparkles(UiParts ui, SceneObject panel, GameManager manager, Shop shop)
    {
        // Everything is placed from the chooser's picture: the heading above it, the arrows beside it, the name and the button below.
        var centre = SparklesChooser;
        var holder = ui.Scene.CreateObject("Sparkles", panel);
        ui.Label(holder, "Caption", "BUTTON SPARKLES", centre + new Vector2(0, 200), new Vector2(800, 76), 60, Palette.Ink);
        ui.Label(holder, "Words", "What flies from the money button", centre + new Vector2(0, 145), new Vector2(800, 48), 34, Palette.SoftInk);
        ui.Image(holder, "Plate", SpriteNames.FruitBadge, centre, new Vector2(230, 230));
        var image = ui.Image(holder, "Picture", null, centre, new Vector2(140, 140));

        var chooser = holder.AddComponent<LeftRightParticle>();
        chooser.manager = manager;
        chooser.particleImage = image;
        chooser.particleImages = new Sprite?[manager.particleMaterials.Length];
        chooser.particleTints = new Color[manager.particleMaterials.Length];
        for (var i = 0; i < chooser.particleImages.Length; i++)
        {
            chooser.particleImages[i] = manager.particleMaterials[i]?.Sprite;
            chooser.particleTints[i] = manager.particleMaterials[i]?.Tint ?? Color.White;
        }
        image.Sprite = chooser.particleImages.Length > 0 ? chooser.particleImages[0] : null;
        image.Color = chooser.TintOf(0);
        RankWindowBuilder.Arrow(ui, holder, "Left", SpriteNames.ArrowLeft, centre - new Vector2(300, 0)).OnClick.Add(() => chooser.ParticleViewer(false));
        RankWindowBuilder.Arrow(ui, holder, "Right", SpriteNames.ArrowRight, centre + new Vector2(300, 0)).OnClick.Add(() => chooser.ParticleViewer(true));
        chooser.particleName = ui.Label(holder, "Name", manager.materials.Length > 0 ? manager.materials[0].name : string.Empty,
            centre + new Vector2(0, -148), new Vector2(800, 70), 54, Palette.Ink);
        var buy = ButtonBuilder.Captioned(ui, holder, "Buy", centre + new Vector2(0, -265), new Vector2(420, 120), Shop.ActiveLabel, 48, captionName: "Cost");
        chooser.particleCost = buy.Caption;
        buy.Button.OnClick.Add(shop.BuyCostumization);
        shop.leftrightparticle = chooser;
    }

    private static void Wardrobe(UiParts ui, SceneObject frame, GameManager manager, Shop shop, TuvikaUI tuvika)
    {
        var panel = ui.Image(frame, "Window", SpriteNames.Panel, PanelCentre, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        // Right of where Tuvika stands in the window, under the top edge: the title, what she wears, and how to change it.
        ui.Label(p, "Title", "WARDROBE", Anchor.Top.On(panel, new Vector2(205, -90)), new Vector2(380, 84), 64, Palette.Ink);
        WindowBuilder.CloseButton(ui, p, Anchor.TopRight.On(panel, new Vector2(-75, -60))).OnClick.Add(tuvika.CloseTuvika);
        var column = Anchor.Top.On(panel, new Vector2(250, -200));
        ui.Label(p, "Wearing", "NOW WEARING", column, new Vector2(420, 44), 32, Palette.SoftInk);
        var worn = ui.Label(p, "Worn", string.Empty, column + new Vector2(0, -55), new Vector2(440, 64), 48, Palette.Ink);
        var info = p.AddComponent<WardrobeInfo>();
        (info.manager, info.wornName) = (manager, worn);
        ui.Label(p, "Hint", "Tap a price to buy an outfit, then tap APPLY to wear it.", column + new Vector2(0, -250), new Vector2(420, 200), 34, Palette.SoftInk);

        manager.clothesCostText = new Label?[manager.clothes.Length];
        for (var i = 0; i < manager.clothes.Length; i++)
        {
            var outfit = i;
            // Four cards a row, the rows centred under Tuvika.
            var position = OutfitGridTop + new Vector2((i % 4 - 1.5f) * OutfitPitch.X, -(i / 4) * OutfitPitch.Y);
            var card = ui.Image(p, $"Outfit{i}", null, position, CardSize, CardColor, 28);
            var picture = ui.Image(card.Owner, "Picture", SpriteNames.Outfit(Math.Min(i, SpriteNames.OutfitNames.Length - 1)), new Vector2(0, 36), Fit(manager, i));
            _ = picture;
            ui.Label(card.Owner, "Name", manager.clothes[i].name, new Vector2(0, -40), new Vector2(232, 36), 28, Palette.Ink);
            var buy = ButtonBuilder.Captioned(ui, card.Owner, "Buy", Anchor.Bottom.On(card, new Vector2(0, 28)), new Vector2(200, 56), PriceText(manager.clothes[i], i), 30,
                captionName: "Cost");
            manager.clothesCostText[i] = buy.Caption;
            buy.Button.OnClick.Add(() => shop.BuyClothes(outfit));
        }
    }

    /// <summary>What an outfit's button shows before it is bought: its price with the currency's icon.</summary>
    public static string PriceText(GameManager.Clothes outfit, int index)
    {
        if (outfit.hasBeenbought) return Shop.ApplyLabel;
        var icon = index < Shop.FirstAppleOutfit ? LeftRightParticle.TomatoIcon : LeftRightParticle.AppleIcon;
        return icon + outfit.cost.ToString(CultureInfo.InvariantCulture);
    }

    // An outfit's picture fitted into the card's picture area, in its own proportions.
    private static Vector2 Fit(GameManager manager, int index)
    {
        var size = index is 0 or Shop.CostumeOutfit ? TuvikaSize : new Vector2(manager.clothes[index].siz.x, manager.clothes[index].siz.y);
        if (size.X <= 0 || size.Y <= 0) size = TuvikaSize;
        var k = MathF.Min(170 / size.X, 120 / size.Y);
        return size * k;
    }
}
