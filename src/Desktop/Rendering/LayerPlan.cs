using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, which draw items come from the composed layer (a texture of the window's size
/// holding them, drawn once per frame) and which are drawn as usual over it. An item is composed when it has
/// drawn the same for <see cref="StableFrames"/> frames and no item drawn normally below it touches its pixels:
/// then at every pixel the composed items come before the others, in their own order, so drawing the layer first
/// gives the same pixels as drawing the list in order. The layer is recomposed whenever that set or any of its
/// items' states changes, the pictures are replaced or the target's size changes. Allocates only when the list grows.
/// </summary>
internal sealed class LayerPlan
{
    /// <summary>Frames an item must draw unchanged before it joins the layer (an item that stays put joins once).</summary>
    public const int StableFrames = 30;

    /// <summary>Bounds of an item that draws nothing this frame.</summary>
    public static readonly RectF Nothing = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    // Last frame's states and streaks, found by component so items that shift in the list keep theirs.
    private readonly Dictionary<Component, int> _lastIndex = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Component, DrawState> _inLayer = new(ReferenceEqualityComparer.Instance);
    private DrawState[] _previous = new DrawState[256];
    private int[] _previousStreak = new int[256];
    private int[] _streak = new int[256];
    private bool[] _composed = new bool[256];
    private DrawState[] _layer = new DrawState[256];
    private RectF[] _loose = new RectF[256];
    private int _count;
    private int _layerCount;
    private bool _hasLayer;
    private long _layerKey;
    private (int Width, int Height) _layerSize;

    /// <summary>Per item of the last plan: true when it comes from the layer.</summary>
    public ReadOnlySpan<bool> Composed => _composed.AsSpan(0, _count);

    /// <summary>True when the last plan draws a layer (at least one item is composed).</summary>
    public bool UsesLayer => _hasLayer;

    /// <summary>
    /// Plans a frame of <paramref name="states"/> (bottom first) whose items touch at most <paramref name="bounds"/>
    /// (target pixels, min/max), with pictures of generation <paramref name="pictures"/> into a target of
    /// <paramref name="size"/>. True when the layer must be (re)composed this frame before it is drawn.
    /// </summary>
    public bool Plan(ReadOnlySpan<DrawState> states, ReadOnlySpan<RectF> bounds, long pictures, (int Width, int Height) size)
    {
        var n = states.Length;
        Grow(n);
        var layerValid = _hasLayer && _layerKey == pictures && _layerSize == size;
        // First which items stay put and are clear of the items that move below them (their streak counts the
        // frames of that), then which of those are composed: only ones clear of every item drawn over the layer.
        var moving = 0;
        for (var i = 0; i < n; i++)
        {
            var state = states[i];
            var last = state.Source != null && _lastIndex.TryGetValue(state.Source, out var j) ? j : -1;
            var same = last >= 0 && state == _previous[last];
            var eligible = same && state.CanCompose && !Touches(bounds[i], moving);
            _streak[i] = eligible ? _previousStreak[last] + 1 : 0;
            if (!eligible) _loose[moving++] = bounds[i];
        }
        var loose = 0;
        var composedCount = 0;
        var sameLayer = layerValid;
        for (var i = 0; i < n; i++)
        {
            var state = states[i];
            var kept = layerValid && state.Source != null && _inLayer.TryGetValue(state.Source, out var was) && was == state;
            var composed = _streak[i] > 0 && (_streak[i] >= StableFrames || kept) && !Touches(bounds[i], loose);
            _composed[i] = composed;
            if (!composed)
            {
                _loose[loose++] = bounds[i];
                continue;
            }
            // The layer holds exactly this frame's composed items, in this order and state, or it is composed anew.
            sameLayer &= composedCount < _layerCount && _layer[composedCount] == state;
            composedCount++;
        }
        sameLayer &= composedCount == _layerCount;
        Remember(states);
        if (composedCount == 0)
        {
            _hasLayer = false;
            _layerCount = 0;
            _inLayer.Clear();
            return false;
        }
        _hasLayer = true;
        if (sameLayer) return false;
        _inLayer.Clear();
        _layerCount = 0;
        for (var i = 0; i < n; i++)
        {
            if (!_composed[i]) continue;
            _layer[_layerCount++] = states[i];
            _inLayer[states[i].Source!] = states[i];
        }
        _layerKey = pictures;
        _layerSize = size;
        return true;
    }

    // This frame becomes the last one: its states, streaks and where each component was.
    private void Remember(ReadOnlySpan<DrawState> states)
    {
        _lastIndex.Clear();
        for (var i = 0; i < states.Length; i++)
        {
            _previous[i] = states[i];
            if (states[i].Source is { } source) _lastIndex[source] = i;
        }
        (_previousStreak, _streak) = (_streak, _previousStreak);
        _count = states.Length;
    }

    private bool Touches(RectF rect, int loose)
    {
        if (IsEmpty(rect)) return false;
        for (var i = 0; i < loose; i++)
        {
            var o = _loose[i];
            if (IsEmpty(o)) continue;
            // Written as "not clearly apart", so a rectangle with NaN in it touches everything.
            var apart = rect.MaxX <= o.MinX || o.MaxX <= rect.MinX || rect.MaxY <= o.MinY || o.MaxY <= rect.MinY;
            if (!apart) return true;
        }
        return false;
    }

    // No pixels at all; false for a rectangle with NaN in it.
    private static bool IsEmpty(RectF r) => r.MinX >= r.MaxX || r.MinY >= r.MaxY;

    private void Grow(int n)
    {
        if (n <= _previous.Length) return;
        var size = Math.Max(n, _previous.Length * 2);
        Array.Resize(ref _previous, size);
        Array.Resize(ref _previousStreak, size);
        Array.Resize(ref _streak, size);
        Array.Resize(ref _composed, size);
        Array.Resize(ref _layer, size);
        Array.Resize(ref _loose, size);
    }
}
