using System.Globalization;

namespace Kestrova.Spades.Tests.Table;

public sealed class BidTypingTests
{
    public static TheoryData<string, string> Typing => new()
    {
        // Each digit typed "digit@seconds"; what each makes ("-" for no bid).
        { "1@0 2@0.3", "1 12" },
        { "1@0 3@1.0", "1 13" },
        { "1@0 0@0.2", "1 10" },
        // 14 and above pass the tricks of a deal: refused, the 1 stands and the next digit starts afresh.
        { "1@0 4@0.3 4@0.5", "1 - 4" },
        { "1@0 9@0.1", "1 -" },
        // Too late to join: a bid of its own.
        { "1@0 2@1.5", "1 2" },
        // Only a 1 waits for a second digit.
        { "2@0 3@0.2", "2 3" },
        { "0@0 5@0.2", "0 5" },
        // A two-digit bid is complete: the next digit is new.
        { "1@0 1@0.2 2@0.4", "1 11 2" },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void Digits_typed_close_together_make_one_bid_up_to_thirteen(string typed, string made)
    {
        var typing = new BidTyping();

        var bids = typed.Split(' ').Select(entry => entry.Split('@')).Select(p =>
            typing.Type(int.Parse(p[0], CultureInfo.InvariantCulture), double.Parse(p[1], CultureInfo.InvariantCulture)));

        Assert.Equal(made, string.Join(' ', bids.Select(b => b?.ToString(CultureInfo.InvariantCulture) ?? "-")));
    }

    [Fact]
    public void After_a_reset_a_digit_never_joins_the_one_before()
    {
        var typing = new BidTyping();
        typing.Type(1, 0);
        typing.Reset();

        Assert.Equal(2, typing.Type(2, 0.1));
    }
}
