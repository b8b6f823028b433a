using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The golden apples hidden around the scene, the apple-eating animation and the pet on the floor.
/// Built after the floor, the shop and the top bar, so it can place things on any of them.
/// </summary>
internal static class CollectiblesBuilder
{
    /// <summary>Builds the collectibles and the pet.</summary>
    public static void Build(UiParts ui, GameManager manager, NewGameData data)
    {
        _ = ui;
        _ = manager;
        _ = data;
    }
}
