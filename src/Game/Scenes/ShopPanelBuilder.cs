using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Shops;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>Builds the five panels of the shop and hands every row's parts to the manager.</summary>
internal static class ShopPanelBuilder
{
    /// <summary>Tint of a buy button the player cannot afford (a little transparent).</summary>
    private static readonly Color TooDear = Color.FromBytes(255, 255, 255, 200);

    /// <summary>Colour of payback words that say the row can be bought now.</summary>
    private static readonly Color PaybackNow = Color.FromHex("#3F8A26");

    /// <summary>The fruits: one row per rank; the rows above the rank are covered until it reaches them.</summary>
    public static SceneObject Fruits(UiParts ui, SceneObject window, GameManager m, Shop shop)
    {
        var count = m.fruits.Length;
        var (panel, content) = ShopScreenBuilder.ScrollPanel(ui, window, "FruitPanel", count);
        m.fruitCostText = new Label?[count];
        m.fruitAmountText = new Label?[count];
        m.fruitProgress = new Image?[count];
        m.fruitButtons = new Image?[count];
        m.fruitPaybackText = new Label?[count];
        m.fruitBestValue = new SceneObject?[count];
        var rows = new ShopRow[count];
        for (var i = 0; i < count; i++)
        {
            var fruit = i;
            var row = ShopRowBuilder.Build(ui, content, $"Fruit{i}", SpriteNames.Fruit(Math.Min(i, SpriteNames.FruitNames.Length - 1)),
                m.fruits[i].name, "Each: +1% income, +1 space");
            row.Button.OnClick.Add(() => shop.BuyInMode(0, fruit));
            Keep(m.fruitCostText, m.fruitAmountText, m.fruitProgress, m.fruitButtons, i, row);
            (m.fruitPaybackText[i], m.fruitBestValue[i]) = ShopRowBuilder.Payback(ui, row);
            rows[i] = row;
        }
        // Cover i lies over the row of fruit i + 1 and goes once the rank passes i: the rank-up from fruit i unlocks it.
        m.hiddenLayers = new SceneObject?[Math.Max(0, count - 1)];
        for (var i = 0; i + 1 < count; i++) m.hiddenLayers[i] = ShopRowBuilder.Cover(ui, rows[i + 1], i + 1, m.fruits[i].name);
        Check(panel, m, 0, 0);
        return panel;
    }

    /// <summary>The upgrades, each with a few words on what it does.</summary>
    public static SceneObject Upgrades(UiParts ui, SceneObject window, GameManager m, Shop shop)
    {
        var count = m.upgrades.Length;
        var (panel, content) = ShopScreenBuilder.ScrollPanel(ui, window, "UpgradePanel", count);
        m.upgradeCostText = new Label?[count];
        m.upgradeAmountText = new Label?[count];
        m.upgradeProgress = new Image?[count];
        m.upgradeButtons = new Image?[count];
        m.upgradePaybackText = new Label?[count];
        m.upgradeBestValue = new SceneObject?[count];
        for (var i = 0; i < count; i++)
        {
            var upgrade = i;
            var row = ShopRowBuilder.Build(ui, content, $"Upgrade{i}", ShopTexts.UpgradeIcon(i), m.upgrades[i].name, ShopTexts.UpgradeDescription(i));
            // The world tree root has a purchase of its own: free, and only at the final rank.
            if (i == GameManager.WorldTreeRootIndex) row.Button.OnClick.Add(shop.BuyWorldTreeRoot);
            else row.Button.OnClick.Add(() => shop.BuyInMode(1, upgrade));
            Keep(m.upgradeCostText, m.upgradeAmountText, m.upgradeProgress, m.upgradeButtons, i, row);
            (m.upgradePaybackText[i], m.upgradeBestValue[i]) = ShopRowBuilder.Payback(ui, row);
        }
        Check(panel, m, 1, count);
        return panel;
    }

    /// <summary>The trucks: the delivery interval and the delivery size.</summary>
    public static SceneObject Trucks(UiParts ui, SceneObject window, GameManager m, Shop shop)
    {
        var count = m.trucks.Length;
        var (panel, content) = ShopScreenBuilder.ScrollPanel(ui, window, "TruckPanel", count);
        m.truckCostText = new Label?[count];
        m.truckAmountText = new Label?[count];
        m.truckProgress = new Image?[count];
        m.truckButtons = new Image?[count];
        m.truckPaybackText = new Label?[count];
        m.truckBestValue = new SceneObject?[count];
        for (var i = 0; i < count; i++)
        {
            var truck = i;
            var row = ShopRowBuilder.Build(ui, content, $"Truck{i}", ShopTexts.TruckIcon(i), m.trucks[i].name, ShopTexts.TruckDescription(i));
            row.Button.OnClick.Add(() => shop.BuyInMode(2, truck));
            row.Amount.Owner.Parent!.LocalScale = new Vector3(1.3f, 1, 1); // "LVL 10" needs a wider badge
            row.Amount.Owner.LocalScale = new Vector3(1 / 1.3f, 1, 1);
            Keep(m.truckCostText, m.truckAmountText, m.truckProgress, m.truckButtons, i, row);
            (m.truckPaybackText[i], m.truckBestValue[i]) = ShopRowBuilder.Payback(ui, row);
        }
        Check(panel, m, 2, 0);
        return panel;
    }

    /// <summary>The five special items, each bought once (the extra box up to four boxes).</summary>
    public static SceneObject Specials(UiParts ui, SceneObject window, GameManager m, Shop shop)
    {
        Action[] purchases = [shop.BuyBox, shop.BuyTomatoMagnet, shop.DeliveryPlus, shop.DeliverySSS, shop.BuyGoldenApple];
        var count = ShopTexts.SpecialNames.Length;
        var (panel, content) = ShopScreenBuilder.ScrollPanel(ui, window, "SpecialPanel", count);
        m.specialProgress = new Image?[count];
        m.specialButtons = new Image?[count];
        for (var i = 0; i < count; i++)
        {
            var row = ShopRowBuilder.Build(ui, content, $"Special{i}", ShopTexts.SpecialIcons[i], ShopTexts.SpecialNames[i], ShopTexts.SpecialDescriptions[i]);
            row.Amount.Owner.Parent!.SetActive(false); // a special is bought once: no count to show
            row.Price.Text = ShopTexts.SpecialPrices[i];
            row.Button.OnClick.Add(purchases[i]);
            m.specialProgress[i] = row.Bar;
            m.specialButtons[i] = row.ButtonImage;
        }
        return panel;
    }

    /// <summary>Away time: the hours paid while away, the heart that beats on a purchase, and the two ways to pay.</summary>
    public static SceneObject Away(UiParts ui, SceneObject window, GameManager m, Shop shop)
    {
        var panel = ui.Scene.CreateObject("AwayPanel", window);
        panel.LocalPosition = new Vector3(ShopScreenBuilder.PanelCentre, 0);
        var heartAt = new Vector2(0, 390);
        var heart = ui.Image(panel, "Heart", SpriteNames.Heart, heartAt, new Vector2(300, 270));
        heart.Owner.Tag = Shop.HeartTag;
        // The hours sit on the heart, a little above its middle (its point takes the lower part).
        m.trust = ui.Label(panel, "Trust", string.Empty, heartAt + new Vector2(0, 10), new Vector2(280, 130), 96, Palette.Cream);
        m.trust.Outline = Palette.Ink;
        ui.Label(panel, "Caption", "AWAY TIME", new Vector2(0, 180), new Vector2(800, 80), 60, Palette.Ink);
        ui.Label(panel, "Words", "While you are away, the company keeps", new Vector2(0, 100), new Vector2(900, 50), 36, Palette.SoftInk);
        ui.Label(panel, "Words2", "packing for this many hours.", new Vector2(0, 50), new Vector2(900, 50), 36, Palette.SoftInk);

        AwayButton(ui, panel, "PayTomatoes", new Vector2(0, -130), $"+0.1H  <sprite index=[1]>{shop.tomatoesNeeded}", () => shop.BuySpace(1));
        AwayButton(ui, panel, "PayApple", new Vector2(0, -300), "+0.1H  <sprite index=[0]>1", () => shop.BuySpace(2));
        return panel;
    }

    private static void AwayButton(UiParts ui, SceneObject panel, string name, Vector2 position, string caption, Action buy)
    {
        ButtonBuilder.Captioned(ui, panel, name, position, new Vector2(560, 140), caption, 50).Button.OnClick.Add(buy);
    }

    private static void Keep(Label?[] cost, Label?[] amount, Image?[] bar, Image?[] button, int i, ShopRow row)
    {
        cost[i] = row.Price;
        amount[i] = row.Amount;
        bar[i] = row.Bar;
        button[i] = row.ButtonImage;
    }

    private static void Check(SceneObject panel, GameManager m, int type, int size)
    {
        var check = panel.AddComponent<CheckEnoughMoney>();
        check.manager = m;
        check.type = type;
        check.size = size;
        check.col0 = TooDear;
        panel.AddComponent<PaybackRefresher>().manager = m;
        (m.paybackNowColor, m.paybackWaitColor) = (PaybackNow, Palette.SoftInk);
    }
}
