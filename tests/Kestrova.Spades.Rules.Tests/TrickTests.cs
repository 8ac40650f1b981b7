/*
 * Fills one Trick with four cards, then checks lookup by card and by suit, the refusal of a fifth
 * card and the empty state after Clear.
 */
using static Kestrova.Spades.Rules.Tests.ComputerTable;

namespace Kestrova.Spades.Rules.Tests;

/// <summary>The cards of a trick in the order they were played.</summary>
public sealed class TrickTests
{
    [Fact]
    public void A_trick_holds_four_cards_in_playing_order()
    {
        var trick = new Trick();
        foreach (var text in "H2 SA H9 D3".Split(' ')) trick.Add(Card(text));

        Assert.Equal(1, trick.IndexOf(Card("SA")));
        Assert.Equal(-1, trick.IndexOf(Card("SK")));
        Assert.True(trick.HasSuit(Suit.Diamond));
        Assert.Throws<InvalidOperationException>(() => trick.Add(Card("C2")));
        trick.Clear();
        Assert.Equal(0, trick.Count);
        // A cleared trick has no index 0, even though a card stood there before.
        Assert.Throws<ArgumentOutOfRangeException>(() => trick[0]);
    }
}
