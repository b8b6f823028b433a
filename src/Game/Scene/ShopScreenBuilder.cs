using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The shop on screen: a button on the floor opens a window under the top bar with one tab per panel
/// (fruits, upgrades, trucks, specials, away time). The long panels scroll. Every row's label, bar and
/// button goes into the manager's arrays, so the display refresh and the purchases find them.
/// </summary>
internal static class ShopScreenBuilder
{
    /// <summary>Drawing order of the shop: above the floor, below the top bar (which stays in view) and pop-up windows.</summary>
    public const int SortingOrder = 15;

    /// <summary>Where the button that opens the shop sits on the floor.</summary>
    public static readonly Vector2 OpenButtonPosition = new(420, 400);

    private static readonly Vector2 WindowCentre = new(0, -120);
    private static readonly Vector2 WindowSize = new(1040, 1650);
    private static readonly Vector2 ViewportCentre = new(0, -105);
    private static readonly Vector2 ViewportSize = new(980, 1390);
    private static readonly Color Dim = Color.Black.WithAlpha(0.45f);
    private static readonly Color SelectedTab = Color.FromHex("#FFB347");
    private static readonly Color OtherTab = Color.FromHex("#EBD5B5");

    /// <summary>The tabs' captions, in tab order.</summary>
    public static readonly string[] TabNames = ["FRUITS", "UPGRADES", "TRUCKS", "SPECIAL", "AWAY", "STYLE"];

    /// <summary>The tab with Tuvika and the button's sparkles.</summary>
    public const int StyleTab = 5;

    private const float TabPitch = 163;

    /// <summary>Builds the shop and its floor button; returns the window the floor button opens.</summary>
    public static ShopWindow Build(UiParts ui, GameManager manager, SceneObject floor)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(floor);

        // The shop's purchases live on an object that is always active, so they start (and run their
        // start check) whether or not the window is open.
        var holder = ui.Scene.CreateObject("Shop");
        var shop = holder.AddComponent<Shop>();
        shop.manager = manager;
        manager.shop = shop;
        var view = holder.AddComponent<ShopWindow>();
        view.manager = manager;

        var canvas = ui.Canvas("ShopCanvas", SortingOrder);
        var backdrop = ui.Image(canvas, "Backdrop", null, new Vector2(0, -122), new Vector2(1080, 1676), Dim);
        backdrop.RaycastTarget = true; // the floor under the open shop takes no taps
        var window = ui.Image(canvas, "Window", SpriteNames.Panel, WindowCentre, WindowSize);
        window.RaycastTarget = true;
        view.canvas = canvas;
        view.window = window.Owner;

        ui.Label(window.Owner, "Title", "FRUIT SHOP", new Vector2(0, 752), new Vector2(560, 90), 68, Palette.Ink);
        // The badge of the fruit packed now: it shakes when the rank-up is ready and opens the rank window.
        var badge = ui.Image(window.Owner, "RankBadge", SpriteNames.FruitBadge, new Vector2(-420, 752), new Vector2(130, 130));
        var badgeFruit = ui.Image(badge.Owner, "Fruit", null, Vector2.Zero, new Vector2(96, 96));
        badgeFruit.Sprite = manager.fruitImages[manager.spaceManager.currentFruit];
        manager.currentFruitImage2 = badgeFruit.Owner;
        var (close, closeButton) = ShopRowBuilder.BuyButton(ui, window.Owner, "Close", new Vector2(420, 752), new Vector2(120, 100), SpriteNames.ButtonOrange);
        ui.Label(close.Owner, "X", "X", Vector2.Zero, new Vector2(100, 90), 56, Palette.Cream);
        closeButton.OnClick.Add(view.Close);
        EscapeCloses.Mark(close.Owner);

        var panels = new SceneObject?[TabNames.Length];
        panels[0] = ShopPanelBuilder.Fruits(ui, window.Owner, manager, shop);
        panels[1] = ShopPanelBuilder.Upgrades(ui, window.Owner, manager, shop);
        panels[2] = ShopPanelBuilder.Trucks(ui, window.Owner, manager, shop);
        panels[3] = ShopPanelBuilder.Specials(ui, window.Owner, manager, shop);
        panels[4] = ShopPanelBuilder.Away(ui, window.Owner, manager, shop);
        panels[5] = WardrobeBuilder.Build(ui, window.Owner, manager, shop);
        view.panels = panels;
        view.tabs = Tabs(ui, window.Owner, view);
        view.selectedTab = SelectedTab;
        view.otherTab = OtherTab;
        view.ShowTab(0);

        var (open, openButton) = ShopRowBuilder.BuyButton(ui, floor, "ShopButton", OpenButtonPosition, new Vector2(220, 130), SpriteNames.ButtonOrange);
        ui.Label(open.Owner, "Caption", "SHOP", Vector2.Zero, new Vector2(200, 100), 54, Palette.Cream);
        openButton.OnClick.Add(view.Open);

        canvas.SetActive(false);
        // Show the new game's state at once; loading a save refreshes it again at start.
        manager.LoadUI();
        return view;
    }

    /// <summary>A scrolling panel: a clipped viewport with the scroll view, and the content that moves inside it.</summary>
    public static (SceneObject panel, SceneObject content) ScrollPanel(UiParts ui, SceneObject window, string name, int rows)
    {
        var panel = ui.Scene.CreateObject(name, window);
        panel.LocalPosition = new Vector3(ViewportCentre, 0);
        var mask = panel.AddComponent<ClipMask>();
        mask.Size = ViewportSize;
        var content = ui.Image(panel, "Content", null, new Vector2(0, ViewportSize.Y / 2), new Vector2(ViewportSize.X - 20, ShopRowBuilder.ContentHeight(rows)), Color.Clear);
        content.Pivot = new Vector2(0.5f, 1);
        content.RaycastTarget = true; // drags between rows reach the scroll view
        var scroll = panel.AddComponent<ScrollView>();
        scroll.Viewport = mask;
        scroll.Content = content;
        // Every list opens at its first row, however the content was placed while building.
        panel.AddComponent<ScrollToTop>().scrollRect = scroll;
        return (panel, content.Owner);
    }

    private static Image?[] Tabs(UiParts ui, SceneObject window, ShopWindow view)
    {
        var tabs = new Image?[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = i;
            var (image, button) = ShopRowBuilder.BuyButton(ui, window, "Tab" + TabNames[i], new Vector2(-TabPitch * (TabNames.Length - 1) / 2 + i * TabPitch, 650), new Vector2(TabPitch - 9, 96), null);
            image.CornerRadius = 40;
            ui.Label(image.Owner, "Caption", TabNames[i], Vector2.Zero, new Vector2(TabPitch - 14, 80), 27, Palette.Ink);
            button.OnClick.Add(() => view.ShowTab(tab));
            tabs[i] = image;
        }
        return tabs;
    }
}
