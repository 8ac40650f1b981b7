/*
 * Plays a seeded game to a chosen moment, stops it, opens it again from the same store and
 * compares cards, tricks, scores, clock and people with what they were. Most tests go through Open
 * and Reopen. Tests that need a spoiled record quit first, then edit HTGameData.Instance, save it
 * and call Session.ForgetRecords before opening again; that order makes the edited record the one
 * the next session finds. Session.Table, HTGameData.Instance and UIManager.Instance are static and
 * follow the running session, so values to be compared are read out before the reopening.
 */
using System.Numerics;
using Kestrova.Engine.Ports;
using DeckState = Kestrova.Spades.SpadesNewGamePage.DeckState;

namespace Kestrova.Spades.Tests.Table;

/// <summary>What a resumed table holds, how the trick that was on the table is finished, and saved games that do not hold together.</summary>
public sealed class SavedGameTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public SavedGameTests() => Session.FirstStart();

    // The records may still read this store after the test: leave nothing in it.
    public void Dispose() => _store.DeleteAll();

    /// <summary>
    /// The sessions of one test share _store, which is how a later one finds the game an earlier
    /// one saved.
    /// </summary>
    private Session Open(bool teamMode, int seed = 3) => new(_store, teamMode, seed);

    /// <summary>
    /// Closes the session it is given, so callers must go on with the one returned. Seed 99 differs
    /// from the seeds the games are first opened with, so cards or people drawn again would be
    /// unlikely to match.
    /// </summary>
    private Session Reopen(Session session, bool teamMode)
    {
        session.Close();
        return Open(teamMode, seed: 99);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_playing_time_is_kept_with_the_game_and_counts_on_after_a_resume(bool teamMode)
    {
        var session = Open(teamMode);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == DeckState.player && t.checkedValid
            && t.allCards.Count > 8, "the human's turn in the third trick");
        // Copied into a local, because UIManager.Instance belongs to another session after the
        // reopening.
        var played = UIManager.Instance!.clockTime;
        Assert.True(played > 5, $"only {played} s counted");

        session = Reopen(session, teamMode);
        session.Host.Step();
        // Checked after a single frame, while the cover is still up: the kept time must show at
        // once and not only when play goes on.
        Assert.Equal(GameHelper.CaculateTime(played, false), UIManager.Instance!.timeText!.Value);
        session.WaitForCoverToLift();
        // The lower bound drops the fraction, so a clock kept in whole seconds passes: 12.7 may
        // come back as 12. The upper bound allows half a second of play once the cover has lifted.
        Assert.InRange(UIManager.Instance.clockTime, (int)played, played + 0.5f);
        session.Host.RunFor(3);
        // Three more seconds on a clock that came back between 12 and 13.2 give 15 to 16.2, which
        // lies within 12.7 + 2 and 12.7 + 3.5.
        Assert.InRange(UIManager.Instance.clockTime, played + 2, played + 3.5f);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void A_table_closed_on_the_humans_turn_comes_back_card_for_card(bool teamMode, int seed)
    {
        var session = Open(teamMode, seed);
        // A card already led and more than twelve cards played give the resume an open trick,
        // finished tricks and partly played hands to restore.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == DeckState.player && t.checkedValid
            && t.currentRound.Count > 0 && t.allCards.Count > 12, "the human's turn in the fourth trick");
        var before = TableReading.Of(Session.Table);

        session = Reopen(session, teamMode);
        session.WaitForCoverToLift();

        var table = Session.Table;
        Assert.Equal(before, TableReading.Of(table));
        Assert.Equal(DeckState.player, table.deckState);
        // Besides the reading, the look of the cards is checked: the human's hand lies face up at
        // scale 1.2, the other three hands face down at 0.4.
        Assert.All(table.playerOrder[0].hand, c => Assert.True(!c.isBack && c.CardBgTransform.ActiveSelf && c.Node.LocalScale == new Vector2(1.2f)));
        Assert.All(table.playerOrder.Skip(1).SelectMany(p => p.hand), c => Assert.True(c.isBack && c.CardBackTransform.ActiveSelf && c.Node.LocalScale == new Vector2(0.4f)));
        Assert.All(table.currentRound, c => Assert.False(c.isBack));
        Assert.True(table.hasData);
    }

    [Fact]
    public void Two_cards_led_by_seat_3_lie_in_the_slots_of_seats_3_and_0_and_seat_1_plays_next()
    {
        var session = Open(teamMode: false, seed: 5);
        // Play passes from seat 3 round to seat 0, so this trick shows whether the seat number
        // wraps. Waiting for moveAnima to end leaves both cards at rest in their slots.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.firstPlayer == 3 && t.currentRound.Count == 2 && !t.moveAnima,
            "a trick led by seat 3 with two cards down");
        var seat1Cards = Session.Table.playerOrder[1].hand.Count;

        session = Reopen(session, teamMode: false);
        session.WaitForCoverToLift();
        var table = Session.Table;
        // currentRound is in playing order and tableCardPos in seat order: card 0 belongs to the
        // leader's slot 3, and card 1 to slot (3 + 1) % 4 = 0.
        Assert.Same(table.tableCardPos[3], table.currentRound[0].Node.Parent);
        Assert.Same(table.tableCardPos[0], table.currentRound[1].Node.Parent);
        session.Host.RunUntil(() => table.currentRound.Count == 3, 50, "seat 1's card");
        Assert.Same(table.tableCardPos[1], table.currentRound[2].Node.Parent);
        // The third card must come out of seat 1's own hand, so that hand is one shorter than
        // before the close.
        Assert.Equal(seat1Cards - 1, table.playerOrder[1].hand.Count);
    }

    /// <summary>
    /// A trick saved while it was collected already has its winner leading and its credit; one saved with its last
    /// card in flight has neither, and is resolved once on resuming.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void The_trick_on_the_table_is_credited_once_to_its_winner(bool teamMode, bool savedWhileCollected)
    {
        var session = Open(teamMode);
        var phase = savedWhileCollected ? DeckState.waiting : DeckState.roundEnd;
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == phase && t.allCards.Count > 8, $"a trick in {phase}");
        var before = Session.Table;
        // While the trick is collected, firstPlayer already names its winner. At roundEnd it still
        // names the leader, so the rules have to work out who takes the trick.
        var winner = savedWhileCollected ? before.firstPlayer : before.Rules.FindTaker(before.firstPlayer);
        var tricks = before.playerOrder.Select(p => p.trick).ToArray();
        var played = before.allCards.Count;

        session = Reopen(session, teamMode);
        var table = Session.Table;
        session.WaitForCoverToLift();
        // Reaching any of these phases means the old trick is over and a new one begins, so the
        // credits can be counted.
        session.Host.RunUntil(() => table.deckState is DeckState.roundStart or DeckState.AI or DeckState.player, 100, "the next trick");

        Assert.Equal(winner, table.firstPlayer);
        // Four cards make a trick, so 12 cards played must give 3 credits in all; a lost or
        // doubled credit changes the sum.
        Assert.Equal(played / 4, table.playerOrder.Sum(p => p.trick));
        // Compares each seat with its count before the close. A trick saved with its credit must
        // change no seat, and one saved without it must change exactly one.
        var credited = Enumerable.Range(0, 4).Where(i => table.playerOrder[i].trick != tricks[i]).ToList();
        if (savedWhileCollected) Assert.Empty(credited);
        else Assert.Single(credited);
    }

    /// <summary>The pause is opened and closed while the resumed table still lies under its cover.</summary>
    [Theory]
    [InlineData(false, DeckState.roundEnd)]
    [InlineData(true, DeckState.roundEnd)]
    [InlineData(false, DeckState.waiting)]
    [InlineData(false, DeckState.AI)]
    public void A_pause_under_the_resume_cover_leaves_each_trick_to_be_played_and_credited_once(bool teamMode, DeckState phase)
    {
        var session = Open(teamMode);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == phase && t.allCards.Count > 8, $"a trick in {phase}");

        session = Reopen(session, teamMode);
        session.Host.Step();
        Assert.True(Session.Table.cover!.ActiveSelf);
        // Opened by a direct call while the cover is up, so the pause overlaps the time in which
        // the resumed table waits to go on.
        UIManager.Instance!.ShowPause();
        session.Host.RunFor(1.2);
        session.Host.Tap(session.Host.Runtime.FindBehaviour<PauseView>()!.Node.Find("Panel/Resume")!);
        // Created after the reopening, so it follows only the resumed part of the deal.
        var ledger = new TrickLedger(teamMode);
        session.PlayUntil((_, d) =>
        {
            // The condition has a side effect on purpose: each time PlayUntil asks it, the ledger
            // looks at the table, and the wait ends when the scoring begins.
            ledger.Observe();
            return d.state == GameState.Win;
        }, "the end of the deal", frameLimit: 3000);

        // A deal has 13 tricks, one for each card of a hand, so a trick credited twice or not at
        // all shows in this sum.
        Assert.Equal(13, Session.Table.playerOrder.Sum(p => p.trick));
    }

    [Fact]
    public void Help_opened_under_the_resume_cover_holds_the_game_past_the_cover_until_it_closes()
    {
        var session = Open(teamMode: false);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == DeckState.AI && t.allCards.Count > 8, "a computer seat's turn");
        var played = Session.Table.allCards.Count;

        session = Reopen(session, teamMode: false);
        session.Host.Step();
        UIManager.Instance!.ShowHelp();
        // Five seconds outlast the cover, as the next assertion confirms, so from here only the
        // open help can be holding the game.
        session.Host.RunFor(5);

        Assert.True(Session.Table.cover is { ActiveSelf: false });
        // The unchanged card count shows that the computer seat, whose turn it is, did not play
        // behind the help.
        Assert.Equal((GameState.Pause, played), (HTGameData.Instance.state, Session.Table.allCards.Count));
        session.Host.Tap(session.Host.Runtime.FindBehaviour<HelpView>()!.Node.Find("Panel/Continue")!);
        session.Host.RunFor(1.2);
        Assert.Equal(GameState.Start, HTGameData.Instance.state);
        // A state of Start alone would not show that the turn was taken up again; another card
        // does.
        session.Host.RunUntil(() => Session.Table.allCards.Count > played, 100, "the next card");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trick_saved_while_collected_lies_again_before_the_seats_that_played_it(bool teamMode)
    {
        var session = Open(teamMode);
        // All four cards must still lie in their slots, and the first must not lie in the slot of
        // firstPlayer, who by now is the winner. If the leader had won, slots counted from the
        // winner would be right by chance. In a trick led by seat 2 and won by seat 0, the cards
        // lie in slots 2, 3, 0, 1, while counting from the winner would give 0, 1, 2, 3.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == DeckState.waiting && t.currentRound.Count == 4
            && t.currentRound.All(c => Array.IndexOf(t.tableCardPos, c.Node.Parent) >= 0)
            && t.currentRound[0].Node.Parent != t.tableCardPos[t.firstPlayer], "a trick being collected, not won by its leader");
        var before = TableReading.Of(Session.Table).Trick;

        session = Reopen(session, teamMode);
        session.Host.Step();

        Assert.Equal(before, TableReading.Of(Session.Table).Trick);
    }

    [Theory]
    [InlineData(false, "mid-deal", 3)]
    [InlineData(true, "mid-deal", 2)]
    [InlineData(false, "scoring", 2)]
    [InlineData(true, "scoring", 2)]
    public void After_a_resume_the_dealer_counts_from_0(bool teamMode, string closedAt, int nextLeader)
    {
        var session = Open(teamMode);
        // One close falls after the last trick, when the deal is being scored, the other after 20
        // cards, which are five of the thirteen tricks. The leader of the second deal has to come
        // out right from both.
        if (closedAt == "scoring") session.PlayUntil((_, d) => d.state == GameState.Win, "the deal's scoring");
        else session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 20, "the middle of the deal");

        session = Reopen(session, teamMode);
        session.PlayUntil((t, d) => d.state == GameState.Bid && t.round == 2, "the second deal's bidding");

        Assert.Equal(nextLeader, Session.Table.firstPlayer);
    }

    [Fact]
    public void A_resume_in_the_scoring_starts_the_next_deal_without_scoring_again()
    {
        var session = Open(teamMode: false);
        // Asking for the points label as well as the Win state keeps the close from coming before
        // the points are on show.
        session.PlayUntil((t, d) => d.state == GameState.Win && t.current_points[0].Node.ActiveSelf, "the deal's points shown");
        var scores = Session.Table.playerOrder.Select(p => p.score).ToArray();

        session = Reopen(session, teamMode: false);
        session.PlayUntil((_, d) => d.state == GameState.Bid, "the next deal's bidding");

        var table = Session.Table;
        Assert.Equal(2, table.round);
        // Equal scores in deal 2 show that the resumed scoring did not add the first deal's points
        // again.
        Assert.Equal(scores, table.playerOrder.Select(p => p.score));
        Assert.All(table.playerOrder, p => Assert.Equal(13, p.hand.Count));
        Assert.Null(session.Host.Runtime.FindBehaviour<RoundCompleteView>());
    }

    /// <summary>Solo bags are paid a few seconds into the scoring, after the points: a close before or after that pays them once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_solo_deal_closed_in_its_scoring_pays_its_bags_once(bool closedAfterPaying)
    {
        var session = Open(teamMode: false);
        session.PlayUntil((_, d) => d.state == GameState.Win, "the deal's scoring");
        var table = Session.Table;
        // Thirteen tricks have been credited at this point, so some seat has at least one and the
        // search finds it.
        var seat = table.playerOrder.FindIndex(p => p.trick > 0);
        // As if the seat had carried four bags into the deal and taken its first overtrick in it.
        table.playerOrder[seat].bags = Config.bags;
        // Read before the bags are paid, so it is the figure from which the one payment is
        // deducted.
        var score = table.playerOrder[seat].score;
        if (closedAfterPaying) session.PlayUntil((t, _) => t.playerOrder[seat].bags == 0, "the bags paid");

        session = Reopen(session, teamMode: false);
        session.PlayUntil((_, d) => d.state == GameState.Bid, "the next deal's bidding");

        var resumed = Session.Table.playerOrder[seat];
        // Ten points go for each bag of the set, once. With a set of five, a score of 73 must end
        // at 23; paying both before and after the close would leave -27.
        Assert.Equal((0, score - Config.bags * 10), (resumed.bags, resumed.score));
    }

    /// <summary>Who sits where, as the table and the HUD show it: names, plates, board, avatars and photos.</summary>
    private static string People()
    {
        // Joins table names, HUD names, board names and the running animations of avatars and
        // photos into one text, so a mismatch between any of these places shows in the comparison.
        var hud = UIManager.Instance!;
        return string.Join(" | ",
            string.Join(",", Session.Table.playerOrder.Select(p => p.name)),
            string.Join(",", hud.names.Select(t => t.Value)),
            string.Join(",", hud.board_names.Select(t => t.Value)),
            string.Join(",", hud.people.Concat(hud.player_photo).Select(a => a.AnimationOn(0))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_resume_each_seat_keeps_its_name_and_face(bool teamMode)
    {
        var session = Open(teamMode);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 20, "the middle of the deal");
        var before = People();

        session = Reopen(session, teamMode);
        session.WaitForCoverToLift();

        Assert.Equal(before, People());
    }

    public static TheoryData<string> LostPeople => new() { "none kept", "a face never drawn", "one name twice", "a name of no one", "a seat left out" };

    /// <summary>A saved game from before the people were kept, or with them spoiled, draws them afresh, as a new game draws them.</summary>
    [Theory]
    [MemberData(nameof(LostPeople))]
    public void A_saved_game_without_its_seats_people_draws_new_ones(string loss)
    {
        // The deal is stopped after 20 cards, so that a game really taken up again can be told
        // from a new one by its card count.
        var session = Open(teamMode: false);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 20, "the middle of the deal");
        session.Host.Quit();
        var data = HTGameData.Instance;
        switch (loss)
        {
            case "none kept": data.player_names.Clear(); data.player_faces.Clear(); break;
            case "a face never drawn": data.player_faces[2] = 6; break;
            case "one name twice": data.player_names[3] = data.player_names[1]; break;
            // Far longer than any ordinary name, so the record holds a text that no draw could
            // have produced.
            case "a name of no one": data.player_names[1] = new string('x', 5000); break;
            // Leaves three faces beside four names, so the two lists no longer match seat for
            // seat.
            case "a seat left out": data.player_faces.RemoveAt(3); break;
        }
        data.Save();
        Session.ForgetRecords();
        session = Open(teamMode: false, seed: 99);
        session.WaitForCoverToLift();
        // Only the people may be replaced. Without this check a completely new game, which also
        // draws people, would pass.
        Assert.True(Session.Table.allCards.Count == 20, "not resumed");
        var drawn = People();

        // The expected people come from a new game on an emptied store with the same seed 99, so
        // equal texts mean that the resumed game drew them just as a new game does.
        _store.DeleteAll();
        Session.FirstStart();
        Open(teamMode: false, seed: 99).Host.Step();
        Assert.Equal(People(), drawn);
    }

    [Fact]
    public void Playing_the_other_mode_starts_a_new_game_once_the_player_says_yes()
    {
        var session = Open(teamMode: true);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 20, "the middle of a team deal");
        // ToList keeps a copy, because the record will belong to the new game when the hands are
        // compared.
        var saved = HTGameData.Instance.p0_card.ToList();

        session = Reopen(session, teamMode: false);
        session.Host.RunFor(0.5);
        // The new game is started only by this answer, so the dialog has to be open after the half
        // second above.
        session.Host.Tap(session.Host.Runtime.Root.Find($"{MainScene.Name}/Screens/OtherModeDialog/Panel/Yes")!);
        session.PlayUntil((_, d) => d.state == GameState.Bid, "a new solo deal");

        var table = Session.Table;
        Assert.False(table.teamMode);
        Assert.Equal(1, table.round);
        // The saved deal had tricks and played cards; zero scores, zero tricks and full hands show
        // that nothing of it was carried over.
        Assert.All(table.playerOrder, p => Assert.Equal((0, 0, 13), (p.score, p.trick, p.hand.Count)));
        Assert.NotEqual(saved, table.playerOrder[0].hand.Select(SpadesNewGamePage.CardText));
    }

    [Fact]
    public void A_killed_game_loses_at_most_the_trick_in_progress()
    {
        var session = Open(teamMode: false);
        // Fourteen cards are three whole tricks and two cards of the fourth.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 14, "the fourth trick under way");
        var atFourthTrick = Session.Table;
        var tricks = atFourthTrick.playerOrder.Select(p => p.trick).ToArray();
        // Only the first twelve cards are expected back: the two of the open trick may be lost,
        // the three finished tricks may not.
        var played = atFourthTrick.allCards.Take(12).Select(SpadesNewGamePage.CardText).ToList();

        // No quit: the process is simply gone.
        Session.ForgetRecords();
        // Open is used and not Reopen, whose Close would save the trick in progress and so hide
        // the loss this test is about.
        session = Open(teamMode: false, seed: 99);
        session.WaitForCoverToLift();

        var table = Session.Table;
        Assert.Equal(played, table.allCards.Select(SpadesNewGamePage.CardText));
        Assert.Equal(tricks, table.playerOrder.Select(p => p.trick));
        // The two cards of the fourth trick are not on the table, so that trick is played again
        // from its lead.
        Assert.Empty(table.currentRound);
    }

    /// <summary>
    /// Each name must match a case in Damage. A name without one would leave the record whole, and
    /// the test would then look in vain for the logged error.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "a seat missing", "an unreadable card", "a card of no suit", "a card numbered 1", "a card twice", "a trick not played last",
        "an unknown trick phase", "a trick counted twice", "a leader out of range", "a phase never set",
        "a card passed to another hand", "a deal number at the top of int", "a score that has ended the game",
        "a score no deal reaches, being scored", "bags no deal brings", "bags below none", "a partnership's full set of bags",
        "a computer seat's turn given to the human",
    };

    /// <summary>
    /// Expects a record saved in mid-deal with two cards of a trick down: the cases index into
    /// hands and lists that must not be empty, and each spoils one aspect of the record.
    /// </summary>
    private static void Damage(HTGameData d, string damage)
    {
        switch (damage)
        {
            case "a seat missing": d.player_bids.RemoveAt(3); break;
            case "an unreadable card": d.p1_card[0] = "Spade14"; break;
            case "a card of no suit": d.p2_card[0] = "Joker|5"; break;
            case "a card numbered 1": d.p3_card[0] = "Heart|1"; break;
            // The number of cards stays right, so only a check for repeated cards can notice this.
            case "a card twice": d.p0_card[0] = d.p1_card[0]; break;
            // With two cards down, reversing really changes the order, so the open trick no longer
            // matches the end of the played cards.
            case "a trick not played last": d.table_round.Reverse(); break;
            case "an unknown trick phase": d.deckState = 7; break;
            // The seats' credits now add up to one more than the tricks that were played.
            case "a trick counted twice": d.player_tricks[0]++; break;
            // Seats run from 0 to 3, so 4 is the first value outside the range.
            case "a leader out of range": d.first_player = 4; break;
            case "a phase never set": d.state = GameState.Playing; break;
            // The deck stays complete and without repeats. Only the sizes of the hands give it
            // away: one seat has a card too many, another one too few.
            case "a card passed to another hand": d.p2_card.Add(d.p1_card[0]); d.p1_card.RemoveAt(0); break;
            // The deal after this one could not be numbered without overflowing.
            case "a deal number at the top of int": d.round = int.MaxValue; break;
            case "a score that has ended the game": d.player_score[2] = Config.score_max; break;
            case "a score no deal reaches, being scored": d.state = GameState.Win; d.player_score[1] = int.MinValue; break;
            case "bags no deal brings": d.player_bags[1] = 40; break;
            case "bags below none": d.player_bags[0] = -3; break;
            case "a partnership's full set of bags": d.opponent_team_bags_round = Config.bags; break;
            case "a computer seat's turn given to the human":
                // Works in both directions: the human's turn becomes AI, and any other phase
                // becomes player, so the phase no longer fits the seat that is to play.
                d.deckState = (int)(d.deckState == (int)DeckState.player ? DeckState.AI : DeckState.player);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_saved_game_that_does_not_hold_together_gives_way_to_a_new_game(string damage)
    {
        var session = Open(teamMode: false);
        // Two cards down and more than eight played give every case in Damage something to spoil.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.currentRound.Count == 2 && t.allCards.Count > 8 && !t.moveAnima, "two cards of a trick down");
        session.Host.Quit();
        Damage(HTGameData.Instance, damage);
        HTGameData.Instance.Save();
        Session.ForgetRecords();
        session = Open(teamMode: false, seed: 99);
        session.PlayUntil((_, d) => d.state == GameState.Bid, "a new deal's bidding");

        Assert.True(session.Log.Has(LogLevel.Error, "cannot be resumed"), "the damage was not reported");
        var table = Session.Table;
        // A resumed game also reaches Bid in its later deals, so the deal number, the empty trick
        // counts and the full hands are what prove that a new game was started.
        Assert.Equal(1, table.round);
        Assert.All(table.playerOrder, p => Assert.Equal((0, 13), (p.trick, p.hand.Count)));
    }
}
