using System.Collections;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Routines;

/// <summary>Runs the timed routines of a scene once per frame, after the component updates.</summary>
public sealed class RoutineRunner
{
    private readonly Scene _scene;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();

    internal RoutineRunner(Scene scene) => _scene = scene;

    /// <summary>Number of routines still running.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in _routines) if (r.IsRunning) n++;
            foreach (var r in _added) if (r.IsRunning) n++;
            return n;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, _scene.Time.FrameCount);
        if (!owner.IsActiveAndEnabled)
        {
            _scene.Log.Error($"Routine not started: {owner.GetType().Name} on '{owner.OwnerOrNull?.Name}' is not active.");
            routine.Stop();
            return routine;
        }
        if (routine.Tick(_scene, firstRun: true)) _added.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _added) if (r.Owner == owner) r.Stop();
    }

    internal void Update()
    {
        // Routines started during this pass wait for the next frame, as they already ran to their first wait.
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
        var count = _routines.Count;
        var ended = false;
        for (var i = 0; i < count; i++)
        {
            if (!_routines[i].Tick(_scene, firstRun: false)) ended = true;
        }
        if (ended) _routines.RemoveAll(static r => !r.IsRunning);
    }
}
