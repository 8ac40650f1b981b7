namespace Kestrova.Spades;

/// <summary>The table's events as motion: a played card leaves its seat's fan and flies to the table; the first spade flashes.</summary>
internal sealed class TableMoves(SpadesNewGamePage page) : ITableEvents
{
    public void CardPlayed(SpadesTable table, int seat, Card card) => page.ShowCardPlayed(seat, card);

    public void SpadesBroken(SpadesTable table, int seat) => UIManager.Instance?.ShowSpadeEffect();
}
