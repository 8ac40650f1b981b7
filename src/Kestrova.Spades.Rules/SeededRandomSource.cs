namespace Kestrova.Spades.Rules;

/// <summary>
/// <see cref="Random"/> with a seed, so one seed reproduces a whole game; its draws are the platform's seeded
/// source's, value for value, so a game played headless matches the same seed in the window.
/// </summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    // 24 bits is all a float's mantissa holds; dividing by 2^24 keeps every step exact.
    private const int FloatSteps = 1 << 24;

    private Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        minInclusive >= maxExclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        var t = _random.Next(FloatSteps + 1) / (float)FloatSteps;
        var value = minInclusive * (1f - t) + maxInclusive * t;
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }

    /// <summary>Starts the stream again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);
}
