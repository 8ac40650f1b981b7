namespace Kestrova.Desktop.Simulation;

/// <summary>
/// One line-up's figures over a duplicate match: its strengths, where it sat first, the games it won (a shared first
/// place counts for each), and over the seeds its share of wins, its points per deal and how many points per deal it
/// made more than the other line-ups on average.
/// </summary>
public sealed record LineupFigures(
    string Strengths, string FirstSeats, int Games, int Wins, Interval WinShare, Interval PointsPerDeal, Interval PointsAhead);
