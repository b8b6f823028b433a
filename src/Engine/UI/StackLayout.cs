using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>
/// Places the active children of its object (except those with <see cref="IgnoreLayout"/>) one after another along one axis, in hierarchy order, each
/// as long as its UI element on that axis (children without one take no room), with <see cref="Spacing"/>
/// between them, centred across. The stack sits in the rectangle of the UI element on the layout's own
/// object, or around the object's origin when it has none. It checks cheaply every frame whether the
/// children changed and places them again only then, so a child being animated is left alone meanwhile.
/// </summary>
public abstract class StackLayout : Component
{
    private SceneObject?[] _seen = new SceneObject?[8];
    private float[] _seenLengths = new float[8];
    private int _seenCount = -1;
    private float _spacing;
    private float _paddingStart;
    private float _paddingEnd;
    private StackPacking _packing = StackPacking.Centre;

    /// <summary>Gap between two children.</summary>
    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>True for a stack running top to bottom, false for a row running left to right.</summary>
    protected abstract bool Vertical { get; }

    /// <summary>Space kept free before the first child (left of a row, above a column).</summary>
    protected float PaddingStart { get => _paddingStart; set { _paddingStart = value; SetDirty(); } }

    /// <summary>Space kept free after the last child (right of a row, below a column).</summary>
    protected float PaddingEnd { get => _paddingEnd; set { _paddingEnd = value; SetDirty(); } }

    /// <summary>Where the children sit along the axis.</summary>
    protected StackPacking Packing { get => _packing; set { _packing = value; SetDirty(); } }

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
            if (!Stacked(child)) continue;
            total += LengthOf(child);
            active++;
        }
        if (active > 1) total += _spacing * (active - 1);

        // Along the axis the stack runs in "s", which grows to the right in a row and downwards in a column.
        var frame = Owner.GetComponent<UIElement>();
        var min = frame?.LocalMin ?? Vector2.Zero;
        var size = frame?.Size ?? Vector2.Zero;
        var first = (Vertical ? -(min.Y + size.Y) : min.X) + _paddingStart;
        var last = (Vertical ? -min.Y : min.X + size.X) - _paddingEnd;
        var s = _packing switch
        {
            StackPacking.Start => first,
            StackPacking.End => last - total,
            _ => (first + last - total) * 0.5f,
        };
        var crossCentre = Vertical ? min.X + size.X * 0.5f : min.Y + size.Y * 0.5f;

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Stacked(child)) continue;
            var element = child.GetComponent<UIElement>();
            var childSize = element?.Size ?? Vector2.Zero;
            var pivot = element?.Pivot ?? new Vector2(0.5f, 0.5f);
            var z = child.LocalPosition.Z;
            if (Vertical)
                child.LocalPosition = new Vector3(crossCentre - childSize.X * (0.5f - pivot.X), -(s + childSize.Y * (1 - pivot.Y)), z);
            else
                child.LocalPosition = new Vector3(s + childSize.X * pivot.X, crossCentre - childSize.Y * (0.5f - pivot.Y), z);
            s += (Vertical ? childSize.Y : childSize.X) + _spacing;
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

    private static bool Stacked(SceneObject child) => child.ActiveSelf && child.GetComponent<IgnoreLayout>() == null;

    private float LengthOf(SceneObject child)
    {
        var element = child.GetComponent<UIElement>();
        if (element == null) return 0f;
        return Vertical ? element.Size.Y : element.Size.X;
    }

    private bool Changed()
    {
        var children = Owner.ChildList;
        var n = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Stacked(child)) continue;
            if (n >= _seenCount || _seen[n] != child || _seenLengths[n] != LengthOf(child)) return true;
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
            if (!Stacked(child)) continue;
            if (n == _seen.Length)
            {
                Array.Resize(ref _seen, n * 2);
                Array.Resize(ref _seenLengths, n * 2);
            }
            _seen[n] = child;
            _seenLengths[n] = LengthOf(child);
            n++;
        }
        for (var i = n; i < _seenCount && i < _seen.Length; i++) _seen[i] = null;
        _seenCount = n;
    }
}
