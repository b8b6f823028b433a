using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// Hides the golden apples that can be found, one per slot of the new game's list except the one the
/// shop sells: one peeking out from behind the delivery truck, one on Tuvika's counter, one on the sill
/// of the left window, and one lying below the list of the shop's special items. Each sits on an
/// invisible tap area larger than the apple, so it is easy to pick up once spotted.
/// </summary>
internal static class GoldenAppleBuilder
{
    /// <summary>Side of the square tap area around each apple.</summary>
    public const float HitSize = 150;

    private static readonly Color GlintColor = Color.FromHex("#FFF6C8");

    /// <summary>One hiding place: the slot, the object it hangs under, where it sits on the canvas and how big it is drawn.</summary>
    private readonly record struct Hideout(int Slot, SceneObject? Parent, Vector2 CanvasPosition, float Size);

    /// <summary>Builds the apples whose slots exist in the list of the new game.</summary>
    public static void Build(UiParts ui, GameManager manager, SceneObject? floor, SceneObject? shopCanvas, SceneObject eatingLayer)
    {
        if (floor == null) return;
        var window = shopCanvas?.FindChild("Window");
        var specials = window?.Find("SpecialPanel/Content");
        Hideout[] hideouts =
        [
            // Drawn under the truck's shadow, so the truck hides its lower half.
            new(0, floor.FindChild("TruckShadow") ?? floor, BehindTruck(floor), 96),
            new(2, floor, OnCounter(floor), 82),
            new(3, floor, new Vector2(-440, 508), 78),
            new(4, specials ?? window, new Vector2(360, -820), 96),
        ];
        var slots = manager.money.IduunAppleList?.Length ?? 0;
        for (var i = 0; i < hideouts.Length; i++)
        {
            var h = hideouts[i];
            if (h.Parent == null || h.Slot >= slots) continue;
            Apple(ui, h, eatingLayer, i * 0.55);
        }
    }

    private static void Apple(UiParts ui, Hideout h, SceneObject eatingLayer, double glintDelay)
    {
        var parent = h.Parent!;
        var hit = ui.Image(parent, "GoldenApple" + h.Slot, null, ToLocal(parent, h.CanvasPosition), new Vector2(HitSize), Color.Clear);
        hit.RaycastTarget = true;
        var obj = hit.Owner;
        obj.AddComponent<IgnoreLayout>(); // the shop's apple hides among the special rows without being one
        // Switched off while it is put together, so its look starts with every reference in place.
        obj.SetActive(false);
        var picture = ui.Image(obj, "Picture", SpriteNames.GoldenApple, Vector2.Zero, new Vector2(h.Size));
        var glint = ui.Image(picture.Owner, "Glint", SpriteNames.Spark, new Vector2(h.Size * 0.2f, h.Size * 0.16f), new Vector2(h.Size * 0.5f), GlintColor);

        var apple = obj.AddComponent<IduunApple>();
        apple.iduunAppleNumber = h.Slot;
        apple.thisIduunApple = obj;
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(apple.CollectApple);

        var spot = obj.AddComponent<GoldenAppleSpot>();
        spot.apple = apple;
        spot.picture = picture.Owner;
        spot.glint = glint.Owner;
        spot.glintDelay = glintDelay;
        spot.eatingTemplate = EatingAppleBuilder.Template;
        spot.eatingLayer = eatingLayer;
        spot.eatingStartScale = h.Size / EatingAppleBuilder.PictureSize;
        obj.SetActive(true);
    }

    /// <summary>A point just above the back of the truck's roof, so an apple there peeks out from behind it.</summary>
    private static Vector2 BehindTruck(SceneObject floor)
    {
        var truck = floor.FindChild("Truck");
        var picture = truck?.GetComponent<Image>();
        if (truck == null || picture == null) return new Vector2(420, -760);
        return truck.WorldPosition + picture.Size * new Vector2(0.35f, 0.46f);
    }

    /// <summary>A point on the left end of Tuvika's worktop, beside her arm.</summary>
    private static Vector2 OnCounter(SceneObject floor)
    {
        var top = floor.FindChild("CounterTop");
        var picture = top?.GetComponent<Image>();
        if (top == null || picture == null) return new Vector2(-466, -632);
        return top.WorldPosition + new Vector2(-picture.Size.X / 3, 50);
    }

    // The parents are placed without rotation or scale, so a canvas point is an offset from their position.
    private static Vector2 ToLocal(SceneObject parent, Vector2 canvas) => canvas - parent.WorldPosition;
}
