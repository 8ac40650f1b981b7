/*
 * Builds a table scene, sets the players' bids, tricks and bags directly, calls UpdateTrick and
 * reads the texts and colours the HUD shows. UpdateTrick is more than a redraw: when its argument
 * is true it also adds a bag to the taker, so the cases cover both values. The table is
 * process-wide, which is why the class joins the collection that does not run in parallel.
 */
namespace Kestrova.Spades.Tests.View;

[Collection(Table.SharedStateCollection.Name)]
public sealed class HudTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(12345)]
    public void The_seats_get_Me_and_three_different_names_and_avatars(int seed)
    {
        var scene = new TableScene(seed: seed);
        var names = scene.Page.playerOrder.Select(p => p.name).ToList();
        Assert.Equal("Me", names[0]);
        Assert.Equal(3, names.Skip(1).Distinct().Count());
        Assert.All(names.Skip(1), n => Assert.Contains(n, Config.nameListEN));
        Assert.Equal(names[1], scene.Hud.names[1].Value);
        Assert.Equal(names[3], scene.Hud.board_names[3].Value);
        int[] avatars = [scene.Hud.anima1, scene.Hud.anima2, scene.Hud.anima3];
        Assert.Equal(3, avatars.Distinct().Count());
        Assert.All(avatars, a => Assert.InRange(a, 1, 14));
        // Avatar 6 lies inside the range but must not be dealt to an opponent.
        Assert.DoesNotContain(6, avatars);
        // people[1] goes with anima2, so this array starts at the first opponent, while names is
        // indexed by seat. Avatar 9 would run the animation 9-1.
        Assert.Equal(scene.Hud.anima2 + "-1", scene.Hud.people[1].AnimationOn(0));
    }

    [Theory]
    [InlineData(true, 3, 4, 2, 1)]   // the taker went over its bid: one bag
    [InlineData(true, 3, 3, 2, 0)]   // made exactly: none
    [InlineData(false, 3, 4, 2, 0)]  // a redraw outside the collection counts none
    [InlineData(true, 0, 1, 2, 1)]   // a failed nil bags its trick
    public void Only_the_collection_redraw_bags_the_taker(bool collecting, int bid, int tricks, int taker, int bags)
    {
        var scene = new TableScene();
        var page = scene.Page;
        // All four seats get the same bid and tricks, so each is equally over its bid and only the
        // choice of taker can explain a difference in bags.
        foreach (var p in page.playerOrder)
        {
            p.bid = bid;
            p.trick = tricks;
            p.chooseBid = true;
            p.bags = 0;
        }
        page.firstPlayer = taker;

        scene.Hud.UpdateTrick(collecting);

        // With bid 3 and 4 tricks, seat 2 ends with one bag and the others with none.
        for (var i = 0; i < 4; i++) Assert.Equal(i == taker ? bags : 0, page.playerOrder[i].bags);
        Assert.Equal(tricks.ToString(), scene.Hud.trick[taker].Value);
        Assert.Equal("/" + bid, scene.Hud.bid[taker].Value);
    }

    [Fact]
    public void A_seat_that_has_not_bid_shows_dashes_and_a_nil_shows_zero()
    {
        var scene = new TableScene();
        var page = scene.Page;
        // All bids are 0 here, so chooseBid alone tells a nil from a bid not yet made.
        foreach (var p in page.playerOrder) { p.bid = 0; p.trick = 0; p.chooseBid = false; }
        page.playerOrder[2].chooseBid = true;
        scene.Hud.UpdateTrick(false);
        Assert.Equal("-", scene.Hud.trick[1].Value);
        Assert.Equal("/-", scene.Hud.bid[1].Value);
        Assert.Equal("0", scene.Hud.trick[2].Value);
        Assert.Equal("/0", scene.Hud.bid[2].Value);
    }

    /// <summary>
    /// The sum decides: 3 and 2 make 5 and warn, 2 and 2 make 4 and do not. Seats 0 and 2 are
    /// partners, and both take the colour.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, false)]
    public void Team_bags_colour_both_partners_by_their_sum(int own, int partner, bool warning)
    {
        var scene = new TableScene(teamMode: true);
        var page = scene.Page;
        page.playerOrder[0].bags = own;
        page.playerOrder[2].bags = partner;
        scene.Hud.UpdateTrick(false);
        var expected = warning ? UIManager.BagWarning : UIManager.BagNormal;
        Assert.Equal(expected, scene.Hud.cur_bags[0].Color);
        Assert.Equal(expected, scene.Hud.cur_bags[2].Color);
    }
}
