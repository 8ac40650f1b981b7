/*
 * Checks that PokerCard.FaceName uses the set number as directory and builds the file name from
 * style, suit letter and number, with ace 14 written as 1.
 */
namespace Kestrova.Spades.Tests.Scripts.Component.Element;

public sealed class CardFaceTests
{
    [Theory]
    [InlineData(0, Suit.Spade, 14, "0", "classic1_s1")]
    [InlineData(3, Suit.Heart, 12, "3", "concise_h12")]
    [InlineData(3, Suit.Diamond, 3, "3", "concise_d3")]
    [InlineData(0, Suit.Club, 13, "0", "classic1_c13")]
    [InlineData(6, Suit.Club, 2, "6", "concise_c2")]
    public void Faces_are_named_by_set_suit_and_number_with_the_ace_as_1(int set, Suit suit, int number, string directory, string name) =>
        Assert.Equal((directory, name), PokerCard.FaceName(set, suit, number));
}
