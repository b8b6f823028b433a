using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Game.Platform;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>
/// The rewarded video: asks the ad service now and then whether a video is ready and, when one is,
/// shows the prompt button; plays the video the player accepts, with its reward fixed as it starts,
/// and opens the reward window when the video has played to its end.
/// </summary>
public sealed class AdsManager : Component, IAdListener
{
    /// <summary>The ad service's placement of the money video.</summary>
    public const string Placement = "RewardMoney";

    /// <summary>Template of the offer window.</summary>
    public const string OfferTemplate = "watchadds";

    /// <summary>Template of the reward window after a finished video.</summary>
    public const string RewardTemplate = "video";

    /// <summary>The design event sent as a video starts.</summary>
    public const string GainMoneyEvent = "RV:Gain_Money";

    /// <summary>The game identifier the game's own ad service is started with.</summary>
    public const string DefaultGameId = "fruitco-desktop";

    /// <summary>Seconds to the next check after every offer, every video and every check that found none.</summary>
    public const float NextCheckDelay = 300;

    /// <summary>Where the offer and reward windows are placed.</summary>
    public static readonly Vector3 WindowPosition = new(0, 830, 0);

    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>What the video being shown pays; fixed when it starts.</summary>
    public double rewardAmount;
    /// <summary>The canvas of the ad manager's own window, hidden by its closing.</summary>
    public SceneObject? canvas;
    /// <summary>The ad manager's own window panel, moved off screen by its closing.</summary>
    public SceneObject? window;
    /// <summary>The prompt button; shown when a video is ready.</summary>
    public SceneObject? adsButton;
    /// <summary>When set, closing the ad manager's window leaves the modal lock alone; cleared when a reward is collected.</summary>
    public bool timePaused;
    /// <summary>The first ad manager that started.</summary>
    public static AdsManager? instance;
    /// <summary>The ad service's identifier of this game.</summary>
    public readonly string gameId = DefaultGameId;

    /// <summary>The ad service; set by the scene builder.</summary>
    internal IAdService? adService;

    private readonly List<Routine> _waits = new();

    /// <summary>Prompt waits still counting.</summary>
    public int PendingWaits
    {
        get
        {
            _waits.RemoveAll(r => !r.IsRunning);
            return _waits.Count;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (Scene.App.InternetReachable) StartService();
        if (instance is not { IsDestroyed: false }) instance = this;
    }

    /// <summary>The prompt wait: after <paramref name="time"/> seconds of real time, shows the prompt if a video is ready, or waits again.</summary>
    public IEnumerator WaitForAddsAttention(float time)
    {
        yield return new WaitForSecondsRealtime(time);
        if (adService is { IsInitialized: true } service)
        {
            if (service.IsReady(Placement))
            {
                adsButton?.SetActive(true);
                yield break;
            }
        }
        else if (Scene.App.InternetReachable)
        {
            StartService();
        }
        StartWaitForAdds(NextCheckDelay);
    }

    /// <summary>Starts a prompt wait of <paramref name="time"/> seconds beside any already counting.</summary>
    public void StartWaitForAdds(float time)
    {
        _waits.RemoveAll(r => !r.IsRunning);
        _waits.Add(StartRoutine(WaitForAddsAttention(time)));
    }

    /// <summary>Cancels every prompt wait still counting.</summary>
    public void StopAds()
    {
        foreach (var wait in _waits) wait.Stop();
        _waits.Clear();
    }

    /// <summary>Plays the video the player accepted, or, when none is ready any more, releases the lock and waits again.</summary>
    public void PlayAd()
    {
        var m = manager;
        if (m == null) return;
        if (adService == null || !adService.IsReady(Placement))
        {
            m.timePaused = false;
            StartWaitForAdds(NextCheckDelay);
            return;
        }
        m.analytics?.DesignEvent(GainMoneyEvent);
        Close();
        StopAds();
        rewardAmount = m.GetMoneyForAdds();
        m.timePaused = true;
        adService.Show(Placement);
        if (m.moneyMadeText is { IsDestroyed: false }) m.PrettyPrint(rewardAmount, m.moneyMadeText!);
    }

    // Closes the ad manager's own window, unless the wheel turns.
    private void Close()
    {
        var m = manager!;
        if (m.spin is { spinning: true }) return;
        m.PlaySound(m.UIUp);
        if (SceneObject.Alive(window)) window!.LocalPosition = new Vector3(0, 3000, 0);
        if (SceneObject.Alive(canvas)) canvas!.SetActive(false);
        if (!timePaused) m.timePaused = false;
    }

    /// <inheritdoc />
    public void OnAdFinished(string placementId, ShowResult result)
    {
        if (placementId != Placement || manager == null) return;
        if (result == ShowResult.Finished)
        {
            manager.timePaused = true;
            manager.statistics?.VideoWatched();
            Scene.Templates.Instantiate(RewardTemplate, null, WindowPosition);
        }
        else
        {
            manager.timePaused = false;
        }
        StartWaitForAdds(NextCheckDelay);
    }

    /// <inheritdoc />
    public void OnAdReady(string placementId) { }

    /// <inheritdoc />
    public void OnAdError(string message) { }

    /// <inheritdoc />
    public void OnAdStarted(string placementId) { }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void StartService()
    {
        if (adService == null) return;
        adService.Initialize(gameId);
        adService.AddListener(this);
    }
}
