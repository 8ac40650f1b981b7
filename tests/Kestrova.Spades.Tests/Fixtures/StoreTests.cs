using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>Tests whose sessions share one store, as runs of the game share their data folder; each starts from nothing.</summary>
public abstract class StoreTests : IDisposable
{
    protected StoreTests() => Session.FirstStart();

    internal MemoryKeyValueStore Store { get; } = new();

    /// <summary>The records may still read the store after the test: nothing is left in it.</summary>
    public void Dispose()
    {
        CleanUp();
        Store.DeleteAll();
        GC.SuppressFinalize(this);
    }

    protected virtual void CleanUp() { }
}
