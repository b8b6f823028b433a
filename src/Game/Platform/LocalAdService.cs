using FruitCo.Engine.Core;

namespace FruitCo.Game.Platform;

/// <summary>
/// The game's own rewarded-video service: its one placement loads for <see cref="AdSettings.ReadyAfter"/>
/// seconds of real time after the start and after each show, stays ready for <see cref="AdSettings.ExpireAfter"/>
/// seconds, and showing it plays the sponsor clip.
/// Notifications are queued and handed out in this component's next update, on the main thread, so a
/// listener is never called back from inside its own call, as with a real network's service.
/// </summary>
public sealed class LocalAdService : Component, IAdService
{
    /// <summary>The one placement this service serves.</summary>
    public const string Placement = "RewardMoney";

    /// <summary>How the service behaves.</summary>
    public AdSettings settings = new();
    /// <summary>The clip a show plays.</summary>
    public SponsorClip? clip;

    private readonly List<IAdListener> _listeners = new();
    private readonly Queue<(Kind Kind, string Text, ShowResult Result)> _pending = new();
    private double _readyAt = double.PositiveInfinity;
    private double _expiresAt = double.PositiveInfinity;
    private bool _loaded;
    private bool _showing;

    private enum Kind { Ready, Error, Started, Finished }

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <summary>The game identifier given at the start, once started.</summary>
    public string? GameId { get; private set; }

    /// <summary>True while the sponsor clip plays.</summary>
    public bool IsShowing => _showing;

    /// <inheritdoc />
    public void Initialize(string gameId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(gameId);
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        Load();
    }

    /// <inheritdoc />
    public void AddListener(IAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    /// <inheritdoc />
    public bool IsReady(string placementId) => IsInitialized && _loaded && !_showing && placementId == Placement;

    /// <inheritdoc />
    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            var why = !IsInitialized ? "the ad service is not started"
                : placementId != Placement ? $"there is no placement '{placementId}'"
                : "no video is ready";
            Fail(placementId, $"Cannot show '{placementId}': {why}.");
            return;
        }
        _loaded = false;
        if (settings.FailOnShow || clip == null)
        {
            Fail(placementId, $"The video of '{placementId}' failed to play.");
            Load();
            return;
        }
        _showing = true;
        Post(Kind.Started, placementId);
        clip.Play(settings.ClipSeconds, result =>
        {
            _showing = false;
            Post(Kind.Finished, placementId, result);
            Load();
        });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsInitialized && !_loaded && !_showing && Scene.Time.RealTime >= _readyAt)
        {
            _loaded = true;
            _readyAt = double.PositiveInfinity;
            _expiresAt = Scene.Time.RealTime + settings.ExpireAfter;
            Post(Kind.Ready, Placement);
        }
        else if (_loaded && Scene.Time.RealTime >= _expiresAt)
        {
            Load(); // a video kept too long expires, as a network's do, and the next one loads
        }
        // Only what was queued before this pass goes out now; what a listener queues waits for the next frame.
        for (var n = _pending.Count; n > 0; n--)
        {
            var (kind, text, result) = _pending.Dequeue();
            foreach (var listener in _listeners.ToArray()) Scene.Guard(() => Deliver(listener, kind, text, result));
        }
    }

    private static void Deliver(IAdListener listener, Kind kind, string text, ShowResult result)
    {
        switch (kind)
        {
            case Kind.Ready: listener.OnAdReady(text); break;
            case Kind.Error: listener.OnAdError(text); break;
            case Kind.Started: listener.OnAdStarted(text); break;
            default: listener.OnAdFinished(text, result); break;
        }
    }

    // Starts loading the next video, unless none is ever to be ready.
    private void Load()
    {
        _loaded = false;
        _readyAt = settings.NeverReady ? double.PositiveInfinity : Scene.Time.RealTime + settings.ReadyAfter;
    }

    private void Fail(string placementId, string message)
    {
        Post(Kind.Error, message);
        Post(Kind.Finished, placementId, ShowResult.Failed);
    }

    private void Post(Kind kind, string text, ShowResult result = ShowResult.Failed) => _pending.Enqueue((kind, text, result));
}
