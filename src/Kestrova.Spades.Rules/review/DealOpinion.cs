namespace Kestrova.Spades.Rules;

/// <summary>The Expert's opinion of the player's bid and cards in one deal, in the order they were made.</summary>
public sealed record DealOpinion(int Samples, IReadOnlyList<ChoiceOpinion> Choices)
{
    /// <summary>Choices that cost more than this many points are marked.</summary>
    public const double MarkAbove = 5;

    public double TotalCost => Choices.Sum(static c => c.Cost);

    /// <summary>The total's 95 % half-width, taking the decisions' sampling errors as independent.</summary>
    public double TotalMargin => Math.Sqrt(Choices.Sum(static c => c.Margin * c.Margin));

    /// <summary>The choice that cost the most, or null when none cost anything.</summary>
    public ChoiceOpinion? Costliest => Choices.Where(static c => c.Cost > 0).MaxBy(static c => c.Cost);

    public int MarkedCount => Choices.Count(static c => c.IsMarked(MarkAbove));

    /// <summary>The opinion of the card played at <paramref name="step"/> (or of the bid), or null when it is not the player's.</summary>
    public ChoiceOpinion? At(int step) => Choices.FirstOrDefault(c => c.Step == step);
}
