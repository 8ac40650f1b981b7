/*
 * Rebuilds a deal from its record and fails at the first departure from the rules, naming game,
 * deal, trick and seat where it can. CheckDeal first checks the shape of the record, then plays
 * the 13 tricks from shrinking copies of the hands. The winner it works out leads the next trick,
 * and the credits it counts must equal the recorded result. Parse turns each card's text into a
 * suit and number.
 */
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Simulation;

/// <summary>Replays a hand history card by card and checks every deal against the rules of play.</summary>
internal static class HandHistoryRules
{
    public static void CheckDeal(DealRecord deal)
    {
        var where = $"game {deal.Game} deal {deal.Deal}";
        var team = deal.Mode == "team";
        Assert.Equal(4, deal.Hands.Count);
        Assert.All(deal.Hands, h => Assert.Equal(13, h.Count));
        Assert.Equal(52, deal.Hands.SelectMany(h => h).Distinct().Count());
        Assert.Equal(4, deal.Bids.Count);
        Assert.All(deal.Bids, b => Assert.InRange(b, 0, 13));
        Assert.Equal(13, deal.Tricks.Count);

        // Copies are made because cards are removed as they are played; the record itself stays
        // unchanged.
        var hands = deal.Hands.Select(h => h.Select(Parse).ToList()).ToArray();
        var credited = new int[4];
        var spadesBroken = false;
        var leader = deal.Leader;
        foreach (var (trick, number) in deal.Tricks.Select((t, i) => (t, i + 1)))
        {
            var at = $"{where} trick {number}";
            Assert.True(trick.Leader == leader, $"{at}: led by {trick.Leader}, the lead was {leader}'s");
            Assert.Equal(4, trick.Cards.Count);
            var cards = trick.Cards.Select(Parse).ToList();
            var led = cards[0].Suit;
            for (var i = 0; i < 4; i++)
            {
                var seat = (leader + i) % 4;
                var card = cards[i];
                var hand = hands[seat];
                Assert.True(hand.Remove(card), $"{at}: seat {seat} played {trick.Cards[i]}, not in its hand");
                // The card has already left the hand, so these checks look at what remains. A
                // spade may be led unbroken only if the rest are spades too, which also holds for
                // an empty hand on the last trick.
                if (i == 0)
                    Assert.True(card.Suit != Suit.Spade || spadesBroken || hand.TrueForAll(c => c.Suit == Suit.Spade),
                        $"{at}: seat {seat} led a spade before spades were broken");
                else
                    Assert.True(card.Suit == led || hand.TrueForAll(c => c.Suit != led), $"{at}: seat {seat} did not follow {led}");
                // Set after the check, so a spade cannot justify its own lead.
                spadesBroken |= card.Suit == Suit.Spade;
            }
            var trumps = cards.Any(c => c.Suit == Suit.Spade) ? Suit.Spade : led;
            var best = cards.Where(c => c.Suit == trumps).MaxBy(c => c.Number);
            // Cards lie in playing order from the leader: with leader 2 and the best card at index
            // 3, the winner is (2 + 3) % 4 = seat 1.
            var winner = (leader + cards.IndexOf(best)) % 4;
            Assert.True(trick.Winner == winner, $"{at}: {trick.Winner} is said to win, {winner} played the best card");
            // A team trick may be credited to the winner's partner, two seats away, but the winner
            // still leads next.
            if (team) Assert.True(trick.Credited == winner || trick.Credited == (winner + 2) % 4, $"{at}: credited to {trick.Credited}, won by {winner}");
            else Assert.True(trick.Credited == winner, $"{at}: credited to {trick.Credited}, won by {winner}");
            credited[trick.Credited]++;
            leader = winner;
        }
        Assert.All(hands, h => Assert.Empty(h));
        Assert.Equal(credited, deal.Result.Tricks);
    }

    /// <summary>
    /// "Spade|14" becomes (Spade, 14); numbers outside 2 to 14 fail.
    /// </summary>
    private static (Suit Suit, int Number) Parse(string card)
    {
        var parts = card.Split('|');
        Assert.Equal(2, parts.Length);
        var number = int.Parse(parts[1]);
        Assert.InRange(number, 2, 14);
        return (Enum.Parse<Suit>(parts[0]), number);
    }
}
