namespace FruitCo.Engine.Tweens;

/// <summary>One point of an <see cref="AnimationCurve"/>: a value at a time and the slopes on either side of it.</summary>
/// <param name="Time">Where the key sits on the curve's time axis.</param>
/// <param name="Value">The curve's value at <paramref name="Time"/>.</param>
/// <param name="InTangent">Slope (value per unit of time) arriving at the key.</param>
/// <param name="OutTangent">Slope leaving the key.</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A curve through keyframes, each span between two keys a cubic Hermite segment shaped by the
/// keys' slopes. Before the first key it holds the first value, after the last key the last one.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, which must be finite and in strictly rising time order.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 0; i < keys.Length; i++)
        {
            var k = keys[i];
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value) || !float.IsFinite(k.InTangent) || !float.IsFinite(k.OutTangent))
                throw new ArgumentException($"Key {i} is not finite.", nameof(keys));
            if (i > 0 && !(k.Time > keys[i - 1].Time))
                throw new ArgumentException($"Key {i} does not come after key {i - 1}.", nameof(keys));
        }
        _keys = (Keyframe[])keys.Clone();
    }

    /// <summary>The keys, in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>
    /// A curve from 0 at time 0 to 1 at time 1 that leaves at <paramref name="startSlope"/> and
    /// arrives flat: it slows down smoothly to its stop, as a wheel does.
    /// </summary>
    public static AnimationCurve EaseOut(float startSlope = 2f) =>
        new(new Keyframe(0, 0, startSlope, startSlope), new Keyframe(1, 1, 0, 0));

    /// <summary>The curve's value at <paramref name="time"/> (NaN reads as the start).</summary>
    public float Evaluate(float time)
    {
        var first = _keys[0];
        if (!(time > first.Time)) return first.Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
