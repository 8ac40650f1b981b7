namespace Kestrova.Spades.Rules.Tests;

/// <summary>Where a <see cref="Saboteur"/> strikes: the table's event it hears.</summary>
public enum Moment { Dealt, BidPlaced, CardPlayed, TrickWon, DealScored, DealOver }

/// <summary>
/// Breaks its table once, as a faulty rule would: at <paramref name="moment"/> of deal <paramref name="deal"/> once
/// <paramref name="tricks"/> tricks are taken. Heard before the checks, so they see the broken table.
/// </summary>
internal sealed class Saboteur(Moment moment, int deal, int tricks, Action<SpadesTable> breakIt) : ITableEvents
{
    private bool _done;

    public void Dealt(SpadesTable table) => At(Moment.Dealt, table);
    public void BidPlaced(SpadesTable table, int seat) => At(Moment.BidPlaced, table);
    public void CardPlayed(SpadesTable table, int seat, Card card) => At(Moment.CardPlayed, table);
    public void TrickWon(SpadesTable table, in TrickResult trick) => At(Moment.TrickWon, table);
    public void DealScored(SpadesTable table) => At(Moment.DealScored, table);
    public void DealOver(SpadesTable table) => At(Moment.DealOver, table);

    private void At(Moment now, SpadesTable table)
    {
        if (_done || now != moment || table.round != deal || table.playerOrder.Sum(p => p.trick) != tricks) return;
        _done = true;
        breakIt(table);
    }
}
