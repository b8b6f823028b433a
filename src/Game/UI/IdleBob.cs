using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>While shown, its object bobs gently up and down on real time, starting <see cref="phase"/> seconds late.</summary>
public sealed class IdleBob : Component
{
    /// <summary>How far up it bobs.</summary>
    public float height = 14;
    /// <summary>Seconds of each rise or fall.</summary>
    public double period = 0.7;
    /// <summary>Seconds before the first rise, so neighbours bob out of step.</summary>
    public double phase;

    private Vector3 _rest;
    private bool _restKnown;
    private Tween? _bob;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_restKnown) { _rest = Owner.LocalPosition; _restKnown = true; }
        Owner.LocalPosition = _rest;
        _bob = Owner.TweenLocalMove(_rest + new Vector3(0, height, 0), period).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetDelay(phase).SetRealTime().SetReducedMotion(ReducedMotionStyle.Still);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _bob?.Kill();
        _bob = null;
    }
}
