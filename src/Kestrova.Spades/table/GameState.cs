namespace Kestrova.Spades;

/// <summary>The game-wide phase; the turn loop plays cards only in <see cref="Start"/>.</summary>
public enum GameState
{
    Start = 0,
    Playing = 1,
    LevelClear = 2,
    Pause = 3,
    Win = 4,
    Bid = 5,
}
