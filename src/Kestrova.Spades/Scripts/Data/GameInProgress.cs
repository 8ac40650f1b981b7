namespace Kestrova.Spades;

/// <summary>Whether the record holds a game that is not over, which the table resumes and every save keeps.</summary>
public static class GameInProgress
{
    public static bool In(HTGameData data) => data.state != GameState.LevelClear;

    /// <summary>A game of the other mode than <paramref name="teamMode"/> is waiting.</summary>
    public static bool OfOtherMode(HTGameData data, bool teamMode) => In(data) && data.teamMode != teamMode;
}
