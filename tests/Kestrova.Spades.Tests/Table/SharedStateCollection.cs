namespace Kestrova.Spades.Tests.Table;

/// <summary>The table, its records and the configuration are process-wide, so these tests never overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedStateCollection
{
    public const string Name = "Shared game state";
}
