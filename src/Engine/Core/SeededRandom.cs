namespace FruitCo.Engine.Core;

/// <summary>The default random source: <see cref="System.Random"/> with a fixed or given seed.</summary>
public sealed class SeededRandom : IRandom
{
    /// <summary>The seed used when none is given.</summary>
    public const int DefaultSeed = 12345;

    private readonly Random _random;

    /// <summary>Creates a generator with the given seed (or the default one).</summary>
    public SeededRandom(int seed = DefaultSeed) => _random = new Random(seed);

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <inheritdoc />
    public float Range(float min, float max)
    {
        // Drawing 2^24 + 1 equally spaced steps makes both ends reachable.
        const int steps = 1 << 24;
        var t = _random.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <inheritdoc />
    public float Value => Range(0f, 1f);
}
