namespace Kestrova.Spades.Rules;

/// <summary>
/// A whole game with no view and no waits: the table is advanced until the game is over, and whenever a seat is to
/// bid or to play, the computer players decide for it at its strength, seat 0 as the autoplayer does.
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
        var first = table.round;
        for (var phase = table.Phase; phase != TablePhase.GameOver; phase = table.Phase)
        {
            if (table.round - first >= dealLimit) throw new InvalidOperationException($"The game did not end within {dealLimit} deals.");
            Step(phase);
        }
        return table.round - first + 1;
    }

    /// <summary>The dealt deal: the bids, thirteen tricks and the scoring, bags paid included.</summary>
    public void PlayDeal()
    {
        for (var phase = table.Phase; phase != TablePhase.BagsPaid; phase = table.Phase) Step(phase);
    }

    /// <summary>The seats' bids or cards while seats are to act (a whole bidding, the rest of a trick), the table's own next step otherwise.</summary>
    private void Step(TablePhase phase)
    {
        switch (phase)
        {
            case TablePhase.Bidding:
                for (var seat = table.SeatToBid; seat >= 0; seat = table.SeatToBid) Bid(seat);
                break;
            case TablePhase.Playing:
                while (table.currentRound.Count < SpadesTable.SeatCount) PlayFor(table.SeatToPlay);
                break;
            default:
                Require(table.Advance(), -1);
                break;
        }
    }

    /// <summary>The computer players decide every seat's bid as the bidding opens and pause their bubbles; each seat then places its own.</summary>
    private void Bid(int seat)
    {
        if (seat == 0)
        {
            players.DecideBids();
            table.DrawBidPauses();
        }
        var bid = (int)table.playerOrder[seat].bid;
        Require(table.PlaceBid(seat, seat == 0 ? Math.Clamp(bid, 0, table.Rules.MaxBid) : bid), seat);
    }

    /// <summary>The seat plays its chosen card, or its first legal card should the rules choose one it may not play.</summary>
    private void PlayFor(int seat)
    {
        if ((players.DecideCard(seat) ?? table.GetMinInAll(seat, true)) is { } chosen && table.Play(seat, chosen) == Refusal.None) return;
        foreach (var held in table.playerOrder[seat].hand)
            if (table.Play(seat, held) == Refusal.None) return;
        throw new InvalidOperationException($"Seat {seat} has no card to play.");
    }

    private void Require(Refusal refusal, int seat)
    {
        if (refusal != Refusal.None)
            throw new InvalidOperationException($"The table refused {(seat < 0 ? "to advance" : $"seat {seat}")} in phase {table.Phase}: {refusal}.");
    }
}
