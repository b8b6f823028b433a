using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The truck's deliveries: the box that falls off the back of the truck onto the floor and wobbles
/// until it is tapped, the schedule, and the template of the delivery window with its reward.
/// </summary>
internal static class DeliveryBuilder
{
    /// <summary>Drawing order of the delivery window: with the other pop-up windows.</summary>
    public const int SortingOrder = SettingsBuilder.WindowSortingOrder;

    /// <summary>
    /// The box's parent: mirrored, so the box's fixed path (left and down) runs right and down, out of the
    /// back of the truck onto the floor beside it; at 0.8 scale, so the fall fits the floor below the belt.
    /// </summary>
    public static readonly Vector2 DropOrigin = new(127.7f, -655.6f);

    /// <summary>The scale of the box's parent.</summary>
    public static readonly Vector3 DropScale = new(-0.8f, 0.8f, 1);

    /// <summary>Builds the box on <paramref name="floor"/>, the schedule and the window's template; returns the schedule.</summary>
    public static TruckDelivery Build(UiParts ui, GameManager manager, SceneObject floor)
    {
        var scene = ui.Scene;
        var drop = scene.CreateObject("DeliveryDrop", floor);
        drop.LocalPosition = new Vector3(DropOrigin, 0);
        drop.LocalScale = DropScale;
        // A plain button: the box goes at the tap, so it needs no press motion of its own.
        var box = ui.Image(drop, "DeliveryBox", SpriteNames.DeliveryBox, Vector2.Zero, new Vector2(150, 150));
        box.RaycastTarget = true;
        var button = box.Owner.AddComponent<Button>();
        box.Owner.LocalPosition = TruckDelivery.LoadedPosition;
        box.Owner.SetActive(false);
        box.Owner.AddComponent<DeiliveryAttention>();

        var schedule = scene.CreateObject("TruckDelivery").AddComponent<TruckDelivery>();
        (schedule.delivery, schedule.manager) = (box.Owner, manager);
        button.OnClick.Add(schedule.OpenDeliveryWindow);

        scene.Templates.Register(TruckDelivery.WindowTemplate, _ => Window(ui));
        return schedule;
    }

    private static SceneObject Window(UiParts ui)
    {
        var root = WindowBuilder.OverlayRoot(ui, "Delivery", SortingOrder);
        var panel = WindowBuilder.ClosedPanel(ui, root, new Vector2(800, 820));
        var p = panel.Owner;
        var title = Anchor.Top.On(panel, new Vector2(0, -90));
        ui.Label(p, "Title", "DELIVERY!", title, new Vector2(720, 90), 70, Palette.Ink);
        ui.Label(p, "Hint", "The truck brought you a box:", title + new Vector2(0, -64), new Vector2(720, 50), 34, Palette.SoftInk);
        ui.Image(p, "Rays", SpriteNames.GoldenRays, new Vector2(0, 70), new Vector2(420, 420), Color.White.WithAlpha(0.6f));
        ui.Image(p, "Box", SpriteNames.DeliveryBox, new Vector2(0, 10), new Vector2(260, 260));
        var picture = ui.Image(p, "Reward", SpriteNames.IconMoney, new Vector2(0, 130), new Vector2(150, 150));
        picture.Owner.AddComponent<PopIn>().from = 0.1f;
        var amount = ui.Label(p, "Amount", string.Empty, new Vector2(0, -170), new Vector2(720, 100), 76, Palette.Ink);
        var collect = ButtonBuilder.Captioned(ui, p, "Collect", Anchor.Bottom.On(panel, new Vector2(0, 100)), new Vector2(440, 130), "COLLECT", 58);

        var reward = root.AddComponent<TruckDeliveryPrefab>();
        reward.deliveryAmountText = amount;
        reward.rewardPicture = picture;
        reward.kindSprites = [ui.Sprites.Get(SpriteNames.IconApple), ui.Sprites.Get(SpriteNames.IconTomato), ui.Sprites.Get(SpriteNames.IconMoney)];
        collect.Button.OnClick.Add(reward.CollectDelivery);
        root.SetActive(true);
        return root;
    }
}
