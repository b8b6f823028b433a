namespace FruitCo.Art;

/// <summary>Where the window's pictures come from and how large they start.</summary>
/// <param name="Cache">The art cache; null to paint every picture at every start.</param>
/// <param name="FullSize">Paint at the art book's full size from the start (a run that ends in a capture).</param>
internal sealed record ArtSettings(ArtCache? Cache, bool FullSize);
