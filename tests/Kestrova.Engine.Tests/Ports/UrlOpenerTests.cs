/*
 * Checks which links SafeUrlOpener passes on and in what form, without starting a process: the
 * launch step is a delegate that captures the ProcessStartInfo or throws. The theory runs
 * RecordingUrlOpener over the same rows, so the test double and the real opener have to accept and
 * refuse alike. In SafeUrlOpener a refused link and a failed launch look the same to the caller:
 * false, with a line in the log.
 */
using System.Diagnostics;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Ports;

public sealed class UrlOpenerTests
{
    public static TheoryData<string, bool> Links => new()
    {
        { "https://example.com/privacy", true },
        { "http://example.com", true },
        { "HTTPS://Example.com/a?b=c d", true },
        { "mailto:support@example.com?subject=Hello", true },
        { "file:///etc/passwd", false },
        { "/etc/passwd", false },
        { "javascript:alert(1)", false },
        { "ftp://example.com", false },
        { "example.com", false },
        { "//example.com", false },
        { "privacy.html", false },
        { "http://", false },
        { "mailto:", false },
        { "", false },
        { "   ", false },
        { "market://details?id=x", false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_absolute_web_and_mail_links_open(string url, bool opens)
    {
        var started = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        var safe = new SafeUrlOpener(log, info => { started.Add(info); return true; });
        var recording = new RecordingUrlOpener();

        Assert.Equal(opens, safe.Open(url));
        Assert.Equal(opens, recording.Open(url));
        Assert.Equal(opens ? 1 : 0, started.Count);
        // The double keeps the link as it was passed in, so the upper-case scheme and the space in
        // the third row must come back unchanged.
        Assert.Equal(opens ? new[] { url } : [], recording.Opened);
        Assert.Equal(opens, log.Lines.Count == 0);
    }

    [Fact]
    public void The_link_reaches_the_opener_as_one_argument_without_a_shell()
    {
        ProcessStartInfo? started = null;
        var url = "https://example.com/a;rm -rf ~&b=$(x)";
        new SafeUrlOpener(new MemoryLog(), info => { started = info; return true; }).Open(url);

        Assert.NotNull(started);
        // Windows finds the default browser through shell execution, so the flag must be set
        // there; elsewhere a named program receives the link.
        if (OperatingSystem.IsWindows())
            Assert.True(started.UseShellExecute);
        else
        {
            Assert.False(started.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", started.FileName);
            // The argument is the escaped form of the link, and Assert.Single fails if its spaces
            // split it into several.
            Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(started.ArgumentList));
        }
    }

    [Fact]
    public void A_failing_opener_returns_false_and_logs()
    {
        var log = new MemoryLog();
        var opener = new SafeUrlOpener(log, _ => throw new System.ComponentModel.Win32Exception("no xdg-open"));

        Assert.False(opener.Open("https://example.com"));
        Assert.True(log.Has(LogLevel.Error, "no xdg-open"));
    }
}
