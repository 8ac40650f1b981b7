/*
 * Passes each table event on synchronously to two listeners and is itself a listener, so pairs can
 * nest to serve more; an exception from the first, such as a TableInvariantException, keeps the
 * second from hearing that event.
 */
namespace Kestrova.Spades.Rules;

/// <summary>Tells two listeners what a table tells, the first before the second.</summary>
public sealed class TableEventsPair(ITableEvents first, ITableEvents second) : ITableEvents
{
    public void Dealt(SpadesTable table)
    {
        first.Dealt(table);
        second.Dealt(table);
    }

    public void BidPlaced(SpadesTable table, int seat)
    {
        first.BidPlaced(table, seat);
        second.BidPlaced(table, seat);
    }

    public void CardPlayed(SpadesTable table, int seat, Card card)
    {
        first.CardPlayed(table, seat, card);
        second.CardPlayed(table, seat, card);
    }

    /// <summary>
    /// PlayCard raises this after CardPlayed, so both listeners know of the spade before either
    /// hears that it broke spades.
    /// </summary>
    public void SpadesBroken(SpadesTable table, int seat)
    {
        first.SpadesBroken(table, seat);
        second.SpadesBroken(table, seat);
    }

    /// <summary>
    /// ResolveTrick raises this with the trick's cards still on the table and firstPlayer already
    /// set to the winner.
    /// </summary>
    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        first.TrickWon(table, trick);
        second.TrickWon(table, trick);
    }

    public void DealScored(SpadesTable table)
    {
        first.DealScored(table);
        second.DealScored(table);
    }

    public void DealOver(SpadesTable table)
    {
        first.DealOver(table);
        second.DealOver(table);
    }

    public void GameOver(SpadesTable table)
    {
        first.GameOver(table);
        second.GameOver(table);
    }
}
