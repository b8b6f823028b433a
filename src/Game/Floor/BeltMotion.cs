using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Game.Floor;

/// <summary>
/// Runs the conveyor belt's treads while the boxes ride it: the tread strip slides at the boxes' speed
/// and wraps every stripe period, and stands still while the boxes are paused for lack of energy.
/// </summary>
public sealed class BeltMotion : Component
{
    private float _offset;
    private Vector3 _rest;

    /// <summary>The leading box, whose path decides whether the belt runs.</summary>
    public MovingBox1? box;

    /// <summary>The strip of treads that slides.</summary>
    public SceneObject? treads;

    /// <summary>Canvas units per second the belt's surface moves.</summary>
    public float speed = 140f;

    /// <summary>Width of one tread stripe: the strip wraps after this distance.</summary>
    public float period = 32f;

    /// <inheritdoc />
    protected override void Start()
    {
        if (SceneObject.Alive(treads)) _rest = treads!.LocalPosition;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!SceneObject.Alive(treads) || box?.tween is not { IsPlaying: true } || period <= 0) return;
        _offset = (_offset + speed * (float)Scene.Time.DeltaTime) % period;
        treads!.LocalPosition = _rest + new Vector3(_offset, 0, 0);
    }
}
