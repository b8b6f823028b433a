using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>The reward window after a finished video: shows what the video pays and pays it on collect.</summary>
public sealed class GetVideoReward : Component
{
    /// <summary>The game state, taken when the window is shown.</summary>
    public GameManager? manager;
    /// <summary>The ad manager, taken at the same moment.</summary>
    public AdsManager? adsManager;
    /// <summary>The amount label.</summary>
    public Label? moneyMade;
    /// <summary>The window's root, removed after the collection.</summary>
    public SceneObject? canvas;

    private bool _collecting;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        manager = GameManager.instance;
        adsManager = AdsManager.instance;
        if (manager == null || moneyMade == null) return;
        if (manager.spaceManager.currentFruit == GameManager.FinalRank) moneyMade.Text = GameManager.FinalRankAmount;
        else manager.PrettyPrintPrice(adsManager?.rewardAmount ?? 0, moneyMade);
    }

    /// <summary>The collect button: the window flies away and then the reward is paid, once.</summary>
    public void GetReward()
    {
        var m = manager;
        if (m == null || _collecting) return;
        _collecting = true;
        m.PlaySound(m.cashRegister);
        Owner.TweenLocalMove(new Vector3(0, 3000, 0), 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant).OnComplete(() =>
        {
            var amount = adsManager?.rewardAmount ?? 0;
            m.money.money += amount;
            m.timePaused = false;
            m.money.totalEarnings += amount;
            UI.FloatingText.AtMoneyButton(m.Scene, amount, UI.FloatingText.Gain.Money);
            if (adsManager != null) adsManager.timePaused = false;
            canvas?.Destroy();
        });
    }
}
