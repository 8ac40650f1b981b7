using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>A table's random source offered as the platform's, for a scene test that scripts or counts the draws.</summary>
internal sealed class RandomPort(IRandomSource source) : IRandom
{
    public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => source.Range(minInclusive, maxInclusive);

    public float NextFloat() => throw new NotSupportedException("The game draws ranges only.");

    public void Reseed(int seed) => throw new NotSupportedException("A game's draws come from one seed.");
}
