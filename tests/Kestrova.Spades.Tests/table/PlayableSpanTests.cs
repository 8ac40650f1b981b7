namespace Kestrova.Spades.Tests.Table;

public sealed class PlayableSpanTests
{
    public static TheoryData<bool[], int, int> Spans => new()
    {
        // Everything playable.
        { Enumerable.Repeat(true, 13).ToArray(), 0, 12 },
        // Following hearts held at positions 4 to 6.
        { Pattern(13, 4, 6), 4, 7 },
        // Following spades held at positions 10 to 12: the run reaches the end.
        { Pattern(13, 10, 12), 10, 13 },
        // A run from the first card that stops early.
        { Pattern(13, 0, 2), 0, 3 },
        // One card left: the end comes out one past it, as for any run that ends the hand.
        { [true], 0, 1 },
        // A short hand whose playable run ends it.
        { Pattern(5, 3, 4), 3, 5 },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void The_playable_span_of_the_hand_is_found(bool[] legal, int start, int end)
    {
        Assert.Equal((start, end), SpadesNewGamePage.FindValideSpan(legal));
    }

    [Fact]
    public void Following_hearts_the_span_covers_the_hearts_of_a_sorted_hand()
    {
        var table = new TableFixture(teamMode: false);
        var hand = table.Deal(0, "D2 D9 C4 C8 H3 H7 HQ S2 S5 S9 SJ SK SA");
        table.Lay(3, "H10");

        var legal = hand.Select(c => table.Page.IsValide(c, 0)).ToArray();

        Assert.Equal((4, 7), SpadesNewGamePage.FindValideSpan(legal));
    }

    private static bool[] Pattern(int size, int from, int to) =>
        Enumerable.Range(0, size).Select(i => i >= from && i <= to).ToArray();
}
