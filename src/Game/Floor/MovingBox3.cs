using FruitCo.Engine.Core;

namespace FruitCo.Game.Floor;

/// <summary>
/// Conveyor box 3. Box 2 releases it and box 1 pauses and resumes its path with the energy; passing
/// the trigger it wakes box 4 when four boxes are bought, and at the end of each pass it may pop its
/// tomato onto the floor.
/// </summary>
public sealed class MovingBox3 : ChainedBox
{
    /// <summary>Draws the tomato chance; made afresh by the scene (<c>Scene.NewRandom</c>) whenever the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    private protected override IRandom Draws { get => _random; set => _random = value; }

    private protected override int BoxesToRelease => 4;

    // Box 4 builds its path when it first wakes; it is not restarted here.
    private protected override bool RestartsNext => false;
}
