namespace Kestrova.Spades.Rules;

/// <summary>The rules a game is played by: its mode and its scoring numbers. A table is given them when it is made.</summary>
public sealed record TableRules
{
    /// <summary>The game as it is played here: partnerships, 250 to win, −200 to lose.</summary>
    public static TableRules Standard { get; } = new();

    /// <summary>Two partnerships (0+2 against 1+3) rather than four players alone.</summary>
    public bool TeamMode { get; init; } = true;

    /// <summary>What each bid trick is worth when the bid is made, and costs when it is set.</summary>
    public int TrickPoints { get; init; } = 10;

    /// <summary>What a nil bid wins when the seat takes no trick, and loses when it takes one.</summary>
    public int NilPoints { get; init; } = 75;

    /// <summary>How many bags make a full set that is paid for.</summary>
    public int BagLimit { get; init; } = 5;

    /// <summary>What each bag of a full set costs.</summary>
    public int BagPoints { get; init; } = 10;

    /// <summary>A side at or above this score ends the game.</summary>
    public int WinScore { get; init; } = 250;

    /// <summary>A side at or below this score ends the game.</summary>
    public int LoseScore { get; init; } = -200;

    /// <summary>The highest bid: every trick of a deal.</summary>
    public int MaxBid { get; init; } = Card.PerSuit;
}
