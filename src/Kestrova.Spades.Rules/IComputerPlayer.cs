namespace Kestrova.Spades.Rules;

/// <summary>
/// A computer player at one table, which it only reads through its <see cref="TableView"/>: it works out the bids of
/// the seats it is asked for and chooses their cards.
/// </summary>
public interface IComputerPlayer
{
    /// <summary>
    /// Writes the bid, 0 (nil) to 13, of each seat in <paramref name="seats"/> (one bit per seat) into
    /// <paramref name="bids"/>, from the table as it stands before the deal's first bid is placed.
    /// </summary>
    void ChooseBids(int seats, Span<int> bids);

    /// <summary>The card seat <paramref name="seat"/> plays in the trick in progress, or none to play its lowest legal card.</summary>
    Card? ChooseCard(int seat);
}
