namespace FruitCo.Game.Tests.Shop;

/// <summary>Tests that build a GameManager run one at a time, since the manager registers a static instance.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShopCollection
{
    public const string Name = "Shop and GameManager";
}
