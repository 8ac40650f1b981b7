namespace Kestrova.Spades.Tests;

/// <summary>
/// Every game reads <see cref="Config"/>'s scoring constants, which are still process-wide, so the tests that
/// change them run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScoringConstantsCollection
{
    public const string Name = "Scoring constants changed";
}
