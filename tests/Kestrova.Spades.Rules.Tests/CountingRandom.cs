namespace Kestrova.Spades.Rules.Tests;

/// <summary>Randomness that counts its draws, to see who draws from the game's stream.</summary>
internal sealed class CountingRandom(IRandomSource inner) : IRandomSource
{
    public CountingRandom(int seed) : this(new SeededRandomSource(seed)) { }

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
}
