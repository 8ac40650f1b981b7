namespace Kestrova.Spades.Rules;

/// <summary>What a table tells its listener; every method may be left out.</summary>
public interface ITableEvents
{
    /// <summary>The thirteen passes are dealt; the hands are on the table's seats.</summary>
    void Dealt(SpadesTable table) { }

    /// <summary>Seat <paramref name="seat"/> placed its bid.</summary>
    void BidPlaced(SpadesTable table, int seat) { }

    /// <summary>Seat <paramref name="seat"/> played <paramref name="card"/>; it lies on the table.</summary>
    void CardPlayed(SpadesTable table, int seat, Card card) { }

    /// <summary>Seat <paramref name="seat"/> played the deal's first spade.</summary>
    void SpadesBroken(SpadesTable table, int seat) { }

    /// <summary>A complete trick was resolved; the table still shows its cards.</summary>
    void TrickWon(SpadesTable table, in TrickResult trick) { }

    /// <summary>The deal's points are in the scores; solo bags may still be due.</summary>
    void DealScored(SpadesTable table) { }

    /// <summary>The deal's scoring is over, bags paid included; the game ends or the next deal is dealt.</summary>
    void DealOver(SpadesTable table) { }

    /// <summary>A seat or a partnership reached either end of the scores: no deal follows.</summary>
    void GameOver(SpadesTable table) { }
}
