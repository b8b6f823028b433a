using FruitCo.Game.Rewards;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The daily reward's lasting part: the object that owns the boosts it grants, so their countdowns go
/// on after the daily window is closed and destroyed.
/// </summary>
internal static class DailyRewardBuilder
{
    /// <summary>Builds the owner of the daily reward's boosts; returns its component.</summary>
    public static DailyReward Build(UiParts ui, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return ui.Scene.CreateObject("DailyReward").AddComponent<DailyReward>();
    }
}
