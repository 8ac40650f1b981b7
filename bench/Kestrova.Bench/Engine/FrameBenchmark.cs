using BenchmarkDotNet.Attributes;

namespace Kestrova.Bench.Engine;

/// <summary>The runtime's cost of one frame of a busy table, and what it allocates.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private BusyScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BusyScene();
        for (var i = 0; i < 120; i++) _scene.Frame();
    }

    [Benchmark(Description = "Step + draw list: 200 nodes, 50 tweens, 20 routines")]
    public void Frame() => _scene.Frame();
}
