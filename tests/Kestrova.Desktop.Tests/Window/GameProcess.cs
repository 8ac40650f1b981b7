using System.Diagnostics;
using System.Text;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The built game started as a child process, its output collected line by line.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly Lock _gate = new();

    private GameProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game's assembly is copied next to the tests by the project reference, whatever the build's folders.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kestrova.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_gate) return _output.ToString();
        }
    }

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Starts the game with some environment variables changed (a null value removes one).</summary>
    public static GameProcess StartWith(IReadOnlyDictionary<string, string?> environment, params string[] args) => new(args, environment);

    /// <summary>Waits for the game to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Patience.TotalSeconds} s. Output:\n{Output}");
        }
        _process.WaitForExit(); // drains the redirected output
        return _process.ExitCode;
    }

    /// <summary>Sends the process a signal by its name (INT, TERM, HUP).</summary>
    public void Signal(string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits until the output holds <paramref name="fragment"/>; fails if the game ends first.</summary>
    public void WaitForOutput(string fragment) => WaitForOutput(fragment, times: 1);

    /// <summary>Waits until the output holds <paramref name="fragment"/> <paramref name="times"/> times; fails if the game ends first.</summary>
    public void WaitForOutput(string fragment, int times) => WaitFor(() => Count(fragment) >= times, $"the output \"{fragment}\" {times}×");

    /// <summary>How often the output holds <paramref name="fragment"/>.</summary>
    public int Count(string fragment) => Output.Split(fragment).Length - 1;

    /// <summary>Waits until <paramref name="condition"/> holds while the game runs; fails if the game ends first.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited) throw new InvalidOperationException($"The game ended while waiting for {what}. Output:\n{Output}");
            if (clock.Elapsed > Patience) throw new TimeoutException($"Still waiting for {what} after {Patience.TotalSeconds} s. Output:\n{Output}");
            Thread.Sleep(50);
        }
    }

    private void Append(string? line)
    {
        if (line is null) return;
        lock (_gate) _output.AppendLine(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
