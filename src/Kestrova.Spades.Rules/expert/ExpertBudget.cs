namespace Kestrova.Spades.Rules;

/// <summary>
/// How hard the Expert thinks: sampled deals per card and per bid, and a time limit in milliseconds that cuts a
/// search short (infinite to decide by the sample counts alone, as tests do).
/// </summary>
public readonly record struct ExpertBudget(int PlaySamples, int BidSamples, double TimeLimitMs)
{
    public static ExpertBudget Standard => new(800, 500, 40);

    /// <summary>The standard samples with no time limit, so the same seed decides the same on a busy machine too.</summary>
    public static ExpertBudget Untimed => Standard with { TimeLimitMs = double.PositiveInfinity };
}
