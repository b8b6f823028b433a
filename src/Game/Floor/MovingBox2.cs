using FruitCo.Engine.Core;

namespace FruitCo.Game.Floor;

/// <summary>
/// Conveyor box 2. Box 1 releases it and pauses and resumes its path with the energy; passing the
/// trigger it releases box 3 when at least 3 boxes are bought, and at the end of each pass it may
/// pop its tomato onto the floor.
/// </summary>
public sealed class MovingBox2 : ChainedBox
{
    /// <summary>Draws the tomato chance; made afresh by the scene (<c>Scene.NewRandom</c>) whenever the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    private protected override IRandom Draws { get => _random; set => _random = value; }

    private protected override int BoxesToRelease => 3;
}
