using FruitCo.Engine.Core;

namespace FruitCo.Game.Rewards;

/// <summary>
/// The prize wheel. While it turns no window may close, so the window animation asks it first; the
/// turning and the prizes build on this flag.
/// </summary>
public sealed class SpinWheel : Component
{
    /// <summary>True while the wheel turns.</summary>
    public bool spinning;
}
