using FruitCo.Engine.Core;

namespace FruitCo.Engine.Particles;

/// <summary>A range of floats to draw from; a single number converts to a range of just that value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>The range holding only <paramref name="value"/>.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A uniform draw from the range (no draw is taken when it holds one value).</summary>
    public float Sample(IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Min == Max ? Min : random.Range(Min, Max);
    }
}
