using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;

namespace FruitCo.Engine.UI;

/// <summary>
/// A scroll view: a content element moved inside a clipped viewport by dragging and by the mouse
/// wheel, always kept so that the content covers the viewport (a content smaller than the viewport
/// stays at the top, or the left). After a drag the content glides on and slows down.
/// The content's object must be a direct child of the viewport's object; the view itself sits on
/// that object or any object above the content, so drags and wheel movements over the content reach it.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Indices of the axes in a vector.
    private const int AxisX = 0;
    private const int AxisY = 1;

    private Vector2 _velocity;
    private Vector2 _dragMoved;
    private bool _dragging;

    /// <summary>The visible area: the clip mask on the viewport's object.</summary>
    public ClipMask? Viewport { get; set; }

    /// <summary>The element that scrolls; its size is the size of what is scrolled.</summary>
    public UIElement? Content { get; set; }

    /// <summary>True to scroll up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>True to scroll left and right.</summary>
    public bool Horizontal { get; set; }

    /// <summary>True to let the content glide on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Part of the gliding speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Distance in viewport units that one wheel step scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>
    /// When above 0 in vertical scrolling, the content comes to rest only at whole steps from its top (a text's line height, so
    /// no line is cut at the viewport's edge): a drag or a glide settles on the nearest step when it ends.
    /// </summary>
    public float Step { get; set; }

    /// <summary>The current gliding speed, viewport units per second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>True while a pointer drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Where the view stands: x from 0 (left end) to 1 (right end), y from 0 (bottom) to 1 (top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 at the bottom of the content, 1 at its top (also when the content fits the viewport).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(AxisY);
        set => SetNormalized(AxisY, value);
    }

    /// <summary>0 at the left end of the content, 1 at its right end (0 when the content fits the viewport).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(AxisX);
        set => SetNormalized(AxisX, value);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragMoved = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var moved = ToViewport(eventData.Delta);
        _dragMoved += moved;
        MoveBy(moved);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _velocity = Vector2.Zero;
        // The wheel turned away from the player shows what lies above: the content moves down.
        var step = -eventData.ScrollDelta * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0, step) : new Vector2(-step, 0));
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        // UI moves on real time, so it still scrolls while the game is paused.
        var dt = (float)Scene.Time.RealDeltaTime;
        if (dt <= 0) return;
        if (_dragging)
        {
            if (Inertia)
            {
                var now = _dragMoved / dt;
                _velocity = Vector2.Lerp(_velocity, now, MathF.Min(1f, dt * 10f));
            }
            _dragMoved = Vector2.Zero;
        }
        else if (_velocity != Vector2.Zero)
        {
            MoveBy(_velocity * dt);
            _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        }
        Clamp();
        if (!_dragging && _velocity == Vector2.Zero) SettleOnStep();
    }

    // Rounds the resting position to a whole number of steps from the content's top showing.
    private void SettleOnStep()
    {
        if (Step <= 0 || !Vertical || !TryGetRange(out var min, out var max) || Content == null) return;
        var p = Content.Owner.LocalPosition;
        var steps = MathF.Round((p.Y - min.Y) / Step, MidpointRounding.AwayFromZero);
        var y = Math.Clamp(min.Y + steps * Step, min.Y, max.Y);
        if (y != p.Y) Content.Owner.LocalPosition = p with { Y = y };
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content == null || Content.IsDestroyed) return;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var p = Content.Owner.LocalPosition;
        Content.Owner.LocalPosition = p + new Vector3(delta, 0);
        Clamp();
    }

    private void Clamp()
    {
        if (!TryGetRange(out var min, out var max) || Content == null) return;
        var p = Content.Owner.LocalPosition;
        var clamped = p;
        for (var axis = AxisX; axis <= AxisY; axis++)
        {
            if (!Scrolls(axis)) continue;
            clamped[axis] = Math.Clamp(p[axis], min[axis], max[axis]);
            if (clamped[axis] != p[axis]) _velocity[axis] = 0;
        }
        if (clamped != p) Content.Owner.LocalPosition = clamped;
    }

    private bool Scrolls(int axis) => axis == AxisX ? Horizontal : Vertical;

    // On both axes the normalized position is (max - position) / range; they differ in where a content
    // that fits (or a view without one) stands: at its left end in x (0), at its top in y (1).
    private static float RestingNormalized(int axis) => axis == AxisX ? 0f : 1f;

    private float GetNormalized(int axis)
    {
        if (!TryGetRange(out var min, out var max) || Content == null) return RestingNormalized(axis);
        var range = max[axis] - min[axis];
        return range <= 0 ? RestingNormalized(axis) : Math.Clamp((max[axis] - Content.Owner.LocalPosition[axis]) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!TryGetRange(out var min, out var max) || Content == null) return;
        var v = float.IsNaN(value) ? RestingNormalized(axis) : Math.Clamp(value, 0f, 1f);
        var p = Content.Owner.LocalPosition;
        p[axis] = max[axis] - v * (max[axis] - min[axis]);
        Content.Owner.LocalPosition = p;
        _velocity[axis] = 0;
    }

    /// <summary>
    /// The content positions (in the viewport's space) that keep the viewport covered. In x, max is the
    /// content's left end showing and min its right end; in y, min is its top showing and max its bottom.
    /// A content that fits shows its top left: min equals max.
    /// </summary>
    private bool TryGetRange(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        var viewport = Viewport;
        var content = Content;
        if (viewport == null || content == null || viewport.IsDestroyed || content.IsDestroyed) return false;
        var vMin = -viewport.Pivot * viewport.Size;
        var vMax = vMin + viewport.Size;
        var cMin = content.LocalMin;
        var cSize = content.Size;

        var left = vMin.X - cMin.X;
        var right = vMax.X - cMin.X - cSize.X;
        var top = vMax.Y - cMin.Y - cSize.Y;
        var bottom = vMin.Y - cMin.Y;
        min = new Vector2(MathF.Min(left, right), top);
        max = new Vector2(left, MathF.Max(top, bottom));
        return true;
    }

    private Vector2 ToViewport(Vector2 canvasDelta)
    {
        if (Viewport == null || Viewport.IsDestroyed) return canvasDelta;
        return Matrix3x2.Invert(Viewport.Owner.WorldMatrix, out var inverse) ? Vector2.TransformNormal(canvasDelta, inverse) : Vector2.Zero;
    }
}
