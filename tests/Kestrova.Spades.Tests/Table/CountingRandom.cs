using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Table;

/// <summary>Randomness that counts its draws, to see who draws from the game's stream (the platform's or a table's).</summary>
internal sealed class CountingRandom(IRandom inner) : IRandom, IRandomSource
{
    public CountingRandom(int seed) : this(new SeededRandom(seed)) { }

    public int Draws { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        return inner.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Draws++;
        return inner.Range(minInclusive, maxInclusive);
    }

    public float NextFloat()
    {
        Draws++;
        return inner.NextFloat();
    }

    public void Reseed(int seed) => inner.Reseed(seed);
}
