namespace Kestrova.Spades.Rules;

/// <summary>The game's figures a deal starts from: as in <see cref="DealResult"/>, without the tricks.</summary>
public sealed record DealStanding(IReadOnlyList<int>? Points, IReadOnlyList<int> Bags, IReadOnlyList<int>? Scores)
{
    public static DealStanding Of(SpadesTable table) => table.teamMode
        ? new DealStanding([table.your_team_points_round1, table.opponent_team_points_round1], [table.your_team_bags_round1, table.opponent_team_bags_round1], null)
        : new DealStanding(null, [.. table.playerOrder.Select(static p => p.bags)], [.. table.playerOrder.Select(static p => p.score)]);

    /// <summary>A game's first deal starts from nothing.</summary>
    public static DealStanding Start(bool teamMode) => teamMode
        ? new DealStanding([0, 0], [0, 0], null)
        : new DealStanding(null, [0, 0, 0, 0], [0, 0, 0, 0]);

    /// <summary>Where the deal <paramref name="result"/> closed, the next deal starts.</summary>
    public static DealStanding After(DealResult result) => new(result.Points, result.Bags, result.Scores);
}
