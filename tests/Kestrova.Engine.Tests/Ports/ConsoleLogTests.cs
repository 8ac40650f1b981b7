/*
 * Checks the text that ConsoleLog writes for a line: its level, escaped control characters, an
 * optional local time, and what happens when the writer fails. Each test gives the log a writer
 * held in memory, calls its level methods and compares the collected text, line ending included.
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

        // Three failed writes leave one non-empty line here, which is what proves that the failure
        // is reported once.
        var report = Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No space left on device", report);
        file.DiskFull = false;
        log.Info("room again");
        Assert.Equal("[info] room again" + Environment.NewLine, file.ToString());
    }

    /// <summary>
    /// The verbatim strings expect a backslash and letters where the message holds a real control
    /// character; the line feed in the second case is expected unchanged.
    /// </summary>
    [Theory]
    [InlineData("plain text", "[warning] plain text")]
    [InlineData("Version: 1\nDeviceNo: 2", "[warning] Version: 1\nDeviceNo: 2")]
    [InlineData("'/tmp/a\u001b[2Jb' cannot be read", @"[warning] '/tmp/a\u001b[2Jb' cannot be read")]
    [InlineData("tab\there\r\u0085\u007f", @"[warning] tab\there\r\u0085\u007f")]
    public void Control_characters_outside_text_brought_in_are_escaped_and_the_message_s_own_line_breaks_kept(string message, string written)
    {
        var writer = new StringWriter();

        new ConsoleLog(writer).Warning(message);

        Assert.Equal(written + Environment.NewLine, writer.ToString());
    }

    [Fact]
    public void With_a_clock_each_line_starts_with_its_local_time_and_offset_then_its_level()
    {
        var writer = new StringWriter();
        // 02:03:04 UTC less five hours is 21:03:04 on the day before, so a log that kept the UTC
        // date would fail.
        var clock = new FixedClock(new DateTimeOffset(2027, 1, 5, 2, 3, 4, 567, TimeSpan.Zero), TimeSpan.FromHours(-5));

        var log = new ConsoleLog(writer, clock: clock);
        log.Info("Menu shown");
        log.Error("Version: 1\nDeviceNo: 2");

        Assert.Equal(
            "2027-01-04 21:03:04.567 -05:00 [info] Menu shown" + Environment.NewLine
            + "2027-01-04 21:03:04.567 -05:00 [error] Version: 1\nDeviceNo: 2" + Environment.NewLine,
            writer.ToString());
    }

    private sealed class FixedClock(DateTimeOffset now, TimeSpan offset) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        /// <summary>
        /// A custom zone without adjustment rules keeps the same offset on all dates, whatever zone
        /// the machine is in.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test");
    }
}
