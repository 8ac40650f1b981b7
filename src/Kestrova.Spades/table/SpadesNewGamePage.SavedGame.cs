using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The game in progress in the record: written at every save, read back when the table opens on a saved game.
public sealed partial class SpadesNewGamePage
{
    private const char CardSeparator = '|';
    private const float TableCardScale = 1.2f;
    private const float HiddenCardScale = 0.4f;
    private const double CoverSeconds = 1.5;

    /// <summary>This game has been saved at least once (or was resumed), so it is counted as played.</summary>
    private bool _countedAsPlayed;

    /// <summary>A resumed game waits under the cover; the turn loop and the clock wait with it.</summary>
    private bool _underCover;

    /// <summary>A card as the record keeps it, e.g. "Spade|14" for the Ace of spades.</summary>
    public static string CardText(PokerCard card) =>
        card.CardSuit + CardSeparator.ToString() + card.CardNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a card kept by <see cref="CardText"/>; only a suit's name and a number from 2 to 14 are cards.</summary>
    public static bool TryParseCard(string text, out Suit suit, out int number)
    {
        var read = Card.TryParse(text, out var card);
        (suit, number) = read ? (card.CardSuit, card.CardNumber) : (default, 0);
        return read;
    }

    /// <summary>
    /// Copies the table into the record's game-in-progress fields. Nothing is kept when no game is in progress.
    /// A trick whose cards are already gone from the table is kept as collected, so it is not collected twice.
    /// </summary>
    public void WriteSavedGame(HTGameData data)
    {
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

        data.first_player = firstPlayer;
        data.round = round;
        for (var seat = 0; seat < playerOrder.Count && seat < SeatCount; seat++)
        {
            var p = playerOrder[seat];
            data.player_bids.Add((int)p.bid);
            data.player_tricks.Add(p.trick);
            data.player_bags.Add(p.bags);
            data.player_score.Add(p.score);
            data.player_choose_bid.Add(p.chooseBid);
            data.player_names.Add(p.name);
            if (UIManager.Instance is { } hud) data.player_faces.Add(hud.FaceOf(seat));
            // The rules' hand, in the sorted hand order, also while the scene is still dealing it out.
            foreach (var card in p.seat.hand) hands[seat].Add(card.ToString());
        }
        var collected = TrickCollected;
        var trick = Core.currentRound;
        if (!collected)
            for (var i = 0; i < trick.Count; i++) data.table_round.Add(trick[i].ToString());
        // While a deal is dealt out the scene's list is its deck: only cards the rules count as played are kept.
        var unplayed = Core.leftList;
        foreach (var card in allCards)
            if (card.IsCard && !unplayed.Contains(card.Card)) data.all_card.Add(CardText(card));
        data.your_team_points_round = your_team_points_round1;
        data.opponent_team_points_round = opponent_team_points_round1;
        data.your_team_bags_round = your_team_bags_round1;
        data.opponent_team_bags_round = opponent_team_bags_round1;
        data.playNum = collected ? 0 : playNum;
        data.deckState = (int)(collected ? DeckState.roundStart : deckState);
        data.hasSpadesBroken = hasSpadesBroken;
        data.teamMode = teamMode;
        WriteDealRecord(data);
    }

    /// <summary>
    /// Stores the record with the game as it stands. Besides going to the background and quitting, the table saves
    /// once the computer seats have bid, after each collected trick and each scored deal (and so at the end of a
    /// game): a desktop game is rarely sent to the background and may be killed, and then it loses at most the trick
    /// in progress.
    /// </summary>
    private void SaveProgress() => Runtime.FindBehaviour<GameRoot>()?.DataSave(nameof(HTGameData));

    /// <summary>
    /// The last trick has left the table: between tricks, or once its collection has taken the cards (and counted
    /// the taker's bag) while the routine finishes.
    /// </summary>
    private bool TrickCollected =>
        deckState == DeckState.roundStart
        || deckState == DeckState.waiting && currentRound.Count > 0 && currentRound.TrueForAll(static c => c.Node.IsDestroyed);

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
        leftList = NewLeftList();
        // The dealer is not kept; the next deal moves on from 0.
        dealer = 0;
        firstPlayer = data.first_player;
        playNum = data.playNum;
        hasSpadesBroken = data.hasSpadesBroken;
        currentRound.Clear();
        allCards.Clear();
        for (var seat = 0; seat < SeatCount; seat++)
        {
            var p = playerOrder[seat];
            p.bid = data.player_bids[seat];
            p.trick = data.player_tricks[seat];
            p.bags = data.player_bags[seat];
            p.score = data.player_score[seat];
            p.chooseBid = data.player_choose_bid[seat];
        }
        // A finished deal is not shown again: its scores are all that carry over.
        if (data.state != GameState.Win) RestoreCards(data);

        if (teamMode)
        {
            your_team_points_round1 = data.your_team_points_round;
            your_team_bags_round1 = data.your_team_bags_round;
            opponent_team_points_round1 = data.opponent_team_points_round;
            opponent_team_bags_round1 = data.opponent_team_bags_round;
            if (your_total_txt is not null) your_total_txt.Value = your_team_points_round1.ToString(CultureInfo.InvariantCulture);
            if (opponent_total_txt is not null) opponent_total_txt.Value = opponent_team_points_round1.ToString(CultureInfo.InvariantCulture);
            FadeBars(1, 0.5f);
        }
        round = data.round;
        RestoreDealRecord(data);
        var hud = UIManager.Instance;
        // The seats keep their people; a saved game that lacks them draws new ones.
        if (KeepsSeatPeople(data)) hud?.RestoreNames(data.player_names, data.player_faces);
        else hud?.UpdateNames(Core.DrawFaces());
        hud?.UpdateRound();
        hud?.UpdateTrick(false);
        hud?.UpdatePoints();
        hud?.UpdateRoundPoints();
        hud?.RestoreClock(data.play_time);
        deckState = (DeckState)data.deckState;
        record.state = data.state;
        StartRoutine(ContinueAfterCover(data.state));
        return true;
    }

    /// <summary>The record's saved game when it holds together, else the backup's when that does; null for a new game.</summary>
    private HTGameData? SavedGameToResume(HTGameData record)
    {
        if (SavedGameProblem(record) is not { } problem) return record;
        var log = Runtime.Platform.Log;
        log.Error($"The saved game cannot be resumed ({problem}).");
        if (HTGameData.ReadBackup() is not { } backup || backup.state == GameState.LevelClear || backup.teamMode != teamMode)
        {
            log.Error("The backup holds no saved game of this mode; a new game starts.");
            return null;
        }
        if (SavedGameProblem(backup) is { } backupProblem)
        {
            log.Error($"The backup's saved game cannot be resumed either ({backupProblem}); a new game starts.");
            return null;
        }
        log.Warning("The backup's saved game is resumed.");
        return backup;
    }

    private IEnumerator ContinueAfterCover(GameState saved)
    {
        _underCover = true;
        cover?.SetActive(true);
        yield return Wait.Seconds(CoverSeconds);
        cover?.SetActive(false);
        _underCover = false;
        ContinueSavedGame(saved);
        Progress.GameResumed();
    }

    private void ContinueSavedGame(GameState saved)
    {
        switch (saved)
        {
            case GameState.Bid:
                deckState = DeckState.roundStart;
                ContinueSavedBidding();
                return;
            case GameState.Win when playerOrder.Sum(static p => p.trick) == HandSize:
                FinishSavedScoring();
                return;
            case GameState.Win:
                // A save taken while the next deal was being dealt had already counted that deal: deal it again.
                round--;
                StartNextRound();
                return;
        }

        // A game saved while paused waits under the resume screen, whose closing hands it back; otherwise play goes on.
        if (saved != GameState.Pause || UIManager.Instance?.ShowResume() != true) HTGameData.Instance.state = GameState.Start;
        if (allCards.Count == DeckSize && currentRound.Count == 0)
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
            StartRoutine(CollectCards(firstPlayer));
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

    private void RestoreCards(HTGameData data)
    {
        foreach (var text in data.all_card)
        {
            var card = MakeSavedCard(text);
            card.Node.LocalScale = Vector2.Zero;
            allCards.Add(card);
        }
        // The trick on the table is the end of the cards played.
        var onTable = data.table_round.Count;
        currentRound.AddRange(allCards.GetRange(allCards.Count - onTable, onTable));
        RestoreCoreCards();
        // A trick saved while it was collected has its winner leading already; each card goes back before its player.
        var leader = data.deckState == (int)DeckState.waiting ? Core.FindLeader(firstPlayer) : firstPlayer;
        for (var k = 0; k < onTable; k++)
        {
            var card = currentRound[k];
            card.Node.SetParent(tableCardPos[(k + leader) % SeatCount], keepWorld: false);
            card.CurentPosition = Vector3.Zero;
            card.CurrentDepth = TableDepth;
            card.Node.LocalScale = new Vector2(TableCardScale);
            card.BackToOpen();
            card.SetShadowShow(true);
        }

        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        for (var seat = 0; seat < SeatCount; seat++)
        {
            var player = playerOrder[seat];
            player.ClearHand();
            var container = HandOf(seat)?.mCardListTrs;
            foreach (var text in hands[seat])
            {
                var card = MakeSavedCard(text);
                if (container is not null) card.SetParent(container, SiblingSite.Last);
                card.Node.LocalPosition = Vector3.Zero;
                card.Node.LocalScale = new Vector2(seat == 0 ? TableCardScale : HiddenCardScale);
                if (seat == 0)
                {
                    card.BackToOpen();
                    card.SetShadowShow(true);
                }
                player.AddToHand(card);
                leftList[card.CardSuit].Add(card);
            }
            HandOf(seat)?.sort(false, 0);
        }
        RestoreCoreCards();
    }

    private PokerCard MakeSavedCard(string text)
    {
        TryParseCard(text, out var suit, out var number);
        return GetCard(suit.ToString(), number);
    }
}
