using System.Runtime.CompilerServices;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The progress service of each runtime: the local one unless another is put in its place.</summary>
public static class ProgressService
{
    private static readonly ConditionalWeakTable<GameRuntime, IProgressService> Services = [];

    public static IProgressService For(GameRuntime runtime) => Services.GetValue(runtime, static r => new LocalProgressService(r));

    /// <summary>Puts <paramref name="service"/> in the local one's place for <paramref name="runtime"/>.</summary>
    public static void Use(GameRuntime runtime, IProgressService service) => Services.AddOrUpdate(runtime, service);
}
