namespace FruitCo.Engine.Tweens;

/// <summary>
/// A timeline of nested tweens and callbacks that plays as one tween: it has its own delay, loops,
/// callbacks and ease (linear by default, applied over the whole timeline). Nested tweens are driven
/// by the sequence only. Build it before its first frame: once it has started, or once it is
/// inside another sequence, it can no longer be changed.
/// </summary>
/// <remarks>
/// Nested tweens keep their own ease, delay (which shifts their start inside the sequence) and finite
/// loops; the sequence's clock drives them, so a real-time tween is refused (set real time on the
/// sequence). Callbacks and completions of nested tweens run when the playhead passes them going
/// forward, in the order the items were added.
/// A frame longer than a whole loop does not replay the loops it skips.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private double _length;
    private double _lastStart;
    private double _contentPosition = -1;
    private long _contentLoop;

    internal Sequence(TweenManager manager)
        : base(manager, null, Ease.Linear)
    {
    }

    /// <inheritdoc />
    public override double Duration => _length;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline (after the longest item so far).</summary>
    public Sequence Append(Tween tween)
    {
        if (Adopt(tween, nameof(Append))) Place(tween, _length);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start at the same time as the item appended, joined or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Adopt(tween, nameof(Join))) Place(tween, _lastStart);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="atTime"/> seconds after the start of the timeline.</summary>
    public Sequence Insert(double atTime, Tween tween)
    {
        CheckTime(atTime, nameof(atTime));
        if (Adopt(tween, nameof(Insert))) Place(tween, atTime);
        return this;
    }

    /// <summary>Adds a wait of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(double seconds)
    {
        CheckTime(seconds, nameof(seconds));
        if (!CanChange(nameof(AppendInterval))) return this;
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    /// <summary>Adds <paramref name="callback"/> at the end of the timeline; it runs when the playhead reaches it.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(_length, callback, nameof(AppendCallback));

    /// <summary>Adds <paramref name="callback"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(double atTime, Action callback)
    {
        CheckTime(atTime, nameof(atTime));
        return AddCallback(atTime, callback, nameof(InsertCallback));
    }

    internal override bool Targets(Core.SceneObject target)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var t = _entries[i].Tween;
            if (t != null && t.Targets(target)) return true;
        }
        return false;
    }

    private protected override void Startup()
    {
        _contentPosition = -1;
        _contentLoop = 0;
    }

    private protected override void RestoreStart()
    {
        ResetContent();
        _contentLoop = 0;
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < _entries.Count; i++) _entries[i].Tween?.MarkKilled();
    }

    private protected override void Evaluate(long loop, double local, bool waiting)
    {
        var resets = ResetCount;
        if (loop < _contentLoop)
        {
            ResetContent();
            _contentLoop = 0;
        }
        if (loop > _contentLoop)
        {
            // Finish the loop being left (its callbacks and completions run), then take up the new one.
            MoveContent(RunsForward(_contentLoop) ? _length : 0);
            if (Interrupted(resets)) return;
            _contentLoop = loop;
            if (RunsForward(loop)) ResetContent();
            else MoveContent(_length);
            if (Interrupted(resets)) return;
        }
        if (waiting) return;
        var t = Progress(loop, local);
        MoveContent(Math.Clamp(t, 0, 1) * _length);
    }

    // Yoyo loops with an odd index run the timeline backwards, from its end to its start.
    private bool RunsForward(long loop) => LoopType != LoopType.Yoyo || (loop & 1) == 0;

    // A callback killed, restarted or rewound the sequence: the pass in progress must stop.
    private bool Interrupted(int resets) => !IsActive || resets != ResetCount;

    /// <summary>Moves the playhead of the timeline to <paramref name="target"/> seconds.</summary>
    private void MoveContent(double target)
    {
        var previous = _contentPosition;
        if (target == previous) return;
        var resets = ResetCount;
        // Set first, so a reset from a callback during this pass sees the items already moved.
        _contentPosition = target;
        if (target > previous)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Callback != null)
                {
                    if (entry.At > previous && entry.At <= target)
                    {
                        Scene.Guard(entry.Callback);
                        if (Interrupted(resets)) return;
                    }
                    continue;
                }
                if (Drive(i, target) && Interrupted(resets)) return;
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                if (_entries[i].Callback != null) continue;
                if (Drive(i, target) && Interrupted(resets)) return;
            }
        }
    }

    /// <summary>Gives the nested tween of entry <paramref name="index"/> its position for playhead <paramref name="target"/>; false when it needed no change.</summary>
    private bool Drive(int index, double target)
    {
        var entry = _entries[index];
        var position = target < entry.At ? -1 : Math.Min(target - entry.At, entry.Length);
        if (position == entry.Last) return false;
        entry.Last = position;
        _entries[index] = entry;
        if (position < 0) entry.Tween!.ResetToStart(includeDelay: true);
        else entry.Tween!.GotoPosition(position);
        return true;
    }

    /// <summary>Puts every nested tween the playhead has reached back to its start, latest first.</summary>
    private void ResetContent()
    {
        _contentPosition = -1;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Tween == null || entry.Last < 0) continue;
            entry.Last = -1;
            _entries[i] = entry;
            entry.Tween.ResetToStart(includeDelay: true);
            if (!IsActive) return;
        }
    }

    private Sequence AddCallback(double at, Action callback, string operation)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanChange(operation)) return this;
        _entries.Add(new SequenceEntry { Callback = callback, At = at, Last = -1 });
        _lastStart = at;
        _length = Math.Max(_length, at);
        return this;
    }

    private void Place(Tween tween, double at)
    {
        var length = tween.FullDuration;
        _entries.Add(new SequenceEntry { Tween = tween, At = at, Length = length, Last = -1 });
        _lastStart = at;
        _length = Math.Max(_length, at + length);
    }

    /// <summary>Checks that <paramref name="tween"/> may join this sequence and takes it over; false when the sequence was silently killed.</summary>
    private bool Adopt(Tween tween, string operation)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange(operation)) return false;
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Manager != Manager) throw new ArgumentException("The tween belongs to another scene.", nameof(tween));
        if (tween.Parent != null) throw new InvalidOperationException($"Cannot {operation} a tween that is already in a sequence.");
        if (!tween.IsActive)
        {
            // A tween on an object destroyed before it began: the sequence goes with it, silently.
            if (tween.KilledByTarget)
            {
                KillByTarget();
                return false;
            }
            throw new InvalidOperationException($"Cannot {operation} a tween that has been killed.");
        }
        if (tween.HasBegun) throw new InvalidOperationException($"Cannot {operation} a tween that is already playing on its own: add tweens to a sequence before their first frame.");
        if (tween.Loops < 0) throw new InvalidOperationException($"Cannot {operation} a tween with endless loops: loop the sequence instead.");
        if (tween.IsRealTime) throw new InvalidOperationException($"Cannot {operation} a real-time tween: the sequence's clock drives it, so set real time on the sequence instead.");
        tween.Parent = this;
        Manager.NoteRemoval();
        return true;
    }

    /// <summary>False when the sequence was killed with its target (changes are then ignored); throws for other misuse.</summary>
    private bool CanChange(string operation)
    {
        if (!IsActive)
        {
            if (KilledByTarget) return false;
            throw new InvalidOperationException($"Cannot {operation}: the sequence has been killed.");
        }
        if (Parent != null) throw new InvalidOperationException($"Cannot {operation}: the sequence is already inside another sequence, which placed it by its length.");
        if (HasBegun) throw new InvalidOperationException($"Cannot {operation}: the sequence has already started; build it before its first frame.");
        return true;
    }

    private static void CheckTime(double seconds, string name)
    {
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(name, seconds, "Must be a finite number of seconds, 0 or more.");
    }
}
