using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// Runs the scene's tweens and sequences once per frame, after the timed routines
/// (see <see cref="Scene.Step"/>), and creates float tweens and sequences.
/// </summary>
/// <remarks>
/// Order within a frame, which is also the order of completion callbacks:
/// <list type="number">
/// <item>Tweens and sequences playing on their own advance in the order they were created, each by
/// its own clock (scaled <c>DeltaTime</c>, or <c>RealDeltaTime</c> when flagged real-time). So when
/// several complete in the same frame, their completion callbacks run in creation order.</item>
/// <item>A sequence moves its nested tweens and callbacks in the order they were added, then runs its
/// own update callback, then its own completion: a nested tween's completion always comes before the
/// completion of the sequence that holds it (and before that sequence's next loop starts).</item>
/// <item>A tween created during this pass (for example in a completion callback) starts advancing next frame;
/// one created earlier in the frame (in a component update) advances already in this frame.</item>
/// <item>Killed tweens leave the list at the end of the pass, without allocating.</item>
/// </list>
/// A tween whose target object is destroyed (or a sequence holding such a tween) is killed silently:
/// no completion, values left where they are. A tween keeps running while its target is inactive.
/// </remarks>
public sealed class TweenManager
{
    private readonly Scene _scene;
    private readonly List<Tween> _tweens = new();
    private bool _needsCompaction;

    internal TweenManager(Scene scene) => _scene = scene;

    internal Scene Scene => _scene;

    /// <summary>Number of tweens and sequences not yet killed, counting a sequence once (not its nested tweens).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t.IsActive && t.Parent == null) n++;
            }
            return n;
        }
    }

    /// <summary>
    /// A tween of a float value read with <paramref name="getter"/> (when it starts) and written with
    /// <paramref name="setter"/> each frame, towards <paramref name="endValue"/> in <paramref name="duration"/> seconds.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, double duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new FloatTween(this, getter, setter, endValue, duration));
    }

    /// <summary>A new, empty sequence (linear ease over its whole timeline unless set otherwise); it plays at once.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Kills every tween and sequence, without completion.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null) t.MarkKilled();
        }
    }

    /// <summary>Kills every tween and sequence that drives <paramref name="target"/>, without completion; values stay where they are.</summary>
    public void KillTweensOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        KillTargeting(target);
    }

    /// <summary>Starts tracking a fully built tween (after its arguments were checked), in creation order.</summary>
    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        // A tween made for an object that is already gone never runs, like one whose object goes later.
        if (tween.Target is { IsDestroyed: true }) tween.KillByTarget();
        return tween;
    }

    /// <summary>A tween was killed or moved into a sequence: the list is compacted after the next pass.</summary>
    internal void NoteRemoval() => _needsCompaction = true;

    internal void Update()
    {
        var time = _scene.Time;
        // Tweens registered during this pass are past `count`: they start next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.AdvancesOnItsOwn) continue;
            var delta = t.IsRealTime ? time.RealDeltaTime : time.DeltaTime;
            // A frozen clock changes nothing; skipping keeps a frozen tween from overwriting other writers.
            if (delta <= 0 && t.HasBegun) continue;
            t.Advance(delta);
        }
        if (_needsCompaction) Compact();
    }

    internal void KillTargeting(SceneObject target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null && t.Targets(target)) t.KillByTarget();
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null) _tweens[kept++] = t;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        _needsCompaction = false;
    }
}
