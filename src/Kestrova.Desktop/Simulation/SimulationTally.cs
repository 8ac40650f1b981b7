using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>Adds up a run from its hand history alone, deal by deal, so the figures and the log always agree.</summary>
public sealed class SimulationTally(bool teamMode, int seed)
{
    private readonly int[] _wins = new int[Sides(teamMode)];
    private readonly long[] _finalScores = new long[Sides(teamMode)];
    private int _games;
    private int _deals;
    private int _bidsMade;
    private int _bidsSet;
    private int _nilBids;
    private int _nilsMade;
    private int _bags;

    public void AddDeal(DealRecord deal)
    {
        _deals++;
        var tricks = deal.Result.Tricks;
        for (var seat = 0; seat < tricks.Count; seat++)
        {
            if (deal.Bids[seat] != 0) continue;
            _nilBids++;
            if (tricks[seat] == 0) _nilsMade++;
        }
        if (teamMode)
        {
            AddPartnership(deal, 0);
            AddPartnership(deal, 1);
            return;
        }
        for (var seat = 0; seat < tricks.Count; seat++)
        {
            var bid = deal.Bids[seat];
            _bags += Math.Max(0, tricks[seat] - bid);
            if (bid != 0) Count(tricks[seat] >= bid);
        }
    }

    /// <summary>The game's last deal: its totals are the final scores; a shared first place is a win for each.</summary>
    public void AddGame(DealRecord last)
    {
        _games++;
        var finals = last.Result.Points ?? last.Result.Scores ?? [];
        var places = SeatRanking.Places(finals);
        for (var side = 0; side < _wins.Length; side++)
        {
            _finalScores[side] += finals[side];
            if (places[side] == 0) _wins[side]++;
        }
    }

    /// <summary>Adds another tally of the same mode, such as one game's counted on the thread that played it.</summary>
    public void Add(SimulationTally other)
    {
        for (var side = 0; side < _wins.Length; side++)
        {
            _wins[side] += other._wins[side];
            _finalScores[side] += other._finalScores[side];
        }
        _games += other._games;
        _deals += other._deals;
        _bidsMade += other._bidsMade;
        _bidsSet += other._bidsSet;
        _nilBids += other._nilBids;
        _nilsMade += other._nilsMade;
        _bags += other._bags;
    }

    public SimulationSummary Summary(TimeSpan elapsed)
    {
        var seconds = elapsed.TotalSeconds;
        return new SimulationSummary(
            teamMode ? "team" : "solo",
            seed,
            _games,
            _deals,
            Ratio(_deals, _games),
            [.. _wins],
            _bidsMade,
            _bidsSet,
            _nilBids,
            _nilsMade,
            Ratio(_bags, _deals),
            [.. _finalScores.Select(s => Ratio(s, _games))],
            Math.Round(seconds, 3),
            seconds > 0 ? Math.Round(_deals / seconds, 1) : 0);
    }

    /// <summary>A partnership's nil seats are scored apart; the others' bids add up to one contract.</summary>
    private void AddPartnership(DealRecord deal, int first)
    {
        var second = first + 2;
        var (b0, t0, b2, t2) = (deal.Bids[first], deal.Result.Tricks[first], deal.Bids[second], deal.Result.Tricks[second]);
        _bags += RoundScore.Pair(TableRules.Standard, b0, t0, b2, t2).Bags;
        var bid = b0 + b2;
        if (bid == 0) return;
        var tricks = (b0 == 0 ? 0 : t0) + (b2 == 0 ? 0 : t2);
        Count(tricks >= bid);
    }

    private void Count(bool made)
    {
        if (made) _bidsMade++;
        else _bidsSet++;
    }

    /// <summary>Partnerships in team mode, seats in solo.</summary>
    private static int Sides(bool teamMode) => teamMode ? 2 : SpadesNewGamePage.SeatCount;

    private static double Ratio(double part, int whole) => whole == 0 ? 0 : Math.Round(part / whole, 3);
}
