/*
 * Stores options that the tween's timeline code reads as it runs. Delay and loops lock at the
 * first advance or on joining a sequence, the relative flag at startup; the rest can change
 * mid-run.
 */
namespace FruitCo.Engine.Tweens;

// The settings behind the fluent Set... calls: each one checks its value and refuses a change that would
// come too late for the tween's timeline.
public abstract partial class Tween
{
    internal void SetEaseCore(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        Ease = ease;
    }

    internal void SetDelayCore(double seconds, bool everyLoop)
    {
        // The negated test also refuses NaN, since NaN >= 0 is false.
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be a finite number of seconds, 0 or more.");
        ThrowIfTimingFixed("delay");
        Delay = seconds;
        DelayEveryLoop = everyLoop;
    }

    internal void SetLoopsCore(int count, LoopType type)
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be -1 (endless) or a count of 0 or more (0 plays once).");
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown loop type.");
        ThrowIfTimingFixed("loops");
        // Locate treats counts below 1 as endless, so 0 becomes 1: delay 1 and duration 2 then
        // give a FullDuration of 3.
        Loops = count == 0 ? 1 : count;
        LoopType = type;
    }

    internal void SetRelativeCore(bool relative)
    {
        // Rewinding leaves _started set, so the flag stays locked after a restart too.
        if (_started) throw new InvalidOperationException("A tween's relative flag must be set before the tween starts: its end values are computed from the start values then.");
        IsRelative = relative;
    }

    internal void SetRealTimeCore(bool realTime)
    {
        if (realTime && Parent != null)
            throw new InvalidOperationException("This tween is in a sequence, whose clock drives it: set real time on the sequence instead.");
        IsRealTime = realTime;
    }

    /// <summary>
    /// Finish reads this at completion, so turning it on later does not kill a finished tween.
    /// </summary>
    internal void SetAutoKillCore(bool autoKill) => AutoKill = autoKill;

    internal void SetReducedMotionCore(ReducedMotionStyle style)
    {
        if (!Enum.IsDefined(style)) throw new ArgumentOutOfRangeException(nameof(style), style, "Unknown reduced-motion style.");
        // Overrides the Still that a shake's constructor sets.
        ReducedMotion = style;
    }
}
