namespace FruitCo.Engine.Core;

/// <summary>Uniform random numbers. Injected so tests can fix the draws.</summary>
public interface IRandom
{
    /// <summary>An integer in the half-open range [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in the closed range [<paramref name="min"/>, <paramref name="max"/>].</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
