using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.Floor;

/// <summary>
/// Keeps the pet alive on the floor: its tail wags and it breathes, and every tap makes it hop, even
/// while its heart is still rising.
/// </summary>
public sealed class PetMotion : Component
{
    private Tween? _hop;
    private Vector3 _figureRest;

    /// <summary>The pet's figure (body and tail), which breathes and hops.</summary>
    public SceneObject? figure;
    /// <summary>The tail, turned back and forth around its root.</summary>
    public SceneObject? tail;

    /// <inheritdoc />
    protected override void Start()
    {
        if (SceneObject.Alive(tail))
            tail!.TweenRotate(new Vector3(0, 0, 22), 0.28).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetReducedMotion(ReducedMotionStyle.Still);
        if (SceneObject.Alive(figure))
        {
            _figureRest = figure!.LocalPosition;
            figure.TweenScale(new Vector3(1.02f, 1.04f, 1), 1.3).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetReducedMotion(ReducedMotionStyle.Still);
        }
    }

    /// <summary>A little hop on the spot; a hop already under way is left to finish.</summary>
    public void Hop()
    {
        if (!SceneObject.Alive(figure) || _hop is { IsActive: true }) return;
        figure!.LocalPosition = _figureRest;
        _hop = figure.TweenLocalJump(_figureRest, 34, 1, 0.36).SetRealTime();
    }
}
