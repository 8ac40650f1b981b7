namespace Kestrova.Spades.Rules;

/// <summary>Where a table's random draws come from: the shuffle, the bids' tie-breaks, the seats' faces and pauses.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [min, max): the upper bound is never drawn.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);
}
