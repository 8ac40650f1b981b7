/*
 * Checks that a log whose file writer fails keeps its callers running, reports the failure once on
 * a second writer and resumes when writes succeed.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Testing;

namespace Kestrova.Engine.Tests.Ports;

public sealed class ConsoleLogTests
{
    [Fact]
    public void A_writer_on_a_full_disk_never_throws_into_the_caller_is_reported_once_and_takes_lines_again_later()
    {
        var file = new FaultyLogWriter { DiskFull = true };
        var problems = new StringWriter();
        var log = new ConsoleLog(file, problems);

        log.Error("Could not save 'records.json'");
        log.Warning("second");
        log.Info("third");

        // Three failed lines must leave exactly one report.
        var report = Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No space left on device", report);
        file.DiskFull = false;
        log.Info("room again");
        // The file holds only the new line: those lost while the disk was full are not replayed.
        Assert.Equal("[info] room again" + Environment.NewLine, file.ToString());
    }
}
