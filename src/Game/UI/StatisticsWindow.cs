using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;
using FruitCo.Game.Statistics;

namespace FruitCo.Game.UI;

/// <summary>
/// The statistics window, opened from the settings window: play time, total earnings, the counts of what
/// the player did, the play time each rank was reached, and the graph of income per second. It shows the
/// statistics as they are when it opens, then follows them: the texts once a second of play, the graph at
/// each new sample. Like the other windows it flies in and out through its <see cref="UIAnimation"/>,
/// which takes the modal lock while it is open.
/// </summary>
public sealed class StatisticsWindow : Component
{
    /// <summary>How long, in real seconds, the window waits for the settings window to leave before it gives up opening.</summary>
    public const double HandOverSeconds = 2;

    /// <summary>Height of a bar that is there but tiny, so a minute of no income still shows.</summary>
    public const float LowestBar = 4;

    /// <summary>What a rank reached before the statistics were kept shows in place of its time.</summary>
    public const string ReachedEarlierText = "earlier";

    /// <summary>What a rank not reached yet shows.</summary>
    public const string NotYetText = "\u2014";

    /// <summary>The game state: the modal lock, the sounds, the rank, the earnings and the number texts.</summary>
    public GameManager? manager;
    /// <summary>The statistics shown.</summary>
    public GameStatistics? statistics;
    /// <summary>The settings window the statistics are opened from; it leaves first.</summary>
    public SettingsWindow? settings;
    /// <summary>The window's canvas, shown and hidden.</summary>
    public SceneObject? canvas;
    /// <summary>The window's flight in and out.</summary>
    public UIAnimation? animation;
    /// <summary>The value labels: time played, total earnings, money-button presses, tomatoes, golden apples, videos, wheel spins, deliveries.</summary>
    public Label? playTime, totalEarnings, presses, tomatoes, apples, videos, spins, deliveries;
    /// <summary>Per rank, the label with the play time it was reached.</summary>
    public Label?[] rankTimes = [];
    /// <summary>Per rank, the fruit's picture; faint until the rank is reached.</summary>
    public Image?[] rankIcons = [];
    /// <summary>The graph's bars, oldest first; each grows up from its foot.</summary>
    public Image?[] bars = [];
    /// <summary>The graph's caption, the income of its highest bar, the time at its left end, and the note shown while it has no sample.</summary>
    public Label? graphCaption, peak, graphStart, emptyNote;
    /// <summary>Height of the highest bar.</summary>
    public float graphHeight = 240;

    private readonly double[] _values = new double[IncomeGraph.Bars];
    private double _openAfterSettingsUntil = -1;
    private long _shownSecond = -1;
    private long _shownSamples = -1;

    /// <summary>True while the window is shown.</summary>
    public bool IsOpen => canvas is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Shows the window with the statistics of now, unless another window holds the modal lock.</summary>
    public void Open()
    {
        if (animation == null || manager == null || statistics == null || IsOpen || manager.timePaused) return;
        Refresh();
        animation.Open();
    }

    /// <summary>The settings window's STATISTICS button: the settings window leaves and this one comes once it has gone.</summary>
    public void OpenFromSettings()
    {
        if (settings is not { IsOpen: true })
        {
            Open();
            return;
        }
        manager?.PlaySound(manager.click);
        settings.Close();
        _openAfterSettingsUntil = Scene.Time.RealTime + HandOverSeconds;
    }

    /// <summary>Sends the window away; the modal lock is released when it has gone.</summary>
    public void Close()
    {
        if (IsOpen) animation?.Close();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_openAfterSettingsUntil >= 0) OpenOnceSettingsHaveGone();
        if (!IsOpen || statistics == null) return;
        if ((long)statistics.PlaySeconds != _shownSecond) RefreshTexts();
        if (statistics.History.Taken != _shownSamples) RefreshGraph();
    }

    private void OpenOnceSettingsHaveGone()
    {
        if (settings is { IsOpen: true })
        {
            // The settings window could not leave (the wheel still turns): the statistics do not come.
            if (Scene.Time.RealTime > _openAfterSettingsUntil) _openAfterSettingsUntil = -1;
            return;
        }
        _openAfterSettingsUntil = -1;
        Open();
    }

    private void Refresh()
    {
        RefreshTexts();
        RefreshGraph();
    }

    private void RefreshTexts()
    {
        var (s, m) = (statistics!, manager!);
        _shownSecond = (long)s.PlaySeconds;
        if (playTime != null) playTime.Text = PlayTimeText.For(s.PlaySeconds);
        if (totalEarnings != null) m.PrettyPrintPrice(m.money.totalEarnings, totalEarnings);
        GameManager.WriteCount(presses, s.MoneyButtonPresses);
        GameManager.WriteCount(tomatoes, s.TomatoesCollected);
        GameManager.WriteCount(apples, s.GoldenApplesCollected);
        GameManager.WriteCount(videos, s.VideosWatched);
        GameManager.WriteCount(spins, s.WheelSpins);
        GameManager.WriteCount(deliveries, s.DeliveriesCollected);
        for (var rank = 0; rank < rankTimes.Length; rank++)
        {
            var reachedAt = s.RankReachedAt(rank);
            var reached = reachedAt != null || rank <= m.spaceManager.currentFruit;
            if (rankTimes[rank] is { } label)
                label.Text = reachedAt is { } t ? PlayTimeText.For(t) : reached ? ReachedEarlierText : NotYetText;
            if (rank < rankIcons.Length && rankIcons[rank] is { } icon) icon.Color = Color.White.WithAlpha(reached ? 1f : 0.3f);
        }
    }

    private void RefreshGraph()
    {
        var (s, m) = (statistics!, manager!);
        _shownSamples = s.History.Taken;
        var (span, top) = IncomeGraph.Fill(s.History, _values);
        for (var i = 0; i < bars.Length && i < _values.Length; i++)
        {
            if (bars[i] is not { } bar) continue;
            var value = _values[i];
            bar.Owner.SetActive(!double.IsNaN(value));
            var height = top > 0 && !double.IsNaN(value) ? Math.Max(LowestBar, (float)(value / top) * graphHeight) : LowestBar;
            bar.Size = new Vector2(bar.Size.X, height);
        }
        if (peak != null) m.PrettyPrintPerSecond(top, peak);
        if (graphCaption != null) graphCaption.Text = "Income per second, " + IncomeGraph.SpanText(span);
        if (graphStart != null) graphStart.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{span / 3600:0}h ago");
        emptyNote?.Owner.SetActive(s.History.Count == 0);
        peak?.Owner.SetActive(s.History.Count > 0);
    }
}
