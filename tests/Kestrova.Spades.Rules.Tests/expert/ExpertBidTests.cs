namespace Kestrova.Spades.Rules.Tests;

/// <summary>Hands whose bid a strong player knows: nil on a hand of small cards, a sure trick for a lone Ace of spades, a full count for a strong hand.</summary>
public sealed class ExpertBidTests
{
    private static readonly ExpertBudget Budget = new(150, 150, double.PositiveInfinity);

    private const string Small = "D2 D3 D4 D6 C2 C3 C5 C7 H2 H3 H4 H6 S3";
    private const string LoneAce = "SA D2 D3 D4 D6 D8 C2 C3 C5 C7 H2 H3 H4";
    private const string Strong = "SA SK SQ SJ S10 S4 HA HK DA DK CA C2 H2";

    public static TheoryData<bool, string, int[], int, int> Cases => new()
    {
        // team, hand of seat 1, bids placed before (seat 0 on), lowest and highest good bid
        { true, Small, [3], 0, 0 },
        { false, Small, [3], 0, 0 },
        { true, LoneAce, [3], 1, 1 },
        { false, LoneAce, [3], 1, 1 },
        { true, Strong, [3], 8, 11 },
        { false, Strong, [3], 8, 11 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_bids_what_the_hand_is_worth(bool team, string hand, int[] placed, int lowest, int highest)
    {
        var table = new ExpertTable(team, Others(hand, 0), hand, Others(hand, 1), Others(hand, 2)).Bids(placed);

        var bid = new ExpertPlayer(table.Core.View, 3, Budget).ChooseBid(1);

        Assert.InRange(bid, lowest, highest);
    }

    /// <summary>The <paramref name="part"/>-th thirteen of the cards not in <paramref name="hand"/>, in deck order.</summary>
    private static string Others(string hand, int part)
    {
        var taken = hand.Split(' ').ToHashSet();
        var rest = new List<string>();
        foreach (var suit in "DCHS")
            foreach (var rank in new[] { "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A" })
                if (!taken.Contains($"{suit}{rank}")) rest.Add($"{suit}{rank}");
        // Every third card, so each hand gets a spread of suits.
        return string.Join(' ', rest.Where((_, i) => i % 3 == part));
    }
}
