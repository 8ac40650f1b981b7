namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>
/// The settings read the process's environment, which these tests change, so they run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "Process environment";
}
