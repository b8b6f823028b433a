using System.Numerics;
using System.Runtime.InteropServices;
using FruitCo.Engine.UI;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Turns the mouse (pointer 0) and any further touch points (pointers 1 and up) into the engine's
/// pointer events in canvas units, and the wheel into scroll events. Raylib's desktop platform reports
/// the mouse as touch point 0 as well, so touch point 0 is left to the mouse. The left button's presses
/// and releases come from the X server's reports where it gives them (<see cref="X11RawButtons"/>), so
/// a click shorter than a frame still clicks; elsewhere from raylib's state at each frame.
/// </summary>
internal sealed class PointerInput : IDisposable
{
    private const int MaxTouches = 10;
    private readonly bool[] _touchDown = new bool[MaxTouches];
    private readonly Vector2[] _touchAt = new Vector2[MaxTouches];
    private readonly X11RawButtons? _reports;
    private readonly List<ButtonTransition> _transitions = new(16);
    private readonly MouseButtonTracker _mouse;

    /// <summary>
    /// Reads the mouse through <paramref name="reports"/> when given (the input takes it over and disposes it),
    /// otherwise from raylib's polled state alone.
    /// </summary>
    public PointerInput(X11RawButtons? reports)
    {
        _reports = reports;
        _mouse = new MouseButtonTracker(reported: reports != null);
    }

    /// <summary>Reads this frame's input and queues the events on <paramref name="events"/>.</summary>
    public void Update(EventSystem events, Letterbox box)
    {
        var mouse = box.ToCanvas(Raylib.GetMousePosition());
        _transitions.Clear();
        _reports?.Drain(_transitions);
        _mouse.Update(events, mouse, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsCursorOnScreen(), CollectionsMarshal.AsSpan(_transitions));

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) events.Scroll(mouse, wheel);

        UpdateTouches(events, box);
    }

    /// <summary>
    /// While the window takes no input (minimised): ends the presses that are down and drops the button reports
    /// that arrive meanwhile, so nothing stale is replayed on restore.
    /// </summary>
    public void Idle(EventSystem events)
    {
        _mouse.LetGo(events);
        for (var slot = 1; slot < MaxTouches; slot++)
        {
            if (!_touchDown[slot]) continue;
            events.PointerUp(slot, _touchAt[slot]);
            _touchDown[slot] = false;
        }
        _transitions.Clear();
        _reports?.Drain(_transitions);
        _transitions.Clear();
    }

    /// <inheritdoc />
    public void Dispose() => _reports?.Dispose();

    private void UpdateTouches(EventSystem events, Letterbox box)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        Span<bool> seen = stackalloc bool[MaxTouches];
        for (var i = 1; i < count; i++)
        {
            var slot = Math.Clamp(Raylib.GetTouchPointId(i), 0, MaxTouches - 1);
            if (slot == 0) continue;
            seen[slot] = true;
            var at = box.ToCanvas(Raylib.GetTouchPosition(i));
            if (!_touchDown[slot]) events.PointerDown(slot, at);
            else if (at != _touchAt[slot]) events.PointerMove(slot, at);
            _touchDown[slot] = true;
            _touchAt[slot] = at;
        }
        for (var slot = 1; slot < MaxTouches; slot++)
        {
            if (!_touchDown[slot] || seen[slot]) continue;
            events.PointerUp(slot, _touchAt[slot]);
            _touchDown[slot] = false;
        }
    }
}
