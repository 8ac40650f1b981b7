/*
 * Pins down the order and the limits of the card bit set on which the computer's choices rest.
 * Hands are written as short texts such as "SA H2"; the statically imported helpers Card(text) and
 * Text(card) turn them into cards and back, with "-" for no card. Read lists a set through its own
 * enumerator, so the tests see the order that other code gets from a foreach.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

/// <summary>Cards as bytes and hands as bit sets: the order ties are settled by, and the bounded picks the computer asks for.</summary>
public sealed class CardSetTests
{
    [Fact]
    public void Every_card_keeps_its_suit_number_and_text_and_the_bytes_run_in_sorted_hand_order()
    {
        var cards = Enumerable.Range(0, 52).Select(Card.FromIndex).ToList();

        Assert.Equal(52, cards.Select(c => c.ToString()).Distinct().Count());
        Assert.All(cards, c => Assert.Equal(c, new Card(c.CardSuit, c.CardNumber)));
        Assert.Equal("Diamond|2", cards[0].ToString());
        Assert.Equal("Spade|14", cards[^1].ToString());
        // An ace may be given as 1 or 14 and becomes the same card, so it sorts above the king.
        Assert.Equal(new Card(Suit.Heart, 14), new Card(Suit.Heart, 1));
        // Reading a set low to high gives the order a sorted hand has: suit by suit, low to high.
        var hand = new CardSet();
        foreach (var text in "SA H2 C10 D9 S2 HK D2".Split(' ')) hand.Add(Card(text));
        Assert.Equal(["D2", "D9", "C10", "H2", "HK", "S2", "SA"], Read(hand).Select(c => Text(c)));
    }

    /// <summary>
    /// Both bounds are inclusive: lowest from 13 finds the king, highest up to 3 finds the three.
    /// For "nth" the bound is a position counted from the top, starting at 0. Bounds of 0 and 15
    /// lie outside the card numbers and must neither fail nor spill into the next suit: lowest
    /// heart from 14 gives nothing, although S2 comes next in the set.
    /// </summary>
    public static TheoryData<string, string, Suit, int, string> Picks => new()
    {
        // hand, pick, suit, bound, expected
        { "H3 H9 HK S2", "lowest", Suit.Heart, 2, "H3" },
        { "H3 H9 HK S2", "lowest", Suit.Heart, 4, "H9" },
        { "H3 H9 HK S2", "lowest", Suit.Heart, 13, "HK" },
        { "H3 H9 HK S2", "lowest", Suit.Heart, 14, "-" },
        { "H3 H9 HK S2", "lowest", Suit.Heart, 15, "-" },
        { "D2 D5", "lowest", Suit.Diamond, 0, "D2" },
        { "H3 H9 HK S2", "lowest", Suit.Club, 2, "-" },
        { "H3 H9 HK S2", "highest", Suit.Heart, 14, "HK" },
        { "H3 H9 HK S2", "highest", Suit.Heart, 12, "H9" },
        { "H3 H9 HK S2", "highest", Suit.Heart, 3, "H3" },
        { "H3 H9 HK S2", "highest", Suit.Heart, 2, "-" },
        { "D2 D5", "highest", Suit.Diamond, 0, "-" },
        { "SA S2", "highest", Suit.Spade, 15, "SA" },
        { "C2 CQ SA", "highest", Suit.Club, 11, "C2" },
        { "H3 H9 HK S2", "nth", Suit.Heart, 0, "HK" },
        { "H3 H9 HK S2", "nth", Suit.Heart, 2, "H3" },
        { "H3 H9 HK S2", "nth", Suit.Heart, 3, "-" },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void Bounded_picks_stay_in_their_suit_and_within_their_bound(string hand, string pick, Suit suit, int bound, string expected)
    {
        var set = new CardSet();
        foreach (var text in hand.Split(' ')) set.Add(Card(text));

        var card = pick switch
        {
            "lowest" => set.Lowest(suit, bound),
            "highest" => set.Highest(suit, bound),
            _ => set.NthHighest(suit, bound),
        };

        Assert.Equal(expected, Text(card));
    }

    [Fact]
    public void Counting_adding_and_removing_keep_to_the_cards_of_the_set()
    {
        var set = new CardSet();
        Assert.True(set.IsEmpty);
        set.Add(Card("S5"));
        // Adding a card twice leaves one copy, so three adds give a count of 2.
        set.Add(Card("S5"));
        set.Add(Card("HA"));

        Assert.Equal((2, 1, 0), (set.Count, set.CountOf(Suit.Spade), set.CountOf(Suit.Club)));
        Assert.True(set.Remove(Card("S5")));
        // Remove reports whether the card was there, so the second call returns false.
        Assert.False(set.Remove(Card("S5")));
        Assert.Equal([Card("HA")], Read(set.OfSuit(Suit.Heart)));
        Assert.Equal(52, CardSet.Full.Count);
        Assert.All(Enum.GetValues<Suit>(), s => Assert.Equal(13, CardSet.Full.CountOf(s)));
    }

    private static List<Card> Read(CardSet set)
    {
        var cards = new List<Card>();
        foreach (var card in set) cards.Add(card);
        return cards;
    }
}
