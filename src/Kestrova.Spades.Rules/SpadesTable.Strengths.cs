namespace Kestrova.Spades.Rules;

// The one place where a computer seat's strength picks who decides its bid and its cards.
public sealed partial class SpadesTable
{
    private readonly ExpertPlayer?[] _experts = new ExpertPlayer?[SeatCount];

    public ComputerStrength StrengthOf(int seat) => _experts[seat] is null ? ComputerStrength.Classic : ComputerStrength.Expert;

    /// <summary>
    /// Seat <paramref name="seat"/> plays at <paramref name="strength"/>. An Expert seat draws from its own random
    /// source, seeded from <paramref name="gameSeed"/> and the seat, and keeps it while it stays Expert; it thinks
    /// within <paramref name="budget"/>, the standard one when none is given.
    /// </summary>
    public void SetStrength(int seat, ComputerStrength strength, int gameSeed, ExpertBudget? budget = null)
    {
        if (strength == ComputerStrength.Classic) _experts[seat] = null;
        else _experts[seat] ??= new ExpertPlayer(ExpertSeed(gameSeed, seat), budget ?? ExpertBudget.Standard);
    }

    /// <summary>
    /// The computer seats' bids, each at its strength. The classic bidding still runs for every seat and its draws
    /// are taken, so the game's random stream, and with it every later deal, is the same whatever the strengths.
    /// The experts decide on the table as it stood before any bid, so no seat learns another's bid early.
    /// </summary>
    public void DecideBids()
    {
        AIBid();
        if (Array.TrueForAll(_experts, static e => e is null)) return;
        Span<double> bids = stackalloc double[SeatCount];
        for (var i = 0; i < SeatCount; i++)
        {
            bids[i] = playerOrder[i].bid;
            playerOrder[i].bid = 0;
        }
        var first = seat0BidsByRules ? 0 : FirstComputerSeat;
        for (var i = first; i < SeatCount; i++)
            if (_experts[i] is { } expert) bids[i] = expert.ChooseBid(this, i);
        for (var i = 0; i < SeatCount; i++) playerOrder[i].bid = bids[i];
    }

    /// <summary>The card computer seat <paramref name="seat"/> plays at its strength, or none to play its lowest legal card.</summary>
    public Card? DecideCard(int seat) => _experts[seat] is { } expert ? expert.ChooseCard(this, seat) : PlayCard(seat);

    /// <summary>Neighbouring game seeds and seats get unrelated streams (the finaliser of SplitMix64).</summary>
    private static int ExpertSeed(int gameSeed, int seat)
    {
        var z = (ulong)(uint)gameSeed << 2 | (uint)seat;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & int.MaxValue);
    }
}
