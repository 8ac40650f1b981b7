using System.Diagnostics;
using System.Reflection;
using Kestrova.Desktop.Hosting;
using Kestrova.Engine;

namespace Kestrova.Bench.Window;

/// <summary>
/// The window against a bare raylib window of the same size, each part in a fresh process of its own, in one run:
/// "bare" the empty window, "rest" the game left waiting on the menu, at the bid panel and on a moving table (and
/// its CPU per drawn frame with the frame-rate cap lifted), "game" a whole autoplayed game. "window [cold] [WxH]"
/// runs the three and sets the game's figures beside the bare window's; "cold" starts the game with an empty art
/// cache, as a first start does. Needs a display (run under xvfb-run).
/// </summary>
public static class WindowBench
{
    public const int WarmUpFrames = 60;
    public const int MeasuredFrames = 300;
    private const double Mi = 1024 * 1024;
    private static readonly WindowSize DefaultSize = new(1600, 900);
    private static readonly string[] Parts = ["bare", "rest", "game"];

    public static int Run(string[] args)
    {
        var cold = args.Contains("cold");
        var size = DefaultSize;
        foreach (var arg in args)
            if (arg.Contains('x') && WindowSize.TryParse(arg, out var asked, out _)) size = asked;
        return args.FirstOrDefault(Parts.Contains) switch
        {
            "bare" => BareWindowRun.Run(size),
            "rest" => RestingTableRun.Run(size, cold),
            "game" => WholeGameRun.Run(size, cold),
            _ => SideBySide(size, cold),
        };
    }

    public static Node? FindNamed(Node node, string name)
    {
        if (node.Name == name) return node;
        for (var i = 0; i < node.ChildCount; i++)
            if (FindNamed(node.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static int SideBySide(WindowSize size, bool cold)
    {
        var load = MachineLoad.Averages();
        var bare = RunPart("bare", size, cold);
        var rest = RunPart("rest", size, cold);
        var game = RunPart("game", size, cold);
        if (bare is null || rest is null || game is null) return 1;

        Console.WriteLine();
        Console.WriteLine($"The game beside an empty raylib window, {size}, {(cold ? "art cache empty" : "art cache as left")}, {Environment.ProcessorCount} cores, load {load} at the start and {MachineLoad.Averages()} at the end:");
        Console.WriteLine($"  {"figure",-44} {"game",10} {"bare",10} {"x bare",7}  goal");
        Row("first menu frame (s)", rest["first-frame"], bare["first-frame"], "2x bare");
        Row("CPU per drawn frame, table (ms)", rest["cpu-per-frame-table"], bare["cpu-per-frame"], "1.5x bare");
        Row("CPU per drawn frame, moving table (ms)", rest["cpu-per-frame-moving-table"], bare["cpu-per-frame"], "");
        Row("resident on the menu (MiB)", rest["resident-menu"] / Mi, bare["resident"] / Mi, "1.5x bare");
        Row("resident at the table (MiB)", rest["resident-table"] / Mi, bare["resident"] / Mi, "1.5x bare");
        Row("peak resident over a whole game (MiB)", game["peak"] / Mi, bare["peak"] / Mi, "1.5x bare");
        Row("at rest on the menu (% of a core)", rest["idle-menu"], null, "3 %");
        Row("at rest at the bid panel (% of a core)", rest["idle-bid-panel"], null, "3 %");
        Row("at rest on a moving table (% of a core)", rest["idle-moving-table"], null, "");
        Row("  frames drawn a second: menu", rest["idle-fps-menu"], null, "");
        Row("  … bid panel", rest["idle-fps-bid-panel"], null, "");
        Row("  … moving table", rest["idle-fps-moving-table"], null, "");
        Row("first Expert bidding, longest frame (ms)", game["first-bidding-frame"], null, "");
        Row("  … the game's own work in it (ms)", game["first-bidding-work"], null, "20 ms");
        Row("forced collections after the first deal", game["forced-collections-after-first-deal"], null, "0");
        return 0;
    }

    private static void Row(string figure, double game, double? bare, string goal) =>
        Console.WriteLine($"  {figure,-44} {game,10:0.##} {(bare is { } b ? b.ToString("0.##") : ""),10} {(bare is { } x && x > 0 ? (game / x).ToString("0.00") : ""),7}  {goal}");

    /// <summary>Runs one part in a fresh process of this program, passing its lines on; null when it failed.</summary>
    private static Dictionary<string, double>? RunPart(string part, WindowSize size, bool cold)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Kestrova.Bench.dll", the program is an argument of its host.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in (string[])["window", part, size.ToString(), .. cold ? ["cold"] : Array.Empty<string>()]) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // The sound library's complaints about a machine without a sound card say nothing here.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && !line.StartsWith("ALSA lib", StringComparison.Ordinal)) Console.Error.WriteLine(line);
        };
        process.BeginErrorReadLine();
        var figures = new Dictionary<string, double>();
        Console.WriteLine();
        while (process.StandardOutput.ReadLine() is { } line)
            if (!Figures.TryRead(line, figures)) Console.WriteLine(line);
        process.WaitForExit();
        if (process.ExitCode == 0) return figures;
        Console.Error.WriteLine($"The {part} part failed (exit code {process.ExitCode}).");
        return null;
    }
}
