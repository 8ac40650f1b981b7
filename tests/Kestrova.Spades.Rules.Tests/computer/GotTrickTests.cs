/*
 * Checks which card the classic player's GotTrick picks, one small position per rule. Leads holds
 * positions with an empty table and Follows those with cards already down; both feed the single
 * theory, which builds the position, asks for the seat's choice and compares it as text. A row
 * names its rule, then gives team mode, the hands from seat 0 on, the leader, the cards played,
 * the seat asked and the card expected.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

public sealed class GotTrickTests
{
    /// <summary>
    /// Neighbouring rows often differ in one fact, which shows what the rule turns on. With C4 C5
    /// C6 in seat 2 the club Ace is led; without C6 only two clubs are outside and the heart Ace
    /// goes instead. SA is led once spades are broken, and the same hands give H7 before that.
    /// Changing a hand can therefore move a row to another rule.
    /// </summary>
    public static TheoryData<Position> Leads => new()
    {
        new("L1 more clubs than hearts: the club Ace", false, ["D2", "HA H2 CA C2 C3", "H3 H4 C4 C5 C6", "H5 H6"], 1, [], 1, "CA"),
        new("L1 only two clubs outside: the heart Ace", false, ["D2", "HA H2 CA C2 C3", "H3 H4 C4 C5", "H5 H6"], 1, [], 1, "HA"),
        new("L2 the spade Ace once spades are broken", false, ["D2", "SA D5 H7", "DA HA S3", "D9 H9 S4"], 1, [], 1, "SA") { Broken = true },
        new("L2 skipped before spades are broken: L10", false, ["D2", "SA D5 H7", "DA HA S3", "D9 H9 S4"], 1, [], 1, "H7"),
        new("L3 every spade is mine: a top side card", false, ["C2", "SA SK HA H2 D5", "H3 D6", "DA D7"], 1, [], 1, "HA"),
        new("L4 under my second card", false, ["C2", "HK H10 H4 D2", "HA H2 H3 H5", "H6 H7 H8 D3"], 1, [], 1, "H10"),
        new("L5 a spade under my second spade", false, ["C2 S2", "SK S9 S5 D4", "SA DA", "S3 DK"], 1, [], 1, "S9") { Broken = true },
        new("L6 one spade out: a top side card, hearts before diamonds", false, ["C2", "SK HA H2 DA D2", "SA H3 D3", "C3"], 1, [], 1, "HA"),
        new("L7 four of nine spades: the lowest spade", false, ["C2", "S2 S3 S4 S5 D3 H3", "SA SK SQ DA DK HA HK", "S6 S7 H4 D4"], 1, [], 1, "S2") { Broken = true },
        new("L8 a short suit with many out", false, ["D2", "C5 H9", "CA CK CQ CJ C10 C9", "C8 C7 C6 C4 C3 HA"], 1, [], 1, "C5"),
        new("L9 a suit the partner lacks", true, ["DA CA", "C4 D9 DK", "DQ CK", "D2 D3"], 1, [], 1, "C4"),
        new("L9 where the partner holds lower", true, ["DA CA", "C4 D9 DK", "DQ CK", "C5 D2"], 1, [], 1, "DK"),
        new("L10 solo: highest legal up to the Jack", false, ["D3", "HJ HQ HK D2 C3", "HA H2 D5 C5", "H3 DA CA"], 1, [], 1, "HJ"),
        new("L10 solo: every card above the Jack", false, ["D3", "HQ HK", "HA H2 D5 C5", "H3 DA CA"], 1, [], 1, "HK"),
        new("team L1 passes when the partner holds only spades", true, ["H3 H4", "HA H2 D2 D3", "H5 H6", "S2 S3"], 1, [], 1, "D3"),
    };

    /// <summary>
    /// Cards already played are not repeated in the hands, and only seats still to play can
    /// threaten the choice. After H5 from seat 0, seat 1 plays HJ although seat 0 holds HA and HQ,
    /// but drops to H3 when seat 3 has HK. When void, it trumps with S5 unless a later void seat
    /// holds S10, which calls for SQ.
    /// </summary>
    public static TheoryData<Position> Follows => new()
    {
        new("last seat plays the cheapest winner even over its partner", true, ["H3 HA", "", "", ""], 1, ["H5", "HK", "H2"], 0, "HA"),
        new("second seat void, partner void, both with spades: my highest spade", true, ["D3", "S4 S9 D2", "H7", "S2 D3"], 0, ["H5"], 1, "S9"),
        new("top card above the winner", false, ["D3", "HA H3", "H7", "H8"], 0, ["H5"], 1, "HA"),
        new("no trump in hand: lowest playable", false, ["D3", "HQ H3 D2", "HA", "H8"], 0, ["H5"], 1, "H3"),
        new("second card, top card not behind me", false, ["HA", "HK H3 S2", "H4", "H6"], 0, ["H5"], 1, "HK"),
        new("second card, top card behind me: low", false, ["D3", "HK H2 S3", "HA HQ", "D2"], 0, ["H5"], 1, "H2"),
        new("second card, my card under the Queen beats the holder's", false, ["D3", "HK HJ S3", "HA H9", "D2"], 0, ["H5"], 1, "HJ"),
        new("my best up to the Queen, nothing higher behind", false, ["HA HQ", "HJ H3 S2", "H4", "H6"], 0, ["H5"], 1, "HJ"),
        new("my best up to the Queen, a King behind", false, ["HA HQ", "HJ H3 S2", "H4", "HK"], 0, ["H5"], 1, "H3"),
        new("void, every later seat follows: lowest trump", false, ["D3", "S4 S9 D2", "H7", "H8"], 0, ["H5"], 1, "S4"),
        new("void, a later seat can overtrump: my lowest high trump", false, ["D3", "S5 SQ D2", "H7", "S10 D3"], 0, ["H5"], 1, "SQ"),
        new("void, no overtrump behind: my best small trump", false, ["D3", "S5 SQ D2", "H7", "D3 D4"], 0, ["H5"], 1, "S5"),
        new("void, no spade: lowest playable", false, ["D3", "C4 D2", "H7", "D3 D4"], 0, ["H5"], 1, "D2"),
        new("void over a trump above my small ones: the next spade up", false, ["D3", "C3", "S5 SQ D2", "D4 D5"], 0, ["H5", "S8"], 2, "SQ"),
        new("void under a trump below my small ones: my best small trump", false, ["D3", "C3", "S5 SQ D2", "D4 D5"], 0, ["H5", "S3"], 2, "S5"),
    };

    [Theory]
    [MemberData(nameof(Leads))]
    [MemberData(nameof(Follows))]
    public void GotTrickChooses(Position position)
    {
        var table = position.Build();
        var core = table.Core;
        var classic = table.Classic;
        // GotTrick is asked directly, with the leader read from the built table, so the result is
        // the choice alone and no card is played here.
        Assert.Equal(position.Expected, Text(classic.GotTrick(position.Seat, core.firstPlayer)));
    }
}
