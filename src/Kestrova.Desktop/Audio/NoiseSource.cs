namespace Kestrova.Desktop.Audio;

/// <summary>Seeded white noise (xorshift), so every start-up renders the same sounds.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A sample in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state * (1f / 2147483648f);
    }

    /// <summary>A value in [min, max), for humanising timing and loudness.</summary>
    public double Between(double min, double max) => min + (max - min) * (Next() + 1) / 2;
}
