using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Kestrova.Spades;
using Kestrova.Spades.Rules;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a worker while the menu shows. Without it the click on "play" waits for the
/// compiler: the table's first frame compiled about 130 methods on the window's thread, most of that frame's time.
/// The records' first save and the Expert's searches go first and are run, not only compiled: the one builds the XML
/// serialisers, the other gets its hot code optimised by the first bidding.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task Start(IEnumerable<Assembly> assemblies, CancellationToken stop) =>
        Task.Factory.StartNew(() =>
        {
            RecordsWarmup.Run();
            ExpertWarmup.Run(stop);
            foreach (var method in assemblies.SelectMany(Methods))
            {
                if (stop.IsCancellationRequested) return;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception)
                {
                    // A method that cannot be compiled ahead is compiled when first called, as without this.
                }
            }
        }, stop, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    // In a trimmed build a method the trimmer removed is never called, so it needs no compiling either.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only what is left is compiled.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only what is left is compiled.")]
    private static IEnumerable<MethodBase> Methods(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null);
}
