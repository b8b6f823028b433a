using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// Shakes one transform vector around its value at the start: <c>vibrato × duration</c> oscillations
/// (at least one) of a sine along the strength vector, each turned in the x-y plane by a random angle of
/// up to <c>randomness</c> degrees drawn when the shake starts, fading to nothing when asked. It ends
/// exactly at rest. The relative flag has no effect: a shake is always around the start value.
/// </summary>
internal sealed class ShakeTween : ValueTween
{
    private readonly SceneObject _target;
    private readonly TransformChannel _channel;
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly Vector3[] _directions;
    private Vector3 _rest;

    public ShakeTween(TweenManager manager, SceneObject target, TransformChannel channel, double duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(manager, target, duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(vibrato);
        if (!(randomness >= 0 && randomness <= 180)) throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "Randomness is an angle in degrees from 0 to 180.");
        _target = target;
        _channel = channel;
        _strength = strength;
        _randomness = randomness;
        _fadeOut = fadeOut;
        _directions = new Vector3[Math.Max(1, (int)Math.Round(vibrato * duration))];
        // A shake is decoration: with reduced motion it holds its object at rest.
        ReducedMotion = ReducedMotionStyle.Still;
    }

    private protected override void Startup()
    {
        _rest = TransformAccess.Get(_target, _channel);
        var random = Scene.Random;
        for (var i = 0; i < _directions.Length; i++)
        {
            var angle = _randomness > 0 ? random.Range(-_randomness, _randomness) * (MathF.PI / 180f) : 0f;
            var (sin, cos) = MathF.SinCos(angle);
            _directions[i] = new Vector3(_strength.X * cos - _strength.Y * sin, _strength.X * sin + _strength.Y * cos, _strength.Z);
        }
    }

    private protected override void Apply(float progress)
    {
        if (!(progress > 0f && progress < 1f))
        {
            TransformAccess.Set(_target, _channel, _rest);
            return;
        }
        var phase = progress * _directions.Length;
        var index = Math.Min((int)phase, _directions.Length - 1);
        var wave = MathF.Sin(2f * MathF.PI * (phase - index));
        var amplitude = _fadeOut ? 1f - progress : 1f;
        TransformAccess.Set(_target, _channel, _rest + _directions[index] * (wave * amplitude));
    }
}
