using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The daily reward: a calendar window of seven days (three, three and the golden seventh below) with
/// the day on offer framed and the days already claimed in this week ticked, and a claim button; and
/// the lasting object that owns the boosts it grants, so their countdowns go on after the window is gone.
/// </summary>
internal static class DailyRewardBuilder
{
    /// <summary>Drawing order of the daily window: with the other pop-up windows.</summary>
    public const int SortingOrder = SettingsBuilder.WindowSortingOrder;

    /// <summary>Where the frame goes for each step of the cycle, inside the calendar.</summary>
    public static readonly Vector3[] CellPositions =
    [
        new(-175, 110, 0), new(0, 110, 0), new(175, 110, 0),
        new(-175, -60, 0), new(0, -60, 0), new(175, -60, 0),
        new(0, -230, 0),
    ];

    private static readonly Vector2 PanelSize = new(700, 1000);
    private static readonly Vector2 GridCentre = new(0, 40);
    private static readonly Vector2 CellSize = new(160, 160);
    private static readonly Color CellColor = Color.FromHex("#FFF6E6");
    private static readonly Color FrameColor = Color.FromHex("#FFB020");

    /// <summary>Builds the closed daily window and the owner of the daily boosts; returns the owner.</summary>
    public static DailyReward Build(UiParts ui, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var daily = ui.Scene.CreateObject("DailyReward").AddComponent<DailyReward>();

        var (canvas, frame, animation) = WindowBuilder.Build(ui, "Daily", SortingOrder, manager);
        var panel = ui.Image(frame, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        var title = Anchor.Top.On(panel, new Vector2(0, -80));
        ui.Label(p, "Title", "DAILY REWARD", title, new Vector2(620, 90), 64, Palette.Ink);
        ui.Label(p, "Hint", "Come back every day for the next one!", title + new Vector2(0, -72), new Vector2(620, 50), 32, Palette.SoftInk);

        var grid = ui.Scene.CreateObject("Calendar", p);
        grid.LocalPosition = new Vector3(GridCentre, 0);
        // The frame is drawn first, so it shows as a golden border round the cell it is moved onto.
        var marker = ui.Image(grid, "Frame", null, Vector2.Zero, CellSize + new Vector2(22, 22), FrameColor, 32);
        marker.Owner.LocalPosition = CellPositions[0];
        var ticks = new SceneObject[DailyReward.Steps];
        for (var i = 0; i < DailyReward.Steps; i++)
        {
            var cell = ui.Image(grid, $"Day{i + 1}", null, Vector2.Zero, CellSize, CellColor, 24);
            cell.Owner.LocalPosition = CellPositions[i];
            ui.Label(cell.Owner, "Day", $"DAY {i + 1}", new Vector2(0, 58), new Vector2(150, 36), 28, Palette.SoftInk);
            var (sprite, text) = Reward(i);
            ui.Image(cell.Owner, "Picture", sprite, new Vector2(0, 6), new Vector2(74, 74));
            var amount = ui.Label(cell.Owner, "Amount", text, new Vector2(0, -55), new Vector2(150, 40), 30, Palette.Ink);
            if (i is 0 or 2)
            {
                var money = amount.Owner.AddComponent<ComputeMoneyReward>();
                (money.theText, money.rewardType) = (amount, ComputeMoneyReward.DailyMoney);
            }
            ticks[i] = ui.Image(cell.Owner, "Claimed", SpriteNames.Tick, new Vector2(56, 56), new Vector2(58, 58)).Owner;
        }

        var claim = ButtonBuilder.Captioned(ui, p, "Claim", Anchor.Bottom.On(panel, new Vector2(0, 100)), new Vector2(420, 130), "CLAIM", 58);
        claim.Button.OnClick.Add(daily.ClaimReward);

        var week = p.AddComponent<DailyCalendar>();
        (week.manager, week.claimed) = (manager, ticks);

        manager.dailyRewardWindow = canvas;
        manager.frame = marker.Owner;
        daily.window = animation;
        return daily;
    }

    /// <summary>The picture and caption of step <paramref name="step"/> of the cycle; a money day's caption is written over when the window shows, except at the last rank.</summary>
    public static (string Sprite, string Text) Reward(int step) => step switch
    {
        0 or 2 => (SpriteNames.IconMoney, GameManager.FinalRankAmount), // shown as it stands at the last rank, like every money amount there
        1 => (SpriteNames.IconTomato, DailyReward.SmallTomatoes.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        3 => (SpriteNames.TomatoBasket, DailyReward.BigTomatoes.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        4 => (SpriteNames.IconMoney, "x2 10m"),
        5 => (SpriteNames.IconTomato, "x2 10m"),
        _ => (SpriteNames.IconApple, "1"),
    };
}
