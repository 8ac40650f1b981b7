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

    public XDisplay()
    {
        // -displayfd 1: the server picks a free display and writes its number on its output once it accepts clients.
        _server = Start("Xvfb", null, "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp");
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not start.");
        Name = ":" + number.Trim();
        Xdotool = new Xdotool(Name);
        if (DisplayFactAttribute.ToolOnPath("openbox"))
        {
            _windowManager = Start("openbox", Name);
            _windowManager.BeginOutputReadLine();
            _windowManager.BeginErrorReadLine();
            WaitUntil(Xdotool.WindowManagerRuns, "openbox to take the display");
        }
        TestArtCache.WarmOn(this);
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

    private static void WaitUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience) throw new TimeoutException($"Still waiting for {what} after {Patience.TotalSeconds} s.");
            Thread.Sleep(50);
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
