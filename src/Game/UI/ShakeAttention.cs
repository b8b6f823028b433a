using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.Shops;

namespace FruitCo.Game.UI;

/// <summary>
/// A decorative wiggle: while its object is active it turns back and forth like the shop's rank-up
/// badge, over and over, and goes back to rest when the object is switched off. Low-performance mode
/// keeps it still. Each of the two moments reads the stored mode itself, so a wiggle started before the
/// mode went low runs on until its object is next switched off.
/// </summary>
public sealed class ShakeAttention : Component
{
    /// <summary>The running wiggle, if one was started.</summary>
    public Tween? tween;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Scene.Settings.GetInt(LowPerformance.Key) == 0) tween = ShopMotion.AttentionShake(Owner);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Scene.Settings.GetInt(LowPerformance.Key) != 0) return;
        // A tween already killed (or never started) ignores both calls.
        tween?.Rewind();
        tween?.Kill();
    }
}
