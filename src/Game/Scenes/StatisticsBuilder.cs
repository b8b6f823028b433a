using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.Statistics;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The player's statistics and their window: the statistics object (always active, so it counts and samples
/// whether or not the window is open), the window with its counts, rank times and income graph, and the
/// STATISTICS button on the settings window that opens it.
/// </summary>
internal static class StatisticsBuilder
{
    /// <summary>Drawing order of the window: just above the settings window it is opened from.</summary>
    public const int WindowSortingOrder = SettingsBuilder.WindowSortingOrder + 1;

    /// <summary>The button's caption.</summary>
    public const string ButtonText = "STATISTICS";

    /// <summary>Names of the counts, top to bottom, as the window shows them.</summary>
    public static readonly string[] CountNames =
        ["Time played", "Total earnings", "Money-button presses", "Tomatoes collected", "Golden apples collected", "Videos watched", "Wheel spins", "Deliveries collected"];

    private static readonly Vector2 PanelSize = new(940, 1600);
    private static readonly Vector2 ButtonSize = new(560, 116);
    private static readonly Color CardColor = Color.FromHex("#FFFDF6");
    private static readonly Color Baseline = Color.FromHex("#9A6233").WithAlpha(0.3f);
    private const float Top = 800; // half the panel's height
    private const float CountTop = 630;
    private const float CountPitch = 58;
    private const float RankTop = 70;
    private const float RankPitch = 54;
    private const float GraphCentre = -585;
    private const float GraphCardHeight = 320;
    private const float GraphFoot = -110; // in the graph's card
    private const float GraphHeight = 200;
    private const float GraphWidth = 780;

    /// <summary>
    /// Builds the statistics and their window (closed), and their button on the settings window's panel
    /// <paramref name="settingsPanel"/> at <paramref name="buttonPosition"/>; returns the window's component.
    /// </summary>
    public static StatisticsWindow Build(UiParts ui, GameManager manager, SettingsWindow settings, SceneObject settingsPanel, Vector2 buttonPosition)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(manager);
        var holder = ui.Scene.CreateObject("Statistics");
        var statistics = holder.AddComponent<GameStatistics>();
        statistics.manager = manager;
        manager.statistics = statistics;
        var view = holder.AddComponent<StatisticsWindow>();
        (view.manager, view.statistics, view.settings) = (manager, statistics, settings);

        var (canvas, frame, animation) = WindowBuilder.Build(ui, "Statistics", WindowSortingOrder, manager);
        (view.canvas, view.animation) = (canvas, animation);
        var panel = ui.Image(frame, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        ui.Label(p, "Title", "STATISTICS", new Vector2(0, Top - 92), new Vector2(600, 90), 66, Palette.Ink);
        WindowBuilder.CloseButton(ui, p, new Vector2(PanelSize.X / 2 - 96, Top - 92)).OnClick.Add(view.Close);
        Counts(ui, p, view);
        Ranks(ui, p, view, manager);
        Graph(ui, p, view);

        var (button, click) = ShopRowBuilder.BuyButton(ui, settingsPanel, "Statistics", buttonPosition, ButtonSize);
        ChartIcon(ui, button.Owner, new Vector2(-200, 0));
        ui.Label(button.Owner, "Caption", ButtonText, new Vector2(34, 0), new Vector2(420, ButtonSize.Y - 2 * ButtonBuilder.CaptionInset), 48, Palette.Cream);
        click.OnClick.Add(view.OpenFromSettings);
        return view;
    }

    private static void Counts(UiParts ui, SceneObject p, StatisticsWindow view)
    {
        var height = CountNames.Length * CountPitch + 36;
        var card = ui.Image(p, "Counts", null, new Vector2(0, CountTop - height / 2), new Vector2(PanelSize.X - 100, height), CardColor, 34).Owner;
        var values = new Label[CountNames.Length];
        for (var i = 0; i < CountNames.Length; i++)
        {
            var y = height / 2 - 18 - CountPitch * (i + 0.5f);
            ui.Label(card, CountNames[i], CountNames[i], new Vector2(-390, y), new Vector2(500, 52), 36, Palette.SoftInk, TextAlignment.Left, new Vector2(0, 0.5f));
            values[i] = ui.Label(card, CountNames[i] + " value", string.Empty, new Vector2(390, y), new Vector2(330, 52), 38, Palette.Ink, TextAlignment.Right, new Vector2(1, 0.5f));
        }
        (view.playTime, view.totalEarnings, view.presses, view.tomatoes, view.apples, view.videos, view.spins, view.deliveries) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7]);
    }

    // The fourteen ranks in two columns of seven: the fruit, its name and the play time it was reached.
    private static void Ranks(UiParts ui, SceneObject p, StatisticsWindow view, GameManager manager)
    {
        ui.Label(p, "RanksCaption", "Ranks reached, by play time", new Vector2(0, RankTop + 14), new Vector2(800, 50), 38, Palette.Ink);
        var rows = (StatisticsCheck.Ranks + 1) / 2;
        var height = rows * RankPitch + 24;
        var card = ui.Image(p, "Ranks", null, new Vector2(0, RankTop - 22 - height / 2), new Vector2(PanelSize.X - 100, height), CardColor, 34).Owner;
        view.rankTimes = new Label?[StatisticsCheck.Ranks];
        view.rankIcons = new Image?[StatisticsCheck.Ranks];
        for (var rank = 0; rank < StatisticsCheck.Ranks; rank++)
        {
            var x = rank < rows ? -210f : 210f;
            var y = height / 2 - 12 - RankPitch * (rank % rows + 0.5f);
            view.rankIcons[rank] = ui.Image(card, "Rank" + rank, SpriteNames.Fruit(rank), new Vector2(x - 172, y), new Vector2(46, 46));
            var name = rank < manager.fruits.Length ? manager.fruits[rank].name : string.Empty;
            ui.Label(card, "Rank" + rank + " name", name, new Vector2(x - 140, y), new Vector2(220, 46), 30, Palette.SoftInk, TextAlignment.Left, new Vector2(0, 0.5f));
            view.rankTimes[rank] = ui.Label(card, "Rank" + rank + " time", string.Empty, new Vector2(x + 190, y), new Vector2(130, 46), 30, Palette.Ink,
                TextAlignment.Right, new Vector2(1, 0.5f));
        }
    }

    // The income graph: a card with a bar for each slice of the span shown, growing up from a common foot.
    private static void Graph(UiParts ui, SceneObject p, StatisticsWindow view)
    {
        view.graphCaption = ui.Label(p, "GraphCaption", string.Empty, new Vector2(0, GraphCentre + GraphCardHeight / 2 + 30), new Vector2(800, 50), 38, Palette.Ink);
        var card = ui.Image(p, "Graph", null, new Vector2(0, GraphCentre), new Vector2(PanelSize.X - 100, GraphCardHeight), CardColor, 34).Owner;
        const float foot = GraphFoot;
        // The highest bar reaches the guide line, whose income the label above it says.
        view.peak = ui.Label(card, "Peak", string.Empty, new Vector2(-390, foot + GraphHeight + 28), new Vector2(400, 40), 28, Palette.SoftInk, TextAlignment.Left, new Vector2(0, 0.5f));
        ui.Image(card, "Guide", null, new Vector2(0, foot + GraphHeight), new Vector2(GraphWidth + 10, 2), Baseline.WithAlpha(0.15f), 1);
        ui.Image(card, "Baseline", null, new Vector2(0, foot - 3), new Vector2(GraphWidth + 10, 4), Baseline, 2);
        var pitch = GraphWidth / IncomeGraph.Bars;
        view.bars = new Image?[IncomeGraph.Bars];
        for (var i = 0; i < IncomeGraph.Bars; i++)
        {
            var bar = ui.Image(card, "Bar" + i, null, new Vector2(-GraphWidth / 2 + pitch * (i + 0.5f), foot), new Vector2(pitch * 0.72f, StatisticsWindow.LowestBar), Palette.Energy, 3);
            bar.Pivot = new Vector2(0.5f, 0);
            bar.Owner.SetActive(false);
            view.bars[i] = bar;
        }
        view.graphStart = ui.Label(card, "Start", string.Empty, new Vector2(-390, foot - 26), new Vector2(300, 36), 28, Palette.SoftInk, TextAlignment.Left, new Vector2(0, 0.5f));
        ui.Label(card, "Now", "now", new Vector2(390, foot - 26), new Vector2(200, 36), 28, Palette.SoftInk, TextAlignment.Right, new Vector2(1, 0.5f));
        view.emptyNote = ui.Label(card, "Empty", "The first sample comes after a minute of play.", new Vector2(0, foot + GraphHeight / 2), new Vector2(760, 44), 30, Palette.SoftInk);
        view.graphHeight = GraphHeight;
    }

    // A little bar chart drawn from three rounded bars, for the button.
    private static void ChartIcon(UiParts ui, SceneObject parent, Vector2 at)
    {
        float[] heights = [30, 54, 42];
        for (var i = 0; i < heights.Length; i++)
        {
            var bar = ui.Image(parent, "Chart" + i, null, at + new Vector2((i - 1) * 20, -30), new Vector2(14, heights[i]), Palette.Cream, 4);
            bar.Pivot = new Vector2(0.5f, 0);
        }
    }
}
