using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The pet: a small puppy sitting on the floor to the left of the money button, near Tuvika. Tapping
/// it anywhere in its square makes it hop and bark, and a heart rises above it.
/// </summary>
internal static class PetBuilder
{
    /// <summary>Where the pet sits on the floor (the centre of its tap area).</summary>
    public static readonly Vector2 Position = new(-416, -30);

    /// <summary>Side of the pet's square tap area.</summary>
    public const float HitSize = 230;

    private const float FeetY = -100;

    /// <summary>Builds the pet on <paramref name="floor"/>.</summary>
    public static Pet Build(UiParts ui, SceneObject floor)
    {
        var scene = ui.Scene;
        var hit = ui.Image(floor, "Pet", null, Position, new Vector2(HitSize), Color.Clear);
        hit.RaycastTarget = true;
        var root = hit.Owner;
        root.SetActive(false);

        ui.Image(root, "Shadow", SpriteNames.Shadow, new Vector2(4, FeetY + 4), new Vector2(190, 40), Palette.Shade);
        // The figure's origin is at the pet's feet, so breathing and hops keep the paws on the floor.
        var figure = scene.CreateObject("Figure", root);
        figure.LocalPosition = new Vector3(0, FeetY, 0);
        var tail = ui.Image(figure, "Tail", SpriteNames.PetTail, new Vector2(54, 44), new Vector2(80, 80));
        tail.Pivot = new Vector2(0.12f, 0.18f); // the root of the tail, where it turns
        ui.Image(figure, "Body", SpriteNames.Pet, new Vector2(0, 104), new Vector2(210, 210));

        var heart = ui.Image(root, "Heart", SpriteNames.Heart, new Vector2(Pet.HeartRest.X, Pet.HeartRest.Y), new Vector2(64, 64));
        heart.Owner.LocalScale = new Vector3(1, 1, 0);
        // The heart rises to the prompt buttons above the pet: it draws over them, not behind them.
        heart.Owner.AddComponent<Canvas>().SortingOrder = FloorBuilder.TapEffectsSortingOrder;
        heart.Owner.SetActive(false);

        var pet = root.AddComponent<Pet>();
        pet.heart = heart.Owner;
        pet.bark = CollectiblesBuilder.Sound(scene, root, SoundNames.Bark);
        var motion = root.AddComponent<PetMotion>();
        motion.figure = figure;
        motion.tail = tail.Owner;
        var button = root.AddComponent<Button>();
        button.OnClick.Add(pet.PetHeart);
        button.OnClick.Add(motion.Hop);
        root.SetActive(true);
        return pet;
    }
}
