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

    /// <summary>A card as the record keeps it, e.g. "Spade|14" for the Ace of spades.</summary>
    public static string CardText(PokerCard card) =>
        card.CardSuit + CardSeparator.ToString() + card.CardNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a card kept by <see cref="CardText"/>; only a suit's name and a number from 2 to 14 are cards.</summary>
    public static bool TryParseCard(string text, out Suit suit, out int number)
    {
        suit = default;
        number = 0;
        var parts = text.Split(CardSeparator);
        return parts.Length == 2 && Enum.GetNames<Suit>().Contains(parts[0]) && Enum.TryParse(parts[0], out suit)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out number) && number is >= 2 and <= 14;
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
        data.your_team_points_round = data.opponent_team_points_round = 0;
        data.your_team_bags_round = data.opponent_team_bags_round = 0;
        data.first_player = 0;
        data.playNum = 0;
        if (data.state == GameState.LevelClear) return;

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
            foreach (var card in p.hand) hands[seat].Add(CardText(card));
        }
        var collected = TrickCollected;
        if (!collected)
            foreach (var card in currentRound) data.table_round.Add(CardText(card));
        foreach (var card in allCards) data.all_card.Add(CardText(card));
        data.your_team_points_round = your_team_points_round1;
        data.opponent_team_points_round = opponent_team_points_round1;
        data.your_team_bags_round = your_team_bags_round1;
        data.opponent_team_bags_round = opponent_team_bags_round1;
        data.playNum = collected ? 0 : playNum;
        data.deckState = (int)(collected ? DeckState.roundStart : deckState);
        data.hasSpadesBroken = hasSpadesBroken;
        data.teamMode = teamMode;
    }

    /// <summary>
    /// Stores the record with the game as it stands. Besides going to the background and quitting, the table saves
    /// after each collected trick and each scored deal (and so at the end of a game): a desktop game is rarely sent
    /// to the background and may be killed, and then it loses at most the trick in progress.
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
    /// hold together is logged and left for a new game (false).
    /// </summary>
    private bool ResumeSavedGame(HTGameData data)
    {
        LogDebug($"有进度 deckState {data.deckState} state {data.state}");
        if (SavedGameProblem(data) is { } problem)
        {
            Runtime.Platform.Log.Error($"The saved game cannot be resumed ({problem}); a new game starts.");
            return false;
        }

        hasData = true;
        leftList = NewLeftList();
        nillPlayerList = [];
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
        var hud = UIManager.Instance;
        hud?.UpdateNames();
        hud?.UpdateRound();
        hud?.UpdateTrick(false);
        hud?.UpdatePoints();
        hud?.UpdateRoundPoints();
        deckState = (DeckState)data.deckState;
        var saved = data.state;
        // The turn loop waits under the cover.
        if (saved == GameState.Start) data.state = GameState.Pause;
        StartRoutine(ContinueAfterCover(saved));
        return true;
    }

    private IEnumerator ContinueAfterCover(GameState saved)
    {
        cover?.SetActive(true);
        yield return Wait.Seconds(CoverSeconds);
        cover?.SetActive(false);
        ContinueSavedGame(saved);
    }

    private void ContinueSavedGame(GameState saved)
    {
        switch (saved)
        {
            case GameState.Bid:
                // The hands stay; the bids are asked afresh.
                deckState = DeckState.roundStart;
                StartRoutine(BidProcess());
                return;
            case GameState.Win:
                // A save taken while the next deal was being dealt had already counted that deal: deal it again.
                if (playerOrder.Sum(static p => p.trick) != HandSize) round--;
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
        for (var k = 0; k < onTable; k++)
        {
            var card = allCards[allCards.Count - onTable + k];
            currentRound.Add(card);
            card.Node.SetParent(tableCardPos[(k + firstPlayer) % SeatCount], keepWorld: false);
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
    }

    private PokerCard MakeSavedCard(string text)
    {
        TryParseCard(text, out var suit, out var number);
        return GetCard(suit.ToString(), number);
    }

    /// <summary>What keeps the saved game from being played on, or null when it holds together.</summary>
    private static string? SavedGameProblem(HTGameData data)
    {
        List<int>[] numbers = [data.player_bids, data.player_tricks, data.player_bags, data.player_score];
        if (Array.Exists(numbers, static l => l.Count != SeatCount) || data.player_choose_bid.Count != SeatCount)
            return "the seats are incomplete";
        if (data.player_bids.Exists(static b => b is < 0 or > HandSize) || data.player_tricks.Exists(static t => t is < 0 or > HandSize)
            || data.player_tricks.Sum() > HandSize)
            return "a bid or trick count is out of range";
        if (data.first_player is < 0 or >= SeatCount || data.round < 1) return "the leader or the deal number is out of range";
        if (data.state == GameState.Win) return null;
        if (data.state is not (GameState.Bid or GameState.Start or GameState.Pause)) return $"the phase {data.state} is unknown";
        if (data.deckState is < 0 or > (int)DeckState.waiting) return $"the trick phase {data.deckState} is unknown";

        List<string>[] hands = [data.p0_card, data.p1_card, data.p2_card, data.p3_card];
        var cards = hands.SelectMany(static h => h).Concat(data.all_card).ToList();
        if (!cards.TrueForAll(static c => TryParseCard(c, out _, out _))) return "a card is unreadable";
        if (cards.Count != DeckSize || cards.Distinct().Count() != DeckSize) return "the cards are not one whole deck";
        var onTable = data.table_round.Count;
        if (onTable > SeatCount || !data.all_card.TakeLast(onTable).SequenceEqual(data.table_round))
            return "the trick on the table is not the end of the cards played";

        var state = (DeckState)data.deckState;
        var trickCards = state switch
        {
            DeckState.roundStart => onTable == 0,
            DeckState.roundEnd or DeckState.waiting => onTable == SeatCount && data.playNum == SeatCount,
            _ => onTable == data.playNum && onTable < SeatCount,
        };
        if (!trickCards) return $"{onTable} cards on the table do not fit the trick phase {state}";
        var collected = data.all_card.Count - onTable;
        var credited = collected / SeatCount + (state == DeckState.waiting ? 1 : 0);
        if (collected % SeatCount != 0 || data.player_tricks.Sum() != credited)
            return "the tricks credited do not match the cards played";
        if (data.state == GameState.Bid && data.all_card.Count != 0) return "cards were played before the bidding ended";
        return null;
    }
}
