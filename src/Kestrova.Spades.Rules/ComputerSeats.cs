namespace Kestrova.Spades.Rules;

/// <summary>
/// Who decides each seat's bids and cards at one table: the classic player, or an Expert where one sits. The classic
/// player bids for every computer seat whoever sits there, so the game's random stream, and with it every later deal,
/// is the same whatever the strengths.
/// </summary>
public sealed class ComputerSeats
{
    private const int FirstComputerSeat = 1;

    private readonly SpadesTable _table;
    private readonly IComputerPlayer[] _players = new IComputerPlayer[SpadesTable.SeatCount];

    public ComputerSeats(SpadesTable table)
    {
        _table = table;
        Classic = new ClassicPlayer(table.View, table.Random);
        Array.Fill(_players, Classic);
    }

    /// <summary>The table's classic player, drawing from the table's own random stream.</summary>
    public ClassicPlayer Classic { get; }

    public ComputerStrength StrengthOf(int seat) => _players[seat] is ExpertPlayer ? ComputerStrength.Expert : ComputerStrength.Classic;

    /// <summary>
    /// Seat <paramref name="seat"/> plays at <paramref name="strength"/>. An Expert seat draws from its own random
    /// source, seeded from <paramref name="gameSeed"/> and the seat, and keeps it while it stays Expert; it thinks
    /// within <paramref name="budget"/>, the standard one when none is given.
    /// </summary>
    public void SetStrength(int seat, ComputerStrength strength, int gameSeed, ExpertBudget? budget = null)
    {
        if (strength == ComputerStrength.Classic) _players[seat] = Classic;
        else if (_players[seat] is not ExpertPlayer)
            _players[seat] = new ExpertPlayer(_table.View, ExpertSeed(gameSeed, seat), budget ?? ExpertBudget.Standard);
    }

    /// <summary>Seat <paramref name="seat"/> is played by <paramref name="player"/>, one made for this table.</summary>
    public void Seat(int seat, IComputerPlayer player) => _players[seat] = player;

    /// <summary>
    /// The computer seats' bids (seat 0's too when it is bid for by the rules), each by its player, written on the
    /// seats unplaced. Every player decides on the table as it stood before any bid, so no seat learns another's early.
    /// </summary>
    public void DecideBids()
    {
        Span<int> searched = stackalloc int[SpadesTable.SeatCount];
        SearchBids(searched);
        DecideBids(searched);
    }

    /// <summary>
    /// The searching players' bids, worked out on a worker so that a window goes on drawing while they think (the first
    /// bidding of a process runs their code cold); done at once when every seat is classic. Nothing may change the table until the task is done; then hand its
    /// bids to <see cref="DecideBids(ReadOnlySpan{int})"/> on the table's own thread.
    /// </summary>
    public Task<int[]> SearchBidsAside()
    {
        var searched = new int[SpadesTable.SeatCount];
        if (Array.TrueForAll(_players, player => player == Classic)) return Task.FromResult(searched);
        return Task.Run(() =>
        {
            SearchBids(searched);
            return searched;
        });
    }

    /// <summary>
    /// Writes the bids with <paramref name="searched"/> for the searching players' seats. The classic bids are drawn
    /// here, from the table's own stream, in the same place of the stream whoever else sits at the table.
    /// </summary>
    public void DecideBids(ReadOnlySpan<int> searched)
    {
        var first = FirstBiddingSeat;
        Span<int> bids = stackalloc int[SpadesTable.SeatCount];
        Classic.ChooseBids((1 << SpadesTable.SeatCount) - (1 << first), bids);
        for (var i = first; i < SpadesTable.SeatCount; i++)
            _table.playerOrder[i].bid = _players[i] == Classic ? bids[i] : searched[i];
    }

    private int FirstBiddingSeat => _table.seat0BidsByRules ? 0 : FirstComputerSeat;

    /// <summary>The bids of the seats whose players are not the classic one; they read the table and never change it.</summary>
    private void SearchBids(Span<int> bids)
    {
        for (var i = FirstBiddingSeat; i < SpadesTable.SeatCount; i++)
            if (_players[i] != Classic) _players[i].ChooseBids(1 << i, bids);
    }

    /// <summary>The card computer seat <paramref name="seat"/> plays, by its player, or none to play its lowest legal card.</summary>
    public Card? DecideCard(int seat) => _players[seat].ChooseCard(seat);

    /// <summary>Neighbouring game seeds and seats get unrelated streams (the finaliser of SplitMix64).</summary>
    private static int ExpertSeed(int gameSeed, int seat)
    {
        var z = (ulong)(uint)gameSeed << 2 | (uint)seat;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & int.MaxValue);
    }
}
