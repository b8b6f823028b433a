using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>
/// The daily reward window's claim and the boosts it grants. The seven steps of the cycle give money,
/// 500 tomatoes, money, 1000 tomatoes, a money boost, a tomato boost and a golden apple, then start over.
/// </summary>
public sealed class DailyReward : Component
{
    /// <summary>Steps in the cycle.</summary>
    public const int Steps = 7;
    /// <summary>Tomatoes of step 1.</summary>
    public const int SmallTomatoes = 500;
    /// <summary>Tomatoes of step 3.</summary>
    public const int BigTomatoes = 1000;

    /// <summary>The first daily reward of the scene to start; the wheel reads its boost flags.</summary>
    public static DailyReward? instance;

    /// <summary>Indicator of the money boost this reward granted.</summary>
    public SceneObject? moneyBonus;
    /// <summary>Indicator of the tomato boost this reward granted.</summary>
    public SceneObject? tomatoBonus;
    /// <summary>A money boost granted here is running.</summary>
    public bool moneyBoosted;
    /// <summary>A tomato boost granted here is running.</summary>
    public bool tomatoBoosted;
    /// <summary>The daily window's animation, which shows it under the modal lock.</summary>
    public UI.UIAnimation? window;

    /// <inheritdoc />
    protected override void Start() => instance ??= this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Grants the step on offer and closes the window; the step after the golden apple is the first again.</summary>
    public void ClaimReward()
    {
        var m = GameManager.instance;
        if (m == null) return;
        var step = m.spaceManager.daysPlayed;
        if ((uint)step >= Steps) return;
        switch (step)
        {
            case 0:
            case 2:
                var daily = m.GetMoneyForDaily();
                m.money.money += daily;
                UI.FloatingText.AtMoneyButton(m.Scene, daily, UI.FloatingText.Gain.Money);
                break;
            case 1:
                m.money.tomatoes += SmallTomatoes;
                UI.FloatingText.AtMoneyButton(m.Scene, SmallTomatoes, UI.FloatingText.Gain.Tomatoes);
                GameManager.WriteCount(m.tomatoText, m.money.tomatoes);
                break;
            case 3:
                m.money.tomatoes += BigTomatoes;
                UI.FloatingText.AtMoneyButton(m.Scene, BigTomatoes, UI.FloatingText.Gain.Tomatoes);
                GameManager.WriteCount(m.tomatoText, m.money.tomatoes);
                break;
            case 4:
                moneyBoosted = true;
                moneyBonus = TimedBoost.Start(this, m, BoostKind.Money, () => moneyBoosted = false);
                break;
            case 5:
                tomatoBoosted = true;
                tomatoBonus = TimedBoost.Start(this, m, BoostKind.Tomato, () => tomatoBoosted = false);
                break;
            default:
                m.money.Idunn_apple += 1;
                UI.FloatingText.AtMoneyButton(m.Scene, 1, UI.FloatingText.Gain.Apples);
                GameManager.WriteCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
                CloseWindow(m);
                m.spaceManager.daysPlayed = 0;
                return;
        }
        CloseWindow(m);
        m.spaceManager.daysPlayed += 1;
    }

    // The window is gone for this run once claimed; it was shown under the modal lock, which goes with it.
    private static void CloseWindow(GameManager m)
    {
        if (!SceneObject.Alive(m.dailyRewardWindow)) return;
        if (m.dailyRewardWindow!.ActiveSelf) m.timePaused = false;
        m.dailyRewardWindow.Destroy();
    }
}
