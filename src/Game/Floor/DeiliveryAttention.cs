using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.Floor;

/// <summary>Shakes the delivery box for attention while it is on the floor: 2 s still, then two wobbles, over and over.</summary>
public sealed class DeiliveryAttention : Component
{
    /// <summary>The running attention shake.</summary>
    public Sequence? sequence;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var shakes = Scene.Tweens.Sequence();
        shakes.Append(Shake().SetRelative().SetDelay(1));
        shakes.Append(Shake());
        sequence = shakes.SetDelay(1, repeatAtEveryLoopStart: true).SetLoops(-1, LoopType.Restart);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (sequence == null) return;
        sequence.Rewind(includeDelay: true);
        sequence.Kill(complete: false);
        sequence = null;
    }

    private Tween Shake() => Owner.ShakeScale(0.75, new Vector3(0.25f, 0, 0), 8, 1, true).SetEase(Ease.Linear);
}
