using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>The video prompt button: it shakes for attention while shown, and a press opens the offer window.</summary>
public sealed class CountDownAdds : Component
{
    /// <summary>The running attention shake.</summary>
    public Sequence? reference;
    /// <summary>The ad manager.</summary>
    public AdsManager? manager;
    /// <summary>The offer window opened by the last press.</summary>
    public SceneObject? canvas;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var shakes = Scene.Tweens.Sequence();
        shakes.Append(Shake().SetDelay(2));
        shakes.Append(Shake());
        reference = shakes.SetDelay(2).SetLoops(-1, LoopType.Restart);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        reference?.Kill();
        Owner.LocalScale = new Vector3(1, 1, 0);
    }

    /// <summary>The press: opens the offer window unless another window holds the modal lock.</summary>
    public void WannaWatchAdds()
    {
        var game = GameManager.instance;
        if (game == null || game.timePaused) return;
        game.timePaused = true;
        reference?.Kill();
        Owner.SetActive(false);
        manager?.StopAds();
        canvas = Scene.Templates.Instantiate(AdsManager.OfferTemplate, null, AdsManager.WindowPosition);
        var panel = canvas.Children[0];
        game.PlaySound(game.UIdown);
        var arrive = Scene.Tweens.Sequence();
        arrive.Append(panel.TweenScale(1f, 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        arrive.Join(panel.TweenLocalMove(Vector3.Zero, 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        arrive.OnComplete(() =>
        {
            if (panel.IsDestroyed) return;
            panel.TweenScale(0.9f, 0.15).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Still);
            panel.TweenLocalMove(new Vector3(0, 100, 0), 0.15).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Still);
        });
    }

    private Tween Shake() => Owner.ShakeScale(0.75, new Vector3(0.25f), 8, 1, true).SetEase(Ease.Linear);
}
