/*
 * Opens a seeded table at 20 frames a second and checks how the 52 cards are built, shuffled,
 * dealt, sorted and moved, and how a saved card is made again. Where a test needs a later moment,
 * it runs the host until the state or hand appears, then compares the card views with the rules'
 * deck or with worked values. The table is reached through SpadesNewGamePage.Instance, so
 * OpenTable has to come first.
 */
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Table;

/// <summary>The first deal of a game in the "Main" scene, up to the bidding.</summary>
public sealed class DealTests
{
    private static TestHost OpenTable(bool teamMode, int seed) => MainTable.Open(teamMode, seed, frameDelta: 1f / 20f);

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void The_deal_gives_each_seat_thirteen_sorted_cards_every_fourth_from_the_top(bool teamMode, int seed)
    {
        var host = OpenTable(teamMode, seed);
        host.RunUntil(() => HTGameData.Instance.state == GameState.Bid, 2000, "the bidding");
        // Leaves the movements after the deal time to finish before faces and order are read.
        host.RunFor(0.5);
        var table = SpadesNewGamePage.Instance!;

        Assert.Empty(table.allCards);
        var all = table.playerOrder.SelectMany(p => p.hand).ToList();
        Assert.All(SpadesTable.Built.ToArray(), card => Assert.Contains(table.Views[card], all));
        Assert.Equal(Enumerable.Range(0, 52), all.Select(c => c.CardIndex).Order());
        for (var seat = 0; seat < 4; seat++)
        {
            var hand = table.playerOrder[seat].hand;
            // Seat 0 gets 51, 47 and so on down to 3, and seat 3 gets 48, 44 and so on down to 0.
            Assert.Equal(Enumerable.Range(0, 13).Select(k => 51 - 4 * k - seat).Order(), hand.Select(c => c.CardIndex).Order());
            Assert.Equal(hand.OrderBy(c => c.CardSuit).ThenBy(c => c.CardNumber), hand);
            Assert.All(hand, c => Assert.Equal(seat != 0, c.IsBack));
            // The card nodes must follow the order of the hand among their siblings; other
            // children of the parent are left out first.
            Assert.Equal(hand.Select(c => c.Node), hand[0].Node.Parent!.Children.Where(n => hand.Any(c => c.Node == n)));
        }
    }

    [Fact]
    public void The_hop_after_the_deal_moves_the_human_cards_only_up_and_down()
    {
        var host = OpenTable(false, 5);
        var hand = SpadesNewGamePage.Instance!.playerOrder[0].hand;
        // The frame the human's cards turn up is the frame the hop and the first spread start.
        host.RunUntil(() => hand.Count == 13 && !hand[0].IsBack, 2000, "the human's cards turning up");
        // Four steps of 0.05 s end at 0.2 s, just before the hop starts down.
        host.Step(4);
        var spread = hand.Select(c => c.Node.LocalPosition.X).ToList();
        Assert.True(spread.Max() - spread.Min() > 400, "the first spread has laid the fan out");

        // The hop comes back down from 0.22 s to 0.32 s; the second spread starts at 0.3 s.
        for (var frame = 0; frame < 2; frame++)
        {
            host.Step();
            Assert.Equal(spread, hand.Select(c => c.Node.LocalPosition.X), (a, b) => Math.Abs(a - b) < 0.01f);
        }
    }

    [Fact]
    public void The_deck_is_laid_out_in_the_order_the_rules_shuffled_it()
    {
        var host = OpenTable(false, 3);
        host.RunUntil(() => HTGameData.Instance.state == GameState.Bid, 2000, "the bidding");
        var table = SpadesNewGamePage.Instance!;

        table.Cards.WashCards();

        var deck = table.Rules.Deck.ToArray();
        Assert.Equal(Enumerable.Range(0, 52), deck.Select(c => table.Views[c].CardIndex));
        // Depths run from 0 to 255 here, while a freshly built deck starts one step higher, from 5
        // to 260.
        Assert.Equal(Enumerable.Range(0, 52).Select(k => 5 * k), deck.Select(c => table.Views[c].CurrentDepth));
    }

    [Fact]
    public void The_built_deck_runs_spades_hearts_clubs_diamonds_with_aces_as_14()
    {
        OpenTable(false, 4);
        var table = SpadesNewGamePage.Instance!;

        // The first frame has built, shuffled and started dealing; build a fresh deck beside it.
        table.Cards.initDeck();

        var built = SpadesTable.Built.ToArray().Select(c => table.Views[c]).ToList();
        Assert.Equal(52, built.Distinct().Count());
        Assert.Equal(Enumerable.Range(1, 52).Select(i => 5 * i), built.Select(c => c.CurrentDepth));
        // Distinct keeps first appearances, so this checks the order in which the suits begin.
        Assert.Equal([Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond], built.Select(c => c.CardSuit).Distinct());
        Assert.Equal([14, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], built.Where(c => c.CardSuit == Suit.Heart).Select(c => c.CardNumber));
    }

    [Theory]
    [InlineData("Heart", 1, Suit.Heart, 14)]
    [InlineData("Spade", 14, Suit.Spade, 14)]
    [InlineData("Club", 9, Suit.Club, 9)]
    public void A_saved_card_is_made_again_from_its_text(string suit, int number, Suit expectedSuit, int expectedNumber)
    {
        OpenTable(false, 5);
        var card = SpadesNewGamePage.Instance!.Cards.GetCard(suit, number);

        // An ace may be given as 1 or 14 and becomes 14 both times, but the depth follows the
        // number given: 5 for Heart 1, 70 for Spade 14.
        Assert.Equal((expectedSuit, expectedNumber, number * 5), (card.CardSuit, card.CardNumber, card.CurrentDepth));
        Assert.True(card.equals(card.copy()));
    }
}
