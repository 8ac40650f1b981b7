using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;

namespace Kestrova.Bench.Computer;

/// <summary>
/// Whole computer-only games through the real table on the headless runtime, in both modes: the simulator's
/// own report, whose last line is its deals per second.
/// </summary>
public static class SimulationBench
{
    public static int Run(string[] args)
    {
        var games = args is [var n, ..] && int.TryParse(n, out var g) && g > 0 ? g : 100;
        foreach (var mode in new[] { PlayMode.Team, PlayMode.Solo })
        {
            var code = Simulator.Run(new SimulationOptions(games, mode, Seed: 7, Json: false, LogPath: null), Console.Out, Console.Error);
            if (code != Simulator.Done) return code;
        }
        return 0;
    }
}
