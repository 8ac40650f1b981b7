namespace Kestrova.Spades;

/// <summary>What a reviewed deal lacks.</summary>
public enum ReviewLack
{
    /// <summary>Everything is there.</summary>
    Nothing,
    /// <summary>No record was kept: the deal was played before the game kept them.</summary>
    Record,
    /// <summary>The record is damaged or does not hold together.</summary>
    Soundness,
}
