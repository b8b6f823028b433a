namespace FruitCo.Game.Tests.State;

/// <summary>
/// Tests that build a GameManager or the game scene run one at a time: the manager registers a static
/// instance, and the number texts read the thread's current culture.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameManagerCollection
{
    public const string Name = "GameManager state";
}
