using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;

namespace FruitCo.Engine.UI;

/// <summary>
/// Delivers pointer input to UI elements and updates the selected element each frame.
/// Hosts queue raw events (<see cref="PointerDown"/>, <see cref="PointerMove"/>, <see cref="PointerUp"/>,
/// <see cref="Scroll"/>) in reference-canvas units; at the start of the next frame they are delivered in
/// order to what is drawn on top under the pointer. An event goes to the first object, from the hit
/// element up through its parents, that has an active component handling it. Pointer up goes to the
/// object that took that pointer's down; a click follows when the pointer is released over the object
/// it went down on without having dragged. Several pointers can be down at once.
/// </summary>
public sealed class EventSystem
{
    private readonly Scene _scene;
    private readonly DrawList _drawList = new();
    private readonly PointerEventData _scrollData = new();
    private List<InputEvent> _queue = new(32);
    private List<InputEvent> _delivering = new(32);
    private PointerState[] _pointers = { new(), new(), new(), new() };
    private SceneObject? _selected;
    private float _dragThreshold = 10f;

    internal EventSystem(Scene scene) => _scene = scene;

    internal Scene Scene => _scene;

    /// <summary>The selected UI element's object (the last selectable element a pointer went down on), or null.</summary>
    public SceneObject? Selected => SceneObject.Alive(_selected) ? _selected : null;

    /// <summary>How far (reference-canvas units) a pointer must move from where it went down before it drags.</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "The drag threshold must be 0 or more.");
            _dragThreshold = value;
        }
    }

    /// <summary>Makes <paramref name="obj"/> the selected element (null selects nothing).</summary>
    public void SetSelected(SceneObject? obj) => _selected = obj;

    /// <summary>Queues a pointer going down at <paramref name="canvasPos"/>.</summary>
    public void PointerDown(int pointerId, Vector2 canvasPos) => _queue.Add(new InputEvent(InputKind.Down, pointerId, canvasPos, 0));

    /// <summary>Queues a pointer moving to <paramref name="canvasPos"/>; ignored unless that pointer is down.</summary>
    public void PointerMove(int pointerId, Vector2 canvasPos) => _queue.Add(new InputEvent(InputKind.Move, pointerId, canvasPos, 0));

    /// <summary>Queues a pointer going up at <paramref name="canvasPos"/>; ignored unless that pointer is down.</summary>
    public void PointerUp(int pointerId, Vector2 canvasPos) => _queue.Add(new InputEvent(InputKind.Up, pointerId, canvasPos, 0));

    /// <summary>Queues a wheel movement over <paramref name="canvasPos"/>: positive <paramref name="delta"/> is away from the player.</summary>
    public void Scroll(Vector2 canvasPos, float delta) => _queue.Add(new InputEvent(InputKind.Scroll, 0, canvasPos, delta));

    /// <summary>True while pointer <paramref name="pointerId"/> is down (as delivered so far).</summary>
    public bool IsPointerDown(int pointerId) => Find(pointerId) != null;

    /// <summary>The topmost UI element under <paramref name="canvasPos"/> as the scene stands now, or null.</summary>
    public UIElement? HitTest(Vector2 canvasPos)
    {
        _drawList.Build(_scene);
        return _drawList.HitTest(canvasPos);
    }

    internal void ProcessFrame()
    {
        UpdateSelected();
        if (_queue.Count == 0) return;
        // Events that handlers queue now are delivered next frame.
        (_queue, _delivering) = (_delivering, _queue);
        _drawList.Build(_scene);
        for (var i = 0; i < _delivering.Count; i++)
        {
            var e = _delivering[i];
            switch (e.Kind)
            {
                case InputKind.Down: Down(e.PointerId, e.Position); break;
                case InputKind.Move: Move(e.PointerId, e.Position); break;
                case InputKind.Up: Up(e.PointerId, e.Position); break;
                case InputKind.Scroll: ScrollAt(e.Position, e.Delta); break;
            }
        }
        _delivering.Clear();
    }

    private void UpdateSelected()
    {
        var sel = _selected;
        if (sel == null) return;
        if (sel.IsDestroyed) { _selected = null; return; }
        if (!sel.ActiveInHierarchy) return;
        var comps = sel.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IUpdateSelectedHandler handler && comps[i].IsActiveAndEnabled)
                _scene.Guard(handler, static h => h.OnUpdateSelected());
            if (!sel.ActiveInHierarchy) return;
        }
    }

    private void Down(int pointerId, Vector2 pos)
    {
        var p = Find(pointerId);
        if (p != null) Cancel(p); // a second down without an up: the old press ends first, without a click
        p = Claim(pointerId);
        var data = p.Data;
        data.PointerId = pointerId;
        data.Position = data.PressPosition = p.Last = pos;
        data.Delta = Vector2.Zero;
        data.ScrollDelta = 0;
        data.IsDragging = false;

        var hit = _drawList.HitTest(pos)?.Owner;
        _selected = FindSelectable(hit);
        p.Click = FindHandler(hit, EventKind.Click);
        p.Press = FindHandler(hit, EventKind.Down) ?? p.Click;
        p.Drag = FindHandler(hit, EventKind.Drag);
        Send(p.Press, EventKind.Down, data);
    }

    private void Move(int pointerId, Vector2 pos)
    {
        var p = Find(pointerId);
        if (p == null) return;
        var data = p.Data;
        data.Delta = pos - p.Last;
        data.Position = p.Last = pos;
        if (!p.Dragging && p.Drag != null && Vector2.DistanceSquared(pos, data.PressPosition) >= _dragThreshold * _dragThreshold)
        {
            p.Dragging = data.IsDragging = true;
            Send(p.Drag, EventKind.BeginDrag, data);
            // A drag takes the pointer: a button under a dragged list is let go and does not click.
            if (p.Press != null && p.Press != p.Drag) Send(p.Press, EventKind.Up, data);
            p.Press = null;
            p.Click = null;
        }
        if (p.Dragging) Send(p.Drag, EventKind.Drag, data);
    }

    private void Up(int pointerId, Vector2 pos)
    {
        var p = Find(pointerId);
        if (p == null) return;
        var data = p.Data;
        data.Delta = pos - p.Last;
        data.Position = pos;
        var press = p.Press;
        var click = p.Click;
        var drag = p.Dragging ? p.Drag : null;
        p.Release();
        Send(press, EventKind.Up, data);
        if (click != null && FindHandler(_drawList.HitTest(pos)?.Owner, EventKind.Click) == click) Send(click, EventKind.Click, data);
        if (drag != null) Send(drag, EventKind.EndDrag, data);
        data.IsDragging = false;
    }

    private void Cancel(PointerState p)
    {
        var press = p.Press;
        var drag = p.Dragging ? p.Drag : null;
        p.Release();
        Send(press, EventKind.Up, p.Data);
        if (drag != null) Send(drag, EventKind.EndDrag, p.Data);
        p.Data.IsDragging = false;
    }

    private void ScrollAt(Vector2 pos, float delta)
    {
        _scrollData.Position = _scrollData.PressPosition = pos;
        _scrollData.Delta = Vector2.Zero;
        _scrollData.ScrollDelta = delta;
        Send(FindHandler(_drawList.HitTest(pos)?.Owner, EventKind.Scroll), EventKind.Scroll, _scrollData);
    }

    private static SceneObject? FindSelectable(SceneObject? start)
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var comps = o.ComponentList;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is ISelectable { IsSelectable: true } && comps[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    private static SceneObject? FindHandler(SceneObject? start, EventKind kind)
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var comps = o.ComponentList;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i].IsActiveAndEnabled && Handles(comps[i], kind)) return o;
        }
        return null;
    }

    private static bool Handles(Component c, EventKind kind) => kind switch
    {
        EventKind.Down => c is IPointerDownHandler,
        EventKind.Up => c is IPointerUpHandler,
        EventKind.Click => c is IPointerClickHandler,
        EventKind.BeginDrag => c is IBeginDragHandler,
        EventKind.Drag => c is IDragHandler,
        EventKind.EndDrag => c is IEndDragHandler,
        EventKind.Scroll => c is IScrollHandler,
        _ => false,
    };

    private void Send(SceneObject? target, EventKind kind, PointerEventData data)
    {
        if (target == null || !target.ActiveInHierarchy) return;
        var comps = target.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case EventKind.Down when c is IPointerDownHandler h: _scene.Guard((h, data), static s => s.h.OnPointerDown(s.data)); break;
                case EventKind.Up when c is IPointerUpHandler h: _scene.Guard((h, data), static s => s.h.OnPointerUp(s.data)); break;
                case EventKind.Click when c is IPointerClickHandler h: _scene.Guard((h, data), static s => s.h.OnPointerClick(s.data)); break;
                case EventKind.BeginDrag when c is IBeginDragHandler h: _scene.Guard((h, data), static s => s.h.OnBeginDrag(s.data)); break;
                case EventKind.Drag when c is IDragHandler h: _scene.Guard((h, data), static s => s.h.OnDrag(s.data)); break;
                case EventKind.EndDrag when c is IEndDragHandler h: _scene.Guard((h, data), static s => s.h.OnEndDrag(s.data)); break;
                case EventKind.Scroll when c is IScrollHandler h: _scene.Guard((h, data), static s => s.h.OnScroll(s.data)); break;
            }
            if (!target.ActiveInHierarchy) return; // a handler closed the object: the rest of it hears nothing
        }
    }

    private PointerState? Find(int pointerId)
    {
        foreach (var p in _pointers)
            if (p.IsDown && p.Id == pointerId) return p;
        return null;
    }

    private PointerState Claim(int pointerId)
    {
        foreach (var p in _pointers)
        {
            if (p.IsDown) continue;
            p.Id = pointerId;
            p.IsDown = true;
            return p;
        }
        // More fingers than ever before: grow once.
        var old = _pointers.Length;
        Array.Resize(ref _pointers, old * 2);
        for (var i = old; i < _pointers.Length; i++) _pointers[i] = new PointerState();
        return Claim(pointerId);
    }

    private enum InputKind { Down, Move, Up, Scroll }

    private enum EventKind { Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    private readonly record struct InputEvent(InputKind Kind, int PointerId, Vector2 Position, float Delta);

    private sealed class PointerState
    {
        public readonly PointerEventData Data = new();
        public int Id;
        public bool IsDown;
        public bool Dragging;
        public Vector2 Last;
        public SceneObject? Press;
        public SceneObject? Click;
        public SceneObject? Drag;

        public void Release()
        {
            IsDown = false;
            Dragging = false;
            Press = Click = Drag = null;
        }
    }
}
