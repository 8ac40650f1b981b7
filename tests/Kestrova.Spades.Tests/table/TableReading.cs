/*
 * Flattens a table page into strings and numbers, so that two readings compare by value with
 * record equality. A reading is fixed once taken, and later play does not change it. Card order
 * counts in the hands, the trick and the played list.
 */
namespace Kestrova.Spades.Tests.Table;

/// <summary>Everything a saved game keeps, read off the table, to compare a table before closing and after resuming.</summary>
internal sealed record TableReading(
    string Hands,
    string Trick,
    string Played,
    string Seats,
    int Leader,
    int PlayNum,
    int Round,
    bool SpadesBroken,
    (int, int, int, int) Teams)
{
    /// <summary>
    /// Each trick card is written with the index of the table position it hangs under, or -1 if its
    /// parent is none of them.
    /// </summary>
    public static TableReading Of(SpadesNewGamePage t) => new(
        string.Join(" / ", t.playerOrder.Select(p => string.Join(",", p.hand.Select(SpadesNewGamePage.CardText)))),
        string.Join(",", t.currentRound.Select(c => $"{SpadesNewGamePage.CardText(c)}@{Array.IndexOf(t.tableCardPos, c.Node.Parent)}")),
        string.Join(",", t.allCards.Select(SpadesNewGamePage.CardText)),
        string.Join(" ", t.playerOrder.Select(p => $"{p.bid}:{p.trick}:{p.bags}:{p.score}:{p.chooseBid}")),
        t.firstPlayer,
        t.playNum,
        t.round,
        t.hasSpadesBroken,
        (t.your_team_points_round1, t.your_team_bags_round1, t.opponent_team_points_round1, t.opponent_team_bags_round1));
}
