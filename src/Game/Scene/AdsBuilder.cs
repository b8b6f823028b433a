/*
 * Assembles the rewarded video's objects while the scene is being built and hands each running
 * component the references it needs; beyond fixed layout values and colours it holds no state.
 * Build is the way in: it makes the ad service with its clip, then the ad manager, then the floor
 * prompt that calls back into that manager. The offer and reward windows are not built then, only
 * registered as factories that run when their template is asked for. The private methods each lay
 * out one piece, wire its buttons and return the object or component their caller stores.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The rewarded video: the game's own ad service with its full-screen sponsor clip, the prompt button on
/// the floor below the wheel's, the ad manager with its own (never opened) window, and the templates of
/// the offer window and of the reward window.
/// </summary>
internal static class AdsBuilder
{
    /// <summary>Drawing order of the offer and reward windows: with the other pop-up windows.</summary>
    public const int SortingOrder = SettingsBuilder.WindowSortingOrder;

    /// <summary>Drawing order of the sponsor clip: over everything, windows and reveals included.</summary>
    public const int ClipSortingOrder = 60;

    /// <summary>Where the prompt button sits: below the wheel's button.</summary>
    public static readonly Vector2 PromptPosition = new(-420, 222);

    private static readonly Color ClipBackground = Color.FromHex("#1E1436");
    private static readonly Color Violet = Color.FromHex("#7A4CE0");

    /// <summary>Builds it all on <paramref name="floor"/>; returns the ad manager.</summary>
    public static AdsManager Build(UiParts ui, GameManager manager, SceneObject floor, AdSettings settings)
    {
        var scene = ui.Scene;
        var serviceObject = scene.CreateObject("AdService");
        var service = serviceObject.AddComponent<LocalAdService>();
        service.settings = settings.Checked();
        // The clip is built now, not at the first show, and comes back switched off, so the
        // service holds a finished screen from the start.
        service.clip = Clip(ui);

        var ads = scene.CreateObject("AdsManager").AddComponent<AdsManager>();
        ads.manager = manager;
        ads.adService = service;
        (ads.canvas, ads.window) = WindowBuilder.Frame(ui, "Ads", SortingOrder);
        // Needs ads to exist already, because the prompt's component keeps a reference to it. The
        // returned object is inactive; storing it in adsButton gives the manager its handle on the
        // button.
        ads.adsButton = Prompt(ui, floor, ads);
        manager.ads = ads;

        // Only the factory is stored here. Each run calls Offer again and lays out a new window,
        // so nothing set on one offer carries over to the next. The names come from AdsManager's
        // constants, which keeps the registration and the manager on the same key.
        scene.Templates.Register(AdsManager.OfferTemplate, _ => Offer(ui));
        scene.Templates.Register(AdsManager.RewardTemplate, _ => Reward(ui));
        return ads;
    }

    // The violet prompt: a play screen and "FREE", with a coin. Hidden until a video is ready.
    private static SceneObject Prompt(UiParts ui, SceneObject floor, AdsManager ads)
    {
        var (image, button) = ShopRowBuilder.BuyButton(ui, floor, "VideoButton", PromptPosition, new Vector2(220, 130), SpriteNames.ButtonViolet);
        var o = image.Owner;
        o.SetActive(false);
        // Positions are offsets from the button's centre. The icon spans x from -58 - 48 = -106 to
        // -10, just inside the button's half width of 110, which leaves the right side to the
        // caption and the coin.
        ui.Image(o, "Icon", SpriteNames.VideoIcon, new Vector2(-58, 4), new Vector2(96, 96));
        ui.Label(o, "Caption", "FREE", new Vector2(36, 14), new Vector2(130, 60), 44, Palette.Cream);
        ui.Label(o, "Coin", "<sprite index=[2]>", new Vector2(36, -32), new Vector2(130, 40), 36, Palette.Cream);
        var prompt = o.AddComponent<CountDownAdds>();
        prompt.manager = ads;
        button.OnClick.Add(prompt.WannaWatchAdds);
        return o;
    }

    private static Image Panel(UiParts ui, SceneObject root, Vector2 size, string title)
    {
        var panel = WindowBuilder.ClosedPanel(ui, root, size);
        // The title hangs 90 below the panel's top edge whatever the height: for the offer's 800
        // by 860 panel, y is 430 - 90 = 340 and the width 720, a margin of 40 on each side.
        ui.Label(panel.Owner, "Title", title, new Vector2(0, size.Y / 2 - 90), new Vector2(size.X - 80, 90), 66, Palette.Ink);
        return panel;
    }

    // "watchadds": the offer, with the amount the video would pay now.
    private static SceneObject Offer(UiParts ui)
    {
        var root = WindowBuilder.OverlayRoot(ui, "WatchAdds", SortingOrder);
        var selector = root.AddComponent<AdsSelector>();
        var p = Panel(ui, root, new Vector2(800, 860), "FREE MONEY!").Owner;
        ui.Image(p, "Icon", SpriteNames.VideoIcon, new Vector2(0, 150), new Vector2(250, 250));
        ui.Label(p, "Ask", "Watch a short video from our sponsor to get", new Vector2(0, -20), new Vector2(700, 50), 34, Palette.SoftInk);
        var amount = ui.Label(p, "Amount", "<sprite index=[2]>???", new Vector2(0, -100), new Vector2(700, 100), 76, Palette.Ink);
        // The component sits on the label's own object and is told both which label to write and
        // which kind of reward to work out; the question marks are only the text the label is
        // built with.
        var money = amount.Owner.AddComponent<ComputeMoneyReward>();
        (money.theText, money.rewardType) = (amount, ComputeMoneyReward.VideoReward);

        var (watch, watchButton) = ShopRowBuilder.BuyButton(ui, p, "Watch", new Vector2(0, -240), new Vector2(440, 130));
        ui.Label(watch.Owner, "Caption", "WATCH", Vector2.Zero, new Vector2(420, 110), 58, Palette.Cream);
        watchButton.OnClick.Add(selector.Accept);
        var (no, noButton) = ShopRowBuilder.BuyButton(ui, p, "Refuse", new Vector2(0, -366), new Vector2(300, 84), SpriteNames.ButtonOrange);
        ui.Label(no.Owner, "Caption", "NO THANKS", Vector2.Zero, new Vector2(280, 70), 34, Palette.Cream);
        noButton.OnClick.Add(selector.Refuse);
        // The mark goes on the refusing button, so Escape is tied to NO THANKS and not to WATCH.
        EscapeCloses.Mark(no.Owner);
        // Comes last, once the label, the reward kind and both click handlers are in place.
        root.SetActive(true);
        return root;
    }

    // "video": the reward of a finished video, paid on collect.
    private static SceneObject Reward(UiParts ui)
    {
        var root = WindowBuilder.OverlayRoot(ui, "VideoReward", SortingOrder);
        var panel = ui.Image(root, "Window", SpriteNames.Panel, Vector2.Zero, new Vector2(800, 760));
        // Lets the panel itself take taps that miss the button.
        panel.RaycastTarget = true;
        var p = panel.Owner;
        p.AddComponent<PopIn>();
        ui.Label(p, "Title", "THANKS FOR WATCHING!", new Vector2(0, 290), new Vector2(720, 90), 56, Palette.Ink);
        ui.Image(p, "Coins", SpriteNames.IconMoney, new Vector2(0, 100), new Vector2(230, 230));
        ui.Label(p, "You", "You earned", new Vector2(0, -50), new Vector2(700, 50), 36, Palette.SoftInk);
        var amount = ui.Label(p, "Amount", string.Empty, new Vector2(0, -125), new Vector2(700, 100), 76, Palette.Ink);
        var (collect, collectButton) = ShopRowBuilder.BuyButton(ui, p, "Collect", new Vector2(0, -270), new Vector2(440, 130));
        ui.Label(collect.Owner, "Caption", "COLLECT", Vector2.Zero, new Vector2(420, 110), 58, Palette.Cream);
        // The component lives on the panel, but its canvas is the overlay root, so it holds the
        // whole window and not just the panel. COLLECT is the one button wired to it.
        var reward = p.AddComponent<GetVideoReward>();
        (reward.moneyMade, reward.canvas) = (amount, root);
        collectButton.OnClick.Add(reward.GetReward);
        root.SetActive(true);
        return root;
    }

    // The sponsor clip: the company's card on a deep violet screen, with the seconds left, a bar and a skip button.
    private static SponsorClip Clip(UiParts ui)
    {
        var screen = ui.Canvas("SponsorClip", ClipSortingOrder);
        var clip = screen.AddComponent<SponsorClip>();
        // The clip sits on the same object it is given as its screen, so switching the screen off
        // switches off the clip's own object too.
        clip.screen = screen;
        var backdrop = ui.Image(screen, "Backdrop", null, Vector2.Zero, new Vector2(1080, 1920), ClipBackground);
        backdrop.RaycastTarget = true; // nothing under the clip takes taps
        // At 1300 wide the rays reach 110 past each side of the 1080 backdrop, so their edges stay
        // out of view.
        ui.Image(screen, "Rays", SpriteNames.GoldenRays, new Vector2(0, 260), new Vector2(1300, 1300), Color.White.WithAlpha(0.22f));

        var badge = ui.Image(screen, "Badge", null, new Vector2(-420, 880), new Vector2(190, 70), Color.FromHex("#FFD84A"), 35);
        ui.Label(badge.Owner, "Text", "SPONSOR", Vector2.Zero, new Vector2(180, 60), 30, Palette.Ink);
        var timer = ui.Image(screen, "Timer", null, new Vector2(440, 880), new Vector2(100, 100), Color.White.WithAlpha(0.18f), 50);
        // The 6 is just the text at build time; the clip gets the label itself to show its
        // seconds.
        clip.countdown = ui.Label(timer.Owner, "Seconds", "6", Vector2.Zero, new Vector2(90, 90), 54, Palette.Cream);

        var card = ui.Image(screen, "Card", SpriteNames.Panel, new Vector2(0, 200), new Vector2(900, 1200));
        var c = card.Owner;
        c.AddComponent<PopIn>();
        ui.Label(c, "Presents", "BROUGHT TO YOU BY", new Vector2(0, 520), new Vector2(800, 50), 34, Palette.SoftInk);
        var name = ui.Label(c, "Name", "TUVIKA'S FRUIT CO.", new Vector2(0, 450), new Vector2(840, 90), 72, Violet);
        name.Outline = Palette.Cream;
        var tuvika = ui.Image(c, "Tuvika", SpriteNames.Tuvika, new Vector2(0, 60), new Vector2(520, 640));
        tuvika.Owner.AddComponent<IdleBob>();
        for (var i = 0; i < 5; i++)
        {
            // Five fruits stand 160 apart and centred: x runs -320, -160, 0, 160, 320. At 130 wide
            // they leave gaps of 30, and the outer edges at 385 stay within the card's half width
            // of 450.
            var fruit = ui.Image(c, $"Fruit{i}", SpriteNames.Fruit(i), new Vector2(-320 + 160 * i, -330), new Vector2(130, 130));
            var bob = fruit.Owner.AddComponent<IdleBob>();
            // Phases of 0, 0.35, 0.7, 1.05 and 1.4 keep the row from bobbing in step.
            bob.phase = i * 0.35;
        }
        ui.Label(c, "Tagline", "Picked at dawn, packed with a smile.", new Vector2(0, -450), new Vector2(820, 56), 40, Palette.Ink);
        ui.Label(c, "Tagline2", "Fresh fruit, every day!", new Vector2(0, -510), new Vector2(820, 50), 34, Palette.SoftInk);

        var track = ui.Image(screen, "Track", SpriteNames.BarTrack, new Vector2(0, -560), new Vector2(860, 36));
        // The fill is a child of the track with the same size and centre, so at a fill amount of 1
        // it covers the track exactly; it starts at 0, an empty bar.
        var fill = ui.Image(track.Owner, "Fill", SpriteNames.BarFill, Vector2.Zero, new Vector2(860, 36));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        clip.progress = fill;

        // A child of the screen, not of the card, so the card's PopIn does not act on it. It is
        // the clip's only button.
        var (skip, skipButton) = ShopRowBuilder.BuyButton(ui, screen, "Skip", new Vector2(0, -720), new Vector2(360, 110), SpriteNames.ButtonOrange);
        ui.Label(skip.Owner, "Caption", "SKIP AD", Vector2.Zero, new Vector2(340, 90), 46, Palette.Cream);
        skipButton.OnClick.Add(clip.Skip);
        ui.Label(screen, "Note", "Skipping pays nothing", new Vector2(0, -820), new Vector2(800, 46), 30, Palette.Cream.WithAlpha(0.7f));
        // Switched off only after everything is wired, so the scene starts with the clip hidden
        // and its backdrop blocking no taps.
        screen.SetActive(false);
        return clip;
    }
}
