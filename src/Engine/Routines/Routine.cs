using System.Collections;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Routines;

/// <summary>
/// A timed routine: an <see cref="IEnumerator"/> that yields null (next frame), a
/// <see cref="WaitForSeconds"/>, a <see cref="WaitForSecondsRealtime"/>, a <see cref="WaitUntil"/>,
/// another enumerator (run to its end first) or another <see cref="Routine"/> (wait for it).
/// It belongs to a component and stops when that component is disabled or destroyed.
/// </summary>
public sealed class Routine
{
    private const double TimeTolerance = 1e-9;

    private readonly Stack<IEnumerator> _stack = new(4);
    private double _resumeScaled = double.NegativeInfinity;
    private double _resumeReal = double.NegativeInfinity;
    private Func<bool>? _until;
    private Routine? _waitFor;
    private readonly long _startFrame;

    internal Routine(Component owner, IEnumerator body, long startFrame)
    {
        Owner = owner;
        _startFrame = startFrame;
        _stack.Push(body);
    }

    /// <summary>The component that owns the routine.</summary>
    public Component Owner { get; }

    /// <summary>True while the routine has neither finished nor been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it will not resume again.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _until = null;
        _waitFor = null;
    }

    /// <summary>Advances the routine if its wait is over. Returns false once it has ended.</summary>
    internal bool Tick(Scene scene, bool firstRun)
    {
        if (!IsRunning) return false;
        if (!firstRun)
        {
            if (scene.Time.FrameCount == _startFrame) return true; // started this frame: resume next frame at the earliest
            // Frame times add up with rounding error (twelve frames of 1/60 s sum to just under 0.2 s),
            // so a wait ends within a hair of its time instead of a whole frame late.
            if (scene.Time.Time < _resumeScaled - TimeTolerance || scene.Time.RealTime < _resumeReal - TimeTolerance) return true;
            if (_waitFor is { IsRunning: true }) return true;
            if (_until != null)
            {
                bool done;
                try { done = _until(); }
                catch (Exception e) { scene.Log.Exception(e); Stop(); return false; }
                if (!done) return true;
            }
        }
        _resumeScaled = _resumeReal = double.NegativeInfinity;
        _until = null;
        _waitFor = null;

        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                scene.Log.Exception(e);
                Stop();
                return false;
            }
            if (!IsRunning) return false; // the routine stopped itself or its owner
            if (!moved) { _stack.Pop(); continue; }

            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    _resumeScaled = scene.Time.Time + w.Seconds;
                    return true;
                case WaitForSecondsRealtime w:
                    _resumeReal = scene.Time.RealTime + w.Seconds;
                    return true;
                case WaitUntil w:
                    _until = w.Condition;
                    return true;
                case Routine other:
                    _waitFor = other;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    return true; // any other value waits one frame
            }
        }
        IsRunning = false;
        return false;
    }
}
