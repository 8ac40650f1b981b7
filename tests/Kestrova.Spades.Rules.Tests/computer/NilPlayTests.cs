/*
 * Checks which card a seat that bid nil plays as last, second or third player and as leader, and
 * how it plays once the nil is broken. Each Position describes a table, Build sets it up, and
 * PlayCard's choice for the named seat is compared with the expected card. Hands hold only what is
 * left after the cards already in the trick.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

public sealed class NilPlayTests
{
    /// <summary>
    /// Indexed by seat: 0 marks the nil bidder, and the other bids are above zero so that no second
    /// nil changes the choice.
    /// </summary>
    private static readonly double[] SeatThreeNil = [2, 2, 2, 0];
    /// <summary>
    /// Used where seat 1 decides. Rows with a nil in the third seat or with two nil bidders spell
    /// out their own bids.
    /// </summary>
    private static readonly double[] SeatOneNil = [2, 0, 2, 2];

    /// <summary>
    /// Arguments run: name, team mode, hands of seats 0 to 3, leader, trick so far, seat to play,
    /// expected card. A nil hand sheds high cards when they can't win: S3 has trumped the hearts,
    /// so HK goes, but under H9 it plays H3. The small-card leads follow a fixed order and not
    /// plain lowest-first: D3 C2 C3 leads C3, while C2 H3 leads C2.
    /// </summary>
    public static TheoryData<Position> Positions => new()
    {
        // N1, last seat.
        new("last, only spades on a side lead: lowest spade, taking it", false, ["D3", "C3", "H4", "S4 S8"], 0, ["H5", "H9", "H2"], 3, "S4") { Bids = SeatThreeNil },
        new("last, trumped trick, holds the led suit: its highest", false, ["D3", "C3", "H4", "H3 HK"], 0, ["H5", "S3", "H2"], 3, "HK") { Bids = SeatThreeNil },
        new("last, under the winner: lowest", false, ["D3", "C3", "H4", "H3 HK"], 0, ["H5", "H9", "H2"], 3, "H3") { Bids = SeatThreeNil },
        new("last, every card above the winner: lowest all the same", false, ["D3", "C3", "H4", "HJ HK"], 0, ["H5", "H9", "H2"], 3, "HJ") { Bids = SeatThreeNil },
        new("last, spade lead: lowest spade", false, ["D3", "C3", "H4", "S3 SK"], 0, ["S5", "S9", "S2"], 3, "S3") { Bids = SeatThreeNil },
        new("last, spade lead above the winner: still the lowest spade", false, ["D3", "C3", "H4", "SJ SK"], 0, ["S5", "S9", "S2"], 3, "SJ") { Bids = SeatThreeNil },
        new("last, void with no spade under a trump: highest side card", false, ["D3", "C3", "H4", "D9 CK"], 0, ["H5", "S3", "H2"], 3, "CK") { Bids = SeatThreeNil },
        // N2, second or third seat.
        new("second, spade lead: highest spade", false, ["D3", "S3 SK", "H4", "C2"], 0, ["S5"], 1, "SK") { Bids = SeatOneNil },
        new("second, holds the suit: lowest, not checked against the winner", false, ["D3", "H9 HK", "H4", "C2"], 0, ["H5"], 1, "H9") { Bids = SeatOneNil },
        new("third, trumped, holds the suit: its highest", false, ["D3", "C2", "H3 HK", "C3"], 0, ["H5", "S2"], 2, "HK") { Bids = [2, 2, 0, 2] },
        new("second, void, side cards, side winner: highest side card", false, ["D3", "D9 DK S2", "H4", "C2"], 0, ["H5"], 1, "DK") { Bids = SeatOneNil },
        new("third, void, side cards, trumped: lowest legal", false, ["D3", "C2", "D9 DK S2", "C3"], 0, ["H5", "S3"], 2, "S2") { Bids = [2, 2, 0, 2] },
        new("second, void, only spades: lowest", false, ["D3", "S2 S9", "H4", "C2"], 0, ["H5"], 1, "S2") { Bids = SeatOneNil },
        // N3, leading a small card.
        new("lead 3H 2C: the 2 of clubs", false, ["D4", "C2 H3 H9", "H4", "C4"], 1, [], 1, "C2") { Bids = SeatOneNil },
        new("lead 3D 3C 2C: the 3 of clubs", false, ["D4", "D3 C2 C3 H9", "H4", "C4"], 1, [], 1, "C3") { Bids = SeatOneNil },
        new("lead 2D 2C 3H: the 2 of diamonds", false, ["D4", "D2 C2 H3 H9", "H4", "C4"], 1, [], 1, "D2") { Bids = SeatOneNil },
        new("lead 2D 3D 2C 3C 2H: insertion order", false, ["D4", "D2 D3 C2 C3 H2 H9", "H4", "C4"], 1, [], 1, "H2") { Bids = SeatOneNil },
        new("lead 3C 2C: no card named, lowest legal", false, ["D4", "C2 C3 H9", "H4", "C4"], 1, [], 1, "C2") { Bids = SeatOneNil },
        new("lead 3C 2C with another nil: pressure leads the first card", false, ["D4", "D5 C2 C3 H9", "H4", "C4"], 1, [], 1, "D5") { Bids = [0, 0, 2, 2] },
        new("lead without small cards, spades unbroken: lowest legal", false, ["D4", "D9 SA S2", "H4", "C4"], 1, [], 1, "D9") { Bids = SeatOneNil },
        // N4, broken nil.
        new("broken nil, everyone served: duck (cash the Ace)", false, ["D4", "HA H2 C5", "H4", "H5"], 1, [], 1, "HA")
            { Bids = [1, 0, 1, 1], Tricks = [1, 1, 1, 1] },
        new("broken nil, someone short: lowest legal", false, ["D4", "HA H2 C5", "H4", "H5"], 1, [], 1, "H2")
            { Bids = [3, 0, 1, 1], Tricks = [0, 1, 1, 1] },
        new("broken nil, team, three bags: the partner is walked", true, ["D4", "H9 HK", "H4", "H2"], 2, ["H5", "H7", "H8"], 1, "HK")
            { Bids = [1, 0, 1, 5], Tricks = [1, 1, 1, 0], Bags = [0, 3, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void NilBidderChooses(Position position)
    {
        var table = position.Build();
        var core = table.Core;
        var classic = table.Classic;
        // Going through PlayCard also proves the routing: a nil bidder with a trick already taken
        // leaves the nil rules and plays as an ordinary seat, so HA is cashed when everyone is
        // served and H2 is led when someone is short.
        Assert.Equal(position.Expected, Text(classic.PlayCard(position.Seat)));
    }
}
