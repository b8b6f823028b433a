using System.Numerics;
using FruitCo.Engine.UI;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Turns the mouse (pointer 0) and any further touch points (pointers 1 and up) into the engine's
/// pointer events in canvas units, and the wheel into scroll events. Raylib's desktop platform reports
/// the mouse as touch point 0 as well, so touch point 0 is left to the mouse.
/// </summary>
internal sealed class PointerInput
{
    private const int MaxTouches = 10;
    private readonly bool[] _touchDown = new bool[MaxTouches];
    private readonly Vector2[] _touchAt = new Vector2[MaxTouches];
    private bool _mouseDown;
    private Vector2 _mouseAt;

    /// <summary>Reads this frame's input and queues the events on <paramref name="events"/>.</summary>
    public void Update(EventSystem events, Letterbox box)
    {
        var mouse = box.ToCanvas(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_mouseDown) events.PointerDown(0, mouse);
        else if (down && mouse != _mouseAt) events.PointerMove(0, mouse);
        else if (!down && _mouseDown) events.PointerUp(0, mouse);
        _mouseDown = down;
        _mouseAt = mouse;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) events.Scroll(mouse, wheel);

        UpdateTouches(events, box);
    }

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
