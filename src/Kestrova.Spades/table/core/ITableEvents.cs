namespace Kestrova.Spades;

/// <summary>What a table tells its listener; every method may be left out.</summary>
public interface ITableEvents
{
    /// <summary>The thirteen passes are dealt; the hands are on the table's seats.</summary>
    void Dealt(SpadesTable table) { }

    /// <summary>Every seat has placed its bid.</summary>
    void BidsPlaced(SpadesTable table) { }

    /// <summary>Seat <paramref name="seat"/> played <paramref name="card"/>; it lies on the table.</summary>
    void CardPlayed(SpadesTable table, int seat, Card card) { }

    /// <summary>A complete trick was resolved; the table still shows its cards.</summary>
    void TrickWon(SpadesTable table, in TrickResult trick) { }

    /// <summary>The deal is scored, bags paid included.</summary>
    void DealScored(SpadesTable table) { }
}
