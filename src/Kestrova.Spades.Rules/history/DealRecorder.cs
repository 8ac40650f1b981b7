namespace Kestrova.Spades.Rules;

/// <summary>
/// Listens to a table and writes down each deal: the hands once dealt, the bids as they are placed, each trick as
/// it is resolved, and the table's figures once the deal's scoring is over.
/// </summary>
/// <param name="keepsStanding">Each record also carries the standing its deal started from (a saved deal does; a simulator's log does not).</param>
public sealed class DealRecorder(int game, Action<DealRecord>? dealt = null, bool keepsStanding = false) : ITableEvents
{
    private const int Seats = SpadesTable.SeatCount;

    private readonly List<TrickRecord> _tricks = new(SpadesTable.HandSize);
    private (int Deal, int Leader, string[][] Hands, DealStanding? Before)? _dealt;
    private readonly int[] _bids = new int[Seats];
    private bool _over;

    /// <summary>A deal has been seen being dealt (or was handed back by <see cref="Restore"/>).</summary>
    public bool HasDeal => _dealt is not null;

    public void Dealt(SpadesTable table)
    {
        var hands = new string[Seats][];
        for (var seat = 0; seat < Seats; seat++) hands[seat] = Texts(table.playerOrder[seat].hand);
        _dealt = (table.round, table.firstPlayer, hands, keepsStanding ? DealStanding.Of(table) : null);
        _tricks.Clear();
        Array.Clear(_bids);
        _over = false;
    }

    public void BidPlaced(SpadesTable table, int seat) => _bids[seat] = (int)table.playerOrder[seat].bid;

    public void TrickWon(SpadesTable table, in TrickResult trick)
    {
        var cards = new string[Seats];
        for (var i = 0; i < Seats; i++) cards[i] = table.currentRound[i].ToString();
        _tricks.Add(new TrickRecord(trick.Leader, cards, trick.Winner, trick.Credited));
    }

    public void DealOver(SpadesTable table)
    {
        if (_over || Current(table) is not { } record)
        {
            // A hand history must not miss a deal; a table that only keeps the deal so far has nothing to hand over.
            if (dealt is null) return;
            throw new InvalidOperationException($"Game {game}: a deal ended that was never seen being dealt.");
        }
        dealt?.Invoke(record);
        // Still the deal so far until the next is dealt: it can be saved while its result is shown.
        _over = true;
    }

    /// <summary>The deal so far: its hands as dealt, the bids placed, the tricks resolved and the table's figures now; null before any deal.</summary>
    public DealRecord? Current(SpadesTable table)
    {
        if (_dealt is not { } deal) return null;
        var seats = table.playerOrder;
        var (tricks, bags, scores) = (new int[Seats], new int[Seats], new int[Seats]);
        for (var i = 0; i < Seats; i++) (tricks[i], bags[i], scores[i]) = (seats[i].trick, seats[i].bags, seats[i].score);
        var teamMode = table.teamMode;
        var result = teamMode
            ? new DealResult(
                tricks,
                [table.your_team_points_round1, table.opponent_team_points_round1],
                [table.your_team_bags_round1, table.opponent_team_bags_round1],
                null)
            : new DealResult(tricks, null, bags, scores);
        return new DealRecord(game, teamMode ? DealRecord.Team : DealRecord.Solo, deal.Deal, deal.Leader, deal.Hands, [.. _bids], [.. _tricks], result, deal.Before);
    }

    /// <summary>Takes up a deal recorded before, as a resumed game's, to go on recording it.</summary>
    public void Restore(DealRecord record)
    {
        _dealt = (record.Deal, record.Leader, [.. record.Hands.Select(static h => h.ToArray())], record.Before);
        _tricks.Clear();
        _tricks.AddRange(record.Tricks);
        for (var seat = 0; seat < Seats; seat++) _bids[seat] = record.Bids[seat];
        _over = false;
    }

    private static string[] Texts(CardSet hand)
    {
        var texts = new string[hand.Count];
        var k = 0;
        foreach (var card in hand) texts[k++] = card.ToString();
        return texts;
    }
}
