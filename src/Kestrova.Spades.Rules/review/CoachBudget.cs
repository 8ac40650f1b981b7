namespace Kestrova.Spades.Rules;

/// <summary>How hard the review thinks: sampled deals per decision, worker threads, and the seed of its samples.</summary>
public readonly record struct CoachBudget(int Samples, int Threads, int Seed)
{
    /// <summary>Every core but one, so the window keeps its own.</summary>
    public static CoachBudget Standard => new(4000, Math.Max(1, Environment.ProcessorCount - 1), 1);
}
