using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.Shops;

/// <summary>The shop's motions: the heart beat of an away-time purchase and the next-rank attention shake.</summary>
internal static class ShopMotion
{
    /// <summary>Seconds of one half of the heart beat (it grows, then shrinks back: twice this in all).</summary>
    public const double HeartHalfBeat = 0.15;

    /// <summary>Scale the heart grows to.</summary>
    public const float HeartScale = 1.2f;

    /// <summary>
    /// A rotation shake of a current-fruit picture about z, 2 s per cycle, 50 degrees, 4 vibrations,
    /// fading out over each cycle and starting again without end, until the rank-up stops it.
    /// </summary>
    public static Tween AttentionShake(SceneObject picture) =>
        picture.ShakeRotation(2, new Vector3(0, 0, 50), vibrato: 4, randomness: 1, fadeOut: true).SetLoops(-1);

    /// <summary>The heart grows to <see cref="HeartScale"/> and back; <paramref name="done"/> runs when it is back.</summary>
    public static Tween BeatHeart(SceneObject heart, Action done) =>
        heart.TweenScale(HeartScale, HeartHalfBeat).SetLoops(2, LoopType.Yoyo).OnComplete(done);
}
