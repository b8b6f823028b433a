using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Art;

/// <summary>Reads where the game puts each outfit over Tuvika (the scene's outfit source), so the outfit pictures are painted to fit.</summary>
internal static class SceneOutfits
{
    /// <summary>The outfit boxes the scene's outfit source gives, by outfit index; null when the scene offers none.</summary>
    public static IReadOnlyList<OutfitBox>? Boxes(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var places = scene.Services.Get<IOutfitSource>()?.Places;
        if (places == null) return null;
        var boxes = new OutfitBox[places.Count];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = new OutfitBox(places[i].Centre.X, places[i].Centre.Y, places[i].Size.X, places[i].Size.Y);
        return boxes;
    }
}
