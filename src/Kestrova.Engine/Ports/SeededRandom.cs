namespace Kestrova.Engine.Ports;

/// <summary><see cref="System.Random"/> with a seed, so one seed reproduces a whole game.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    // 24 bits is all a float's mantissa holds; dividing by 2^24 keeps every step exact.
    private const int FloatSteps = 1 << 24;

    private Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        minInclusive >= maxExclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        // Drawing 0..2^24 inclusive makes both ends reachable; the lerp lands exactly on them,
        // and the clamp keeps rounding in between from stepping a hair outside.
        var t = _random.Next(FloatSteps + 1) / (float)FloatSteps;
        var value = minInclusive * (1f - t) + maxInclusive * t;
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }

    public float NextFloat() => _random.Next(FloatSteps) / (float)FloatSteps;

    public void Reseed(int seed) => _random = new Random(seed);
}
