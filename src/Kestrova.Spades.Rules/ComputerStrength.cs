namespace Kestrova.Spades.Rules;

/// <summary>Which player decides a computer seat's bids and cards.</summary>
public enum ComputerStrength
{
    /// <summary>The table's own rules, as the computer seats have always played.</summary>
    Classic,
    /// <summary>The player that searches ahead before it bids or plays.</summary>
    Expert,
}
