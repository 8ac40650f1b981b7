/*
 * Asks the Expert for its card in each position once per seed and counts how often it picks the
 * expected one. Every case holds a builder for the table, the card wanted and the reason for it,
 * which is used only in the failure message. The test gathers all the answers before it judges
 * them, so a failure shows the whole spread and not just the first stray card.
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// Plays a strong player makes without thinking twice, each with the card expected and why. The Expert thinks with its
/// standard samples (untimed, so a busy machine decides the same) and must find the card for nearly every seed of its
/// own random numbers: a sampled search may stray once in a while, but not as a habit.
/// </summary>
public sealed class ExpertStandardPlayTests
{
    /// <summary>
    /// Seeds 1 to 20 are tried and 19 must agree, so one stray card passes and two fail.
    /// </summary>
    private const int Seeds = 20;
    private const int AtLeast = 19;

    public sealed record Case(string Name, Func<ExpertTable> Build, string Expected, string Why)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Play names the leader and the cards put down so far; an empty text leaves that seat to lead,
    /// as seat 2 does with DA. Partners sit two seats apart, so the contract is the sum of both
    /// bids: in the ruffing case seats 1 and 3 bid 3 + 4 = 7 and hold 3 + 2 = 5 tricks, hence the
    /// two still needed.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("third hand high with two cards left",
            () => new ExpertTable(true, "H2 D5", "H5 C4", "HK H3", "H8 S3")
                .Bids(4, 3, 4, 4).Tricks(4, 2, 3, 2).Play(0, "H2 H5"),
            "HK",
            "The king is the top heart left and takes the trick the contract still needs; the three lets the last seat win "
            + "and lead its spade, which beats the king at the last trick."),
        new("covers a partner's nil when following",
            () => new ExpertTable(true, "HQ D2 C2", "H10 C8 C9", "HA H3 D9", "HJ C5 D6")
                .Bids(0, 3, 3, 4).Tricks(0, 3, 4, 3).Play(1, "H10"),
            "HA",
            "The only hearts out are the queen and the jack; under the three, the last seat's jack forces the nil's queen "
            + "to win. The ace costs a bag and keeps the nil."),
        new("covers a partner's nil when leading",
            () => new ExpertTable(true, "DK H2", "C8 H9", "DA D3", "D5 C7")
                .Bids(0, 4, 3, 3).Tricks(0, 4, 4, 3).Play(2, ""),
            "DA",
            "Led low, a diamond under the king lets the second seat stay low and the nil may be left with only the king; "
            + "the ace takes the trick whatever the nil holds, and the three follows when only small cards remain."),
        new("ducks a late needless bag",
            () => new ExpertTable(true, "H5 D7", "H4 D8", "H9 C6", "HK H3")
                .Bids(3, 2, 3, 2).Tricks(3, 3, 3, 2).Play(0, "H5 H4 H9"),
            "H3",
            "Both sides have made their contracts: the king takes a bag for nothing, the three leaves it to the other side."),
        new("ruffs cheaply from the last seat",
            () => new ExpertTable(true, "CA H5 H6", "C5 D9 H7", "C7 D10 H8", "S2 SK D4")
                .Bids(3, 3, 3, 4).Tricks(3, 3, 2, 2).Play(0, "CA C5 C7"),
            "S2",
            "The side still needs two tricks: the two of spades takes this one surely from the last seat and keeps the "
            + "king for another; trumping with the king spends a winner, and the diamond gives the trick away."),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_plays_the_expected_card_for_nearly_every_seed(Case position)
    {
        var chosen = new List<string>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            // The position is built anew for each seed, so no run depends on a table that an
            // earlier one has used.
            var table = position.Build();
            chosen.Add(ComputerTable.Text(new ExpertPlayer(table.Core.View, seed, ExpertBudget.Untimed).ChooseCard(table.ToPlay)));
        }

        // The cards are listed in seed order, so the third one in the message is the choice made
        // with seed 3.
        Assert.True(chosen.Count(card => card == position.Expected) >= AtLeast,
            $"Expected {position.Expected} ({position.Why}) but played {string.Join(' ', chosen)}.");
    }
}
