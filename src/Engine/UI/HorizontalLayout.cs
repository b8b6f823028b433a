using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>
/// Places the active children of its object in a row, left to right in hierarchy order, each as wide
/// as its UI element (children without one take no width), with <see cref="Spacing"/> between them,
/// vertically centred. The row sits in the rectangle of the UI element on the layout's own object, or
/// around the object's origin when it has none. It checks cheaply every frame whether the children
/// changed and places them again only then, so a child being animated is left alone meanwhile.
/// </summary>
public sealed class HorizontalLayout : Component
{
    private SceneObject?[] _seen = new SceneObject?[8];
    private float[] _seenWidths = new float[8];
    private int _seenCount = -1;
    private float _spacing;
    private float _paddingLeft;
    private float _paddingRight;
    private LayoutAlignment _alignment = LayoutAlignment.Center;

    /// <summary>Gap between two children.</summary>
    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>Space kept free at the left edge.</summary>
    public float PaddingLeft { get => _paddingLeft; set { _paddingLeft = value; SetDirty(); } }

    /// <summary>Space kept free at the right edge.</summary>
    public float PaddingRight { get => _paddingRight; set { _paddingRight = value; SetDirty(); } }

    /// <summary>Where the row sits horizontally.</summary>
    public LayoutAlignment Alignment { get => _alignment; set { _alignment = value; SetDirty(); } }

    /// <summary>Places the children again at the next late update, even if nothing seems changed.</summary>
    public void SetDirty() => _seenCount = -1;

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        var children = Owner.ChildList;
        var total = 0f;
        var active = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            total += WidthOf(child);
            active++;
        }
        if (active > 1) total += _spacing * (active - 1);

        var frame = Owner.GetComponent<UIElement>();
        var min = frame?.LocalMin ?? Vector2.Zero;
        var size = frame?.Size ?? Vector2.Zero;
        var innerLeft = min.X + _paddingLeft;
        var innerRight = min.X + size.X - _paddingRight;
        var x = _alignment switch
        {
            LayoutAlignment.Left => innerLeft,
            LayoutAlignment.Right => innerRight - total,
            _ => (innerLeft + innerRight - total) * 0.5f,
        };
        var centreY = min.Y + size.Y * 0.5f;

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var element = child.GetComponent<UIElement>();
            var w = element?.Size.X ?? 0f;
            var pivot = element?.Pivot ?? new Vector2(0.5f, 0.5f);
            var h = element?.Size.Y ?? 0f;
            child.LocalPosition = new Vector3(x + w * pivot.X, centreY - h * (0.5f - pivot.Y), child.LocalPosition.Z);
            x += w + _spacing;
        }
        Remember();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => SetDirty();

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (Changed()) Rebuild();
    }

    private static float WidthOf(SceneObject child) => child.GetComponent<UIElement>()?.Size.X ?? 0f;

    private bool Changed()
    {
        var children = Owner.ChildList;
        var n = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            if (n >= _seenCount || _seen[n] != child || _seenWidths[n] != WidthOf(child)) return true;
            n++;
        }
        return n != _seenCount;
    }

    private void Remember()
    {
        var children = Owner.ChildList;
        var n = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            if (n == _seen.Length)
            {
                Array.Resize(ref _seen, n * 2);
                Array.Resize(ref _seenWidths, n * 2);
            }
            _seen[n] = child;
            _seenWidths[n] = WidthOf(child);
            n++;
        }
        for (var i = n; i < _seenCount && i < _seen.Length; i++) _seen[i] = null;
        _seenCount = n;
    }
}
