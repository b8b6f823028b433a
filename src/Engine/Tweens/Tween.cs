using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// A running animation: a single tween or a <see cref="Sequence"/> of them. Its values are computed
/// from its position on its own timeline (delay, then loops), never by summing per-frame changes,
/// so rewinding and restarting land exactly on the start values.
/// </summary>
/// <remarks>
/// Timeline: a delay (once, or before every loop when repeated), then <see cref="Loops"/> loops of
/// <see cref="Duration"/> each. Start values are captured when the tween first starts, after its
/// delay. A tween plays at once; when it completes it is killed (unless auto-kill is turned off), so
/// controlling a finished tween does nothing. A tween inside a sequence is driven by that sequence
/// only: control the sequence instead.
/// </remarks>
public abstract partial class Tween
{
    private Action? _onUpdate;
    private Action? _onComplete;
    private double _position;
    private bool _started;
    private bool _killed;
    private bool _playing = true;
    private bool _complete;
    private bool _begun;
    private int _resets;

    private protected Tween(TweenManager manager, SceneObject? target, Ease defaultEase)
    {
        Manager = manager;
        Target = target;
        Ease = defaultEase;
    }

    /// <summary>The object whose transform this tween drives, or null (float tweens and sequences).</summary>
    public SceneObject? Target { get; }

    /// <summary>Length of one loop in seconds, delays not included.</summary>
    public abstract double Duration { get; }

    /// <summary>Seconds waited before the tween starts (and before every loop when <see cref="DelayEveryLoop"/>).</summary>
    public double Delay { get; private set; }

    /// <summary>True when the delay is waited again at the start of every loop.</summary>
    public bool DelayEveryLoop { get; private set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each new loop starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The ease applied to each loop.</summary>
    public Ease Ease { get; private set; }

    /// <summary>True when the end value is taken as an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>True when the tween advances on real time, unaffected by the time scale (never inside a sequence, whose clock drives it).</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>What the tween shows while the scene's motion is reduced; shakes are <see cref="ReducedMotionStyle.Still"/> from the start.</summary>
    public ReducedMotionStyle ReducedMotion { get; private protected set; }

    /// <summary>True (the default) when the tween is killed as soon as it completes.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Seconds from the start to the end of the last loop, delays included; infinity for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : (DelayEveryLoop ? 0 : Delay) + Loops * LoopLength;

    /// <summary>Seconds played since the start, delays and earlier loops included.</summary>
    public double Elapsed => _position;

    /// <summary>True until the tween is killed.</summary>
    public bool IsActive => !_killed;

    /// <summary>True while the tween advances each frame (not paused, complete or killed; inside a sequence, while the sequence plays).</summary>
    public bool IsPlaying => !_killed && !_complete && (Parent?.IsPlaying ?? _playing);

    /// <summary>True once the tween has reached the end of its last loop (until it is rewound or restarted).</summary>
    public bool IsComplete => _complete;

    internal TweenManager Manager { get; }

    internal Scene Scene => Manager.Scene;

    /// <summary>The sequence that drives this tween, or null when it plays on its own.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>True once the tween has been advanced at least once.</summary>
    internal bool HasBegun => _begun;

    /// <summary>True when the tween was killed because an object it drives was destroyed.</summary>
    internal bool KilledByTarget { get; private set; }

    /// <summary>True when the manager should advance this tween itself this frame.</summary>
    /// <summary>Counts the rewinds and restarts, so a pass interrupted by one from a callback can stop.</summary>
    private protected int ResetCount => _resets;

    internal bool AdvancesOnItsOwn => Parent == null && !_killed && _playing && !_complete;

    private double LoopLength => Duration + (DelayEveryLoop ? Delay : 0);

    /// <summary>Stops advancing; <see cref="Play"/> continues from the same point.</summary>
    public void Pause()
    {
        if (_killed) return;
        ThrowIfNested(nameof(Pause));
        _playing = false;
    }

    /// <summary>Continues a paused or rewound tween; does nothing once it is complete or killed.</summary>
    public void Play()
    {
        if (_killed) return;
        ThrowIfNested(nameof(Play));
        if (!_complete) _playing = true;
    }

    /// <summary>Goes back to the start values and plays again, waiting the delay again when <paramref name="includeDelay"/>.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed) return;
        ThrowIfNested(nameof(Restart));
        ResetToStart(includeDelay);
        if (!_killed) _playing = true;
    }

    /// <summary>Goes back to the start values and pauses; the delay is waited again after <see cref="Play"/> when <paramref name="includeDelay"/>.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (_killed) return;
        ThrowIfNested(nameof(Rewind));
        _playing = false;
        ResetToStart(includeDelay);
    }

    /// <summary>
    /// Jumps to the end values and runs the completion callback. An endless tween completes at the end
    /// of its current loop.
    /// </summary>
    public void Complete()
    {
        if (_killed || _complete) return;
        ThrowIfNested(nameof(Complete));
        if (Loops >= 0)
        {
            GotoPosition(FullDuration);
            return;
        }
        Locate(_position, out var loop, out _, out _);
        _begun = true;
        if (!_started)
        {
            _started = true;
            Startup();
        }
        _position = (DelayEveryLoop ? 0 : Delay) + (loop + 1) * LoopLength;
        var resets = _resets;
        Evaluate(loop, Duration, false);
        if (_killed || resets != _resets) return;
        RunUpdateCallback();
        if (_killed || resets != _resets) return;
        Finish();
    }

    /// <summary>
    /// Stops the tween for good. By default its values stay where they are and no completion callback runs;
    /// with <paramref name="complete"/> it first jumps to the end and completes.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        ThrowIfNested(nameof(Kill));
        if (complete)
        {
            Complete();
            if (_killed) return;
        }
        MarkKilled();
    }

    internal void SetOnUpdate(Action? callback) => _onUpdate = callback;

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    /// <summary>Moves by <paramref name="delta"/> seconds of this tween's clock (called by the manager).</summary>
    internal void Advance(double delta) => GotoPosition(_position + delta);

    /// <summary>
    /// Puts the tween at <paramref name="position"/> on its timeline: starts it if its delay is over,
    /// applies its values, runs its update callback and, at the end, completes it.
    /// </summary>
    internal void GotoPosition(double position)
    {
        var full = FullDuration;
        if (position > full) position = full;
        if (!(position > 0)) position = 0;
        var previous = _position;
        _position = position;
        _begun = true;
        Locate(position, out var loop, out var local, out var waiting);
        if (!_started)
        {
            if (waiting) return;
            _started = true;
            Startup();
        }
        if (waiting)
        {
            // Waiting a repeated delay shows the loop's start; applied once, on entering the wait.
            Locate(previous, out var previousLoop, out _, out var previousWaiting);
            if (previousWaiting && previousLoop == loop) return;
        }
        var resets = _resets;
        EvaluateShown(loop, local, waiting);
        if (_killed || resets != _resets) return;
        RunUpdateCallback();
        if (_killed || resets != _resets) return;
        if (position >= full)
        {
            if (!_complete) Finish();
        }
        else
        {
            _complete = false;
        }
    }

    // With reduced motion the values shown jump to the start or the end; the position, and so every
    // callback and the completion, moves on exactly as it would have.
    private void EvaluateShown(long loop, double local, bool waiting)
    {
        var style = Scene.Motion.Reduced ? ReducedMotion : ReducedMotionStyle.Full;
        // An endless tween has no end to jump to: it keeps still instead.
        if (style == ReducedMotionStyle.Still || (style == ReducedMotionStyle.Instant && Loops < 0)) Evaluate(0, 0, false);
        else if (style == ReducedMotionStyle.Full) Evaluate(loop, local, waiting);
        else
        {
            Locate(FullDuration, out var lastLoop, out var end, out _);
            Evaluate(lastLoop, end, false);
        }
    }

    /// <summary>Back to position 0 (or just after the first delay), restoring the start values if they were captured.</summary>
    internal void ResetToStart(bool includeDelay)
    {
        _resets++;
        _position = includeDelay ? 0 : Delay;
        _complete = false;
        if (!_started) return;
        RestoreStart();
        if (!_killed) RunUpdateCallback();
    }

    /// <summary>Kills without completion because an object the tween drives was destroyed.</summary>
    internal void KillByTarget()
    {
        if (_killed) return;
        KilledByTarget = true;
        MarkKilled();
    }

    /// <summary>Marks this tween (and anything nested in it) killed.</summary>
    internal void MarkKilled()
    {
        _killed = true;
        _playing = false;
        OnKilled();
        if (Parent == null) Manager.NoteRemoval();
    }

    /// <summary>True when this tween drives <paramref name="target"/>.</summary>
    internal virtual bool Targets(SceneObject target) => ReferenceEquals(Target, target);

    /// <summary>Captures the start values; runs once, when the tween first starts after its delay.</summary>
    private protected abstract void Startup();

    /// <summary>
    /// Applies the values at <paramref name="local"/> seconds into loop <paramref name="loop"/>;
    /// <paramref name="waiting"/> means the loop's repeated delay is being waited (local is 0).
    /// </summary>
    private protected abstract void Evaluate(long loop, double local, bool waiting);

    /// <summary>Applies the start values again.</summary>
    private protected abstract void RestoreStart();

    /// <summary>Called once when the tween is killed.</summary>
    private protected virtual void OnKilled()
    {
    }

    /// <summary>The eased progress (0..1, overshooting for some eases) at <paramref name="local"/> seconds into loop <paramref name="loop"/>; yoyo loops run mirrored.</summary>
    private protected double Progress(long loop, double local)
    {
        var duration = Duration;
        var t = duration > 0 ? local / duration : 1;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        return Easing.Evaluate(Ease, t);
    }

    private void Locate(double position, out long loop, out double local, out bool waiting)
    {
        var duration = Duration;
        var last = Loops > 0 ? Loops - 1 : 0;
        waiting = false;
        double offset;
        if (DelayEveryLoop)
        {
            var length = Delay + duration;
            if (length <= 0)
            {
                loop = last;
                local = duration;
                return;
            }
            var k = Math.Floor(position / length);
            if (Loops > 0 && k >= Loops)
            {
                loop = last;
                local = duration;
                return;
            }
            loop = (long)k;
            offset = position - k * length - Delay;
        }
        else
        {
            offset = position - Delay;
            if (offset >= 0 && duration <= 0)
            {
                loop = last;
                local = duration;
                return;
            }
            var k = offset < 0 ? 0 : Math.Floor(offset / duration);
            if (Loops > 0 && k >= Loops)
            {
                loop = last;
                local = duration;
                return;
            }
            loop = (long)k;
            offset -= k * duration;
        }
        waiting = offset < 0;
        local = waiting ? 0 : offset;
    }

    private void Finish()
    {
        _complete = true;
        if (Parent == null)
        {
            _playing = false;
            if (AutoKill) MarkKilled();
        }
        if (_onComplete != null) Scene.Guard(_onComplete);
    }

    private void RunUpdateCallback()
    {
        if (_onUpdate != null) Scene.Guard(_onUpdate);
    }

    private void ThrowIfNested(string operation)
    {
        if (Parent != null)
            throw new InvalidOperationException($"Cannot {operation} a tween that is inside a sequence: it is driven by its sequence; control the sequence instead.");
    }

    private void ThrowIfTimingFixed(string setting)
    {
        if (Parent != null)
            throw new InvalidOperationException($"This tween is already in a sequence, which placed it by its timing: set its {setting} before adding it.");
        if (_begun)
            throw new InvalidOperationException($"This tween has already started: set its {setting} before its first frame.");
    }
}
