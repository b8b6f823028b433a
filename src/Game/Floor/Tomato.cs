using System.Globalization;
using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// A tomato, the premium currency, popped onto the floor by a conveyor box. Once out it stays fully
/// visible for 2 s, blinks for <c>tomatoActiveTime</c> seconds and is put back hidden; a tap before
/// then adds <c>bonusTomato</c> tomatoes and flies it away. The count label changes when the flight
/// lands. The object carries the image that blinks; its first child (the shadow) is hidden whenever
/// the tomato leaves the floor.
/// </summary>
public sealed class Tomato : Component
{
    /// <summary>Seconds the tomato stays fully visible before it starts to blink.</summary>
    public const double VisibleSeconds = 2;

    /// <summary>The <c>tomatoActiveTime</c> that means tomatoes never fade.</summary>
    public const float NeverFades = -1f;

    /// <summary>Where a collected tomato flies to, in its parent's space.</summary>
    public static readonly Vector3 CollectPosition = new(-752.75f, -35, 0);

    /// <summary>Where the tomato waits, hidden, for its next pop.</summary>
    public static readonly Vector3 RestPosition = new(-500, -600, 0);

    private bool _flying;

    /// <summary>True while the tomato is hidden and free to be popped; boxes clear it when they pop it.</summary>
    public bool isAvailable = true;

    /// <summary>The blink that limits how long the tomato stays out; replaced each time it comes out.</summary>
    public Sequence? fade;

    /// <summary>Kept for the scene's data; the pick sound is the manager's.</summary>
    public AudioSource? tomaPickSound;

    /// <summary>The pop that is carrying the tomato onto the floor, if it is still under way; set by the box.</summary>
    internal Tween? popMotion;

    /// <summary>True between a collection and the end of its flight.</summary>
    public bool IsFlying => _flying;

    /// <summary>Collects the tomato: the pick sound, the tomatoes added, and the flight to the count.</summary>
    public void CollectTomato()
    {
        // A second tap while the tomato is already flying away must not count it twice.
        if (_flying) return;
        var manager = GameManager.instance;
        if (manager == null) return;
        _flying = true;
        manager.statistics?.TomatoCollected();
        manager.PlaySound(manager.tomatoPickSound);
        manager.money.tomatoes += manager.money.bonusTomato;
        UI.FloatingText.Over(Owner, manager.money.bonusTomato, UI.FloatingText.Gain.Tomatoes);
        // The fade goes back to the start alpha and stops for good; a new one is made at the next pop.
        fade?.Rewind(includeDelay: true);
        fade?.Kill();
        // A tomato caught in mid-air stops its pop, so the pop cannot carry it off again after the reset.
        popMotion?.Kill();
        popMotion = null;
        var flight = Scene.Tweens.Sequence();
        flight.Append(Owner.TweenLocalMove(CollectPosition, 0.5).SetEase(Ease.Linear).OnComplete(OnComplete));
        flight.Join(Owner.TweenScale(0.5f, 0.5));
        HideFirstChild();
    }

    /// <summary>Ends the tomato's time out: hidden, put back at its resting place, free for the next pop; the count is shown.</summary>
    public void OnComplete()
    {
        Owner.SetActive(false);
        HideFirstChild();
        Owner.LocalScale = new Vector3(1, 1, 0);
        Owner.LocalPosition = RestPosition;
        isAvailable = true;
        _flying = false;
        popMotion?.Kill();
        popMotion = null;
        var manager = GameManager.instance;
        if (manager?.tomatoText != null)
            manager.tomatoText.Text = manager.money.tomatoes.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnEnable() => StartFade();

    private void StartFade()
    {
        var image = Owner.GetComponent<Image>();
        var manager = GameManager.instance;
        if (image == null || manager == null) return;
        var startAlpha = image.Color.A;
        var activeTime = manager.spaceManager.tomatoActiveTime;
        // -1 means tomatoes never fade. The small upgrade that adds 0.1 s can still be bought after the
        // never-fade one and would leave -0.9, which is no time at all to fade over: any value below 0
        // keeps the never-fade promise instead of failing to build the fade.
        if (activeTime == NeverFades || activeTime < 0) return;
        var blink = Scene.Tweens.To(() => startAlpha, a => image.Color = image.Color.WithAlpha(a), 0f, activeTime * 0.25)
            .SetDelay(VisibleSeconds)
            .SetLoops(4, LoopType.Yoyo);
        var sequence = Scene.Tweens.Sequence();
        sequence.Append(blink);
        sequence.OnComplete(OnComplete);
        fade = sequence;
    }

    private void HideFirstChild()
    {
        if (Owner.Children.Count > 0) Owner.GetChild(0).SetActive(false);
    }
}
