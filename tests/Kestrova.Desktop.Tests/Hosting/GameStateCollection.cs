namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>
/// The tests that change what every game in the process reads, the environment the settings come from or the
/// scoring constants, run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
