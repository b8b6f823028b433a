using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;

namespace FruitCo.Game.Rewards;

/// <summary>
/// A short message over the floor about the rewarded video, shown for a moment on real time and then
/// faded out: it tells the player why a video they asked for did not come, so a tap on WATCH never ends
/// in nothing. It hears the ad service itself and speaks up when a show fails. It takes no taps.
/// </summary>
public sealed class VideoNotice : Component, IAdListener
{
    /// <summary>What a failed show says.</summary>
    public const string CouldNotShow = "The video could not be shown";

    /// <summary>What a tap on WATCH says when the video went before the offer could say so.</summary>
    public const string NoLongerAvailable = "The video is no longer available";

    /// <summary>Real seconds a message stays, its fade included.</summary>
    public const double ShowSeconds = 2.5;

    /// <summary>Real seconds of the fade at the end.</summary>
    public const double FadeSeconds = 0.4;

    /// <summary>The message's text.</summary>
    public Label? text;
    /// <summary>Fades the message out at its end.</summary>
    public FadeGroup? fade;

    private double _until;

    /// <summary>True while a message shows.</summary>
    public bool IsShowing => Owner.ActiveSelf && !Owner.IsDestroyed;

    /// <summary>Shows <paramref name="message"/> for <see cref="ShowSeconds"/>, in place of any message showing.</summary>
    public void Show(string message)
    {
        ArgumentException.ThrowIfNullOrEmpty(message);
        if (Owner.IsDestroyed) return;
        if (text != null) text.Text = message;
        if (fade != null) fade.Alpha = 1f;
        _until = Scene.Time.RealTime + ShowSeconds;
        Owner.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var left = _until - Scene.Time.RealTime;
        if (left <= 0) Owner.SetActive(false);
        else if (fade != null) fade.Alpha = (float)Math.Min(1, left / FadeSeconds);
    }

    /// <inheritdoc />
    public void OnAdFinished(string placementId, ShowResult result)
    {
        if (placementId == AdsManager.Placement && result == ShowResult.Failed) Show(CouldNotShow);
    }

    /// <inheritdoc />
    public void OnAdReady(string placementId) { }

    /// <inheritdoc />
    public void OnAdError(string message) { }

    /// <inheritdoc />
    public void OnAdStarted(string placementId) { }
}
