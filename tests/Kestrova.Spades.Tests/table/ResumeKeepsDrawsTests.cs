/*
 * Plays seeded games against one in-memory store, stops them by closing, quitting or dropping the
 * records, then starts another Session on the same store and compares the two. What is compared
 * comes either from the live table (Bids, TableReading, HTGameData.Instance) or from the record
 * that Stored decrypts out of the store. A reopened session takes a different seed, so agreement
 * cannot come from repeating the same draws. The table, the record and the configuration are
 * reached statically, so Dispose has to reset them between tests.
 */
using Kestrova.Engine.Ports;
using DeckState = Kestrova.Spades.SpadesNewGamePage.DeckState;

namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// A resumed game is the game that was saved: the bids it had, the phase it was in, a deal record with every trick,
/// and figures counted once, however often it is left and taken up again.
/// </summary>
public sealed class ResumeKeepsDrawsTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public ResumeKeepsDrawsTests() => Session.FirstStart();

    /// <summary>
    /// Config.autoPlay is static and some tests here switch it on, so it goes back to false
    /// whichever test ran.
    /// </summary>
    public void Dispose()
    {
        _store.DeleteAll();
        Config.autoPlay = false;
        Session.ForgetRecords();
    }

    /// <summary>
    /// Gives one bid:chooseBid pair per seat in table order, such as "3:True 2:False", so a changed
    /// bid and a seat that lost or gained its turn to bid both alter the text.
    /// </summary>
    private static string Bids(SpadesNewGamePage t) => string.Join(" ", t.playerOrder.Select(p => $"{p.bid}:{p.chooseBid}"));

    /// <summary>
    /// Seat 0 is the human. Requiring that seat 3 has bid while seat 0 has not guarantees at least
    /// one computer bid that a resume could lose.
    /// </summary>
    private static bool BiddingOpen(SpadesNewGamePage t, HTGameData d) =>
        d.state == GameState.Bid && t.bidPanel is { ActiveInHierarchy: true } && !t.playerOrder[0].chooseBid && t.playerOrder[3].chooseBid;

    /// <summary>Each reopening runs on another seed, so bids drawn again would differ.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bidding_left_and_resumed_again_and_again_shows_the_bids_it_had(bool teamMode)
    {
        var session = new Session(_store, teamMode, seed: 3);
        session.Host.RunUntil(() => BiddingOpen(Session.Table, HTGameData.Instance), 2000, "the human's bid");
        var bids = Bids(Session.Table);
        var hand = TableReading.Of(Session.Table).Hands;

        // Each pass closes the session that the pass before it resumed, so saves taken from an
        // already resumed bidding are tested as well as the first one.
        for (var reopening = 1; reopening <= 3; reopening++)
        {
            session.Close();
            session = new Session(_store, teamMode, seed: 100 + reopening);
            session.Host.RunUntil(() => BiddingOpen(Session.Table, HTGameData.Instance), 200, "the human's bid again");
            Assert.Equal((bids, hand), (Bids(Session.Table), TableReading.Of(Session.Table).Hands));
        }

        // The human bids and the deal is played as before.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count > 0, "the first card");
    }

    public static TheoryData<string, bool> SavedPhases => new()
    {
        { "mid-trick", true }, { "bidding", true },
        // Quit as the process starts (a signal, say), before the table has run its first frame.
        { "mid-trick", false }, { "bidding", false },
    };

    [Theory]
    [MemberData(nameof(SavedPhases))]
    public void Quitting_under_the_resume_cover_keeps_the_saved_phase(string phase, bool tableStarted)
    {
        var session = new Session(_store, teamMode: false, seed: 4);
        if (phase == "bidding") session.Host.RunUntil(() => BiddingOpen(Session.Table, HTGameData.Instance), 2000, "the human's bid");
        else session.PlayUntil((t, d) => d.state == GameState.Start && t.currentRound.Count == 2 && !t.moveAnima, "two cards of a trick down");
        // The phase and the reading are taken before the first close, because the later sessions
        // are measured against this moment.
        var saved = HTGameData.Instance.state;
        var before = TableReading.Of(Session.Table);

        session.Close();
        session = new Session(_store, teamMode: false, seed: 5);
        // A single step puts the cover up without giving it time to lift, so the close below falls
        // while the table is still hidden.
        if (tableStarted)
        {
            session.Host.Step();
            Assert.True(Session.Table.cover is { ActiveSelf: true }, "no cover");
        }
        session.Close();
        // Read from the store and not from the live record: the interrupted opening must not have
        // written a passing phase over the saved one.
        Assert.Equal(saved, Stored().state);

        session = new Session(_store, teamMode: false, seed: 6);
        session.WaitForCoverToLift();
        Assert.Null(session.Host.Runtime.FindBehaviour<ResumeView>());
        Assert.Equal((saved, before), (HTGameData.Instance.state, TableReading.Of(Session.Table)));
    }

    [Fact]
    public void An_unattended_game_saved_while_paused_plays_on_through_the_resume_screen()
    {
        var session = new Session(_store, teamMode: true, seed: 4);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.currentRound.Count == 2 && !t.moveAnima, "two cards of a trick down");
        // Pause is written straight into the live record, with two cards of a trick down, so that
        // the close saves a half-played trick in that state.
        HTGameData.Instance.state = GameState.Pause;
        var played = Session.Table.allCards.Count;
        session.Close();

        // Set between the two sessions, so only the second one runs unattended and has to get past
        // the resume screen without a tap.
        Config.autoPlay = true;
        session = new Session(_store, teamMode: true, seed: 5);
        session.Host.RunUntil(() => session.Host.Runtime.FindBehaviour<ResumeView>() is not null, 100, "the resume screen");
        // The open trick lacks two cards, so the fifth new card is the third of the trick after
        // it: play has gone beyond finishing what was saved.
        session.Host.RunUntil(() => Session.Table.allCards.Count > played + 4, 2000, "a trick played on");
    }

    /// <summary>A game killed while its first deal is dealt, before anything of it was saved, was never played; once saved it counts once.</summary>
    [Fact]
    public void Games_killed_before_their_first_save_are_not_counted()
    {
        for (var kill = 0; kill < 4; kill++)
        {
            var killed = new Session(_store, teamMode: false, seed: 10 + kill);
            // Between 0 and HandSize cards in seat 0's hand means the deal is under way but not
            // complete.
            killed.Host.RunUntil(() => Session.Table.playerOrder[0].hand.Count is > 0 and < SpadesNewGamePage.HandSize, 2000, "the deal");
            Session.ForgetRecords();
        }
        var session = new Session(_store, teamMode: false, seed: 3);
        // Five cards down means one whole trick is over and the next has been led.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 5, "the second trick");
        Session.ForgetRecords();
        session = new Session(_store, teamMode: false, seed: 4);
        session.WaitForCoverToLift();
        session.Close();

        // Four abandoned deals, one kill after a save and one resume must together leave a count
        // of 1.
        Assert.Equal(1, Stored().statistics_game_played);
    }

    [Fact]
    public void A_new_best_score_is_stored_as_the_result_shows_it()
    {
        var was = Config.Rules;
        // The narrow limits let a game end after few deals. Rules is static, so the finally block
        // restores it even when an assertion fails.
        Config.Rules = was with { WinScore = 60, LoseScore = -60 };
        Config.autoPlay = true;
        try
        {
            var session = new Session(_store, teamMode: true, seed: 2);
            session.Host.RunUntil(() => session.Host.Runtime.FindBehaviour<GameComplete>() is { submit: false }, 20_000, "the result");
            var best = HTGameData.Instance.bestScore_2round_all;
            // With a best score of 0, the comparison below could pass although nothing had been
            // stored.
            Assert.True(best > 0, "no new best score to store");

            // Killed on the result screen.
            Session.ForgetRecords();
            Assert.Equal(best, Stored().bestScore_2round_all);
        }
        finally
        {
            Config.Rules = was;
        }
    }

    public static TheoryData<string, bool> LaggingRecords => new() { { "the trick being collected", true }, { "an earlier trick", false } };

    /// <summary>Older saves were taken before the deal record heard of the trick being collected.</summary>
    [Theory]
    [MemberData(nameof(LaggingRecords))]
    public void A_deal_record_that_lacks_a_trick_takes_it_from_the_table_or_is_left_out(string missing, bool mended)
    {
        var session = new Session(_store, teamMode: true, seed: 3);
        // Twelve cards are three tricks. In the waiting phase with no card node destroyed, the
        // third trick still lies on the table.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == DeckState.waiting && t.allCards.Count == 12
            && !t.currentRound.Any(c => c.Node.IsDestroyed), "the third trick being collected");
        var whole = Session.Table.CurrentDeal!;
        session.Host.Quit();
        var data = HTGameData.Instance;
        var tricks = whole.Tricks.ToList();
        // Of the three recorded tricks, index 0 is one already gone from the table, while the last
        // is the one still lying there and so can be read back from it. ToList made a copy, so
        // whole keeps all three for the comparison.
        tricks.RemoveAt(missing == "an earlier trick" ? 0 : tricks.Count - 1);
        data.deal_record = DealLog.Write(whole with { Tricks = tricks });
        data.Save();
        Session.ForgetRecords();

        session = new Session(_store, teamMode: true, seed: 4);
        session.WaitForCoverToLift();

        var deal = Session.Table.CurrentDeal;
        // Result is taken over from the resumed deal, which leaves it out of the comparison;
        // everything else that DealLog writes has to match.
        if (mended) Assert.Equal(DealLog.Write(whole with { Result = deal!.Result }), DealLog.Write(deal));
        else Assert.True(deal is null && session.Log.Has(LogLevel.Warning, "deal record is left out"));
    }

    /// <summary>
    /// Builds a new object from the stored text, so changes that exist only in HTGameData.Instance
    /// do not show. It expects a save under the key, so call it only after one was made.
    /// </summary>
    private HTGameData Stored() => SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(_store.Get(HTGameData.Key)!));
}
