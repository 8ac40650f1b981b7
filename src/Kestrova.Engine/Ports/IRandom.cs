namespace Kestrova.Engine.Ports;

public interface IRandom
{
    /// <summary>A uniform integer in [min, max): the upper bound is never drawn.</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A uniform float in [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A uniform float in [0, 1).</summary>
    float NextFloat();
    void Reseed(int seed);
}
