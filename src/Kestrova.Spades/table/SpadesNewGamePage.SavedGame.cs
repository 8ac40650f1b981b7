using System.Collections;
using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The game in progress in the record: written at every save, read back when the table opens on a saved game.
public sealed partial class SpadesNewGamePage
{
    private const double CoverSeconds = 1.5;

    /// <summary>This game has been saved at least once (or was resumed), so it is counted as played.</summary>
    private bool _countedAsPlayed;

    /// <summary>A card as the record keeps it, e.g. "Spade|14" for the Ace of spades.</summary>
    public static string CardText(PokerCard card) => card.Card.ToString();

    /// <summary>
    /// Copies the table into the record's game-in-progress fields. Nothing is kept when no game is in progress, and
    /// nothing changes before the table has taken up its game.
    /// A trick whose cards are already gone from the table is kept as collected, so it is not collected twice.
    /// </summary>
    public void WriteSavedGame(HTGameData data)
    {
        // A quit before the table's first frame, or while it asks about the other mode's game, keeps the saved game.
        if (!_begun) return;
        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        foreach (var list in hands) list.Clear();
        data.table_round.Clear();
        data.all_card.Clear();
        data.player_bids.Clear();
        data.player_tricks.Clear();
        data.player_bags.Clear();
        data.player_score.Clear();
        data.player_choose_bid.Clear();
        data.player_names.Clear();
        data.player_faces.Clear();
        data.your_team_points_round = data.opponent_team_points_round = 0;
        data.your_team_bags_round = data.opponent_team_bags_round = 0;
        data.first_player = 0;
        data.playNum = 0;
        data.deal_record = "";
        data.play_time = 0;
        if (data.state == GameState.LevelClear) return;
        if (!_countedAsPlayed)
        {
            _countedAsPlayed = true;
            Progress.GameStarted();
        }

        data.play_time = UIManager.Instance?.clockTime ?? 0;
        var collected = TrickCollected;
        SavedTable.Write(Core, data, collected);
        for (var seat = 0; seat < playerOrder.Count && seat < SeatCount; seat++)
        {
            data.player_names.Add(playerOrder[seat].name);
            if (UIManager.Instance is { } hud) data.player_faces.Add(hud.FaceOf(seat));
        }
        data.deckState = (int)(collected ? DeckState.roundStart : deckState);
        WriteDealRecord(data);
    }

    /// <summary>
    /// Stores the record with the game as it stands. Besides going to the background and quitting, the table saves
    /// once the computer seats have bid, after each collected trick and each scored deal (and so at the end of a
    /// game): a desktop game is rarely sent to the background and may be killed, and then it loses at most the trick
    /// in progress.
    /// </summary>
    internal void SaveProgress() => Runtime.FindBehaviour<GameRoot>()?.DataSave(nameof(HTGameData));

    /// <summary>
    /// The last trick has left the table: between tricks, or once its collection has taken the cards (and counted
    /// the taker's bag) while the routine finishes.
    /// </summary>
    private bool TrickCollected =>
        deckState == DeckState.roundStart
        || deckState == DeckState.waiting && currentRound.Count > 0 && currentRound.All(static c => c.Node.IsDestroyed);

    /// <summary>
    /// Rebuilds the saved game on the table and carries on from where it stopped. A saved game that does not
    /// hold together gives way to the backup's, and when that does not either, to a new game (false).
    /// </summary>
    private bool ResumeSavedGame(HTGameData record)
    {
        LogDebug($"有进度 deckState {record.deckState} state {record.state}");
        if (SavedGameToResume(record) is not { } data) return false;

        hasData = true;
        _countedAsPlayed = true;
        SavedTable.RestoreNumbers(Core, data);
        // A finished deal is not shown again: its scores are all that carry over.
        if (data.state != GameState.Win) RestoreCards(data);

        if (teamMode)
        {
            if (your_total_txt is not null) your_total_txt.Value = your_team_points_round1.ToString(CultureInfo.InvariantCulture);
            if (opponent_total_txt is not null) opponent_total_txt.Value = opponent_team_points_round1.ToString(CultureInfo.InvariantCulture);
        }
        // The centre panel and the hand's bar come back in either mode, as a deal's start shows them.
        FadeBars(1, 0.5f);
        RestoreDealRecord(data);
        var hud = UIManager.Instance;
        if (CurrentDeal?.Tricks is { Count: > 0 } tricks) hud?.ShowHistory(tricks[^1]);
        // The seats keep their people; a saved game that lacks them draws new ones.
        if (SavedGameCheck.KeepsSeatPeople(data)) hud?.RestoreNames(data.player_names, data.player_faces);
        else hud?.UpdateNames(Core.DrawFaces());
        hud?.UpdateRound();
        hud?.UpdateTrick(false);
        hud?.UpdatePoints();
        hud?.UpdateRoundPoints();
        hud?.RestoreClock(data.play_time);
        deckState = (DeckState)data.deckState;
        // The saved phase stays through the cover, so a save or a quit there keeps it; the turn loop waits meanwhile.
        record.state = data.state;
        StartRoutine(ContinueAfterCover(data.state, SavedGameCheck.IsBeingScored(data)));
        return true;
    }

    /// <summary>The record's saved game when it holds together, else the backup's when that does; null for a new game.</summary>
    private HTGameData? SavedGameToResume(HTGameData record)
    {
        if (SavedGameCheck.Problem(record) is not { } problem) return record;
        var log = Runtime.Platform.Log;
        log.Error($"The saved game cannot be resumed ({problem}).");
        if (HTGameData.ReadBackup() is not { } backup || backup.state == GameState.LevelClear || backup.teamMode != teamMode)
        {
            log.Error("The backup holds no saved game of this mode; a new game starts.");
            return null;
        }
        if (SavedGameCheck.Problem(backup) is { } backupProblem)
        {
            log.Error($"The backup's saved game cannot be resumed either ({backupProblem}); a new game starts.");
            return null;
        }
        log.Warning("The backup's saved game is resumed.");
        return backup;
    }

    /// <summary>
    /// The saved game waits under the cover, the turn loop and the clock with it, whatever a pause or help screen
    /// opened meanwhile hands back: its end hands the game over once.
    /// </summary>
    public bool UnderResumeCover { get; private set; }

    private IEnumerator ContinueAfterCover(GameState saved, bool beingScored)
    {
        UnderResumeCover = true;
        cover?.SetActive(true);
        yield return Wait.Seconds(CoverSeconds);
        cover?.SetActive(false);
        UnderResumeCover = false;
        ContinueSavedGame(saved, beingScored);
        Progress.GameResumed();
    }

    private void ContinueSavedGame(GameState saved, bool beingScored)
    {
        switch (saved)
        {
            case GameState.Bid:
                deckState = DeckState.roundStart;
                ContinueSavedBidding();
                return;
            case GameState.Win when beingScored:
                FinishSavedScoring();
                return;
            case GameState.Win:
                // A save taken while the next deal was being dealt had already counted that deal: deal it again.
                round--;
                StartNextRound();
                return;
        }

        // A pause or help screen opened under the cover holds the game and hands it back as it closes; a game saved
        // while paused waits under the resume screen, whose closing hands it back; otherwise play goes on.
        var data = HTGameData.Instance;
        var held = data.state == GameState.Pause
            && (ScreenOpener.IsOpen(Runtime, PauseView.ScreenTag) || ScreenOpener.IsOpen(Runtime, HelpView.ScreenTag));
        if (!held && (saved != GameState.Pause || UIManager.Instance?.ShowResume() != true)) data.state = GameState.Start;
        if (Core.DealComplete && Core.currentRound.Count == 0)
        {
            // Saved as the last trick's collection ended: the deal is over.
            RoundComplete();
        }
        else if (deckState == DeckState.waiting)
        {
            // Saved while the trick was being collected: its winner already leads and it is already credited.
            hasData = false;
            teamPanel_delay = 0;
            show_turn_effect = 3f;
            StartRoutine(Cards.CollectCards(firstPlayer));
        }
        // A trick saved with its last card in flight, or cut short, is resolved by the turn loop: found and credited once.
    }

    /// <summary>
    /// The saved deal was being scored and its points are in the scores. Solo bags are paid later in the scoring, so
    /// they are paid here (once paid, none are left to pay); then the game ends, or the next deal starts.
    /// </summary>
    private void FinishSavedScoring()
    {
        if (!teamMode) CaculateBags();
        if (!IsGameOver)
        {
            StartNextRound();
            return;
        }
        EndGame();
        SaveProgress();
        var hud = UIManager.Instance;
        if (!teamMode)
        {
            hud?.CrownAnima(true);
            return;
        }
        if (your_team_points_round1 > opponent_team_points_round1) winEffect?.SetActive(true);
        hud?.ShowWin();
    }

    /// <summary>The rules take the saved deal's cards, then each gets its view.</summary>
    private void RestoreCards(HTGameData data)
    {
        SavedTable.RestoreCards(Core, data);
        Cards.ShowRestored();
    }
}
