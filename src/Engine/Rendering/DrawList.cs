using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Rendering;

/// <summary>
/// The frame's drawing, bottom first: every active image, label, sprite renderer and particle system,
/// sorted by sorting order and then by hierarchy order. Hit testing walks it from the top, so the
/// pointer hits what is drawn on top. Rebuilt into the same arrays every frame: no allocation once warm.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private int _count;
    // A comparison delegate made once: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<DrawItem> Order = CompareItems;

    /// <summary>Number of items this frame.</summary>
    public int Count => _count;

    /// <summary>The item at <paramref name="index"/>, bottom first.</summary>
    public ref readonly DrawItem this[int index] => ref _items[index];

    /// <summary>The items, bottom first.</summary>
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _count);

    /// <summary>Walks <paramref name="scene"/> and rebuilds the list.</summary>
    public void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _count = 0;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], Matrix3x2.Identity, 0, RectF.Everything, 1f);
        _items.AsSpan(0, _count).Sort(Order);
    }

    /// <summary>The topmost UI element under <paramref name="point"/> (reference-canvas units) that catches the pointer, or null.</summary>
    public UIElement? HitTest(Vector2 point)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            // A handler earlier in the frame may have hidden or destroyed what the list still holds.
            if (item.Source is not UIElement { RaycastTarget: true, IsActiveAndEnabled: true } element) continue;
            if (!item.Clip.Contains(point)) continue;
            if (!Matrix3x2.Invert(item.World, out var inverse)) continue;
            if (element.ContainsLocal(Vector2.Transform(point, inverse))) return element;
        }
        return null;
    }

    private void Walk(SceneObject obj, Matrix3x2 parentWorld, int sortingOrder, RectF clip, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var world = obj.LocalMatrix * parentWorld;
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas { IsActiveAndEnabled: true } canvas: sortingOrder = canvas.SortingOrder; break;
                case FadeGroup { IsActiveAndEnabled: true } fade: alpha *= fade.Alpha; break;
            }
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Image: Add(DrawKind.Image, c, world, sortingOrder, clip, alpha); break;
                case Label: Add(DrawKind.Label, c, world, sortingOrder, clip, alpha); break;
                case SpriteRenderer r: Add(DrawKind.Sprite, c, world, r.SortingOrder, clip, alpha); break;
                case IParticleDrawable p: Add(DrawKind.Particles, c, p.InCanvasSpace ? Matrix3x2.Identity : world, p.SortingOrder, clip, alpha); break;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ClipMask { IsActiveAndEnabled: true } mask)
                clip = clip.Intersect(RectF.Bounds(-mask.Pivot * mask.Size, mask.Size, world));
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i], world, sortingOrder, clip, alpha);
    }

    private void Add(DrawKind kind, Component source, Matrix3x2 world, int sortingOrder, RectF clip, float alpha)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = new DrawItem
        {
            Kind = kind, Source = source, World = world, SortingOrder = sortingOrder,
            Sequence = _count, Clip = clip, Alpha = alpha,
        };
        _count++;
    }

    private static int CompareItems(DrawItem a, DrawItem b)
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
