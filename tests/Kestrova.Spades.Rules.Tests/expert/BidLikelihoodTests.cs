/*
 * Checks that the weight of a sampled deal follows the bids. SeatKnowledge reads the table from
 * one seat, its Root is filled with chosen hands, and BidLikelihood.Of scores the result. The four
 * constant hands split the deck into thirteens without overlap.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>A sampled deal counts as much as its hands fit the bids placed: the bids say which seat holds what.</summary>
public sealed class BidLikelihoodTests
{
    private const string Strong = "SA SK SQ SJ S10 S4 HA HK DA DK CA C2 H2";
    private const string Small = "D3 D4 D5 D6 C3 C4 C5 C7 H3 H4 H5 H6 S3";
    private const string Seat0 = "D2 D7 D8 D9 D10 C6 C8 C9 C10 H7 H8 H9 S2";
    private const string Seat2 = "DJ DQ CJ CQ CK H10 HJ HQ S5 S6 S7 S8 S9";

    [Fact]
    public void A_deal_that_gives_the_strong_hand_to_the_high_bidder_outweighs_the_swapped_one()
    {
        // Seat 1 bid 9 and seat 3 bid 3, so the deal with the strong hand in seat 1 should score
        // far higher.
        var knowledge = Read(new ExpertTable(true, Seat0, Strong, Seat2, Small).Bids(3, 9, 3, 0), 0);

        var fitting = Deal(knowledge, Strong, Small);
        var swapped = Deal(knowledge, Small, Strong);

        Assert.True(BidLikelihood.Of(fitting, knowledge) > 100 * BidLikelihood.Of(swapped, knowledge));
    }

    [Fact]
    public void The_cards_a_seat_has_played_count_as_part_of_its_hand()
    {
        var before = Read(new ExpertTable(true, Seat0, Strong, Seat2, Small).Bids(1, 9, 3, 0), 2);
        var after = Read(new ExpertTable(true, Seat0, Strong, Seat2, Small).Bids(1, 9, 3, 0).Play(0, "H7 HA"), 2);
        var whole = before.Root;
        (whole.Hands[0], whole.Hands[1], whole.Hands[3]) = (Bits(Seat0), Bits(Strong), Bits(Small));
        // The same deal after two plays, so H7 and HA are taken out of the hands that held them.
        var rest = after.Root;
        (rest.Hands[0], rest.Hands[1], rest.Hands[3]) = (Bits(Seat0) & ~Bits("H7"), Bits(Strong) & ~Bits("HA"), Bits(Small));

        Assert.Equal(BidLikelihood.Of(whole, before), BidLikelihood.Of(rest, after), 9);
        // Keeps the equality above from passing merely because both values are zero.
        Assert.True(BidLikelihood.Of(whole, before) > 0.5);
    }

    private static SeatKnowledge Read(ExpertTable table, int seat)
    {
        var knowledge = new SeatKnowledge();
        knowledge.Read(table.Core.View, seat);
        return knowledge;
    }

    private static DealState Deal(SeatKnowledge knowledge, string seat1, string seat3)
    {
        // Seat 0's hand is left as Root gives it, since the knowledge was read from that seat.
        var dealt = knowledge.Root;
        dealt.Hands[1] = Bits(seat1);
        dealt.Hands[2] = Bits(Seat2);
        dealt.Hands[3] = Bits(seat3);
        return dealt;
    }

    /// <summary>
    /// One bit per card index; 1UL is needed because an int shift would wrap from index 32 on.
    /// </summary>
    private static ulong Bits(string cards) =>
        cards.Split(' ').Aggregate(0UL, (bits, text) => bits | 1UL << ComputerTable.Card(text).Index);
}
