using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>Ticks the days of the week already claimed, when the daily window is shown.</summary>
public sealed class DailyCalendar : Component
{
    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The tick of each day, by step.</summary>
    public SceneObject?[] claimed = Array.Empty<SceneObject?>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var step = manager?.spaceManager.daysPlayed ?? 0;
        for (var i = 0; i < claimed.Length; i++) claimed[i]?.SetActive(i < step);
    }
}
