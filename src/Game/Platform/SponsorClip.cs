using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Platform;

/// <summary>
/// The short in-game sponsor clip that the game's ad service shows: a full-screen card for the company
/// with a countdown and a skip button. It runs on real time and covers the whole screen, taking every
/// tap, so it cannot be mistaken for play.
/// </summary>
public sealed class SponsorClip : Component
{
    /// <summary>The clip's root, shown while it plays.</summary>
    public SceneObject? screen;
    /// <summary>The seconds left, as a whole number.</summary>
    public Label? countdown;
    /// <summary>The bar that fills as the clip plays.</summary>
    public Image? progress;

    // A frame adds at most this much to the clip: after a long frame (a stall) it goes on where it was
    // instead of ending unseen as finished.
    private const double LongestFrame = 0.25;

    private Action<ShowResult>? _done;
    private double _elapsed;
    private double _length;
    private int _shownSeconds = -1;

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying => _done != null;

    /// <summary>Seconds left to play; 0 when not playing.</summary>
    public double Remaining => IsPlaying ? Math.Max(0, _length - _elapsed) : 0;

    /// <summary>Plays the clip for <paramref name="seconds"/>; <paramref name="done"/> hears how it ended, once.</summary>
    public void Play(double seconds, Action<ShowResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!double.IsFinite(seconds) || seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip lasts a positive number of seconds.");
        if (IsPlaying) throw new InvalidOperationException("The sponsor clip is already playing.");
        (_done, _elapsed, _length, _shownSeconds) = (done, 0, seconds, -1);
        Show();
        screen?.SetActive(true);
    }

    /// <summary>The skip button: the clip ends at once and pays nothing.</summary>
    public void Skip() => End(ShowResult.Skipped);

    /// <inheritdoc />
    protected override void Update()
    {
        // Minimised, the game goes on but nobody watches: the clip waits where it is.
        if (!IsPlaying || Scene.App.IsPaused) return;
        _elapsed += Math.Min(Scene.Time.RealDeltaTime, LongestFrame);
        if (Remaining <= 0) End(ShowResult.Finished);
        else Show();
    }

    private void Show()
    {
        var left = Remaining;
        if (progress != null) progress.FillAmount = (float)(1 - left / _length);
        var seconds = (int)Math.Ceiling(left);
        if (countdown == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        countdown.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void End(ShowResult result)
    {
        var done = _done;
        if (done == null) return;
        _done = null;
        screen?.SetActive(false);
        done(result);
    }
}
