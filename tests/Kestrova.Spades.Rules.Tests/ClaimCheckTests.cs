/*
 * Tests the claim check from two sides. The table of positions states what it must answer in small
 * hand-made endings, which Position builds by setting hands and leader and then playing the listed
 * cards through the real table. The random test plays whole deals with PlayAtRandom and tries to
 * disprove each claim by playing it out. In both, the check is given the table's view and seat 0,
 * and returns the card to play, or null when no claim holds.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// When seat 0 may claim every trick left: positions where it is certain beside the same position one hidden card
/// (or one shown void) away from it, and a run of random deals where every claim made is played out and checked.
/// </summary>
public sealed class ClaimCheckTests
{
    /// <summary>
    /// Hands seat 0 first; the cards in no hand count as played in earlier tricks. <c>plays</c> are played in turn from
    /// <c>leader</c>, a complete trick taken before the next; the claim is asked at seat 0's turn after them.
    /// </summary>
    public static TheoryData<string, bool, string[], int, bool, string[], string?> Positions => new()
    {
        { "every card a spade above the hidden ones", false, ["SA SK SJ", "S2 S3 H4", "C5 C6 C7", "H8 H9 D10"], 0, true, [], "SA" },
        { "...and the queen hidden: it may sit over the jack", false, ["SA SK SJ", "S2 S3 H4", "C5 C6 C7", "SQ H9 D10"], 0, true, [], null },
        { "two top spades draw two hidden ones, then the ace of hearts", false, ["SA SK HA", "S2 S3 H5", "C5 C6 C7", "H8 H9 D10"], 0, true, [], "SA" },
        { "...and a third hidden spade ruffs the ace", false, ["SA SK HA", "S2 S3 S4", "C5 C6 C7", "H8 H9 D10"], 0, true, [], null },
        { "spades not broken: the hidden spade cannot be drawn", false, ["SA SK HA", "S2 H4 H5", "C5 C6 C7", "H8 H9 D10"], 0, false, [], null },
        { "no spade hidden, spades not broken: hearts first", false, ["SA SK HA", "D2 H4 H5", "C5 C6 C7", "H8 H9 D10"], 0, false, [], "HA" },
        { "the ace fells a lone hidden king, the queen is then on top", false, ["HA HQ", "D2 D3", "HK C4", "C5 C6"], 0, false, [], "HA" },
        { "...and a second hidden heart keeps the king guarded", false, ["HA HQ", "D2 D3", "HK H3", "C5 C6"], 0, false, [], null },
        { "the last card, a side ace, and no spade hidden", false, ["HA", "D5", "D3", "C4"], 0, false, [], "HA" },
        { "...and one hidden spade may ruff it", false, ["HA", "S2", "D3", "C4"], 0, true, [], null },
        { "last to play, over the king, then the top spade", false, ["HA SA", "H5 S2", "HK D3", "H7 C4"], 1, true, ["H5", "HK", "H7"], "HA" },
        { "...and the queen cannot beat the king", false, ["HQ SA", "H5 S2", "HK D3", "H7 C4"], 1, true, ["H5", "HK", "H7"], null },
        { "second to play, no spade left to ruff", false, ["HA SA", "H6 C2", "H9 D3", "H5 C4"], 3, true, ["H5"], "HA" },
        { "...and a later seat may ruff with the hidden spade", false, ["HA SA", "H6 S2", "H9 D3", "H5 C4"], 3, true, ["H5"], null },
        { "the later seats showed they hold no spade", false, ["S2 DA SQ", "H3 D6 D7", "H4 D8 D9", "SK D5 SJ"], 3, true, ["SK", "S2", "H3", "H4", "D5"], "DA" },
        { "...and one of them followed spades: it may ruff", false, ["S2 DA SQ", "H3 D6 D7", "S4 S5 D9", "SK D5 SJ"], 3, true, ["SK", "S2", "H3", "S4", "D5"], null },
        { "team: the partner's king is as hidden as an opponent's", true, ["HA HQ", "D2 D3", "HK H3", "C5 C6"], 0, false, [], null },
        { "team: the partner's spade is drawn like any other", true, ["SA HA", "D2 D3", "S2 D5", "C5 C6"], 0, true, [], "SA" },
    };

    /// <summary>
    /// Rows starting with "..." change the position before them just enough to break the claim.
    /// With SA SK HA against two hidden spades, the two spade leads draw both even if one seat
    /// holds them, and the ace of hearts is then safe; a third hidden spade could survive and ruff
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void A_claim_is_offered_exactly_where_every_trick_left_is_certain(
        string what, bool teamMode, string[] hands, int leader, bool broken, string[] plays, string? expected)
    {
        var table = Position(teamMode, hands, leader, broken, plays);

        var card = ClaimCheck.CardToPlay(table.View, 0);

        // The helper's text for no card is not null, so an expected null needs the second
        // comparison.
        Assert.True(expected == ComputerTable.Text(card) || (expected is null && card is null), $"{what}: {ComputerTable.Text(card)}");
    }

    [Fact]
    public void No_claim_while_another_seat_is_to_play_or_a_bid_is_missing()
    {
        // Seat 0's two top spades would win both tricks, so it is the turn, or the missing bid in
        // the second table, that has to rule the claim out.
        var othersTurn = Position(false, ["SA SK", "S2 S3", "C5 C6", "H8 H9"], 1, true, []);
        var bidding = Position(false, ["SA SK", "S2 S3", "C5 C6", "H8 H9"], 0, true, []);
        bidding.playerOrder[3].chooseBid = false;

        Assert.Null(ClaimCheck.CardToPlay(othersTurn.View, 0));
        Assert.Null(ClaimCheck.CardToPlay(bidding.View, 0));
    }

    /// <summary>
    /// Random deals played at random to a few tricks from the end; wherever a claim is offered, the claim's cards
    /// against random legal play by the others take every trick left, and the claim stays offered at each turn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_claim_offered_in_random_deals_takes_every_trick_left(bool teamMode)
    {
        var claims = 0;
        for (var seed = 1; seed <= 1500; seed++)
        {
            // One seed drives both the deal and the random play, so a seed named in a failure
            // message brings back the same game.
            var random = new Random(seed);
            var table = new SpadesTable(teamMode, new SeededRandomSource(seed));
            table.NewGame();
            for (var seat = 0; seat < 4; seat++) Assert.Equal(Refusal.None, table.PlaceBid(seat, 3));
            // One to six: the check is first asked at seat 0's turn once its hand is down to that
            // many cards, so claims are met at different lengths.
            var tricksLeftToClaim = random.Next(1, 7);
            while (table.Phase is TablePhase.Playing or TablePhase.TrickComplete
                && !(table.Phase == TablePhase.Playing && table.SeatToPlay == 0 && table.playerOrder[0].hand.Count <= tricksLeftToClaim))
                PlayAtRandom(table, random);
            // Not every deal has something to check: play may have ended first, or the position
            // may offer no claim.
            if (table.Phase != TablePhase.Playing || ClaimCheck.CardToPlay(table.View, 0) is null) continue;

            claims++;
            // Each pass finishes one trick. The first may already be under way, as seat 0 need not
            // be the leader when the claim is offered; having taken it, seat 0 leads the next.
            for (var left = table.playerOrder[0].hand.Count; left > 0; left--)
            {
                while (table.Phase == TablePhase.Playing)
                {
                    if (table.SeatToPlay != 0)
                    {
                        PlayAtRandom(table, random);
                        continue;
                    }
                    // Asked again at each turn instead of fixing a plan at the start, because the
                    // card to play may depend on what the others have shown since.
                    var card = ClaimCheck.CardToPlay(table.View, 0);
                    Assert.True(card is not null, $"seed {seed}: the claim was dropped with {left} tricks left");
                    Assert.Equal(Refusal.None, table.Play(0, card!.Value));
                }
                // Has to come before Advance, which takes the finished trick off the table.
                Assert.True(table.FindTaker(table.firstPlayer) == 0, $"seed {seed}: seat 0 lost a claimed trick with {left} left");
                Assert.Equal(Refusal.None, table.Advance());
            }
        }
        // Without this the test would also pass if no claim were ever offered.
        Assert.True(claims > 100, $"only {claims} claims were offered");
    }

    /// <summary>
    /// Makes one step of the game: it either clears a complete trick or plays one card for the seat
    /// whose turn it is. Expects a table in one of those two phases.
    /// </summary>
    private static void PlayAtRandom(SpadesTable table, Random random)
    {
        if (table.Phase == TablePhase.TrickComplete)
        {
            table.Advance();
            return;
        }
        var seat = table.SeatToPlay;
        var legal = Legality.Playable(table.playerOrder[seat].hand, table.currentRound.Led, table.hasSpadesBroken);
        // The legal cards are walked through rather than indexed: with pick at 2, the countdown
        // reaches 0 at the third card, which is played.
        var pick = random.Next(legal.Count);
        foreach (var card in legal)
            if (pick-- == 0)
            {
                Assert.Equal(Refusal.None, table.Play(seat, card));
                return;
            }
    }

    private static SpadesTable Position(bool teamMode, string[] hands, int leader, bool broken, string[] plays)
    {
        var fixture = new ComputerTable(teamMode);
        for (var seat = 0; seat < 4; seat++) fixture.Hand(seat, hands[seat]);
        fixture.Trick(leader).SpadesBroken(broken);
        var table = fixture.Core;
        // No bidding has taken place, and the check refuses to answer while a bid is missing.
        foreach (var seat in table.playerOrder) seat.chooseBid = true;
        foreach (var play in plays)
        {
            // A full trick has to be taken before the next card can be played. With leader 3 and
            // plays SK S2 H3 H4 D5, the first four complete a trick that seat 3 wins; after
            // Advance it leads D5, and seat 0 is next. The hearts thrown on the spade lead show
            // that seats 1 and 2 hold no spade.
            if (table.Phase == TablePhase.TrickComplete) Assert.Equal(Refusal.None, table.Advance());
            Assert.Equal(Refusal.None, table.Play(table.SeatToPlay, ComputerTable.Card(play)));
        }
        // When the plays end on a full trick, it is cleared as well, so that the caller gets a
        // table waiting for a card.
        if (table.Phase == TablePhase.TrickComplete) Assert.Equal(Refusal.None, table.Advance());
        return table;
    }
}
