namespace FruitCo.Game.State;

/// <summary>
/// What the game tells those who draw it about Tuvika's outfits: where the scene puts each one over her.
/// The scene offers it as a service (<c>scene.Services</c>), so the art fits each outfit's picture to its place.
/// </summary>
public interface IOutfitSource
{
    /// <summary>Each outfit's place over Tuvika, by outfit index (0 is Tuvika herself).</summary>
    IReadOnlyList<OutfitPlace> Places { get; }
}
