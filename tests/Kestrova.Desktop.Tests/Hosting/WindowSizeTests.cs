/*
 * Checks how a window size is read from text and how a default one is chosen for a monitor.
 * TryParse gives either a size or a reason, and FitMonitor must return a landscape size no larger
 * than the monitor.
 */
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Hosting;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData("720x1280", 720, 1280)]
    [InlineData("360X640", 360, 640)]
    [InlineData("4096x4096", 4096, 4096)]
    public void Sizes_within_the_limits_are_read(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// The rows 359 and 4097 lie one step outside widths that are accepted, 360 and 4096. The last
    /// row uses full-width digits, which are Unicode digits but not ASCII ones.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("720")]
    [InlineData("720x")]
    [InlineData("-720x1280")]
    [InlineData("720x1280x3")]
    [InlineData("359x640")]
    [InlineData("4097x1280")]
    [InlineData("７２０x1280")]
    public void Anything_else_is_refused_with_a_reason(string text)
    {
        Assert.False(WindowSize.TryParse(text, out _, out var error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// On 1920x1080 the result is 80% of each side. On 1280x1400 the width is held to nine tenths,
    /// 1152, and the height follows at 9/16 of it, 648.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1536, 864)]
    [InlineData(2560, 1440, 2048, 1152)]
    [InlineData(1280, 1400, 1152, 648)] // a narrow monitor limits the width
    [InlineData(800, 2000, 720, 405)]
    public void The_default_window_is_landscape_and_fits_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = WindowSize.FitMonitor(monitorWidth, monitorHeight);

        Assert.Equal(new WindowSize(width, height), size);
        Assert.True(size.Width <= monitorWidth && size.Height <= monitorHeight);
    }
}
