/*
 * Startup reads the channel's current value and fixes both ends of the line, so it must run before
 * Apply writes points between them.
 */
using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>Moves one transform vector (local position, rotation or scale) in a straight line to an end value.</summary>
internal sealed class Vector3Tween : ValueTween
{
    private readonly SceneObject _target;
    private readonly TransformChannel _channel;
    private readonly Vector3 _given;
    private Vector3 _start;
    private Vector3 _end;

    public Vector3Tween(TweenManager manager, SceneObject target, TransformChannel channel, Vector3 end, double duration)
        : base(manager, target, duration)
    {
        _target = target;
        _channel = channel;
        _given = end;
    }

    private protected override void Startup()
    {
        _start = TransformAccess.Get(_target, _channel);
        // Relative: start (1, 0, 0) plus given (2, 0, 0) ends at (3, 0, 0).
        _end = IsRelative ? _start + _given : _given;
    }

    private protected override void Apply(float progress)
    {
        // The ends bypass Lerp to avoid rounding; Lerp does not clamp, so progress 1.1 overshoots
        // by a tenth.
        var value = progress == 1f ? _end : progress == 0f ? _start : Vector3.Lerp(_start, _end, progress);
        TransformAccess.Set(_target, _channel, value);
    }
}
