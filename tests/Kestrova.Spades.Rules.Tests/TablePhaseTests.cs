/*
 * Drives a SpadesTable through PlaceBid, Play and Advance, and checks the Refusal each returns
 * with the phase, seat and counts it leaves behind. Bids and cards come from a seat, while Advance
 * carries the table over its pauses: the first deal, a finished trick, the score and the bags.
 * Bidding tests start from Dealt, a seeded deal; tests of play start from Playing, which sets
 * small hands, bids and trick counts through the ComputerTable fixture. The fourth accepted bid
 * opens play, and a fourth card closes a trick that stays on the table until Advance.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>The table's phase and its commands: who may bid or play, what is refused and why, and each step of the sequence.</summary>
public sealed class TablePhaseTests
{
    /// <summary>Two cards a seat; seat 0 leads. Seat 2 has no diamond, seat 3 only hearts and a spade.</summary>
    private static readonly string[] TwoCardHands = ["D2 S5", "D9 HK", "C4 S9", "H3 SA"];

    /// <summary>
    /// Each row gives the cards already played, whether spades are broken, the seat, its card and
    /// the expected answer. A refused card breaks one rule at a time: in the out-of-turn rows the
    /// seat does hold its card, and the S5 refused as a lead is seat 0's own, with D2 in hand to
    /// lead instead.
    /// </summary>
    public static TheoryData<string, string[], bool, int, string, Refusal> Plays => new()
    {
        { "a follower before the leader", [], false, 1, "D9", Refusal.OutOfTurn },
        { "the leader a card of another hand", [], false, 0, "D9", Refusal.NotHeld },
        { "a spade led before spades are broken", [], false, 0, "S5", Refusal.SpadesNotBroken },
        { "a spade led once they are broken", [], true, 0, "S5", Refusal.None },
        { "a heart on a diamond by a seat holding one", ["D2"], false, 1, "HK", Refusal.FollowSuit },
        { "a diamond on a diamond", ["D2"], false, 1, "D9", Refusal.None },
        { "the third seat before the second", ["D2"], false, 2, "S9", Refusal.OutOfTurn },
        { "a spade on a diamond by a seat with none", ["D2", "D9"], false, 2, "S9", Refusal.None },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_card_is_refused_out_of_turn_unheld_or_illegal_and_the_refused_table_is_unchanged(
        string what, string[] trick, bool broken, int seat, string card, Refusal expected)
    {
        var table = Playing(teamMode: false, TwoCardHands, leader: 0, broken);
        // Setup cards go in through the real command and must be accepted, or the case would test
        // another position.
        foreach (var played in trick) Assert.Equal(Refusal.None, table.Play(table.SeatToPlay, ComputerTable.Card(played)));
        var (held, onTable) = (table.playerOrder[seat].hand, table.currentRound.Count);

        var refusal = table.Play(seat, ComputerTable.Card(card));

        Assert.True(expected == refusal, $"{what}: {refusal}");
        if (refusal == Refusal.None)
        {
            // The count taken before the play is the new card's index: with D2 down it is 1, so D9
            // must stand at currentRound[1].
            Assert.Equal(ComputerTable.Card(card), table.currentRound[onTable]);
            Assert.Equal((seat + 1) % 4, table.SeatToPlay);
        }
        else
        {
            Assert.Equal((held, onTable), (table.playerOrder[seat].hand, table.currentRound.Count));
        }
    }

    /// <summary>
    /// The seats in the second column have already bid 2 each. Seat 2 may bid 0 with nobody before
    /// it, whereas a second bid from seat 1 is refused even though 4 is in range.
    /// </summary>
    public static TheoryData<string, int[], int, int, Refusal> Bids => new()
    {
        { "the first bid", [], 0, 3, Refusal.None },
        { "a later seat before an earlier one: the bids are sealed", [], 2, 0, Refusal.None },
        { "a seat bidding twice", [1], 1, 4, Refusal.OutOfTurn },
        { "fourteen tricks", [], 0, 14, Refusal.BidOutOfRange },
        { "fewer than none", [0, 1], 3, -1, Refusal.BidOutOfRange },
    };

    [Theory]
    [MemberData(nameof(Bids))]
    public void A_bid_is_refused_from_a_seat_that_has_bid_or_out_of_range(string what, int[] placed, int seat, int bid, Refusal expected)
    {
        var table = Dealt(teamMode: true);
        foreach (var earlier in placed) Assert.Equal(Refusal.None, table.PlaceBid(earlier, 2));
        var before = (table.playerOrder[seat].bid, table.playerOrder[seat].chooseBid);

        var refusal = table.PlaceBid(seat, bid);

        Assert.True(expected == refusal, $"{what}: {refusal}");
        // A refusal leaves both values alone: the seat that bid 2 and then tries 4 still shows (2,
        // true).
        Assert.Equal(refusal == Refusal.None ? (bid, true) : before, (table.playerOrder[seat].bid, table.playerOrder[seat].chooseBid));
    }

    [Fact]
    public void Each_command_outside_its_phase_is_refused_as_not_now()
    {
        var bidding = Dealt(teamMode: false);
        // The first player's own card makes the turn and the holding right, so only the phase is
        // wrong in the play below.
        var anyCard = First(bidding.playerOrder[bidding.firstPlayer].hand);
        Assert.Equal((TablePhase.Bidding, 0), (bidding.Phase, bidding.SeatToBid));
        Assert.Equal((Refusal.NotNow, Refusal.NotNow), (bidding.Play(bidding.firstPlayer, anyCard), bidding.Advance()));

        // The answers are not checked here; the Playing phase below shows that all four bids
        // counted, the last opening play without an Advance.
        for (var seat = 0; seat < 4; seat++) bidding.PlaceBid(seat, 3);
        Assert.Equal((TablePhase.Playing, bidding.firstPlayer, -1), (bidding.Phase, bidding.SeatToPlay, bidding.SeatToBid));
        Assert.Equal((Refusal.NotNow, Refusal.NotNow), (bidding.PlaceBid(0, 3), bidding.Advance()));

        var over = new SpadesTable(teamMode: false, new SeededRandomSource(3));
        new GameLoop(over).Play();
        var card = ComputerTable.Card("D2");
        Assert.Equal(TablePhase.GameOver, over.Phase);
        // Seat 0 need not hold D2: expecting NotNow and not NotHeld means the phase is judged
        // before the card.
        Assert.Equal((Refusal.NotNow, Refusal.NotNow, Refusal.NotNow), (over.Advance(), over.PlaceBid(0, 3), over.Play(0, card)));
    }

    [Fact]
    public void A_new_table_advances_to_its_first_deal_and_its_bidding()
    {
        var table = new SpadesTable(teamMode: true, new SeededRandomSource(5));
        Assert.Equal(TablePhase.NotDealt, table.Phase);

        Assert.Equal(Refusal.None, table.Advance());

        Assert.Equal(TablePhase.Bidding, table.Phase);
        Assert.All(table.playerOrder, seat => Assert.Equal(13, seat.hand.Count));
    }

    [Fact]
    public void A_complete_trick_waits_on_the_table_until_the_advance_takes_it_and_the_winner_leads()
    {
        var table = Playing(teamMode: false, TwoCardHands, leader: 0, broken: false);
        // S9 is the one spade played, so seat 2 wins, yet its count stays 0 until Advance credits
        // the trick.
        foreach (var card in new[] { "D2", "D9", "S9", "H3" }) table.Play(table.SeatToPlay, ComputerTable.Card(card));
        Assert.Equal((TablePhase.TrickComplete, 4, 0), (table.Phase, table.currentRound.Count, table.playerOrder[2].trick));

        Assert.Equal(Refusal.None, table.Advance());

        Assert.Equal((TablePhase.Playing, 2, 0, 1), (table.Phase, table.SeatToPlay, table.currentRound.Count, table.playerOrder[2].trick));
    }

    public static TheoryData<bool, int, TablePhase> DealEnds => new()
    {
        { false, 0, TablePhase.Bidding },
        { false, 245, TablePhase.GameOver },
        { true, 0, TablePhase.Bidding },
        { true, 240, TablePhase.GameOver },
    };

    [Theory]
    [MemberData(nameof(DealEnds))]
    public void The_last_trick_advances_to_the_score_then_the_bags_then_the_next_deal_or_the_game_over(bool teamMode, int score, TablePhase last)
    {
        // Twelve tricks are taken, three each on bids of three: the last trick decides who makes a bag.
        var table = Playing(teamMode, ["D2", "D9", "C4", "H3"], leader: 0, broken: false, tricksEach: 3);
        // Solo games are decided on seat scores and team games on pair totals, so both are set.
        // Solo, seat 0 makes its bid of three for 30 points, which takes 245 to 275 and ends the
        // game.
        table.playerOrder[0].score = score;
        table.your_team_points_round1 = score;
        foreach (var card in new[] { "D2", "D9", "C4", "H3" }) table.Play(table.SeatToPlay, ComputerTable.Card(card));
        var phases = new List<TablePhase> { table.Phase };

        for (var step = 0; step < 3; step++)
        {
            Assert.Equal(Refusal.None, table.Advance());
            phases.Add(table.Phase);
        }

        Assert.Equal(new[] { TablePhase.TrickComplete, TablePhase.DealScored, TablePhase.BagsPaid, last }, phases);
        // The round number moves on only when a next deal follows; a finished game stays at 1.
        Assert.Equal(last == TablePhase.Bidding ? 2 : 1, table.round);
    }

    /// <summary>A fresh game's first deal, nobody has bid.</summary>
    private static SpadesTable Dealt(bool teamMode)
    {
        var table = new SpadesTable(teamMode, new SeededRandomSource(11));
        table.NewGame();
        return table;
    }

    /// <summary>Every bid placed (three each), <paramref name="leader"/> to lead the next trick from the given hands.</summary>
    private static SpadesTable Playing(bool teamMode, string[] hands, int leader, bool broken, int tricksEach = 0)
    {
        var fixture = new ComputerTable(teamMode);
        for (var seat = 0; seat < 4; seat++) fixture.Hand(seat, hands[seat]);
        fixture.Bids(3, 3, 3, 3, tricksEach, tricksEach, tricksEach, tricksEach).Trick(leader).SpadesBroken(broken);
        // An accepted PlaceBid leaves this flag true, so setting it on all four seats gives the
        // state after a full bidding.
        foreach (var seat in fixture.Core.playerOrder) seat.chooseBid = true;
        return fixture.Core;
    }

    /// <summary>
    /// Returns whichever card the set enumerates first, and throws on an empty hand so that a
    /// broken setup fails here.
    /// </summary>
    private static Card First(CardSet hand)
    {
        foreach (var card in hand) return card;
        throw new InvalidOperationException("The hand is empty.");
    }
}
