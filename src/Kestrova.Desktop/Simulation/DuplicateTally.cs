using Kestrova.Spades;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// Adds up a duplicate match seed by seed. Each seed gives every line-up one sample of its share of wins and of its
/// points per deal over the seed's plays; the seeds are independent, so their spread gives the intervals.
/// </summary>
public sealed class DuplicateTally(Seating seating)
{
    private readonly List<double>[] _winShares = NewSamples(seating.Sides);
    private readonly List<double>[] _pointsPerDeal = NewSamples(seating.Sides);
    private readonly List<double>[] _pointsAhead = NewSamples(seating.Sides);
    private readonly int[] _wins = new int[seating.Sides];
    private readonly int[] _seedWins = new int[seating.Sides];
    private readonly long[] _seedPoints = new long[seating.Sides];
    private int _seedDeals;
    private int _seeds;

    /// <summary>
    /// Play <paramref name="play"/> of the current seed, given by its number of deals and its last deal's result; the
    /// seed's last play closes it.
    /// </summary>
    public void AddPlay(int play, int deals, DealResult last)
    {
        var finals = last.Points ?? last.Scores ?? [];
        var places = SeatRanking.Places(finals);
        _seedDeals += deals;
        for (var side = 0; side < seating.Sides; side++)
        {
            var lineup = seating.LineupAt(play, side);
            _seedPoints[lineup] += finals[side];
            if (places[side] == 0) _seedWins[lineup]++;
        }
        if (play == seating.Plays - 1) CloseSeed();
    }

    public DuplicateSummary Summary() => new(
        _seeds,
        seating.Plays,
        [.. Enumerable.Range(0, seating.Sides).Select(l => new LineupFigures(
            seating.Name(l), seating.FirstSeats(l), _seeds * seating.Plays, _wins[l],
            Interval.Of(_winShares[l]), Interval.Of(_pointsPerDeal[l]), Interval.Of(_pointsAhead[l])))]);

    /// <summary>
    /// Besides each line-up's own figures, its lead over the others within the seed: the seed's cards raise or lower
    /// every line-up's points alike, so the lead is where the duplicate's cancelling shows.
    /// </summary>
    private void CloseSeed()
    {
        var total = (double)_seedPoints.Sum() / _seedDeals;
        for (var lineup = 0; lineup < seating.Sides; lineup++)
        {
            var points = (double)_seedPoints[lineup] / _seedDeals;
            _wins[lineup] += _seedWins[lineup];
            _winShares[lineup].Add((double)_seedWins[lineup] / seating.Plays);
            _pointsPerDeal[lineup].Add(points);
            _pointsAhead[lineup].Add(points - (total - points) / (seating.Sides - 1));
            _seedWins[lineup] = 0;
            _seedPoints[lineup] = 0;
        }
        _seedDeals = 0;
        _seeds++;
    }

    private static List<double>[] NewSamples(int sides) => [.. Enumerable.Range(0, sides).Select(_ => new List<double>())];
}
