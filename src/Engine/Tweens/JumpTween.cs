using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// Jumps the local position to an end point: it travels there in a straight line while rising and
/// falling <c>jumps</c> times in parabolic arcs of height <c>power</c> (along y), landing exactly on the end.
/// </summary>
internal sealed class JumpTween : ValueTween
{
    private readonly SceneObject _target;
    private readonly Vector3 _given;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;
    private Vector3 _end;

    public JumpTween(TweenManager manager, SceneObject target, Vector3 end, float power, int jumps, double duration)
        : base(manager, target, duration)
    {
        if (!float.IsFinite(power)) throw new ArgumentOutOfRangeException(nameof(power), power, "The jump power must be a finite number.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(jumps);
        _target = target;
        _given = end;
        _power = power;
        _jumps = jumps;
    }

    private protected override void Startup()
    {
        _start = _target.LocalPosition;
        _end = IsRelative ? _start + _given : _given;
    }

    private protected override void Apply(float progress)
    {
        if (progress == 1f || progress == 0f)
        {
            _target.LocalPosition = progress == 1f ? _end : _start;
            return;
        }
        var phase = progress * _jumps;
        var arc = phase - MathF.Floor(phase);
        var lift = 4f * arc * (1f - arc) * _power;
        _target.LocalPosition = Vector3.Lerp(_start, _end, progress) + new Vector3(0f, lift, 0f);
    }
}
