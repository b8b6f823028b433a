using System.Collections;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>The two ten-minute boosts: twice the income, or twice the tomatoes per pick and per delivery.</summary>
public enum BoostKind
{
    /// <summary>Income doubled: <c>money.bonusExponent</c> = 2.</summary>
    Money,
    /// <summary>Tomatoes doubled: <c>money.bonusTomato</c> = 2.</summary>
    Tomato,
}

/// <summary>
/// Starting a timed boost, the same for the daily reward and the wheel: the owner's indicator appears
/// in the boost bar, the factor goes to 2, and 600 s of game time later the factor is 1 again, the
/// indicator goes and the owner's flag is cleared. Each owner keeps its own flag and indicator.
/// </summary>
public static class TimedBoost
{
    /// <summary>Seconds of scaled game time a boost lasts.</summary>
    public const double Seconds = 600;
    /// <summary>Tag of the boost bar the indicators are placed in.</summary>
    public const string LayoutTag = "bonusLayout";
    /// <summary>Template of the money boost's indicator.</summary>
    public const string MoneyTemplate = "MoneyBonus";
    /// <summary>Template of the tomato boost's indicator.</summary>
    public const string TomatoTemplate = "TomatoBonus";
    /// <summary>The factor while a boost runs.</summary>
    public const int Factor = 2;

    /// <summary>
    /// Starts a boost of <paramref name="kind"/> owned by <paramref name="owner"/> (its countdown runs as
    /// the owner's routine); <paramref name="ended"/> runs when it is over and should clear the owner's
    /// flag. Returns the indicator (null when the scene has no boost bar or template).
    /// </summary>
    public static SceneObject? Start(Component owner, GameManager m, BoostKind kind, Action ended)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(m);
        var scene = owner.Scene;
        var template = kind == BoostKind.Money ? MoneyTemplate : TomatoTemplate;
        SceneObject? indicator = null;
        // The boost bar lays its indicators out in a row, so where one is created does not matter.
        var bar = scene.FindWithTag(LayoutTag);
        if (bar != null && scene.Templates.Contains(template))
            indicator = scene.Templates.Instantiate(template, bar, System.Numerics.Vector3.Zero);
        SetFactor(m, kind, Factor);
        owner.StartRoutine(CountDown(m, kind, indicator, ended));
        return indicator;
    }

    private static IEnumerator CountDown(GameManager m, BoostKind kind, SceneObject? indicator, Action ended)
    {
        yield return new WaitForSeconds(Seconds);
        SetFactor(m, kind, 1);
        if (SceneObject.Alive(indicator)) indicator!.Destroy();
        ended();
    }

    private static void SetFactor(GameManager m, BoostKind kind, int factor)
    {
        if (kind == BoostKind.Money)
        {
            m.money.bonusExponent = factor;
            m.UpdateMoneyPerUpdate(true);
        }
        else
        {
            m.money.bonusTomato = factor;
        }
    }
}
