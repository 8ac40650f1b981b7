namespace Kestrova.Spades.Rules;

/// <summary>Where a table is in its game, and so which command it takes next.</summary>
public enum TablePhase
{
    /// <summary>No cards dealt: <see cref="SpadesTable.Advance"/> deals.</summary>
    NotDealt,
    /// <summary>Some seat has still to bid (<see cref="SpadesTable.SeatToBid"/>): <see cref="SpadesTable.PlaceBid"/>.</summary>
    Bidding,
    /// <summary><see cref="SpadesTable.SeatToPlay"/> is to play a card: <see cref="SpadesTable.Play"/>.</summary>
    Playing,
    /// <summary>Four cards lie on the table: <see cref="SpadesTable.Advance"/> takes the trick and starts the next, or scores the deal after the last.</summary>
    TrickComplete,
    /// <summary>The deal's points are in: <see cref="SpadesTable.Advance"/> pays the bags due.</summary>
    DealScored,
    /// <summary>The deal is over: <see cref="SpadesTable.Advance"/> deals the next, or ends the game.</summary>
    BagsPaid,
    /// <summary>A side reached either end of the scores; the table takes no more commands.</summary>
    GameOver,
}
