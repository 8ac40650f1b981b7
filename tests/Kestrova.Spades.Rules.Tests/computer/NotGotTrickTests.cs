/*
 * Checks how a seat tries not to win a trick, or spends a high card when winning can't be helped.
 * Each Position is built into a table and NotGotTrick is called directly, without the bid rules
 * that PlayCard applies first.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

public sealed class NotGotTrickTests
{
    /// <summary>
    /// Forced to win over H9 from last seat, HJ HK gives up HK, since either card takes the trick.
    /// On lead, an Ace is cashed only if another seat can follow: nobody else has hearts in the HA
    /// CA row, so CA is led.
    /// </summary>
    public static TheoryData<Position> Positions => new()
    {
        new("last, void, trumped below my spades: my highest spade", false, ["D3", "C3", "H4", "S6 SK D2"], 0, ["H5", "S3", "H9"], 3, "SK"),
        new("last, can go under: lowest playable", false, ["D3", "C3", "H4", "H2 HK"], 0, ["H5", "H9", "H3"], 3, "H2"),
        new("last, forced: the dearest winner", false, ["D3", "C3", "H4", "HJ HK"], 0, ["H5", "H9", "H3"], 3, "HK"),
        new("second, forced in the led suit: lowest of it", false, ["D3", "H9 HQ", "H4", "H2"], 0, ["H5"], 1, "H9"),
        new("second, can go under: lowest playable", false, ["D3", "H2 HQ", "H4", "H3"], 0, ["H5"], 1, "H2"),
        new("second, void: a discard numbered above the winner counts as forced", false, ["D3", "D9 S2", "H4", "H3"], 0, ["H5"], 1, "D9"),
        new("lead: cash the Ace of the longer suit", false, ["D3", "CA C2 C3 C4 HA H2", "C5 H3", "H4"], 1, [], 1, "CA"),
        new("lead: a top card nobody else can follow is no duck", false, ["D3", "HA H2 CA C2", "C5", "D4"], 1, [], 1, "CA"),
        new("lead: no top card, longest side suit, diamonds first", false, ["D3 C9", "D4 D5 C2 C3 H7", "DA CA HA", "H4"], 1, [], 1, "D4"),
        new("lead: only spades, no top spade", false, ["D3", "S3 S5", "SA", "H4"], 1, [], 1, "S3"),
        new("lead: the top spade is cashed once spades may be led", false, ["D3", "SA S2 H4", "S3 H5", "H6"], 1, [], 1, "SA") { Broken = true },
        new("lead: an unbroken top spade is skipped", false, ["D3", "SA S2 H4", "S3 H5", "H6 H8"], 1, [], 1, "H4"),
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void NotGotTrickChooses(Position position)
    {
        var table = position.Build();
        var core = table.Core;
        var classic = table.Classic;
        // The leader is passed in from the table, and the rows depend on it to tell a lead from a
        // follow.
        Assert.Equal(position.Expected, Text(classic.NotGotTrick(position.Seat, core.firstPlayer)));
    }
}
