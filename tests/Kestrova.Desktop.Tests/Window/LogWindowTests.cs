/*
 * Runs the game for five frames with and without the verbose switch, then checks both the captured
 * output and the log file left in the data folder.
 */
using System.Text.RegularExpressions;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>The log a player can send: every line with its time and level, the diagnostics only when asked for.</summary>
public sealed partial class LogWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const string Diagnostic = "framebuffer";
    private readonly string _dataDir = Directory.CreateTempSubdirectory("kestrova-log-").FullName;

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_file_stamps_each_line_and_holds_diagnostics_only_with_verbose(bool verbose)
    {
        string[] args = ["--data-dir", _dataDir, "--size", "720x1280", "--frames", "5", .. verbose ? new[] { "--verbose" } : []];
        using (var game = display.Start(args))
        {
            // Waiting for the exit also drains the redirected output, so a diagnostic missing from
            // it really was not written.
            Assert.Equal(0, game.WaitForExit());
            Assert.Equal(verbose, game.Output.Contains(Diagnostic, StringComparison.Ordinal));
        }

        // Read after the process has ended, so that its closing line can be there.
        var lines = File.ReadAllLines(Path.Combine(_dataDir, LogFile.Name));
        Assert.Contains(lines, line => line.EndsWith("[info] Closed after 5 frames.", StringComparison.Ordinal));
        // A message of several lines (the device's) stamps its first.
        Assert.All(lines.Where(line => line.Contains("] ", StringComparison.Ordinal)), line => Assert.Matches(Stamped(), line));
        Assert.Equal(verbose, lines.Any(line => line.Contains(Diagnostic, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Date, time to the millisecond, UTC offset and one of three levels; only the start is
    /// anchored, so any message may follow.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d \[(info|warning|error)\] ")]
    private static partial Regex Stamped();

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
