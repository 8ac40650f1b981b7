/*
 * Drives the bid panel with key presses alone and reads the outcome from seat 0, the bid marks and
 * the statistics. TableScene runs the game to the open panel; after that a pick only sets the bid
 * and lights its mark, and Confirm is what places it.
 */
using Kestrova.Engine;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The bid panel by keyboard.</summary>
public sealed class BidKeysTests
{
    public static TheoryData<Key[], int> Picks => new()
    {
        { [Key.Digit1, Key.Digit2], 12 },
        // 14 is no bid: refused, the 1 stays picked.
        { [Key.Digit1, Key.Digit4], 1 },
        { [Key.Digit7], 7 },
        { [Key.Digit0], 0 },
        { [Key.Digit5, Key.N], 0 },
        { [Key.Up, Key.Up, Key.Up], 3 },
        { [Key.Down], 0 },
        { [Key.Digit6, Key.Down, Key.Down], 4 },
        { [Key.Digit1, Key.Digit3, Key.Up], 13 },
        { [Key.N, Key.Down], 0 },
        // An arrow ends the typing: the 2 after it is a bid of its own.
        { [Key.Digit1, Key.Up, Key.Digit2], 2 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void Digits_arrows_and_N_pick_the_bid_and_Confirm_places_it(Key[] keys, int bid)
    {
        var scene = new TableScene(teamMode: false, seed: 5);
        scene.RunToBidPanel();
        var me = scene.Seat(0);
        // Taken beforehand, because the assertion below is about the increase.
        var placed = HTGameData.Instance.statistics_bid_placed;

        foreach (var key in keys) scene.Host.Press(key);

        Assert.Equal(bid, me.bid);
        // Looks at all fourteen marks, 0 to 13, so a mark left lit by an earlier pick fails too.
        Assert.Equal([bid], Enumerable.Range(0, 14).Where(i => scene.Page.bidMarks[i].ActiveSelf));
        Assert.False(me.chooseBid);

        scene.Host.Press(Key.Confirm);

        Assert.True(me.chooseBid);
        Assert.Equal(bid, me.bid);
        Assert.Equal(placed + 1, HTGameData.Instance.statistics_bid_placed);
        Assert.False(scene.Page.bidPanel!.ActiveSelf);
    }

    [Fact]
    public void Confirm_before_any_pick_places_nothing_and_a_slow_second_digit_is_a_bid_of_its_own()
    {
        var scene = new TableScene(teamMode: false, seed: 5);
        scene.RunToBidPanel();

        scene.Host.Press(Key.Confirm);
        Assert.False(scene.Seat(0).chooseBid);

        scene.Host.Press(Key.Digit1);
        // Waits 0.2 s past the joining time, so 1 and 2 do not become 12.
        scene.Host.RunFor(BidTyping.JoinSeconds + 0.2);
        scene.Host.Press(Key.Digit2);
        Assert.Equal(2, scene.Seat(0).bid);
    }
}
