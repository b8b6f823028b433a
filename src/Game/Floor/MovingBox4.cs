using FruitCo.Engine.Core;

namespace FruitCo.Game.Floor;

/// <summary>
/// The last conveyor box, released by box 3 when four boxes are bought. It rides its path while box 1
/// lets it, and at the end of each pass it may pop its tomato onto the floor; it releases nothing.
/// </summary>
public sealed class MovingBox4 : ConveyorBox
{
    /// <summary>Draws the tomato chance; made afresh by the scene (<c>Scene.NewRandom</c>) when the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    private protected override IRandom Draws { get => _random; set => _random = value; }
}
