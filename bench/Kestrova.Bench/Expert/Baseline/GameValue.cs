namespace Kestrova.Bench.Expert.Baseline;

/// <summary>
/// What the end of a deal is worth to a seat, in points, given the game's standing before the deal: the margin over
/// the other side (solo: over the others), carried bags as a debt, and a winning or losing end of the game above all.
/// </summary>
internal sealed class GameValue
{
    /// <summary>Five carried bags cost 50 points if the game lasts until they are paid, so a bag counts a little under 10.</summary>
    private const double CarriedBag = 6;
    private const double GameEnd = 250;

    private PerSeat<int> _scores;
    private PerSeat<int> _carried;
    private bool _team;
    private TableRules _rules = TableRules.Standard;

    /// <summary>Takes the game's standing from the table: team totals and carried bags, or solo scores.</summary>
    public void Read(TableView table)
    {
        _team = table.teamMode;
        _rules = table.Rules;
        if (_team)
        {
            _scores[0] = table.your_team_points_round1;
            _scores[1] = table.opponent_team_points_round1;
            _carried[0] = table.your_team_bags_round1;
            _carried[1] = table.opponent_team_bags_round1;
            return;
        }
        for (var i = 0; i < SpadesTable.SeatCount; i++) _scores[i] = table.Seat(i).score;
    }

    /// <summary>The worth to <paramref name="seat"/> of the finished deal <paramref name="end"/>.</summary>
    public double Of(in DealState end, int seat) => _team ? TeamValue(end, seat % 2) : SoloValue(end, seat);

    private double TeamValue(in DealState end, int side)
    {
        var (ours, oursBags) = TeamTotal(end, side);
        var (theirs, theirsBags) = TeamTotal(end, 1 - side);
        var value = ours - theirs - CarriedBag * (oursBags - theirsBags);
        if (RoundScore.IsGameOver(_rules, ours) || RoundScore.IsGameOver(_rules, theirs)) value += Math.Sign(ours - theirs) * GameEnd;
        return value;
    }

    private (int total, int bags) TeamTotal(in DealState end, int side)
    {
        var pair = RoundScore.Pair(_rules, end.Bids[side], end.Tricks[side], end.Bids[side + 2], end.Tricks[side + 2]);
        var (bags, penalty) = RoundScore.BagPenalty(_rules, pair.Bags + _carried[side]);
        return (_scores[side] + pair.Points + pair.NilScore + penalty, bags);
    }

    private double SoloValue(in DealState end, int seat)
    {
        var over = false;
        var mine = 0;
        var myBags = 0;
        var best = int.MinValue;
        var sum = 0;
        for (var i = 0; i < SpadesTable.SeatCount; i++)
        {
            var (bags, penalty) = RoundScore.BagPenalty(_rules, end.Bags[i]);
            var score = _scores[i] + RoundScore.SoloDelta(_rules, end.Bids[i], end.Tricks[i]) + penalty;
            over |= RoundScore.IsGameOver(_rules, score);
            if (i == seat)
            {
                (mine, myBags) = (score, bags);
                continue;
            }
            best = Math.Max(best, score);
            sum += score;
        }
        var value = mine - 0.5 * best - 0.5 * sum / (SpadesTable.SeatCount - 1) - CarriedBag * myBags;
        if (over) value += mine >= best ? GameEnd : -GameEnd;
        return value;
    }
}
