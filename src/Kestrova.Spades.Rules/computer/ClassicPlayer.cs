using System.Runtime.CompilerServices;

namespace Kestrova.Spades.Rules;

/// <summary>
/// The computer player the game has always had: fixed rules that bid from the hand and choose a card by an ordered
/// cascade. It reads every hand in its view, draws its bids' chances from the game's own random stream, and keeps its
/// scratch space to itself, so a decision allocates nothing and touches no other game.
/// </summary>
public sealed partial class ClassicPlayer : IComputerPlayer
{
    private const int SeatCount = SpadesTable.SeatCount;
    private const int HandSize = SpadesTable.HandSize;

    private readonly TableView _table;
    private readonly IRandomSource _random;

    /// <summary>A player at the table seen through <paramref name="table"/>, drawing from <paramref name="random"/>, the game's stream.</summary>
    public ClassicPlayer(TableView table, IRandomSource random)
    {
        _table = table;
        _random = random;
    }

    public Card? ChooseCard(int seat) => PlayCard(seat);

    /// <summary>Seat <paramref name="index"/>'s hand; asked in every query, so it is kept as cheap as a field.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private CardSet Hand(int index) => _table.Seat(index).hand;

    private static int Partner(int index) => (index + 2) % SeatCount;

    private void LogDebug(string message) => _table.Log?.Invoke(message);
}
