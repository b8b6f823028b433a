namespace FruitCo.Game.Shops;

/// <summary>How many purchases one press of a fruit, upgrade or truck row's buy button makes.</summary>
public enum BuyMode
{
    /// <summary>One purchase.</summary>
    One = 0,
    /// <summary>Up to ten purchases in a row.</summary>
    Ten = 1,
    /// <summary>As many purchases in a row as go through.</summary>
    Max = 2,
}
