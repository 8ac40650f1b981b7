namespace Kestrova.Spades;

/// <summary>Writes each game played to its end onto the record's list of finished games, the newest last, the oldest let go.</summary>
public sealed class FinishedGamesKeeper : ITableEvents
{
    /// <summary>As many games as the statistics chart shows.</summary>
    public const int Kept = 20;

    public void GameOver(SpadesTable table) => Add(HTGameData.Instance.recent_games, FinishedGame.Of(table));

    public static void Add(List<string> games, FinishedGame game)
    {
        games.Add(game.ToText());
        if (games.Count > Kept) games.RemoveRange(0, games.Count - Kept);
    }
}
