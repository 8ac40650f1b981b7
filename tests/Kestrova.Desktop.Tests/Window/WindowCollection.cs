namespace Kestrova.Desktop.Tests.Window;

/// <summary>Windows driven by the real mouse open one at a time, so that no other window takes their clicks.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Windows on the display";
}
