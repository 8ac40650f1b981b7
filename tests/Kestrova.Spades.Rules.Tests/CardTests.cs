/*
 * Checks that parsing accepts exactly the text a card writes for itself, and that each card
 * survives the round trip. Bad text, null included, makes TryParse return false instead of
 * throwing.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>A card's text, as records and logs keep it: written and read back.</summary>
public sealed class CardTests
{
    /// <summary>
    /// The rejected rows include forms that .NET's own parsers accept by default: a number for an
    /// enum name, a leading plus sign and a leading space. An ace is 14 here; 1 is refused although
    /// the Card constructor takes it.
    /// </summary>
    [Theory]
    [InlineData("Spade|14", true, Suit.Spade, 14)]
    [InlineData("Diamond|2", true, Suit.Diamond, 2)]
    [InlineData("Heart|11", true, Suit.Heart, 11)]
    [InlineData("Club|1", false, default(Suit), 0)]
    [InlineData("Club|15", false, default(Suit), 0)]
    [InlineData("3|14", false, default(Suit), 0)]
    [InlineData("spade|14", false, default(Suit), 0)]
    [InlineData("Spade|+9", false, default(Suit), 0)]
    [InlineData("Spade| 9", false, default(Suit), 0)]
    [InlineData("Spade|14|", false, default(Suit), 0)]
    [InlineData("Spade", false, default(Suit), 0)]
    [InlineData("", false, default(Suit), 0)]
    [InlineData(null, false, default(Suit), 0)]
    public void Cards_are_kept_as_suit_name_bar_number(string? text, bool valid, Suit suit, int number)
    {
        Assert.Equal(valid, Card.TryParse(text, out var card));
        if (valid) Assert.Equal((suit, number), (card.CardSuit, card.CardNumber));
    }

    [Fact]
    public void Every_card_reads_back_from_its_text()
    {
        for (var i = 0; i < Card.Count; i++)
        {
            var card = Card.FromIndex(i);
            Assert.True(Card.TryParse(card.ToString(), out var read), card.ToString());
            Assert.Equal(card, read);
        }
    }
}
