namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>
/// Scenes built in this process share the game's records and configuration, and settings read the process's
/// environment, so these tests never overlap.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
