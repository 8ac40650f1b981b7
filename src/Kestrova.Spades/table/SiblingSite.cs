namespace Kestrova.Spades;

/// <summary>Where a re-parented card goes in its new parent's drawing order.</summary>
public enum SiblingSite
{
    NotSite = 0,
    First = 1,
    Last = 2,
}
