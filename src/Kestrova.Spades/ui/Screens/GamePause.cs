using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// How the pause, help and resume screens hold the game while they are open: the game clock, the phase and,
/// once the human has bid, the whole table's time.
/// </summary>
public static class GamePause
{
    /// <summary>
    /// Stops the game by the pause allowance <see cref="Config.pause_limit"/>: −1 always stops it, a positive
    /// allowance stops it and is used up by one, and none left (0) lets the clock and the play run on. False when
    /// the game runs on.
    /// </summary>
    public static bool Hold(HTGameData data)
    {
        if (Config.pause_limit != -1 && Config.pause_limit <= 0)
        {
            data.StartCalcTime = true;
            return false;
        }
        if (data.state == GameState.Start) data.state = GameState.Pause;
        data.StartCalcTime = false;
        if (Config.pause_limit > 0) Config.pause_limit--;
        return true;
    }

    /// <summary>Hands the game back as the pause and help screens close: in the bidding the clock runs, otherwise as it was.</summary>
    public static void Release(HTGameData data, bool clockWasRunning)
    {
        if (data.state == GameState.Bid)
        {
            data.StartCalcTime = true;
            return;
        }
        data.StartCalcTime = clockWasRunning;
        // Only the phase these screens set is handed back; a deal being scored or dealt keeps its own.
        if (data.state == GameState.Pause) data.state = GameState.Start;
    }

    /// <summary>Once the human has bid, every waiting routine and scaled tween of the table stands still.</summary>
    public static void FreezeIfBid(GameRuntime runtime)
    {
        if (SpadesNewGamePage.Instance is not { playerOrder.Count: > 0 } table || !table.playerOrder[0].chooseBid) return;
        runtime.Time.TimeScale = 0;
        runtime.Tweens.DefaultUnscaled = true;
    }

    public static void Unfreeze(GameRuntime runtime)
    {
        runtime.Time.TimeScale = 1;
        runtime.Tweens.DefaultUnscaled = false;
    }
}
