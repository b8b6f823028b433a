/*
 * Follows a rewarded video from the prompt through the offer and the clip to the reward window,
 * using LocalAdService in a running world. A test calls Start first, since the fields and the
 * Prompt, Clip and Notice properties depend on it, and most then call OpenOffer and tap the
 * buttons. The results are read from the open windows, the money, the pause lock timePaused and
 * AdsManager.PendingWaits. That last number shows whether a next check is scheduled: 0 while the
 * prompt or an offer is up, 1 once a video or an offer has ended.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Rewards;

/// <summary>
/// The rewarded video through the game's own ad service, on the manual clock: the prompt's schedule,
/// the offer, the sponsor clip and the three ways it ends, and the reward window.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class RewardedVideoTests : IDisposable
{
    // A refused address: the network counts as reachable, and time queries fail at once with the zero date.
    private const string NoTimeServer = "127.0.0.1:9";
    /// <summary>
    /// Also the wait between later checks, so the tests use it for both; a returning run's first
    /// check comes after 120 s instead.
    /// </summary>
    private const double FirstRunDelay = 300;
    /// <summary>
    /// Much shorter than the first wait, so with these settings a video is ready when the first
    /// check looks.
    /// </summary>
    private const double LoadSeconds = 5;
    private const double ClipSeconds = 6;

    private GameWorld _world = null!;
    private GameManager _m = null!;
    private AdsManager _ads = null!;
    private LocalAdService _service = null!;

    /// <summary>
    /// Set only by a test that needs its save to outlive a world; Dispose then deletes it.
    /// </summary>
    private string? _directory;

    /// <summary>
    /// Called by each test rather than by the constructor, because the ad settings and the network
    /// state must be known before the world starts.
    /// </summary>
    private void Start(AdSettings? settings = null, bool reachable = true, string? directory = null)
    {
        _world = new GameWorld(directory, timeServer: NoTimeServer, ads: settings ?? new AdSettings { ReadyAfter = LoadSeconds, ClipSeconds = ClipSeconds });
        // Must come before the first step: start-up initializes the ad service only if the network
        // is reachable.
        _world.Scene.App.InternetReachable = reachable;
        _world.Host.Step(); // start-up: a first run, so the first check comes after 300 s
        _m = _world.Manager;
        _m.makingMoney = false; // no income, so every change of money below is the reward's
        _ads = _m.ads!;
        _service = (LocalAdService)_ads.adService!;
    }

    /// <summary>
    /// The world may be null if a test failed before Start built it. It goes before the directory
    /// it saves into.
    /// </summary>
    public void Dispose()
    {
        _world?.Dispose();
        if (_directory != null) Directory.Delete(_directory, recursive: true);
    }

    private SceneObject Prompt => _ads.adsButton!;
    private SponsorClip Clip => _service.clip!;
    private VideoNotice Notice => Window("VideoNotice")!.GetComponent<VideoNotice>()!;

    /// <summary>
    /// A root already marked destroyed counts as closed, so null means that no such window is open.
    /// </summary>
    private SceneObject? Window(string name) => _world.Scene.Roots.FirstOrDefault(r => r.Name == name && !r.IsDestroyed);

    /// <summary>
    /// First throws if no object has the name, so a missing button fails the test at once.
    /// </summary>
    private static Button ButtonIn(SceneObject root, string name) =>
        Descendants(root).First(o => o.Name == name).GetComponent<Button>()!;

    // A name, or a path from the first object of that name ("Watch/Caption").
    private static Label LabelIn(SceneObject root, string path)
    {
        // At most two pieces: "Watch/Caption" searches the whole tree for Watch, then follows
        // Caption from there. Any further slash stays in the second piece for Find.
        var names = path.Split('/', 2);
        var first = Descendants(root).First(o => o.Name == names[0]);
        return (names.Length == 1 ? first : first.Find(names[1])!).GetComponent<Label>()!;
    }

    /// <summary>
    /// Walks depth first, each child before its own children, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    private void Tap(Button button)
    {
        _world.Host.Tap(button);
        // One frame lets what the tap started take effect before the test looks.
        _world.Host.Step();
    }

    private void AdvanceToPrompt()
    {
        _world.Host.Advance(FirstRunDelay);
        _world.Host.Step();
        Assert.True(Prompt.ActiveSelf, "the prompt shows once a check finds a video ready");
    }

    // The offer opened from the prompt and its panel arrived.
    private SceneObject OpenOffer()
    {
        AdvanceToPrompt();
        Tap(Prompt.GetComponent<Button>()!);
        var offer = Window("WatchAdds")!;
        Assert.NotNull(offer);
        // This time counts against the video's life too: a video that expires 5 s after the check
        // has about 4 s left when the method returns.
        _world.Host.Advance(0.8);
        return offer;
    }

    [Fact]
    public void The_prompt_waits_300_s_on_a_first_run_and_120_s_on_a_returning_one_and_then_shakes()
    {
        _directory = Directory.CreateTempSubdirectory("fruitco-ads-").FullName;
        Start(directory: _directory);
        // 299 s and then 1.1 s bracket the 300 s mark from both sides.
        _world.Host.Advance(FirstRunDelay - 1);
        Assert.False(Prompt.ActiveSelf);
        _world.Host.Advance(1.1);
        Assert.True(Prompt.ActiveSelf);
        // No check is waiting while the prompt shows; the next is scheduled only when the prompt
        // or its offer comes to an end.
        Assert.Equal(0, _ads.PendingWaits);
        // The shake: still for 4 s (the sequence's delay and the first shake's), then the scale wobbles.
        _world.Host.Advance(3.7);
        // The prompt has been up for about 3.8 s here and 4.3 s after the next advance, one moment
        // on each side of the 4 s delay.
        Assert.Equal(1f, Prompt.LocalScale.X, 3);
        _world.Host.Advance(0.5);
        Assert.NotEqual(1f, Prompt.LocalScale.X, 3);

        // The quit writes the save that makes the second world a returning one.
        _world.Scene.NotifyQuit();
        _world.Dispose();
        _world = new GameWorld(_directory, timeServer: NoTimeServer, ads: new AdSettings { ReadyAfter = LoadSeconds });
        _world.Host.Step();
        // _ads still belongs to the first world, so the second world's manager is asked directly.
        var ads = _world.Manager.ads!;
        _world.Host.Advance(119.9);
        Assert.False(ads.adsButton!.ActiveSelf);
        _world.Host.Advance(0.2);
        Assert.True(ads.adsButton.ActiveSelf);
    }

    [Fact]
    public void With_no_video_ready_the_prompt_stays_hidden_and_the_check_comes_back_every_300_s()
    {
        Start(new AdSettings { NeverReady = true });
        // Three rounds show that each check without a video schedules exactly one more.
        for (var check = 1; check <= 3; check++)
        {
            _world.Host.Advance(FirstRunDelay);
            Assert.False(Prompt.ActiveSelf);
            Assert.Equal(1, _ads.PendingWaits);
        }
        // The service did start, so the prompt stayed hidden for want of a video and not for want
        // of a service.
        Assert.True(_service.IsInitialized);
    }

    [Fact]
    public void Without_the_internet_the_service_is_started_by_the_first_check_that_finds_it_reachable()
    {
        Start(reachable: false);
        Assert.False(_service.IsInitialized);
        _world.Host.Advance(FirstRunDelay);
        Assert.False(_service.IsInitialized);
        Assert.Equal(1, _ads.PendingWaits);

        // Nothing happens at this moment: reachability is looked at again only by the next check,
        // at 600 s. The video is then ready at 605 s and found at 900 s.
        _world.Scene.App.InternetReachable = true;
        _world.Host.Advance(FirstRunDelay);
        Assert.True(_service.IsInitialized);
        Assert.Equal(AdsManager.DefaultGameId, _service.GameId);
        Assert.False(Prompt.ActiveSelf); // started just now: its video loads for 5 s more
        _world.Host.Advance(FirstRunDelay);
        Assert.True(Prompt.ActiveSelf);
    }

    [Fact]
    public void A_finished_video_pays_the_amount_fixed_as_it_started_and_the_next_check_counts_from_the_finish()
    {
        Start();
        var offer = OpenOffer();
        Assert.True(_m.timePaused);
        Assert.Contains(SoundNamesPlayed(), s => s == "UIdown");
        var offered = _m.GetMoneyForAdds();
        var shown = LabelIn(offer, "Amount").Text;
        var expected = new Label();
        // The same formatter fills a loose label, so the comparison holds whatever the number
        // format is.
        _m.PrettyPrintPrice(offered, expected);
        Assert.Equal(expected.Text, shown);

        var money = _m.money.money;
        var earned = _m.money.totalEarnings;
        // Accepting closes the offer, sends the event and fixes rewardAmount, all before the clip
        // ends. The pause lock passes from the offer to the clip without being released.
        Tap(ButtonIn(offer, "Watch"));
        Assert.True(Clip.IsPlaying);
        Assert.True(_m.timePaused);
        Assert.Null(Window("WatchAdds"));
        Assert.Contains(AdsManager.GainMoneyEvent, File.ReadAllText(Path.Combine(_world.DataDirectory, Analytics.FileName)));
        Assert.Equal(offered, _ads.rewardAmount);

        _m.money.moneyPerUpdate *= 10; // a richer income while the video plays changes nothing of its reward
        _world.Host.Advance(ClipSeconds);
        // The clip's time is over; these frames let its finish reach the manager and the reward
        // window open.
        _world.Host.Step(2);
        Assert.False(Clip.IsPlaying);
        var reward = Window("VideoReward");
        Assert.NotNull(reward);
        Assert.True(_m.timePaused);
        // The next check is already scheduled at the finish, before the reward is collected.
        Assert.Equal(1, _ads.PendingWaits);

        // The player waits 100 s before collecting; the next prompt still comes 300 s after the finish.
        _world.Host.Advance(100);
        // Nothing is paid while the window waits, and with income switched off the balance can be
        // compared exactly.
        Assert.Equal(money, _m.money.money);
        Tap(ButtonIn(reward!, "Collect"));
        reward!.GetComponentInChildren<GetVideoReward>()!.GetReward(); // a second tap as the window leaves pays nothing more
        _world.Host.Advance(0.5);
        Assert.Null(Window("VideoReward"));
        Assert.False(_m.timePaused);
        Assert.Equal(money + offered, _m.money.money);
        Assert.Equal(earned + offered, _m.money.totalEarnings);

        // Since the finish 100 s and 0.5 s have passed, and this adds 198.5 s, which makes 299 s:
        // just too early. The next 1.5 s cross the 300 s mark.
        _world.Host.Advance(FirstRunDelay - 100 - 1.5);
        Assert.False(Prompt.ActiveSelf);
        _world.Host.Advance(1.5);
        Assert.True(Prompt.ActiveSelf);
    }

    [Fact]
    public void A_long_gap_without_frames_pauses_the_clip_instead_of_ending_it()
    {
        Start();
        var offer = OpenOffer();
        Tap(ButtonIn(offer, "Watch"));
        _world.Host.Advance(2);
        _world.Host.StepFrame(60); // a minute minimised: no frames, then one long one
        Assert.True(Clip.IsPlaying);
        // Of the 60 s frame at most half a second may count: 4 s were left before it, and at least
        // 3.5 s must be left after.
        Assert.InRange(Clip.Remaining, ClipSeconds - 2.5, ClipSeconds - 2);
        _world.Host.Advance(ClipSeconds);
        Assert.False(Clip.IsPlaying);
    }

    /// <summary>
    /// Shared by two theories, one on money and scheduling, one on the notice. The first value
    /// tells the test whether it has to tap Skip.
    /// </summary>
    public static TheoryData<string, AdSettings> Unpaid => new()
    {
        { "skipped", new AdSettings { ReadyAfter = LoadSeconds, ClipSeconds = ClipSeconds } },
        { "failed", new AdSettings { ReadyAfter = LoadSeconds, FailOnShow = true } },
    };

    [Theory]
    [MemberData(nameof(Unpaid))]
    public void A_skipped_or_failed_video_pays_nothing_releases_the_lock_and_checks_again_after_300_s(string how, AdSettings settings)
    {
        Start(settings);
        var offer = OpenOffer();
        var money = _m.money.money;
        Tap(ButtonIn(offer, "Watch"));
        if (how == "skipped")
        {
            Assert.True(Clip.IsPlaying);
            _world.Host.Advance(2);
            Tap(ButtonIn(Clip.Owner, "Skip"));
            Assert.False(Clip.IsPlaying);
        }
        // Gives the result, skipped or failed, time to reach the manager before the checks.
        _world.Host.Step(2);
        Assert.Null(Window("VideoReward"));
        Assert.False(_m.timePaused);
        Assert.Equal(money, _m.money.money);
        Assert.Equal(1, _ads.PendingWaits);
        _world.Host.Advance(FirstRunDelay);
        Assert.True(Prompt.ActiveSelf);
    }

    [Fact]
    public void A_video_no_longer_ready_at_accept_plays_nothing_sends_no_event_and_checks_again_after_300_s()
    {
        // The loaded video expires 10 s after it is ready, while the offer is open.
        Start(new AdSettings { ReadyAfter = FirstRunDelay - 5, ExpireAfter = 10, ClipSeconds = ClipSeconds });
        var offer = OpenOffer();
        Assert.True(_m.timePaused);
        // The video was ready at 295 s and expires at 305 s. The offer is open at about 301 s, so
        // ten more seconds carry it past the end.
        _world.Host.Advance(10);
        Assert.False(_service.IsReady(LocalAdService.Placement));

        Tap(ButtonIn(offer, "Watch"));
        Assert.Null(Window("WatchAdds"));
        Assert.False(Clip.IsPlaying);
        Assert.False(_m.timePaused);
        // The event belongs to a video that really starts, so its absence shows that the accept
        // stopped before the show.
        Assert.DoesNotContain(AdsManager.GainMoneyEvent, File.ReadAllText(Path.Combine(_world.DataDirectory, Analytics.FileName)));
        Assert.Equal(1, _ads.PendingWaits);
    }

    [Fact]
    public void When_the_ready_video_expires_the_prompt_goes_away_and_comes_back_with_the_next_check()
    {
        // Ready 5 s before the first check, expiring 10 s after it was ready; the next one loads 295 s later.
        Start(new AdSettings { ReadyAfter = FirstRunDelay - 5, ExpireAfter = 10, ClipSeconds = ClipSeconds });
        AdvanceToPrompt();
        // The prompt came up at 300 s and the video expires at 305 s: 4.9 s is just before that,
        // and another 0.2 s just after.
        _world.Host.Advance(4.9);
        Assert.True(Prompt.ActiveSelf);
        _world.Host.Advance(0.2);
        Assert.False(_service.IsReady(LocalAdService.Placement));
        Assert.False(Prompt.ActiveSelf); // no FREE button for a video that is gone
        Assert.Equal(new Vector3(1, 1, 0), Prompt.LocalScale);
        // Hiding the prompt schedules the next check, about 300 s after the expiry at 305 s. The
        // following video is ready at 600 s, just in time for it.
        Assert.Equal(1, _ads.PendingWaits);

        _world.Host.Advance(FirstRunDelay);
        Assert.True(Prompt.ActiveSelf);
        Assert.False(Notice.IsShowing);
    }

    [Fact]
    public void An_offer_whose_video_expires_says_so_and_its_ok_closes_it_through_the_offers_accept()
    {
        Start(new AdSettings { ReadyAfter = FirstRunDelay - 5, ExpireAfter = 10, ClipSeconds = ClipSeconds });
        var offer = OpenOffer();
        Assert.Equal("WATCH", LabelIn(offer, "Watch/Caption").Text);
        _world.Host.Advance(10);

        Assert.Equal(OfferWhileReady.GoneText, LabelIn(offer, "Ask").Text);
        Assert.Equal(OfferWhileReady.ComesSoonText, LabelIn(offer, "Amount").Text);
        Assert.Equal(OfferWhileReady.GoneCaption, LabelIn(offer, "Watch/Caption").Text);
        // With Refuse hidden, the Watch button under its new caption is the only way out. It still
        // runs the accept, which finds no video and so closes the window and releases the lock.
        Assert.False(ButtonIn(offer, "Refuse").Owner.ActiveInHierarchy);
        Assert.True(_m.timePaused);

        Tap(ButtonIn(offer, "Watch"));
        Assert.Null(Window("WatchAdds"));
        Assert.False(Clip.IsPlaying);
        Assert.False(_m.timePaused);
        Assert.Equal(1, _ads.PendingWaits);
        Assert.False(Notice.IsShowing); // the window said why already
    }

    [Fact]
    public void An_offer_whose_video_went_offers_the_next_one_again_as_it_was_once_it_is_ready()
    {
        // Ready 100 s after the start and kept 210 s: gone 10 s after the first check, the next one ready 100 s later.
        Start(new AdSettings { ReadyAfter = 100, ExpireAfter = 210, ClipSeconds = ClipSeconds });
        var offer = OpenOffer();
        var (ask, amount) = (LabelIn(offer, "Ask").Text, LabelIn(offer, "Amount").Text);
        // The video is gone at 310 s, and the offer was opened at about 301 s. The next is ready
        // at 410 s, which the 100 s advance below just passes.
        _world.Host.Advance(10);
        Assert.Equal(OfferWhileReady.GoneCaption, LabelIn(offer, "Watch/Caption").Text);

        _world.Host.Advance(100);
        // The first two texts were read before the expiry, so this shows that the offer brings
        // back its old wording, amount included.
        Assert.Equal((ask, amount, "WATCH"), (LabelIn(offer, "Ask").Text, LabelIn(offer, "Amount").Text, LabelIn(offer, "Watch/Caption").Text));
        Assert.True(ButtonIn(offer, "Refuse").Owner.ActiveInHierarchy);
        Tap(ButtonIn(offer, "Watch"));
        Assert.True(Clip.IsPlaying);
    }

    [Fact]
    public void A_tap_on_watch_that_finds_the_video_gone_before_the_offer_could_say_so_gets_the_notice()
    {
        Start();
        var offer = OpenOffer();
        // A network's service can drop its video between two frames: the tap lands before the window's next look.
        var gone = new GoneService();
        (_ads.adService, offer.GetComponent<OfferWhileReady>()!.service) = (gone, gone);
        // Click runs the handler with no frame before it, so OfferWhileReady has no chance to
        // notice the loss and change the offer. Tap would also step the host afterwards.
        ButtonIn(offer, "Watch").Click();
        Assert.Null(Window("WatchAdds"));
        Assert.False(_m.timePaused);
        Assert.True(Notice.IsShowing);
        Assert.Equal(VideoNotice.NoLongerAvailable, Notice.text!.Text);
    }

    [Theory]
    [MemberData(nameof(Unpaid))]
    public void A_failed_show_says_the_video_could_not_be_shown_for_a_moment_and_a_skip_says_nothing(string how, AdSettings settings)
    {
        Start(settings);
        var offer = OpenOffer();
        Tap(ButtonIn(offer, "Watch"));
        if (how == "skipped") Tap(ButtonIn(Clip.Owner, "Skip"));
        _world.Host.Step(2);
        Assert.Equal(how == "failed", Notice.IsShowing);
        // A skip is the player's own choice and shows no notice, so the timing below applies only
        // to the failed show.
        if (how == "skipped") return;

        Assert.Equal(VideoNotice.CouldNotShow, Notice.text!.Text);
        _world.Scene.Time.TimeScale = 0.25; // real seconds count, not game time
        // Stops 0.2 s before the fade begins, where the notice must still be fully opaque. Half a
        // fade later it is partly transparent, and one more full fade carries it past its end.
        _world.Host.Advance(VideoNotice.ShowSeconds - VideoNotice.FadeSeconds - 0.2);
        Assert.True(Notice.IsShowing);
        Assert.Equal(1f, Notice.fade!.Alpha);
        _world.Host.Advance(VideoNotice.FadeSeconds / 2);
        Assert.InRange(Notice.fade.Alpha, 0.01f, 0.99f);
        _world.Host.Advance(VideoNotice.FadeSeconds);
        Assert.False(Notice.IsShowing);
        Assert.False(_m.timePaused);
    }

    [Fact]
    public void Refusing_closes_the_offer_releases_the_lock_and_checks_again_after_300_s()
    {
        Start();
        var offer = OpenOffer();
        Tap(ButtonIn(offer, "Refuse"));
        // The offer object still exists while its panel leaves, so the handler can be called
        // again; one pending wait shows that the second call did nothing.
        offer.GetComponent<AdsSelector>()!.Refuse(); // a second tap as it leaves starts no second wait
        Assert.False(_m.timePaused);
        Assert.Contains(SoundNamesPlayed(), s => s == "UIUp");
        Assert.Equal(1, _ads.PendingWaits);
        _world.Host.Advance(0.5);
        Assert.Null(Window("WatchAdds"));
        _world.Host.Advance(FirstRunDelay);
        Assert.True(Prompt.ActiveSelf);
    }

    [Fact]
    public void The_prompt_does_nothing_while_another_window_holds_the_lock_and_resets_to_scale_1_1_0_when_hidden()
    {
        Start();
        AdvanceToPrompt();
        // Stands for any other open window, since the prompt looks only at this lock.
        _m.timePaused = true;
        Tap(Prompt.GetComponent<Button>()!);
        Assert.True(Prompt.ActiveSelf);
        Assert.Null(Window("WatchAdds"));
        // The ignored tap left the shake running as well as the prompt visible.
        Assert.True(Prompt.GetComponent<CountDownAdds>()!.reference!.IsActive);

        _m.timePaused = false;
        // At this time the scale is away from 1, so the check below proves a reset and not just an
        // untouched value.
        _world.Host.Advance(4.3); // mid-shake
        Tap(Prompt.GetComponent<Button>()!);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(new Vector3(1, 1, 0), Prompt.LocalScale);
        Assert.NotNull(Window("WatchAdds"));
        // The tap hid the prompt without scheduling a check; that is left to the way the offer
        // ends.
        Assert.Equal(0, _ads.PendingWaits);
    }

    [Fact]
    public void While_the_wheel_turns_the_ad_managers_window_is_left_alone_and_the_video_still_plays()
    {
        Start();
        var offer = OpenOffer();
        var window = _ads.window!;
        _ads.canvas!.SetActive(true);
        // An arbitrary place that is easy to recognise: any move or reset of the window by the
        // accept would change it.
        window.LocalPosition = new Vector3(5, 6, 0);
        _m.spin!.spinning = true;
        Tap(ButtonIn(offer, "Watch"));
        Assert.Equal(new Vector3(5, 6, 0), window.LocalPosition);
        Assert.True(_ads.canvas.ActiveSelf);
        Assert.True(Clip.IsPlaying);
    }

    [Fact]
    public void At_the_final_rank_the_offer_keeps_its_text_and_the_reward_shows_question_marks_but_still_pays()
    {
        Start();
        _m.spaceManager.currentFruit = GameManager.FinalRank;
        var offer = OpenOffer();
        // At this rank the offer does not write its amount, so the label keeps the text it was
        // built with, sprite tag included. The reward window below sets its own question marks.
        Assert.Equal("<sprite index=[2]>???", LabelIn(offer, "Amount").Text);
        Tap(ButtonIn(offer, "Watch"));
        // The amount is fixed at the accept as at any other rank; only its display is replaced.
        var pays = _ads.rewardAmount;
        _world.Host.Advance(ClipSeconds);
        _world.Host.Step(2);
        var reward = Window("VideoReward")!;
        Assert.Equal(GameManager.FinalRankAmount, LabelIn(reward, "Amount").Text);
        var money = _m.money.money;
        Tap(ButtonIn(reward, "Collect"));
        _world.Host.Advance(0.5);
        Assert.Equal(money + pays, _m.money.money);
    }

    private IReadOnlyList<string> SoundNamesPlayed() => _world.Audio.Played;

    /// <summary>
    /// An ad service that is running but has nothing to show. It ignores listeners, so no result
    /// ever comes from it.
    /// </summary>
    private sealed class GoneService : IAdService
    {
        public bool IsInitialized => true;
        public void Initialize(string gameId) { }
        public void AddListener(IAdListener listener) { }
        public bool IsReady(string placementId) => false;
        /// <summary>
        /// Throws so that the test fails if the manager shows a video without asking IsReady first.
        /// </summary>
        public void Show(string placementId) => throw new InvalidOperationException("nothing is ready to show");
    }
}
