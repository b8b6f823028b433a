using System.Numerics;

namespace FruitCo.Game.State;

/// <summary>Where the scene draws an outfit picture over Tuvika, in her local units (y up, origin at her centre).</summary>
/// <param name="Centre">The picture's centre.</param>
/// <param name="Size">The picture's drawn size.</param>
public readonly record struct OutfitPlace(Vector2 Centre, Vector2 Size);
