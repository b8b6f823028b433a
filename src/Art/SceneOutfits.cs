using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Art;

/// <summary>Reads where the scene puts each outfit over Tuvika, so the outfit pictures are painted to fit.</summary>
internal static class SceneOutfits
{
    /// <summary>The outfit boxes of the scene's game manager, by outfit index; null when the scene has none.</summary>
    public static IReadOnlyList<OutfitBox>? Boxes(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in scene.Roots)
        {
            var manager = root.GetComponentInChildren<GameManager>();
            if (manager == null) continue;
            var boxes = new OutfitBox[manager.clothes.Length];
            for (var i = 0; i < boxes.Length; i++)
            {
                var c = manager.clothes[i];
                boxes[i] = new OutfitBox(c.pos.x, c.pos.y, c.siz.x, c.siz.y);
            }
            return boxes;
        }
        return null;
    }
}
