/*
 * Passes each table event on to a fixed array of listeners, one after another, before returning to
 * the table. Every method repeats its own call with the arguments it was given, so a listener runs
 * after those before it have finished, and an exception from one keeps the event from the rest.
 * With an empty array the events simply go nowhere.
 */
namespace Kestrova.Spades.Rules;

/// <summary>Tells several listeners what a table tells, in the order they were given.</summary>
public sealed class TableListeners(params ITableEvents[] listeners) : ITableEvents
{
    public void Dealt(SpadesTable table)
    {
        foreach (var listener in listeners) listener.Dealt(table);
    }

    public void BidPlaced(SpadesTable table, int seat)
    {
        foreach (var listener in listeners) listener.BidPlaced(table, seat);
    }

    public void CardPlayed(SpadesTable table, int seat, Card card)
    {
        foreach (var listener in listeners) listener.CardPlayed(table, seat, card);
    }

    public void SpadesBroken(SpadesTable table, int seat)
    {
        foreach (var listener in listeners) listener.SpadesBroken(table, seat);
    }

    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        foreach (var listener in listeners) listener.TrickWon(table, trick);
    }

    public void DealScored(SpadesTable table)
    {
        foreach (var listener in listeners) listener.DealScored(table);
    }

    public void DealOver(SpadesTable table)
    {
        foreach (var listener in listeners) listener.DealOver(table);
    }

    public void GameOver(SpadesTable table)
    {
        foreach (var listener in listeners) listener.GameOver(table);
    }
}
