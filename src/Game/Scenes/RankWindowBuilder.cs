using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The rank window: the fourteen fruits to browse with two arrows, the space the current rank still
/// needs, the rank-up button and the game's total earnings. It opens from the "now packing" sign on
/// the floor and from the fruit badge in the shop.
/// </summary>
internal static class RankWindowBuilder
{
    /// <summary>Drawing order of the rank window: with the other pop-up windows.</summary>
    public const int SortingOrder = SettingsBuilder.WindowSortingOrder;

    /// <summary>What a rank not yet reached says in place of its joke.</summary>
    public const string FruitNeededText = "Rank up to find out what we pack next!";

    private static readonly Vector2 PanelSize = new(980, 1360);
    private static readonly Vector2 FruitCentre = new(0, 250);

    /// <summary>How far left and right of the fruit the arrows sit.</summary>
    private const float ArrowSide = 375;

    /// <summary>Builds the window (closed); returns its animation, which the floor and the shop open.</summary>
    public static UIAnimation Build(UiParts ui, GameManager manager)
    {
        var (_, frame, animation) = WindowBuilder.Build(ui, "Rank", SortingOrder, manager);
        frame.Tag = LeftRightViewer.RankWindowTag;
        var panel = ui.Image(frame, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        // The header's line under the top edge: the title, the close button, and the rank under them.
        var header = Anchor.Top.On(panel, new Vector2(0, -80));
        ui.Label(p, "Title", "FRUIT RANKS", header + new Vector2(-40, 0), new Vector2(640, 90), 66, Palette.Ink);
        WindowBuilder.CloseButton(ui, p, header + new Vector2(400, 0)).OnClick.Add(animation.Close);
        var caption = ui.Label(p, "RankCaption", string.Empty, header + new Vector2(0, -92), new Vector2(600, 56), 40, Palette.SoftInk);

        ui.Image(p, "Plate", SpriteNames.FruitBadge, FruitCentre, new Vector2(500, 500));
        var fruit = ui.Image(p, "Fruit", null, FruitCentre, new Vector2(380, 380));
        fruit.Sprite = manager.fruitImages.Length > 0 ? manager.fruitImages[0] : null;

        var viewer = frame.AddComponent<LeftRightViewer>();
        viewer.manager = manager;
        viewer.imageToChange = fruit.Owner;
        Arrow(ui, p, "Left", SpriteNames.ArrowLeft, FruitCentre - new Vector2(ArrowSide, 0)).OnClick.Add(() => viewer.FruitRankViewer(false));
        Arrow(ui, p, "Right", SpriteNames.ArrowRight, FruitCentre + new Vector2(ArrowSide, 0)).OnClick.Add(() => viewer.FruitRankViewer(true));

        viewer.fruitName = ui.Label(p, "FruitName", manager.fruits.Length > 0 ? manager.fruits[0].name : string.Empty,
            new Vector2(0, -40), new Vector2(860, 100), 78, Palette.Ink);
        viewer.fruitDescription = ui.Label(p, "Description", FruitDescriptions.GetFruitDescription(0), new Vector2(0, -165), new Vector2(840, 170), 40, Palette.SoftInk);
        viewer.fruitNeeded = ui.Label(p, "FruitNeeded", FruitNeededText, new Vector2(0, -165), new Vector2(840, 170), 40, Palette.SoftInk);
        viewer.fruitNeeded.Owner.SetActive(false);

        var track = ui.Image(p, "SpaceBar", SpriteNames.BarTrack, new Vector2(0, -320), new Vector2(740, 64));
        var fill = ui.Image(track.Owner, "Fill", SpriteNames.BarFill, Vector2.Zero, new Vector2(726, 50), Palette.Energy);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var spaceText = ui.Label(track.Owner, "Caption", string.Empty, Vector2.Zero, new Vector2(720, 56), 36, Palette.Cream);
        spaceText.Outline = Palette.Ink;

        // Above the bottom edge: the rank-up button, and the total earned under it.
        var foot = Anchor.Bottom.On(panel);
        var rankUp = ButtonBuilder.Captioned(ui, p, "RankUp", foot + new Vector2(0, 235), new Vector2(560, 130), "RANK UP!", 60);
        rankUp.Button.OnClick.Add(viewer.ChangeCurrentFruit);

        ui.Label(p, "EarnedCaption", "TOTAL EARNED", foot + new Vector2(0, 120), new Vector2(600, 46), 34, Palette.SoftInk);
        viewer.totalEarningsText = ui.Label(p, "TotalEarned", string.Empty, foot + new Vector2(0, 68), new Vector2(860, 64), 52, Palette.Ink);

        var info = frame.AddComponent<RankWindowInfo>();
        (info.manager, info.viewer, info.rankCaption, info.spaceFill, info.spaceText, info.rankUpButton, info.rankUpCaption) =
            (manager, viewer, caption, fill, spaceText, rankUp.Image, rankUp.Caption);

        // The "now packing" sign and the shop's fruit badge open the window: the pictures that shake when the rank-up is ready.
        Opener(manager.currentFruitImage?.Parent, animation);
        Opener(manager.currentFruitImage2?.Parent, animation);
        return animation;
    }

    private static void Opener(SceneObject? target, UIAnimation animation)
    {
        if (!SceneObject.Alive(target) || target!.GetComponent<Image>() is not { } image) return;
        image.RaycastTarget = true;
        target.AddComponent<Button>().OnClick.Add(animation.Open);
        var punch = target.AddComponent<PunchOnClick>();
        target.GetComponent<Button>()!.OnClick.Add(punch.Punch);
    }

    /// <summary>A round arrow button; returns its button.</summary>
    public static Button Arrow(UiParts ui, SceneObject parent, string name, string sprite, Vector2 position)
    {
        var (_, button) = ShopRowBuilder.BuyButton(ui, parent, name, position, new Vector2(150, 150), sprite);
        return button;
    }
}
