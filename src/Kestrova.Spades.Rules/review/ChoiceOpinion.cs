namespace Kestrova.Spades.Rules;

/// <summary>
/// One of the player's decisions in a deal as the Expert judges it from the player's seat at that moment: the bid or
/// the card chosen, the one the Expert prefers, and what the choice cost in expected points against it, with the
/// half-width of its 95 % interval over the <see cref="Samples"/> sampled deals (0 when there was nothing to choose).
/// </summary>
/// <param name="Step">Cards played in the deal before this one; −1 for the bid.</param>
/// <param name="Chosen">The bid, or the card's index.</param>
/// <param name="Best">The Expert's bid, or its card's index.</param>
public sealed record ChoiceOpinion(int Step, int Chosen, int Best, double Cost, double Margin, int Samples)
{
    public const int BidStep = -1;

    public bool IsBid => Step == BidStep;

    /// <summary>The trick the card went to, 1 to 13; 0 for the bid.</summary>
    public int Trick => IsBid ? 0 : Step / SpadesTable.SeatCount + 1;

    public bool Agrees => Chosen == Best;

    /// <summary>Worth showing: it cost more than <paramref name="threshold"/> points.</summary>
    public bool IsMarked(double threshold) => Cost > threshold;
}
