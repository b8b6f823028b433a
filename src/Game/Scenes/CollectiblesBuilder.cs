using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Game.Data;
using FruitCo.Game.Floor;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The golden apples hidden around the scene, the apple-eating animation and the pet on the floor.
/// Built after the floor, the shop and the top bar, so it can place things on any of them.
/// </summary>
internal static class CollectiblesBuilder
{
    /// <summary>The slot of the golden apple the shop sells for tomatoes; it is not hidden anywhere.</summary>
    public const int ShopAppleSlot = 1;

    /// <summary>Builds the collectibles and the pet.</summary>
    public static void Build(UiParts ui, GameManager manager, NewGameData data)
    {
        _ = data;
        var scene = ui.Scene;
        var floor = scene.Find("Floor");
        var layer = EatingAppleBuilder.Build(ui);
        GoldenAppleBuilder.Build(ui, manager, floor, scene.Find("ShopCanvas"), layer);

        // The apple the shop sells is granted through an apple of its own, kept with the shop's purchases.
        if (scene.Find("Shop") is { } shop)
        {
            var sold = shop.AddComponent<IduunApple>();
            sold.iduunAppleNumber = ShopAppleSlot;
            sold.thisIduunApple = shop;
            if (shop.GetComponent<Shops.Shop>() is { } purchases) purchases.appleScript = sold;
        }
        if (floor != null) PetBuilder.Build(ui, floor);
    }

    /// <summary>An audio source playing <paramref name="clip"/> on a new child of <paramref name="holder"/>.</summary>
    public static AudioSource Sound(Scene scene, SceneObject holder, string clip)
    {
        var source = scene.CreateObject(clip, holder).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
