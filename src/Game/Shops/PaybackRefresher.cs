using System.Collections;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// Keeps the payback words and the "best value" badge of a shown fruit, upgrade or truck panel in step
/// with the money and the income, on the real-clock beat of the affordability tints. It changes no game
/// state, and a beat where nothing changed rewrites nothing.
/// </summary>
public sealed class PaybackRefresher : Component
{
    /// <summary>The game state.</summary>
    public GameManager? manager;

    private static readonly WaitForSecondsRealtime Beat = new(CheckEnoughMoney.FastPeriod);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Routines stop by themselves when the panel is hidden; each showing starts a fresh one.
        if (manager != null) StartRoutine(Follow());
    }

    private IEnumerator Follow()
    {
        while (true)
        {
            manager?.RefreshPayback();
            yield return Beat;
        }
    }
}
