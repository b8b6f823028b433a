using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.Floor;

/// <summary>The conveyor boxes' looping path: built the same way for every box, paused and resumed by box 1.</summary>
internal static class BoxPath
{
    /// <summary>
    /// A sequence holding one linear path tween of <paramref name="box"/>'s local position, from where the
    /// box stands when it starts through <paramref name="wayPoints"/> in <paramref name="duration"/> seconds,
    /// looping for ever from the start; <paramref name="onPass"/> runs at the end of every pass. It plays at once.
    /// </summary>
    public static Sequence Create(Component box, Vector3[] wayPoints, float duration, Action onPass)
    {
        var path = box.Owner.TweenLocalPath(wayPoints, duration).SetEase(Ease.Linear).OnComplete(onPass);
        var sequence = box.Scene.Tweens.Sequence();
        sequence.Append(path);
        sequence.SetLoops(-1, LoopType.Restart);
        return sequence;
    }

    /// <summary>Resumes or pauses <paramref name="tween"/>; a box that has never run has none, and nothing happens.</summary>
    public static void SetPlaying(Tween? tween, bool playing)
    {
        if (tween == null) return;
        if (playing) tween.Play();
        else tween.Pause();
    }
}
