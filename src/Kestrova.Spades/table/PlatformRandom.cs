using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>The platform's random source as the table draws from it.</summary>
public sealed class PlatformRandom(IRandom port) : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => port.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => port.Range(minInclusive, maxInclusive);
}
