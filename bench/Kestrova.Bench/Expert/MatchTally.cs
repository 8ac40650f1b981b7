using Kestrova.Spades;

namespace Kestrova.Bench.Expert;

/// <summary>Contracts made, nils bid and made by each contender, and the Expert's overtakes of a partner already sure to win.</summary>
internal sealed class MatchTally
{
    private static readonly int Kinds = Enum.GetValues<Contender>().Length;

    private readonly object _lock = new();
    private readonly Rate[] _contracts = new Rate[Kinds];
    private readonly Rate[] _nilsBid = new Rate[Kinds];
    private readonly Rate[] _nils = new Rate[Kinds];

    public int Overtakes { get; private set; }
    public int LastSeatChances { get; private set; }

    public string Describe(Contender kind) =>
        $"contracts made {_contracts[(int)kind]}; nils bid {_nilsBid[(int)kind]} of its bids, made {_nils[(int)kind]}";

    /// <summary>Counts the finished deal before it is scored: team contracts per partnership, solo contracts per seat, nils per seat.</summary>
    public void CountDeal(SpadesTable table, Contender[] seats)
    {
        lock (_lock)
        {
            var p = table.playerOrder;
            for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            {
                var kind = (int)seats[seat];
                _nilsBid[kind] = _nilsBid[kind].Add(p[seat].bid == 0);
                if (p[seat].bid == 0) _nils[kind] = _nils[kind].Add(p[seat].trick == 0);
                else if (!table.teamMode) _contracts[kind] = _contracts[kind].Add(p[seat].trick >= p[seat].bid);
            }
            if (!table.teamMode) return;
            for (var side = 0; side < 2; side++)
            {
                var (bid, tricks) = RoundScore.PairContract((int)p[side].bid, p[side].trick, (int)p[side + 2].bid, p[side + 2].trick);
                if (bid > 0) _contracts[(int)seats[side]] = _contracts[(int)seats[side]].Add(tricks >= bid);
            }
        }
    }

    /// <summary>From the last seat: the Expert beats its partner's winning card (not an intact nil's) while it had a card under it.</summary>
    public void CountOvertake(SpadesTable table, int seat, Card card, Contender kind)
    {
        if (kind != Contender.Expert || !table.teamMode || table.playNum != SpadesTable.SeatCount - 1) return;
        var winner = table.FindTaker(table.firstPlayer);
        var partner = table.playerOrder[(seat + 2) % SpadesTable.SeatCount];
        if (winner != (seat + 2) % SpadesTable.SeatCount || (partner.bid == 0 && partner.trick == 0)) return;
        var hasUnder = false;
        foreach (var held in table.playerOrder[seat].hand)
            if (table.IsValide(held, seat) && !Beats(table, held)) hasUnder = true;
        if (!hasUnder) return;
        lock (_lock)
        {
            LastSeatChances++;
            if (Beats(table, card)) Overtakes++;
        }
    }

    private static bool Beats(SpadesTable table, Card card) => TrickWinner.Beats(card, table.GetMaxTableCard()!.Value);
}
