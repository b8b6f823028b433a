using System.Numerics;
using FruitCo.Engine.UI;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Turns the left mouse button into pointer 0's down, move and up events, one frame at a time.
/// <para>
/// raylib only tells the button's state at each frame, so a press and release that both arrive within
/// one frame (a touchpad tap, a synthetic click) leave no trace there. Where the window system reports
/// each press and release (<see cref="X11RawButtons"/>), those drive the pointer instead, in order, any
/// number per frame, all at the frame's pointer position. A press counts only while the pointer is over
/// the window (the reports cover the whole screen); a release always ends a press that is down.
/// </para>
/// <para>
/// A press that is down follows the pointer: before a release, the pointer is first moved to where the release
/// happened, so a drag ends where the pointer was let go and a press that moved only in its release's frame
/// still drags (once it passes the event system's drag threshold) instead of tapping.
/// </para>
/// <para>
/// Some presses come without such a report (a touch screen's emulated mouse); a press that only the
/// polled state shows still goes down, and its release is taken from the polled state (or a reported
/// release). When that press's own report turns up a frame late, it is taken as the same press, not a
/// second one.
/// </para>
/// </summary>
internal sealed class MouseButtonTracker
{
    private readonly bool _reported;
    private bool _down;
    private bool _downFromPoll;
    private Vector2 _at;
    private Vector2 _sentAt;

    /// <summary>
    /// A tracker that takes each press and release from the window system's reports (<paramref name="reported"/>),
    /// or from the polled state alone when there are none.
    /// </summary>
    public MouseButtonTracker(bool reported) => _reported = reported;

    /// <summary>True while pointer 0 is down, as sent so far.</summary>
    public bool IsDown => _down;

    /// <summary>
    /// Queues this frame's events on <paramref name="events"/>. <paramref name="at"/> is the pointer in canvas
    /// units; <paramref name="polledDown"/> and <paramref name="polledPressed"/> are raylib's state of the
    /// button and whether it went down since the last frame; <paramref name="transitions"/> are the reported
    /// presses and releases since the last frame, oldest first (ignored unless the tracker was made with reports);
    /// <paramref name="overWindow"/> tells whether the pointer is over the game's window.
    /// </summary>
    public void Update(EventSystem events, Vector2 at, bool polledDown, bool polledPressed, bool overWindow, ReadOnlySpan<ButtonTransition> transitions)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (_reported && transitions.Length > 0)
        {
            // raylib only sees a button that went down in the window, whatever its pointer state says.
            var inWindow = overWindow || polledDown;
            foreach (var t in transitions) Apply(events, t, at, inWindow);
        }
        else if (_reported)
        {
            if (polledPressed && !_down) Press(events, at, fromPoll: true);
            else if (!polledDown && _down && _downFromPoll) Release(events, at);
        }
        else if (polledDown != _down)
        {
            if (polledDown) Press(events, at, fromPoll: true);
            else Release(events, at);
        }
        if (_down) MoveTo(events, at);
        _at = at;
    }

    /// <summary>Ends a press that is down, at the last position (the window stops taking input, e.g. on minimise).</summary>
    public void LetGo(EventSystem events)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (_down) Release(events, _at);
    }

    private void Apply(EventSystem events, ButtonTransition transition, Vector2 at, bool inWindow)
    {
        if (transition == ButtonTransition.Release)
        {
            if (_down) Release(events, at);
        }
        // A press while down is the late report of the press the polled state already showed.
        else if (!_down && inWindow) Press(events, at, fromPoll: false);
    }

    private void Press(EventSystem events, Vector2 at, bool fromPoll)
    {
        events.PointerDown(0, at);
        _down = true;
        _downFromPoll = fromPoll;
        _sentAt = at;
    }

    private void Release(EventSystem events, Vector2 at)
    {
        // The pointer's last movement comes first, so the press ends (and a drag lands) where it was let go.
        MoveTo(events, at);
        events.PointerUp(0, at);
        _down = false;
        _downFromPoll = false;
    }

    private void MoveTo(EventSystem events, Vector2 at)
    {
        if (at == _sentAt) return;
        events.PointerMove(0, at);
        _sentAt = at;
    }
}
