using FruitCo.Engine.UI;
using FruitCo.Game.Assets;

namespace FruitCo.Game.Data;

/// <summary>How the particles of one particle material look: a picture by name and a tint.</summary>
/// <param name="Sprite">The particle picture, one of <see cref="SpriteNames"/>.</param>
/// <param name="Tint">The colour every particle is multiplied by.</param>
public readonly record struct ParticleLook(string Sprite, Color Tint);
