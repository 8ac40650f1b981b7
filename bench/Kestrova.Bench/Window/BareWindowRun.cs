using System.Diagnostics;
using Kestrova.Desktop.Hosting;
using Raylib_cs;

namespace Kestrova.Bench.Window;

/// <summary>
/// An empty raylib window of the game's size with its sound device, opened from .NET as the game opens its own:
/// what the game's figures are held against (start to the first frame, CPU per drawn frame, resident memory).
/// </summary>
public static class BareWindowRun
{
    public static int Run(WindowSize size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(size.Width, size.Height, "bare");
        if (!Raylib.IsWindowReady()) return 2;
        Raylib.InitAudioDevice();
        Draw();
        var firstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Raylib.SetTargetFPS(0);
        for (var i = 0; i < WindowBench.WarmUpFrames; i++) Draw();
        var (cpu, wall) = ProcessCpu.Over(() =>
        {
            for (var i = 0; i < WindowBench.MeasuredFrames; i++) Draw();
        });
        var perFrame = cpu * wall.TotalMilliseconds / WindowBench.MeasuredFrames;
        var resident = Environment.WorkingSet;

        Console.WriteLine($"An empty raylib window ({size}) with its sound device, from .NET, frame-rate cap lifted:");
        Console.WriteLine($"  first frame {firstFrame.TotalSeconds:F2} s after the process started; {perFrame:F1} ms of CPU per drawn frame, {wall.TotalMilliseconds / WindowBench.MeasuredFrames:F1} ms apart");
        Console.WriteLine($"  resident {ResidentMemory.Describe(resident)} (peak {ResidentMemory.Describe(ResidentMemory.Peak())}), of which");
        ResidentMemory.PrintBreakdown();
        Figures.Report("first-frame", firstFrame.TotalSeconds);
        Figures.Report("cpu-per-frame", perFrame);
        Figures.Report("resident", resident);
        Figures.Report("peak", ResidentMemory.Peak());
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.DrawRectangle(100, 100, 200, 280, Color.White);
        Raylib.EndDrawing();
    }
}
