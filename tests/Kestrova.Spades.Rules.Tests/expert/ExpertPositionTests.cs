/*
 * Puts the Expert into set positions and checks that its card is among those listed as good. Each
 * case carries a function that builds an ExpertTable, which the test calls only when the case
 * runs. The Expert is then asked for the seat whose turn it is, and its card is compared as text
 * such as "HJ".
 */
namespace Kestrova.Spades.Rules.Tests;

/// <summary>Moments of a deal a strong player plays one way; the Expert must find that card.</summary>
public sealed class ExpertPositionTests
{
    private static readonly ExpertBudget Budget = new(120, 120, double.PositiveInfinity);

    public sealed record Case(string Name, Func<ExpertTable> Build, string[] Good)
    {
        /// <summary>
        /// The test runner labels each case with this text, so a failure shows the position's name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The four hands are those of seats 0 to 3 and still include the cards that Play then puts
    /// down from the given leader. A full trick, such as CA C3 D2 C5, leaves its winner to lead
    /// next. In the case that sets the contract, seats 0 and 2 bid 6 and have 4 tricks with two to
    /// come, so HK from seat 3 holds them to 5 at most.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("covers the partner's nil from the last seat",
            () => new ExpertTable(true, "H5 D9 C9", "H9 D2 C2", "H2 D3 C3", "HJ H3 DK")
                .Bids(2, 0, 2, 2).Tricks(3, 0, 3, 4).Play(0, "H5 H9 H2"),
            ["HJ"]),
        new("does not trump a partner's winning ace",
            () => new ExpertTable(true, "H5 D9 C9", "HA D2 C2", "H2 D3 C3", "S2 D5 C7")
                .Bids(3, 3, 3, 3).Tricks(2, 2, 3, 1).Play(0, "H5 HA H2"),
            ["D5", "C7"]),
        new("does not overtake a partner's winning king",
            () => new ExpertTable(true, "H5 D9 C9", "HK D2 C2", "H2 D3 C3", "HA H3 D5")
                .Bids(3, 3, 3, 3).Tricks(2, 2, 3, 1).Play(0, "H5 HK H2"),
            ["H3"]),
        new("leads to the partner's shown void",
            () => new ExpertTable(true, "CA C4 H2 D4", "C3 C7 HA DA", "D2 S5 S6 S7", "C5 C9 HK DK")
                .Bids(2, 1, 2, 1).Tricks(2, 3, 2, 3).Play(0, "CA C3 D2 C5"),
            ["C4"]),
        new("ducks a bag that would cost the penalty when its side is ahead",
            () => new ExpertTable(true, "H5 D7", "H4 D8", "H9 SA", "HK H3")
                .Bids(3, 2, 3, 2).Tricks(3, 2, 3, 3).Standing(80, 150, theirBags: 3).Play(0, "H5 H4 H9"),
            ["H3"]),
        new("takes the penalty bag to set the contract that would win the other side the game",
            () => new ExpertTable(true, "H5 D7", "H4 D8", "H9 SA", "HK H3")
                .Bids(3, 2, 3, 2).Tricks(2, 4, 2, 3).Standing(200, 150, theirBags: 1).Play(0, "H5 H4 H9"),
            ["HK"]),
        new("solo: ducks the fifth bag when ahead",
            () => new ExpertTable(false, "H5 D7", "H4 D8", "H9 SA", "HK H3")
                .Bids(3, 2, 3, 2).Tricks(3, 2, 3, 3).Solo([60, 70, 50, 150], [0, 0, 0, 3]).Play(0, "H5 H4 H9"),
            ["H3"]),
        new("a nil bidder discards its high card rather than trump with its low spade",
            () => new ExpertTable(false, "H5 D9 C9", "H9 D2 C2", "S2 DK C4", "H3 D3 C3")
                .Bids(3, 3, 0, 3).Tricks(3, 3, 0, 4).Play(0, "H5 H9"),
            ["DK"]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_Expert_plays_as_a_strong_player_would(Case position)
    {
        var table = position.Build();

        var card = new ExpertPlayer(table.Core.View, 11, Budget).ChooseCard(table.ToPlay);

        // Some positions accept more than one card: where the partner's ace is winning, either
        // discard will do, D5 or C7.
        Assert.Contains(ComputerTable.Text(card), position.Good);
    }
}
