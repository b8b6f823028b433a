using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>
/// A short scale punch on a shop button when it is pressed, so every tap answers with motion. A new
/// punch replaces one still running and starts from the button's rest scale, so quick taps never
/// leave the button grown or shrunk.
/// </summary>
public sealed class PunchOnClick : Component
{
    /// <summary>Seconds the punch lasts.</summary>
    public const double Duration = 0.3;

    private Tween? _punch;
    private Vector3 _rest = Vector3.One;
    private bool _restKnown;

    /// <summary>Punches the button.</summary>
    public void Punch()
    {
        var obj = Owner;
        if (_punch is { IsActive: true }) _punch.Kill();
        if (!_restKnown) { _rest = obj.LocalScale; _restKnown = true; }
        obj.LocalScale = _rest;
        _punch = obj.ShakeScale(Duration, new Vector3(0.14f, 0.14f, 0), vibrato: 6, randomness: 1, fadeOut: true)
            .SetRealTime()
            .OnComplete(() => obj.LocalScale = _rest);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A panel hidden mid-punch shows its button at rest the next time.
        if (_punch is { IsActive: true }) _punch.Kill();
        if (_restKnown) Owner.LocalScale = _rest;
    }
}
