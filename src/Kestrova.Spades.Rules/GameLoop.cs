namespace Kestrova.Spades.Rules;

/// <summary>
/// A whole game with no view and no waits: every seat bids and plays by the computer players at its strength, seat 0
/// as the autoplayer does, each step of the turn loop run straight after the last.
/// </summary>
public sealed class GameLoop(SpadesTable table, ComputerSeats players)
{
    /// <summary>Every seat played by the table's classic player.</summary>
    public GameLoop(SpadesTable table) : this(table, new ComputerSeats(table))
    {
    }

    /// <summary>Well past any real game; a game that runs longer is stuck.</summary>
    public const int DealLimit = 10_000;

    /// <summary>Plays the game to its end and returns the number of deals played.</summary>
    /// <exception cref="InvalidOperationException">The game did not end within <paramref name="dealLimit"/> deals.</exception>
    public int Play(int dealLimit = DealLimit)
    {
        table.seat0BidsByRules = true;
        table.NewGame();
        for (var deal = 1; deal <= dealLimit; deal++)
        {
            PlayDeal();
            if (table.IsGameOver)
            {
                table.EndGame();
                return deal;
            }
            table.StartNextRound();
        }
        throw new InvalidOperationException($"The game did not end within {dealLimit} deals.");
    }

    /// <summary>The dealt deal: the bids, thirteen tricks and the scoring, bags paid included.</summary>
    public void PlayDeal()
    {
        Bid();
        for (var trick = 0; trick < SpadesTable.HandSize; trick++) PlayTrick();
        table.RoundComplete();
        if (!table.teamMode && table.isCalBags()) table.CaculateBags();
        table.EndDeal();
    }

    private void Bid()
    {
        table.ClearBid();
        players.DecideBids();
        table.DrawBidPauses();
        table.PlaceBid(0, Math.Clamp((int)table.playerOrder[0].bid, 0, table.Rules.MaxBid));
        for (var seat = 1; seat < SpadesTable.SeatCount; seat++) table.PlaceBid(seat, (int)table.playerOrder[seat].bid);
    }

    private void PlayTrick()
    {
        table.StartTrick();
        for (var i = 0; i < SpadesTable.SeatCount; i++)
        {
            var seat = (table.firstPlayer + table.playNum) % SpadesTable.SeatCount;
            table.PlayCard(seat, Choose(seat));
        }
        table.ResolveTrick();
    }

    /// <summary>The seat's chosen card; seat 0 falls back to its first legal card should the rules choose one it may not play.</summary>
    private Card Choose(int seat)
    {
        var card = players.DecideCard(seat) ?? table.GetMinInAll(seat, true);
        if (card is { } chosen && (seat != 0 || table.IsValide(chosen, 0))) return chosen;
        foreach (var held in table.playerOrder[seat].hand)
            if (table.IsValide(held, seat)) return held;
        throw new InvalidOperationException($"Seat {seat} has no card to play.");
    }
}
