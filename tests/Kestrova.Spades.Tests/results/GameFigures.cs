namespace Kestrova.Spades.Tests.Results;

/// <summary>
/// What one game's result should show, worked out from the seats after each deal: the human's bids (and the
/// partner's in team mode), the tricks that counted toward them, nil points and bags.
/// </summary>
internal sealed class GameFigures(bool teamMode)
{
    public int Deals { get; private set; }
    public int Bids { get; private set; }
    public int Tricks { get; private set; }
    public int NilPoints { get; private set; }
    public int Bags { get; private set; }

    /// <summary>Adds a deal whose 52 cards are played.</summary>
    public void AddDeal(IReadOnlyList<Player> seats)
    {
        Deals++;
        var side = teamMode ? new[] { seats[0], seats[2] } : [seats[0]];
        Bids += side.Sum(p => (int)p.bid);
        // A nil seat's tricks are all bags; the others count toward the bid until it is made.
        var contract = side.Where(p => p.bid > 0).ToList();
        var counted = Math.Min(contract.Sum(p => p.trick), contract.Sum(p => (int)p.bid));
        Tricks += counted;
        Bags += side.Sum(p => p.trick) - counted;
        NilPoints += side.Where(p => p.bid == 0).Sum(p => p.trick == 0 ? 75 : -75);
    }

    /// <summary>The six rows as the screen prints them, rounds first.</summary>
    public string[] Rows() =>
        [Text(Deals), Text(Bids), Text(Tricks), Text(NilPoints), Text(Bags), Text(Bags / 5 * -50)];

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
