using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>The offer window's two answers: watch the video, or not now. Only the first answer counts.</summary>
public sealed class AdsSelector : Component
{
    private bool _answered;

    /// <summary>Plays the video and removes the offer window.</summary>
    public void Accept()
    {
        if (_answered) return;
        _answered = true;
        AdsManager.instance?.PlayAd();
        Owner.Destroy();
    }

    /// <summary>Releases the modal lock, waits again for the next video and sends the offer window away.</summary>
    public void Refuse()
    {
        if (_answered) return;
        _answered = true;
        var game = GameManager.instance;
        if (game != null) game.timePaused = false;
        AdsManager.instance?.StartWaitForAdds(AdsManager.NextCheckDelay);
        var panel = Owner.Children[0];
        game?.PlaySound(game.UIUp);
        var leave = Scene.Tweens.Sequence();
        leave.Append(panel.TweenScale(0.5f, 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        leave.Join(panel.TweenLocalMove(new Vector3(0, 3000, 0), 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        leave.OnComplete(() => Owner.Destroy());
    }
}
