namespace Kestrova.Spades.Rules;

/// <summary>
/// A table as a computer player reads it: the seats, the trick, the unplayed cards, the lead, the standing, and the
/// table's own questions about them. Nothing here changes the table. Every hand is in view because the classic rules
/// have always looked into them; the Expert reads only what its seat may know.
/// </summary>
public readonly struct TableView(SpadesTable table)
{
    /// <summary>The rules the game is played and scored by.</summary>
    public TableRules Rules => table.Rules;
    public bool teamMode => table.teamMode;
    public int firstPlayer => table.firstPlayer;
    public bool hasSpadesBroken => table.hasSpadesBroken;
    /// <summary>The cards no seat has played yet this deal.</summary>
    public CardSet leftList => table.leftList;
    public TrickView currentRound => new(table.currentRound);

    public SeatView Seat(int index) => new(table.playerOrder[index]);

    /// <summary>How many cards have been played this deal.</summary>
    public int PlayedCount => table.played.Count;

    /// <summary>The deal's <paramref name="index"/>-th card played, with its seat and its place in its trick.</summary>
    public PlayedCard Played(int index) => table.played[index];

    public int your_team_points_round1 => table.your_team_points_round1;
    public int opponent_team_points_round1 => table.opponent_team_points_round1;
    public int your_team_bags_round1 => table.your_team_bags_round1;
    public int opponent_team_bags_round1 => table.opponent_team_bags_round1;

    /// <summary>Where the table's diagnostic lines go; none while logging is off.</summary>
    public Action<string>? Log => table.Log;

    public bool IsValide(Card card, int index) => table.IsValide(card, index);

    public Card? GetMinInAll(int index, bool valide) => table.GetMinInAll(index, valide);

    public Card? GetMaxTableCard() => table.GetMaxTableCard();
}
