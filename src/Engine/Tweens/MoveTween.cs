using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// Moves an object to a position on the reference canvas: x and y travel in canvas space and are
/// converted into the parent's space every frame (so a moving parent does not bend the path); z is local.
/// </summary>
internal sealed class MoveTween : ValueTween
{
    private readonly SceneObject _target;
    private readonly Vector3 _given;
    private Vector2 _start;
    private Vector2 _end;
    private float _startZ;
    private float _endZ;

    public MoveTween(TweenManager manager, SceneObject target, Vector3 end, double duration)
        : base(manager, target, duration)
    {
        _target = target;
        _given = end;
    }

    private protected override void Startup()
    {
        _start = _target.WorldPosition;
        _startZ = _target.LocalPosition.Z;
        var given = new Vector2(_given.X, _given.Y);
        _end = IsRelative ? _start + given : given;
        _endZ = IsRelative ? _startZ + _given.Z : _given.Z;
    }

    private protected override void Apply(float progress)
    {
        var world = progress == 1f ? _end : progress == 0f ? _start : Vector2.Lerp(_start, _end, progress);
        var z = progress == 1f ? _endZ : progress == 0f ? _startZ : _startZ + (_endZ - _startZ) * progress;
        var parent = _target.Parent;
        // A parent scaled to zero has no inverse; the canvas point is then used as the local one.
        if (parent != null && Matrix3x2.Invert(parent.WorldMatrix, out var toParent)) world = Vector2.Transform(world, toParent);
        _target.LocalPosition = new Vector3(world.X, world.Y, z);
    }
}
