/*
 * Checks the order in which PlayCard applies its rules: pressure on a nil bidder, leaving a trick
 * to the partner, reaching the bid, ducking once all are served, weighing surplus tricks, and
 * covering a partner's nil. Each row sets bids, tricks, bags or scores so that one rule decides,
 * and its expected card shows which one did. A further test checks that a decision refills the
 * list of nil seats.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

public sealed class PlayCardTests
{
    /// <summary>
    /// Hands by seat for a heart trick led by seat 2, which leaves seat 1 to play last.
    /// </summary>
    private static readonly string[] LastToHearts = ["D3", "H9 HK", "H7", "H8"];

    /// <summary>
    /// A row for a later rule has to keep the earlier ones quiet. In the partner-nil rows seat 3
    /// has its 2 tricks, so it isn't short, while seat 0 has none of its 3, so not everyone is
    /// served.
    /// </summary>
    public static TheoryData<Position> Cascade => new()
    {
        // Rule 1: pressure on an intact nil comes before the seat's own bid.
        new("lead into an opponent's nil: lowest of the first suit held", false, ["D9", "C5 C9 HA SA", "H2", "H3"], 1, [], 1, "C5")
            { Bids = [2, 3, 0, 2] },
        new("a nil bidder is winning: lowest playable, even a trump that takes it", false, ["D9", "C5", "H2", "S2 D5"], 2, ["H9"], 3, "S2")
            { Bids = [2, 3, 0, 2] },
        new("the nil bidder already took a trick: no pressure", false, ["D9", "C5", "H2", "S2 D5"], 2, ["H9"], 3, "S2")
            { Bids = [2, 3, 0, 2], Tricks = [0, 0, 1, 0] },
        new("team: an intact nil partner switches the pressure off", true, ["H4 H5", "C5 HA H2 H3", "H6 H7", "H8 C2"], 1, [], 1, "HA")
            { Bids = [2, 3, 0, 0] },
        // Rule 2: the partner is winning and both are short.
        new("partner winning, nobody behind: stay low", true, ["D2", "HK", "H2", "H3 HA"], 0, ["H5", "HK", "H2"], 3, "H3")
            { Bids = [3, 3, 3, 3] },
        new("partner winning, a seat behind holds a higher number in any suit: take", true, ["HK", "H2", "HA H3", "H4 DA"], 0, ["HK", "H2"], 2, "HA")
            { Bids = [3, 3, 3, 3] },
        new("partner winning, nothing higher behind: stay low", true, ["HK", "H2", "HA H3", "H4 D9"], 0, ["HK", "H2"], 2, "H3")
            { Bids = [3, 3, 3, 3] },
        // Rule 3: short of the bid, take.
        new("still short: take cheaply from last seat", false, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "H9")
            { Bids = [2, 3, 2, 2] },
        // Rule 5: everybody served, duck.
        new("everyone served: duck from last seat with the dearest winner", false, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "HK")
            { Bids = [1, 2, 1, 1], Tricks = [1, 2, 1, 1] },
        // Rule 7, surplus rules.
        new("made, few bags, another short: lowest legal lead", false, ["H3", "HA H2 C7 C8", "H4", "H5"], 1, [], 1, "H2")
            { Bids = [2, 2, 3, 1], Tricks = [0, 2, 0, 1] },
        new("six top spades and two bags: duck (cash the Ace)", false, ["H3 S2", "SA SK SQ SJ S10 S9 HA H2", "H4", "H5"], 1, [], 1, "HA")
            { Bids = [2, 2, 3, 1], Tricks = [0, 2, 0, 1], Bags = [0, 2, 0, 0] },
        new("three bags, a rival bid more than my tricks: duck", false, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "HK")
            { Bids = [1, 2, 4, 1], Tricks = [1, 2, 0, 1], Bags = [0, 3, 0, 0] },
        new("three bags, no rival bid more than my tricks: take", false, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "H9")
            { Bids = [1, 2, 2, 1], Tricks = [0, 2, 1, 1], Bags = [0, 3, 0, 0] },
        new("three bags, a rival at my score needs all thirteen: take", false, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "H9")
            { Bids = [1, 2, 13, 1], Tricks = [1, 2, 0, 1], Bags = [0, 3, 0, 0] },
        new("three bags, that rival trails my score: duck", false, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "HK")
            { Bids = [1, 2, 13, 1], Tricks = [1, 2, 0, 1], Bags = [0, 3, 0, 0], Scores = [0, 10, 0, 0] },
        new("team, three bags: the partner is not walked", true, ["D3", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "H9")
            { Bids = [1, 2, 2, 3], Tricks = [0, 2, 2, 3], Bags = [0, 3, 0, 0] },
        // Rule 8: cover the partner's intact nil from the last seat.
        new("partner nil winning, I hold the suit above it: overtake cheaply", true, ["H5", "H9", "H2", "H3 HJ HK"], 0, ["H5", "H9", "H2"], 3, "HJ")
            { Bids = [3, 0, 2, 2], Tricks = [0, 0, 0, 2] },
        new("partner nil winning, I cannot beat it: lowest", true, ["H5", "H9", "H2", "H3 H4"], 0, ["H5", "H9", "H2"], 3, "H3")
            { Bids = [3, 0, 2, 2], Tricks = [0, 0, 0, 2] },
        new("partner nil winning, void: a spade numbered above it", true, ["H5", "H9", "H2", "SQ D2"], 0, ["H5", "H9", "H2"], 3, "SQ")
            { Bids = [3, 0, 2, 2], Tricks = [0, 0, 0, 2] },
        new("partner nil winning, void, spade numbered below: lowest", true, ["H5", "H9", "H2", "S4 D2"], 0, ["H5", "H9", "H2"], 3, "D2")
            { Bids = [3, 0, 2, 2], Tricks = [0, 0, 0, 2] },
    };

    /// <summary>
    /// With H5 H7 H8 down, H9 and HK both win, so the card shows the intent: H9 means taking
    /// cheaply, HK means ducking and spending the dearest winner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cascade))]
    public void PlayCardFollowsTheCascade(Position position)
    {
        var table = position.Build();
        var core = table.Core;
        var classic = table.Classic;
        // The card alone is compared, so when rules are reordered the row name tells which rule
        // was meant to decide.
        Assert.Equal(position.Expected, Text(classic.PlayCard(position.Seat)));
    }

    [Fact]
    public void TheNilListIsRefilledByEveryDecision()
    {
        // Name and expected card stay empty because this test never reads them. Seats 0 and 3 bid
        // nil, and seat 1, which decides, did not.
        var table = new Position("", false, LastToHearts, 2, ["H5", "H7", "H8"], 1, "") { Bids = [0, 2, 3, 0] }.Build();
        var core = table.Core;
        var classic = table.Classic;
        // Called for its side effect; the chosen card is ignored.
        classic.PlayCard(1);
        Assert.Equal([0, 3], SeatsIn(classic.NilSeats));
    }
}
