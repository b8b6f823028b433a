using System.Numerics;

namespace FruitCo.Game.State;

/// <summary>The outfit places of a game manager's outfits, read when asked (so they are the manager's values of that moment).</summary>
internal sealed class ManagerOutfits(GameManager manager) : IOutfitSource
{
    /// <inheritdoc />
    public IReadOnlyList<OutfitPlace> Places =>
        [.. manager.clothes.Select(c => new OutfitPlace(new Vector2(c.pos.x, c.pos.y), new Vector2(c.siz.x, c.siz.y)))];
}
