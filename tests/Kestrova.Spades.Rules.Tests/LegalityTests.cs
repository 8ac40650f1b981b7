namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// Which cards a seat may play, on one table of cases run against the rule, against the table (with its reason for
/// each refused card) and against the Expert's playouts.
/// </summary>
public sealed class LegalityTests
{
    private const int Seat = 1;

    public static TheoryData<string, string, bool, string> Cases => new()
    {
        // seat 1's hand, the trick before it, spades broken, the cards it may play
        { "H3 H9 S2 SA", "", false, "H3 H9" },          // leading with spades unbroken: only the other suits
        { "S2 S7 SA", "", false, "S2 S7 SA" },          // leading with nothing but spades: any of them
        { "SK", "", false, "SK" },                      // a last card, a spade
        { "H3 S2 SA", "", true, "H3 S2 SA" },           // leading once spades are broken: anything
        { "D4 H3 HK S2", "H10", false, "H3 HK" },       // following: the led suit only
        { "D4 C9 S2", "H10 HK", false, "D4 C9 S2" },    // void in the led suit, spades unbroken: anything, spades included
        { "D4 S5 SQ", "S3", true, "S5 SQ" },            // following spades with spades in hand: spades only
        { "D4 H3", "S3 S9 SA", true, "D4 H3" },         // void in spades led: anything
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rule_allows_exactly_these_cards(string hand, string trick, bool broken, string legal)
    {
        var led = trick == "" ? (Suit?)null : ComputerTable.Card(trick.Split(' ')[0]).CardSuit;

        Assert.Equal(Set(legal), Legality.Playable(Set(hand), led, broken));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_table_allows_the_same_cards_and_refuses_the_others_with_their_reason(string hand, string trick, bool broken, string legal)
    {
        var table = Position(hand, trick, broken);
        var refused = trick == "" ? Refusal.SpadesNotBroken : Refusal.FollowSuit;

        foreach (var card in Set(hand))
        {
            var allowed = Set(legal).Contains(card);
            Assert.Equal(allowed, table.IsValide(card, Seat));
            Assert.Equal(allowed ? Refusal.None : refused, table.WhyNotValide(card, Seat));
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_s_playouts_allow_the_same_cards(string hand, string trick, bool broken, string legal)
    {
        var played = trick == "" ? [] : trick.Split(' ').Select(ComputerTable.Card).ToArray();
        var state = new DealState { Broken = broken, Leader = (Seat - played.Length + SpadesTable.SeatCount) % SpadesTable.SeatCount };
        state.Hands[Seat] = Set(hand).Bits;
        for (var k = 0; k < played.Length; k++) state.Hands[(state.Leader + k) % SpadesTable.SeatCount] |= 1UL << played[k].Index;
        foreach (var card in played) state.Play(card.Index);

        Assert.Equal(Set(legal).Bits, state.Legal(Seat));
    }

    private static SpadesTable Position(string hand, string trick, bool broken)
    {
        var played = trick == "" ? [] : trick.Split(' ');
        return new ComputerTable(false).Hand(Seat, hand)
            .Trick((Seat - played.Length + SpadesTable.SeatCount) % SpadesTable.SeatCount, played)
            .SpadesBroken(broken).Core;
    }

    private static CardSet Set(string cards)
    {
        var set = new CardSet();
        foreach (var text in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries)) set.Add(ComputerTable.Card(text));
        return set;
    }
}
