/*
 * Taps the bid panel and the hand of cards as a player would and follows the effect into the
 * seats, the records and the turn state. OpenPanel brings a seeded table to the bidding; each test
 * then picks a mark, places the bid and lets frames run.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The human's bid through the panel, and the human's taps on the fan.</summary>
public sealed class BiddingTests
{
    /// <summary>
    /// Returns with the game in the Bid state and one further second played, which gives the panel
    /// time to settle before it is tapped.
    /// </summary>
    private static (TestHost host, SpadesNewGamePage table) OpenPanel(bool teamMode, int seed = 21)
    {
        var host = MainTable.Open(teamMode, seed, frameDelta: 1f / 20f);
        host.RunUntil(() => HTGameData.Instance.state == GameState.Bid, 2000, "the bidding");
        host.RunFor(1);
        return (host, SpadesNewGamePage.Instance!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Picking_3_then_nil_and_placing_bids_nil_and_play_starts_two_seconds_later(bool teamMode)
    {
        var (host, table) = OpenPanel(teamMode);
        Assert.False(table.placeBidBtn!.Interactable);

        host.Tap(table.bidMarks[3].Parent!);
        host.Tap(table.bidMarks[0].Parent!);
        // Only the later pick stays marked: choosing nil clears the 3.
        Assert.Equal([0], table.bidMarks.Select((m, i) => (m, i)).Where(x => x.m.ActiveSelf).Select(x => x.i));
        host.Tap(table.placeBidBtn.Node);

        var data = HTGameData.Instance;
        Assert.Equal((0d, true), (table.playerOrder[0].bid, table.playerOrder[0].chooseBid));
        // The human's nil counts alone in solo; in team the partner's bid joins it.
        var takeBids = teamMode ? (int)table.playerOrder[2].bid : 0;
        Assert.Equal((1, 1, takeBids), (data.statistics_nil_bid, data.statistics_bid_placed, data.TakeBids));
        Assert.All(table.playerOrder.Skip(1), p => Assert.True(p.chooseBid && p.bid is >= 0 and <= 13));
        Assert.False(table.bidPanel!.ActiveSelf);
        // 1.9 s and then 0.2 s more bracket the two-second wait: still bidding at 1.9, playing by
        // 2.1.
        host.RunFor(1.9);
        Assert.Equal(GameState.Bid, data.state);
        host.RunFor(0.2);
        Assert.Equal(GameState.Start, data.state);
    }

    [Fact]
    public void A_tap_on_a_shaded_card_plays_nothing()
    {
        // Whether a card is shaded on the first turn depends on the deal, so seeds are tried until
        // one gives such a card. Running out of seeds is a failure, not a silent pass.
        for (var seed = 30; seed < 40; seed++)
        {
            var (host, table) = OpenPanel(teamMode: false, seed);
            host.Tap(table.bidMarks[2].Parent!);
            host.Tap(table.placeBidBtn!.Node);
            var hand = table.playerOrder[0].hand;
            host.RunUntil(() => table.deckState == SpadesNewGamePage.DeckState.player && table.checkedValid && !table.moveAnima, 4000, "the human's turn");
            host.RunFor(0.5);
            if (hand.FirstOrDefault(c => c.IsMasked) is not { } shaded) continue;

            // Close to the card's left edge, at half its height. The hit test below proves the
            // point belongs to this card, since a tap that missed it would also play nothing.
            var point = shaded.CardBgTransform.LocalToWorld(new(shaded.CardBgTransform.LocalRect.MinX + 6, shaded.CardBgTransform.LocalRect.Center.Y));
            var hit = host.Runtime.Input.HitTest(point);
            Assert.True(hit is not null && hit.GetComponentInParent<PokerCard>() == shaded, "the tap would miss the shaded card");
            host.TapAt(point);
            host.Step();

            Assert.Contains(shaded, hand);
            Assert.Equal(SpadesNewGamePage.DeckState.player, table.deckState);
            return;
        }
        Assert.Fail("No seed gave the human a shaded card on its first turn.");
    }
}
