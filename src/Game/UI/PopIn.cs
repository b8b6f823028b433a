using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>Each time its object is shown, it grows from small to its rest scale with an overshoot, on real time.</summary>
public sealed class PopIn : Component
{
    /// <summary>Seconds the pop takes.</summary>
    public double duration = 0.35;
    /// <summary>The scale the pop starts from, as a share of the rest scale.</summary>
    public float from = 0.2f;

    private Vector3 _rest;
    private bool _restKnown;
    private Tween? _pop;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_restKnown) { _rest = Owner.LocalScale; _restKnown = true; }
        _pop?.Kill();
        Owner.LocalScale = _rest * from;
        _pop = Owner.TweenScale(_rest, duration).SetEase(Ease.OutBack).SetRealTime();
    }
}
