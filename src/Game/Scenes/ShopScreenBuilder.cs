using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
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

    /// <summary>Where each tab's panel is centred on the shop's window: the middle of the room under the tabs.</summary>
    public static readonly Vector2 PanelCentre = new(0, -105);

    private static readonly Vector2 ViewportSize = new(980, 1390);
    private static readonly Color Dim = Color.Black.WithAlpha(0.45f);
    private static readonly Color SelectedTab = Color.FromHex("#FFB347");
    private static readonly Color OtherTab = Color.FromHex("#EBD5B5");

    /// <summary>The tabs' captions, in tab order.</summary>
    public static readonly string[] TabNames = ["FRUITS", "UPGRADES", "TRUCKS", "SPECIAL", "AWAY", "STYLE"];

    /// <summary>The tab with Tuvika and the button's sparkles.</summary>
    public const int StyleTab = 5;

    private const float TabPitch = 163;

    /// <summary>How far below the window's top edge the header's line runs.</summary>
    private const float HeaderDepth = 73;

    /// <summary>How far left and right of the window's middle the badge and the close button sit.</summary>
    private const float HeaderSide = 420;

    /// <summary>The buy mode choices' captions, in <see cref="BuyMode"/> order.</summary>
    public static readonly string[] BuyModeNames = ["\u00D71", "\u00D710", "MAX"];

    // The title left of the window's middle, the buy mode choices right of it, both clear of the badge and the close button.
    private const float TitleShift = -170;
    private const float TitleWidth = 340;
    private const float BuyModesShift = 188;
    private const float BuyModePitch = 110;

    /// <summary>How far below the window's top edge the tabs' line runs.</summary>
    private const float TabsDepth = 175;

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

        // The header: the rank badge, the title and the close button on one line under the window's top edge.
        var header = Anchor.Top.On(window, new Vector2(0, -HeaderDepth));
        // The title takes the left half between the badge and the middle; the buy mode choice the right half.
        ui.Label(window.Owner, "Title", "FRUIT SHOP", header + new Vector2(TitleShift, 0), new Vector2(TitleWidth, 90), 56, Palette.Ink);
        // The badge of the fruit packed now: it shakes when the rank-up is ready and opens the rank window.
        var badge = ui.Image(window.Owner, "RankBadge", SpriteNames.FruitBadge, header - new Vector2(HeaderSide, 0), new Vector2(130, 130));
        var badgeFruit = ui.Image(badge.Owner, "Fruit", null, Vector2.Zero, new Vector2(96, 96));
        badgeFruit.Sprite = manager.fruitImages[manager.spaceManager.currentFruit];
        manager.currentFruitImage2 = badgeFruit.Owner;
        var close = ButtonBuilder.Captioned(ui, window.Owner, "Close", header + new Vector2(HeaderSide, 0), new Vector2(120, 100), "X", 56, SpriteNames.ButtonOrange, "X");
        close.Button.OnClick.Add(view.Close);
        EscapeCloses.Mark(close.Image.Owner);

        view.buyModes = BuyModes(ui, window.Owner, header, holder, manager, view);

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

        var open = ButtonBuilder.Captioned(ui, floor, "ShopButton", OpenButtonPosition, new Vector2(220, 130), "SHOP", 54, SpriteNames.ButtonOrange);
        open.Button.OnClick.Add(view.Open);

        canvas.SetActive(false);
        // Show the new game's state at once; loading a save refreshes it again at start.
        manager.LoadUI();
        return view;
    }

    /// <summary>A scrolling panel: a clipped viewport with the scroll view, and the content that moves inside it.</summary>
    public static (SceneObject panel, SceneObject content) ScrollPanel(UiParts ui, SceneObject window, string name, int rows)
    {
        var panel = ui.Scene.CreateObject(name, window);
        panel.LocalPosition = new Vector3(PanelCentre, 0);
        var mask = panel.AddComponent<ClipMask>();
        mask.Size = ViewportSize;
        var content = ui.Image(panel, "Content", null, new Vector2(0, ViewportSize.Y / 2), new Vector2(ViewportSize.X - 20, ShopRowBuilder.ContentHeight(rows)), Color.Clear);
        content.Pivot = new Vector2(0.5f, 1);
        content.RaycastTarget = true; // drags between rows reach the scroll view
        ShopRowBuilder.Stack(content.Owner);
        var scroll = panel.AddComponent<ScrollView>();
        scroll.Viewport = mask;
        scroll.Content = content;
        // Every list opens at its first row, however the content was placed while building.
        panel.AddComponent<ScrollToTop>().scrollRect = scroll;
        return (panel, content.Owner);
    }

    private static SceneObject BuyModes(UiParts ui, SceneObject window, Vector2 header, SceneObject holder, GameManager manager, ShopWindow view)
    {
        var group = ui.Scene.CreateObject("BuyModes", window);
        group.LocalPosition = new Vector3(header + new Vector2(BuyModesShift, 0), 0);
        var chooser = holder.AddComponent<BuyModeChooser>();
        (chooser.manager, chooser.view, chooser.chosen, chooser.other) = (manager, view, SelectedTab, OtherTab);
        chooser.buttons = new Image?[BuyModeNames.Length];
        for (var i = 0; i < BuyModeNames.Length; i++)
        {
            var mode = i;
            var at = new Vector2((i - (BuyModeNames.Length - 1) / 2f) * BuyModePitch, 0);
            var button = ButtonBuilder.Captioned(ui, group, "Buy" + BuyModeNames[i], at, new Vector2(BuyModePitch - 8, 84), BuyModeNames[i], 40, null, captionColor: Palette.Ink);
            button.Image.CornerRadius = 36;
            button.Button.OnClick.Add(() => chooser.Choose(mode));
            chooser.buttons[i] = button.Image;
        }
        return group;
    }

    private static Image?[] Tabs(UiParts ui, SceneObject window, ShopWindow view)
    {
        var tabs = new Image?[TabNames.Length];
        var row = Anchor.Top.On(window.GetComponent<Image>()!, new Vector2(0, -TabsDepth));
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = i;
            var at = row + new Vector2((i - (TabNames.Length - 1) / 2f) * TabPitch, 0);
            var button = ButtonBuilder.Captioned(ui, window, "Tab" + TabNames[i], at, new Vector2(TabPitch - 9, 96), TabNames[i], 27, null, captionColor: Palette.Ink);
            button.Image.CornerRadius = 40;
            button.Button.OnClick.Add(() => view.ShowTab(tab));
            tabs[i] = button.Image;
        }
        return tabs;
    }
}
