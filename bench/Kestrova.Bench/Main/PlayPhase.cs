/*
 * Maps the game's static state to a coarse phase, read afresh on each call to Now.
 */
using Kestrova.Spades;

namespace Kestrova.Bench.Main;

/// <summary>Which part of a deal the Main scene is in, for figures per phase.</summary>
public enum PlayPhase { Other, Bidding, Playing, Collecting, Result }

public static class PlayPhases
{
    /// <summary>
    /// Leaves out Other, so a lookup by phase finds no bucket for it.
    /// </summary>
    public static readonly PlayPhase[] Measured = [PlayPhase.Bidding, PlayPhase.Playing, PlayPhase.Collecting, PlayPhase.Result];

    public static PlayPhase Now()
    {
        if (SpadesNewGamePage.Instance is not { } table) return PlayPhase.Other;
        // The guarded Start arm must stand before the plain one, which would otherwise take the
        // waiting deck as Playing.
        return HTGameData.Instance.state switch
        {
            GameState.Bid => PlayPhase.Bidding,
            GameState.Start when table.deckState == SpadesNewGamePage.DeckState.waiting => PlayPhase.Collecting,
            GameState.Start => PlayPhase.Playing,
            GameState.Win => PlayPhase.Result,
            _ => PlayPhase.Other,
        };
    }
}
