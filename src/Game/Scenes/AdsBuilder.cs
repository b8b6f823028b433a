using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Platform;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The rewarded video: the game's own ad service with its full-screen sponsor clip and its short notice,
/// the prompt button on the floor below the wheel's, the ad manager with its own (never opened) window, and
/// the templates of the offer window and of the reward window.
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
        service.clip = Clip(ui, manager);
        var notice = VideoNoticeBuilder.Build(ui);
        service.AddListener(notice);

        var ads = scene.CreateObject("AdsManager").AddComponent<AdsManager>();
        ads.manager = manager;
        ads.adService = service;
        (ads.canvas, ads.window) = WindowBuilder.Frame(ui, "Ads", SortingOrder);
        ads.adsButton = Prompt(ui, floor, ads);
        manager.ads = ads;

        scene.Templates.Register(AdsManager.OfferTemplate, _ => Offer(ui, service, notice));
        scene.Templates.Register(AdsManager.RewardTemplate, _ => Reward(ui));
        return ads;
    }

    // The violet prompt: a play screen and "FREE", with a coin. Hidden until a video is ready.
    private static SceneObject Prompt(UiParts ui, SceneObject floor, AdsManager ads)
    {
        var button = ButtonBuilder.WithPicture(ui, floor, "VideoButton", PromptPosition, new Vector2(220, 130), SpriteNames.ButtonViolet,
            SpriteNames.VideoIcon, 96, 4, 4, "FREE", new Vector2(36, 14), 44);
        var o = button.Image.Owner;
        o.SetActive(false);
        // Under the caption, as wide as it.
        ui.Label(o, "Coin", "<sprite index=[2]>", new Vector2(36, -32), new Vector2(button.Caption.Size.X, 40), 36, Palette.Cream);
        var prompt = o.AddComponent<CountDownAdds>();
        prompt.manager = ads;
        o.AddComponent<PromptWhileReady>().ads = ads;
        button.Button.OnClick.Add(prompt.WannaWatchAdds);
        return o;
    }

    private static Image Panel(UiParts ui, SceneObject root, Vector2 size, string title)
    {
        var panel = WindowBuilder.ClosedPanel(ui, root, size);
        ui.Label(panel.Owner, "Title", title, Anchor.Top.On(panel, new Vector2(0, -90)), new Vector2(size.X - 80, 90), 66, Palette.Ink);
        return panel;
    }

    // "watchadds": the offer, with the amount the video would pay now; it says so when the video goes.
    private static SceneObject Offer(UiParts ui, IAdService service, VideoNotice notice)
    {
        var root = WindowBuilder.OverlayRoot(ui, "WatchAdds", SortingOrder);
        var selector = root.AddComponent<AdsSelector>();
        var p = Panel(ui, root, new Vector2(800, 860), "FREE MONEY!").Owner;
        ui.Image(p, "Icon", SpriteNames.VideoIcon, new Vector2(0, 150), new Vector2(250, 250));
        var ask = ui.Label(p, "Ask", "Watch a short video from our sponsor to get", new Vector2(0, -20), new Vector2(700, 50), 34, Palette.SoftInk);
        var amount = ui.Label(p, "Amount", "<sprite index=[2]>???", new Vector2(0, -100), new Vector2(700, 100), 76, Palette.Ink);
        var money = amount.Owner.AddComponent<ComputeMoneyReward>();
        (money.theText, money.rewardType) = (amount, ComputeMoneyReward.VideoReward);

        var panel = p.GetComponent<Image>()!;
        var watch = ButtonBuilder.Captioned(ui, p, "Watch", Anchor.Bottom.On(panel, new Vector2(0, 190)), new Vector2(440, 130), "WATCH", 58);
        var watchVideo = root.AddComponent<OfferWhileReady>();
        watch.Button.OnClick.Add(watchVideo.BeforeAccept);
        watch.Button.OnClick.Add(selector.Accept);
        var no = ButtonBuilder.Captioned(ui, p, "Refuse", Anchor.Bottom.On(panel, new Vector2(0, 64)), new Vector2(300, 84), "NO THANKS", 34, SpriteNames.ButtonOrange);
        no.Button.OnClick.Add(selector.Refuse);
        (watchVideo.service, watchVideo.notice, watchVideo.ask, watchVideo.amount, watchVideo.watchCaption, watchVideo.refuse) =
            (service, notice, ask, amount, watch.Caption, no.Image.Owner);
        EscapeCloses.Mark(no.Image.Owner);
        watchVideo.watchCloses = EscapeCloses.Mark(watch.Image.Owner);
        watchVideo.watchCloses.Enabled = false;
        root.SetActive(true);
        return root;
    }

    // "video": the reward of a finished video, paid on collect.
    private static SceneObject Reward(UiParts ui)
    {
        var root = WindowBuilder.OverlayRoot(ui, "VideoReward", SortingOrder);
        var panel = ui.Image(root, "Window", SpriteNames.Panel, Vector2.Zero, new Vector2(800, 760));
        panel.RaycastTarget = true;
        var p = panel.Owner;
        p.AddComponent<PopIn>();
        ui.Label(p, "Title", "THANKS FOR WATCHING!", Anchor.Top.On(panel, new Vector2(0, -90)), new Vector2(720, 90), 56, Palette.Ink);
        ui.Image(p, "Coins", SpriteNames.IconMoney, new Vector2(0, 100), new Vector2(230, 230));
        ui.Label(p, "You", "You earned", new Vector2(0, -50), new Vector2(700, 50), 36, Palette.SoftInk);
        var amount = ui.Label(p, "Amount", string.Empty, new Vector2(0, -125), new Vector2(700, 100), 76, Palette.Ink);
        var collect = ButtonBuilder.Captioned(ui, p, "Collect", Anchor.Bottom.On(panel, new Vector2(0, 110)), new Vector2(440, 130), "COLLECT", 58);
        var reward = p.AddComponent<GetVideoReward>();
        (reward.moneyMade, reward.canvas) = (amount, root);
        collect.Button.OnClick.Add(reward.GetReward);
        root.SetActive(true);
        return root;
    }

    // The sponsor clip: the company's card on a deep violet screen, with the seconds left, a bar and a skip button.
    private static SponsorClip Clip(UiParts ui, GameManager manager)
    {
        var screen = ui.Canvas("SponsorClip", ClipSortingOrder);
        var clip = screen.AddComponent<SponsorClip>();
        clip.screen = screen;
        var backdrop = ui.Image(screen, "Backdrop", null, Vector2.Zero, new Vector2(1080, 1920), ClipBackground);
        backdrop.RaycastTarget = true; // nothing under the clip takes taps
        ui.Image(screen, "Rays", SpriteNames.GoldenRays, new Vector2(0, 260), new Vector2(1300, 1300), Color.White.WithAlpha(0.22f));

        // The corners of the screen hold the sponsor's badge and the seconds left.
        var badge = ui.Image(screen, "Badge", null, Anchor.TopLeft.On(backdrop, new Vector2(120, -80)), new Vector2(190, 70), Color.FromHex("#FFD84A"), 35);
        ui.Label(badge.Owner, "Text", "SPONSOR", Vector2.Zero, new Vector2(180, 60), 30, Palette.Ink);
        var timer = ui.Image(screen, "Timer", null, Anchor.TopRight.On(backdrop, new Vector2(-100, -80)), new Vector2(100, 100), Color.White.WithAlpha(0.18f), 50);
        clip.countdown = ui.Label(timer.Owner, "Seconds", "6", Vector2.Zero, new Vector2(90, 90), 54, Palette.Cream);

        var card = ui.Image(screen, "Card", SpriteNames.Panel, new Vector2(0, 200), new Vector2(900, 1200));
        var c = card.Owner;
        c.AddComponent<PopIn>();
        ui.Label(c, "Presents", "BROUGHT TO YOU BY", new Vector2(0, 520), new Vector2(800, 50), 34, Palette.SoftInk);
        var name = ui.Label(c, "Name", "TUVIKA'S FRUIT CO.", new Vector2(0, 450), new Vector2(840, 90), 72, Violet);
        name.Outline = Palette.Cream;
        var tuvika = TuvikaFigureBuilder.Build(ui, c, "Tuvika", manager, new Vector2(0, 40), 1.15f, counter: true);
        tuvika.Owner.AddComponent<IdleBob>();
        for (var i = 0; i < 5; i++)
        {
            var fruit = ui.Image(c, $"Fruit{i}", SpriteNames.Fruit(i), new Vector2(-320 + 160 * i, -330), new Vector2(130, 130));
            var bob = fruit.Owner.AddComponent<IdleBob>();
            bob.phase = i * 0.35;
        }
        ui.Label(c, "Tagline", "Picked at dawn, packed with a smile.", new Vector2(0, -450), new Vector2(820, 56), 40, Palette.Ink);
        ui.Label(c, "Tagline2", "Fresh fruit, every day!", new Vector2(0, -510), new Vector2(820, 50), 34, Palette.SoftInk);

        // Above the bottom edge: the clip's progress, the skip button and what skipping costs.
        var foot = Anchor.Bottom.On(backdrop);
        var track = ui.Image(screen, "Track", SpriteNames.BarTrack, foot + new Vector2(0, 400), new Vector2(860, 36));
        var fill = ui.Image(track.Owner, "Fill", SpriteNames.BarFill, Vector2.Zero, new Vector2(860, 36));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        clip.progress = fill;

        ButtonBuilder.Captioned(ui, screen, "Skip", foot + new Vector2(0, 240), new Vector2(360, 110), "SKIP AD", 46, SpriteNames.ButtonOrange).Button.OnClick.Add(clip.Skip);
        ui.Label(screen, "Note", "Skipping pays nothing", foot + new Vector2(0, 140), new Vector2(800, 46), 30, Palette.Cream.WithAlpha(0.7f));
        screen.SetActive(false);
        return clip;
    }
}
