namespace Kestrova.Desktop.Simulation;

/// <summary>
/// One line-up's figures over a duplicate match: its strengths, where it sat first, the games it won (a shared first
/// place counts for each), and over the seeds its share of wins and its points per deal.
/// </summary>
public sealed record LineupFigures(string Strengths, string FirstSeats, int Games, int Wins, Interval WinShare, Interval PointsPerDeal);
