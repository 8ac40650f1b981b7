using System.Diagnostics;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// A test class's own X server (Xvfb) with its own window manager (openbox, when installed), so window classes run
/// side by side and no other test's window takes their clicks. Games started here draw on it and share the run's
/// art cache; xdotool drives its pointer.
/// </summary>
public sealed class XDisplay : IDisposable
{
    public const string Screen = "2000x1400x24";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _server;
    private readonly Process? _windowManager;

    public XDisplay() : this(openGl: true)
    {
    }

    /// <param name="openGl">False: a server without OpenGL (GLX), which no game window can use; nothing is warmed on it.</param>
    internal XDisplay(bool openGl)
    {
        // -displayfd 1: the server picks a free display and writes its number on its output once it accepts clients.
        string[] withoutGl = openGl ? [] : ["-extension", "GLX"];
        _server = Start("Xvfb", null, ["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp", .. withoutGl]);
        try
        {
            _server.BeginErrorReadLine();
            var number = _server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
            if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not start.");
            Name = ":" + number.Trim();
            Xdotool = new Xdotool(Name);
            if (!openGl) return;
            if (DisplayFactAttribute.ToolOnPath("openbox")) _windowManager = StartWindowManager();
            TestArtCache.WarmOn(this);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    public Xdotool Xdotool { get; }

    /// <summary>The game on this display; <paramref name="environment"/> changes more variables (a null value removes one).</summary>
    public GameProcess Start(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var all = new Dictionary<string, string?>
        {
            ["DISPLAY"] = Name,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_CACHE_HOME"] = TestArtCache.Folder,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) all[name] = value;
        return GameProcess.StartWith(all, args);
    }

    public GameProcess Start(params string[] args) => Start(null, args);

    private static Process Start(string program, string? display, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display is not null) start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }

    /// <summary>openbox on this display, started again should it quit before it takes the display (seen once under load).</summary>
    private Process StartWindowManager()
    {
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var windowManager = Start("openbox", Name);
            windowManager.OutputDataReceived += (_, e) => { if (e.Data is { } line) said.Enqueue(line); };
            windowManager.ErrorDataReceived += (_, e) => { if (e.Data is { } line) said.Enqueue(line); };
            windowManager.BeginOutputReadLine();
            windowManager.BeginErrorReadLine();
            while (!windowManager.HasExited && clock.Elapsed < Patience)
            {
                if (Xdotool.WindowManagerRuns()) return windowManager;
                Thread.Sleep(50);
            }
            if (!windowManager.HasExited) windowManager.Kill();
            windowManager.Dispose();
            if (clock.Elapsed >= Patience)
                throw new TimeoutException($"openbox did not take the display {Name} in {Patience.TotalSeconds} s; it said: {string.Join(" | ", said)}");
        }
    }

    public void Dispose()
    {
        foreach (var process in new[] { _windowManager, _server })
        {
            if (process is null) continue;
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
    }
}
