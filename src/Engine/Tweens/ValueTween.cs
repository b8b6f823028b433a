using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>A single tween: values computed from its eased progress (default ease <see cref="Ease.OutQuad"/>).</summary>
internal abstract class ValueTween : Tween
{
    private readonly double _duration;

    protected ValueTween(TweenManager manager, SceneObject? target, double duration)
        : base(manager, target, Ease.OutQuad)
    {
        if (!(duration >= 0) || double.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds, 0 or more.");
        _duration = duration;
    }

    /// <inheritdoc />
    public override double Duration => _duration;

    private protected override void Evaluate(long loop, double local, bool waiting) => Apply((float)Progress(loop, local));

    private protected override void RestoreStart() => Apply(0f);

    /// <summary>Applies the values at eased progress <paramref name="progress"/>: exactly the start values at 0, exactly the end values at 1.</summary>
    private protected abstract void Apply(float progress);
}
