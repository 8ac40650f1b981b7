/*
 * Adds one to Draws before passing each draw to a SeededRandom, so equal readings show that
 * nothing drew in between, while the values still follow the seed.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Keyboard;

/// <summary>Seeded randomness that counts its draws, to see who draws from the game's stream.</summary>
internal sealed class CountingRandom(int seed) : IRandom
{
    private readonly SeededRandom _random = new(seed);

    public int Draws { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        return _random.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Draws++;
        return _random.Range(minInclusive, maxInclusive);
    }

    public float NextFloat()
    {
        Draws++;
        return _random.NextFloat();
    }

    /// <summary>
    /// Restarts the stream but keeps the count.
    /// </summary>
    public void Reseed(int seed) => _random.Reseed(seed);
}
