namespace FruitCo.Desktop.Audio;

/// <summary>A tiny deterministic white-noise source (xorshift) for the synthesiser.</summary>
internal struct Noise
{
    private uint _state;

    /// <summary>Starts the sequence from <paramref name="seed"/> (not 0).</summary>
    public Noise(uint seed) => _state = seed == 0 ? 1u : seed * 2654435761u;

    /// <summary>The next sample from -1 to 1.</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }
}
