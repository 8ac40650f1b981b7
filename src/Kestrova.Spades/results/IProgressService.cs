namespace Kestrova.Spades;

/// <summary>
/// Where the player's statistics and badges are kept: the table reports what happens at it, and the achievements
/// screen asks for the badge record and hands back what it changed. Each call brings <see cref="HTGameData"/> up to date.
/// </summary>
public interface IProgressService
{
    /// <summary>A new game is saved for the first time: a game played, on today's date.</summary>
    void GameStarted();

    /// <summary>A saved game goes on: today is a day played.</summary>
    void GameResumed();

    void BidPlaced(int bid);

    /// <summary>A trick credited to the human (in team mode to the human's side); <paramref name="bag"/> when it is over the bid.</summary>
    void TrickTaken(bool bag);

    /// <summary>The human played the first spade of a deal.</summary>
    void SpadesBroken();

    void DealScored(HumanDeal deal);

    /// <summary>A game played to its end, won when the human ranks first.</summary>
    void GameFinished(bool won);

    /// <summary>Fills <see cref="HTGameData.archieve_dict"/> and the counts behind it; <paramref name="ready"/> runs once they are there.</summary>
    void Fill(Action ready);

    /// <summary>
    /// Takes what the achievements screen changed: badge keys it marked earned (value 1), and the counts
    /// <see cref="ProgressValues.TotalComplete"/> and <see cref="ProgressValues.UnlockNum"/>.
    /// </summary>
    void Send(IReadOnlyDictionary<string, object> values);
}
