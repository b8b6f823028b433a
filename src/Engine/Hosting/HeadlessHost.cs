using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Input;
using FruitCo.Engine.Timing;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Hosting;

/// <summary>
/// Steps a scene frame by frame on a manual clock, without a window. Tests and benchmarks drive the
/// game through it; the desktop runs the same scene on a real clock.
/// Input goes through the scene's event system as a player's would: a press acts at the element's
/// centre on the canvas, so whatever is drawn on top there gets it. Pointer events are queued and
/// delivered at the start of the next frame; only <see cref="Tap(SceneObject, int)"/> and
/// <see cref="TapAt"/> step frames themselves.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Wraps <paramref name="scene"/>; frames last <paramref name="frameSeconds"/> unless told otherwise.</summary>
    public HeadlessHost(Scene scene, double frameSeconds = 1.0 / 60.0)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameSeconds);
        FrameSeconds = frameSeconds;
    }

    /// <summary>The scene being driven.</summary>
    public Scene Scene { get; }

    /// <summary>The manual clock: real time as the host has stepped it.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>Length of one frame in seconds.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepFrame(FrameSeconds);
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/>.</summary>
    public void StepFrame(double seconds)
    {
        Clock.Advance(seconds);
        Scene.Step(seconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds)
    {
        // The last frame is shortened so the host lands on the requested time exactly.
        var remaining = seconds;
        while (remaining > 1e-12)
        {
            var dt = Math.Min(FrameSeconds, remaining);
            StepFrame(dt);
            remaining -= dt;
        }
    }

    /// <summary>Queues pointer <paramref name="pointerId"/> going down at the centre of <paramref name="target"/>.</summary>
    public void Press(SceneObject target, int pointerId = 0) => PointerDownAt(CentreOf(target), pointerId);

    /// <summary>Queues pointer <paramref name="pointerId"/> going down at the centre of <paramref name="target"/>.</summary>
    public void Press(Component target, int pointerId = 0) => PointerDownAt(CentreOf(target), pointerId);

    /// <summary>Queues pointer <paramref name="pointerId"/> going up at the centre of <paramref name="target"/>.</summary>
    public void Release(SceneObject target, int pointerId = 0) => PointerUpAt(CentreOf(target), pointerId);

    /// <summary>Queues pointer <paramref name="pointerId"/> going up at the centre of <paramref name="target"/>.</summary>
    public void Release(Component target, int pointerId = 0) => PointerUpAt(CentreOf(target), pointerId);

    /// <summary>Taps <paramref name="target"/>: pointer down, one frame, pointer up, one frame.</summary>
    public void Tap(SceneObject target, int pointerId = 0) => TapAt(CentreOf(target), pointerId);

    /// <summary>Taps <paramref name="target"/>: pointer down, one frame, pointer up, one frame.</summary>
    public void Tap(Component target, int pointerId = 0) => TapAt(CentreOf(target), pointerId);

    /// <summary>Taps the canvas point <paramref name="canvasPos"/>: pointer down, one frame, pointer up, one frame.</summary>
    public void TapAt(Vector2 canvasPos, int pointerId = 0)
    {
        PointerDownAt(canvasPos, pointerId);
        Step();
        PointerUpAt(canvasPos, pointerId);
        Step();
    }

    /// <summary>Queues a pointer going down at a canvas point (origin at the centre, y up).</summary>
    public void PointerDownAt(Vector2 canvasPos, int pointerId = 0) => Scene.Events.PointerDown(pointerId, canvasPos);

    /// <summary>Queues a pointer moving to a canvas point.</summary>
    public void PointerMoveAt(Vector2 canvasPos, int pointerId = 0) => Scene.Events.PointerMove(pointerId, canvasPos);

    /// <summary>Queues a pointer going up at a canvas point.</summary>
    public void PointerUpAt(Vector2 canvasPos, int pointerId = 0) => Scene.Events.PointerUp(pointerId, canvasPos);

    /// <summary>Queues <paramref name="key"/> going down; handlers hear it at the start of the next frame.</summary>
    public void PressKey(Key key) => Scene.Keys.Press(key);

    /// <summary>Queues <paramref name="key"/> going up; handlers hear it at the start of the next frame.</summary>
    public void ReleaseKey(Key key) => Scene.Keys.Release(key);

    /// <summary>Taps <paramref name="key"/>: down, one frame, up, one frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    /// <summary>Queues a wheel movement over a canvas point (positive: away from the player).</summary>
    public void ScrollAt(Vector2 canvasPos, float delta) => Scene.Events.Scroll(canvasPos, delta);

    /// <summary>
    /// Drags from <paramref name="from"/> to <paramref name="to"/>: down, then <paramref name="frames"/>
    /// frames each moving an equal step, then up and one more frame.
    /// </summary>
    public void DragAt(Vector2 from, Vector2 to, int frames = 10, int pointerId = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        PointerDownAt(from, pointerId);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMoveAt(Vector2.Lerp(from, to, i / (float)frames), pointerId);
            Step();
        }
        PointerUpAt(to, pointerId);
        Step();
    }

    /// <summary>The canvas point at the centre of <paramref name="target"/>'s UI element, or its position when it has none.</summary>
    public static Vector2 CentreOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) throw new InvalidOperationException($"Cannot point at '{target.Name}': it has been destroyed.");
        var element = target.GetComponent<UIElement>();
        return element != null ? CentreOf(element) : target.WorldPosition;
    }

    /// <summary>The canvas point at the centre of a UI element's rectangle, or of the UI element of another component's object.</summary>
    public static Vector2 CentreOf(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) throw new InvalidOperationException($"Cannot point at the destroyed {target.GetType().Name}.");
        return target is UIElement element ? element.WorldCentre : CentreOf(target.Owner);
    }
}
