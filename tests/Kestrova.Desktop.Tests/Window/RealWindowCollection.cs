namespace Kestrova.Desktop.Tests.Window;

/// <summary>Tests that move the one real mouse: they run alone, so no other test's window takes a click.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "The real mouse";
}
