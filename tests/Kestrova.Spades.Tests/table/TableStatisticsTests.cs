/*
 * Checks the counters kept in HTGameData at three depths. Scored deals and single tricks use
 * TableFixture with bids and tricks set by hand, the first spade uses a full TableScene, and the
 * end of a game runs an unattended table from MainTable. The counters sit in the shared
 * HTGameData.Instance, which TableFixture resets when built, so the table has to be made before
 * anything is read.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The table reports its own events to the progress service: deals, tricks, the first spade and the end of a game.</summary>
public sealed class TableStatisticsTests
{
    /// <summary>
    /// Each array holds bid then tricks for seats 0 to 3. In the team row 4,4 3,4 0,1 2,4 the
    /// partner's failed nil is left out: the contract is 4 and the human took 4, so it is both made
    /// and perfect. With 4,3 and 0,2 the partner's two tricks do not help and the bid fails. A nil
    /// made without any other contract counts as nil and made, but not as perfect.
    /// </summary>
    public static TheoryData<bool, int[], (int Nil, int Perfect, int Made)> Deals => new()
    {
        // Solo: the human's own bid (bids and tricks by seat).
        { false, [0, 0, 3, 5, 4, 4, 2, 4], (1, 0, 1) },
        { false, [0, 2, 3, 3, 4, 4, 2, 4], (0, 0, 0) },
        { false, [4, 4, 3, 3, 4, 4, 2, 2], (0, 1, 1) },
        { false, [4, 6, 3, 3, 4, 2, 2, 2], (0, 0, 1) },
        { false, [4, 3, 3, 4, 4, 4, 2, 2], (0, 0, 0) },
        // Team: the side's contract; a nil partner's tricks count for nobody.
        { true, [3, 1, 3, 3, 2, 4, 2, 5], (0, 1, 1) },
        { true, [3, 2, 3, 3, 2, 4, 2, 4], (0, 0, 1) },
        { true, [4, 4, 3, 4, 0, 1, 2, 4], (0, 1, 1) },
        { true, [4, 3, 3, 4, 0, 2, 2, 4], (0, 0, 0) },
        { true, [0, 0, 3, 4, 3, 3, 2, 6], (1, 1, 1) },
        { true, [0, 1, 3, 4, 3, 2, 2, 6], (0, 0, 0) },
        { true, [0, 0, 5, 6, 0, 0, 5, 7], (1, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void A_scored_deal_counts_the_made_nil_the_perfect_bid_and_the_bid_made(bool teamMode, int[] bidsAndTricks, (int Nil, int Perfect, int Made) expected)
    {
        var table = new TableFixture(teamMode);
        table.SetBidsAndTricks(Enumerable.Range(0, 4).Select(i => ((double)bidsAndTricks[2 * i], bidsAndTricks[2 * i + 1])).ToArray());

        table.Page.RoundComplete();

        var data = HTGameData.Instance;
        Assert.Equal(expected, (data.statistics_nil_succeed, data.statistics_perfect_bid, data.statistics_bid_made));
        Assert.Equal(1, data.statistics_round_played);
    }

    /// <summary>
    /// Bids and tricks are those held before the trick is won; the second value is the seat that
    /// wins it. With 3,3 for the human and 4,1 for the partner, the human's extra trick passes to
    /// the partner, who still needs it, so there is no bag. With 3,3 and 2,2 both bids are made and
    /// the trick is a bag. A nil bidder's trick is not passed on: 0,0 beside 5,1 gives a bag.
    /// </summary>
    public static TheoryData<bool, int, int[], (int Tricks, int Bags)> Tricks => new()
    {
        // Solo: only the human's, a bag once past the bid.
        { false, 0, [2, 1, 1, 0, 1, 0, 1, 0], (1, 0) },
        { false, 0, [2, 2, 1, 0, 1, 0, 1, 0], (1, 1) },
        { false, 2, [2, 0, 1, 0, 1, 0, 1, 0], (0, 0) },
        // Team: the side's, as the table credits them: the human's, the partner's, and a made partner's passed on.
        { true, 0, [2, 0, 1, 0, 3, 0, 1, 0], (1, 0) },
        { true, 2, [2, 0, 1, 0, 3, 0, 1, 0], (1, 0) },
        { true, 2, [2, 0, 1, 0, 3, 3, 1, 0], (1, 0) },
        { true, 0, [2, 2, 1, 0, 3, 3, 1, 0], (1, 1) },
        { true, 1, [2, 0, 1, 0, 3, 0, 1, 0], (0, 0) },
        { true, 0, [3, 2, 1, 0, 4, 1, 1, 0], (1, 0) },
        { true, 0, [3, 3, 1, 0, 4, 1, 1, 0], (1, 0) },
        { true, 0, [3, 3, 1, 0, 2, 2, 1, 0], (1, 1) },
        { true, 0, [0, 0, 1, 0, 5, 1, 1, 0], (1, 1) },
        { true, 2, [4, 1, 1, 0, 2, 2, 1, 0], (1, 0) },
        { true, 2, [0, 0, 1, 0, 2, 2, 1, 0], (1, 1) },
        // Team: the opponents' tricks, passed on or kept, count for nobody here.
        { true, 3, [1, 0, 2, 0, 1, 0, 2, 2], (0, 0) },
        { true, 1, [1, 0, 0, 0, 1, 0, 3, 0], (0, 0) },
        { true, 1, [1, 0, 2, 2, 1, 0, 0, 0], (0, 0) },
    };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void A_credited_trick_counts_for_the_human_as_a_trick_and_past_the_bid_as_a_bag(bool teamMode, int taker, int[] bidsAndTricks, (int Tricks, int Bags) expected)
    {
        var table = new TableFixture(teamMode);
        table.SetBidsAndTricks(Enumerable.Range(0, 4).Select(i => ((double)bidsAndTricks[2 * i], bidsAndTricks[2 * i + 1])).ToArray());

        table.WinTrick(taker);

        var data = HTGameData.Instance;
        Assert.Equal(expected, (data.statistics_trick_get, data.statistics_total_bags));
        // statistics_trick_get includes bags while GotTricks leaves them out, so an expected (1,
        // 1) means no got trick and one bag.
        Assert.Equal((expected.Tricks - expected.Bags, expected.Bags), (data.GotTricks, data.TotalBags));
    }

    [Fact]
    public void Solo_the_human_counts_got_tricks_until_its_bid_is_made_then_bags()
    {
        var table = new TableFixture(teamMode: false);
        table.SetBidsAndTricks((3, 0), (1, 0), (5, 0), (1, 0));

        for (var i = 0; i < 4; i++) table.WinTrick(0);
        table.WinTrick(2);

        // The bid is 3, so the fourth win is a bag. Seat 2's win raises its own tricks but not the
        // human's counters.
        Assert.Equal((4, 1), (table.Seat(0).trick, table.Seat(2).trick));
        Assert.Equal((3, 1), (HTGameData.Instance.GotTricks, HTGameData.Instance.TotalBags));
    }

    [Theory]
    [InlineData(Suit.Spade, false, 1)]
    [InlineData(Suit.Spade, true, 0)]
    [InlineData(Suit.Heart, false, 0)]
    public void Only_the_human_playing_the_first_spade_of_a_deal_counts(Suit suit, bool brokenBefore, int counted)
    {
        var scene = new TableScene(teamMode: false);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();
        var page = scene.Page;
        // Whether the card may be played is not the question here: it is made playable, the only card the rules see held.
        var card = scene.Seat(0).hand.First(c => c.CardSuit == suit);
        card.SetMaskEnable(false);
        page.Rules.playerOrder[0].hand = CardSet.Of(card.Card);
        page.hasSpadesBroken = brokenBefore;
        // The counter is compared as a difference, so whatever it held before the card is released
        // does not matter.
        var before = HTGameData.Instance.statistics_spades_broken;

        page.OnPlayerRelease(card);

        Assert.Contains(card, page.currentRound);
        Assert.Equal(counted, HTGameData.Instance.statistics_spades_broken - before);
    }

    /// <summary>
    /// Totals are per side in team mode and per seat in solo. A tie for first is decided
    /// differently: 260 to 260 is not a win for the team, but is one for the solo human.
    /// </summary>
    public static TheoryData<bool, int[], bool> Endings => new()
    {
        { true, [300, 120], true },
        { true, [120, 300], false },
        { true, [260, 260], false },
        { false, [260, 260, 100, 50], true },
        { false, [270, 100, 100, 50], true },
        { false, [240, 260, 100, 50], false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_game_played_to_its_end_is_won_when_the_human_ranks_first_and_joins_the_last_games(bool teamMode, int[] totals, bool won)
    {
        var host = Unattended(teamMode);
        // The deal has to be scored before the totals are replaced, or its points would be added
        // on top of them. The game then goes on from the new totals to its end.
        host.RunUntil(() => HTGameData.Instance.state == GameState.Win, what: "the first deal scored");
        var page = SpadesNewGamePage.Instance!;
        if (teamMode) (page.your_team_points_round1, page.opponent_team_points_round1) = (totals[0], totals[1]);
        // Bags left from the played deal are cleared so that none can be charged against the total
        // set here.
        for (var seat = 0; seat < 4 && !teamMode; seat++) (page.playerOrder[seat].score, page.playerOrder[seat].bags) = (totals[seat], 0);

        host.RunUntil(() => HTGameData.Instance.state == GameState.LevelClear, what: "the end of the game");

        var data = HTGameData.Instance;
        var wins = won ? 1 : 0;
        Assert.Equal((1, 1, 1, 1), (data.statistics_game_played, data.statistics_game_played_cash, data.statistics_round_played, data.statistics_bid_placed));
        Assert.Equal((wins, wins, wins), (data.statistics_game_won, data.statistics_game_won_cash, data.statistics_streak_cash));
        Assert.Equal(1, data.statistics_total_login);
        Assert.True(BadgeRecord.IsEarned(data.archieve_dict["GAME_PLAY_1"]));
        // In solo the rival's score is the best of the other three seats: 270, 100, 100, 50 gives
        // 100.
        var rival = teamMode ? totals[1] : totals.Skip(1).Max();
        Assert.Equal([new FinishedGame(teamMode, totals[0], rival, won).ToText()], data.recent_games);
    }

    private static TestHost Unattended(bool teamMode)
    {
        // The setting is static and shared with other tests, so it is on only while the table
        // opens, and the finally block turns it off even when opening throws. The callers run the
        // host after that and still expect the game to play itself.
        Config.autoPlay = true;
        try
        {
            return MainTable.Open(teamMode, seed: 3, frameDelta: 1f / 10f);
        }
        finally
        {
            Config.autoPlay = false;
        }
    }
}
