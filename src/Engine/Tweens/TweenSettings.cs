namespace FruitCo.Engine.Tweens;

/// <summary>
/// Fluent settings for tweens and sequences; each returns the tween it was given, with its own type.
/// Delay and loops are part of a tween's timing: set them before its first frame and before adding
/// it to a sequence.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the ease of each loop (single tweens default to <see cref="Ease.OutQuad"/>, sequences to <see cref="Ease.Linear"/>).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetEaseCore(ease);
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; with <paramref name="repeatAtEveryLoopStart"/>, before every loop.</summary>
    public static T SetDelay<T>(this T tween, double seconds, bool repeatAtEveryLoopStart = false) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetDelayCore(seconds, repeatAtEveryLoopStart);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: without end; 0 counts as 1) of the given kind.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetLoopsCore(count, type);
        return tween;
    }

    /// <summary>Takes the end value as an offset from the value at the start (set before the tween starts).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetRelativeCore(relative);
        return tween;
    }

    /// <summary>Advances on real time, unaffected by the time scale (for a tween on its own or a whole sequence; refused inside a sequence).</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetRealTimeCore(realTime);
        return tween;
    }

    /// <summary>With false, the tween stays alive after completing, so it can be restarted or rewound.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetAutoKillCore(autoKill);
        return tween;
    }

    /// <summary>Sets what the tween shows while the scene's motion is reduced; its timing stays as it is.</summary>
    public static T SetReducedMotion<T>(this T tween, ReducedMotionStyle style) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetReducedMotionCore(style);
        return tween;
    }

        /// <summary>Runs <paramref name="callback"/> after every change of the tween's values (replacing any earlier one).</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(callback);
        tween.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween completes (replacing any earlier one); not when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(callback);
        tween.SetOnComplete(callback);
        return tween;
    }
}
