/*
 * Checks where a remembered window is placed on the monitors present now, and how its placement is
 * stored as text. WindowFitting.Fit takes the wanted rectangle, the work areas and a least size,
 * and returns a rectangle that lies wholly in one work area. WindowPlacement writes that rectangle
 * and the maximised state as a comma-separated line, and Parse returns null for text that is no
 * placement.
 */
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Hosting;

public sealed class WindowFittingTests
{
    private static readonly WindowSize Least = new(180, 320);
    // A laptop's screen with a task bar at the bottom, and a bigger monitor to its right, set a little lower.
    private static readonly PixelRect Laptop = new(0, 0, 1920, 1040);
    /// <summary>
    /// It spans x 1920 to 4480 and y 200 to 1600, so it touches the laptop's right edge and leaves
    /// a gap above itself.
    /// </summary>
    private static readonly PixelRect Monitor = new(1920, 200, 2560, 1400);

    /// <summary>
    /// Each row gives a name, the wanted rectangle and the fitted one. At x 1500 a width of 1280
    /// puts 420 on the laptop and 860 on the monitor, so the window moves to x 1920. With no
    /// overlap it is centred on the first area: (1920 - 1280) / 2 = 320 and (1040 - 720) / 2 = 160.
    /// In the gap row the window ends at y 100, above the monitor's top at 200, so only the laptop
    /// overlaps it.
    /// </summary>
    public static TheoryData<string, PixelRect, PixelRect> Cases => new()
    {
        { "inside the laptop stays as it was", new(100, 80, 1280, 720), new(100, 80, 1280, 720) },
        { "inside the monitor stays as it was", new(2200, 400, 1600, 900), new(2200, 400, 1600, 900) },
        { "over the task bar moves up", new(100, 600, 1280, 720), new(100, 320, 1280, 720) },
        { "half off the left edge moves in", new(-600, 100, 1280, 720), new(0, 100, 1280, 720) },
        { "above the top comes down, title bar and all", new(300, -50, 800, 600), new(300, 0, 800, 600) },
        { "mostly on the monitor goes wholly onto it", new(1500, 300, 1280, 720), new(1920, 300, 1280, 720) },
        { "bigger than its monitor shrinks to the work area", new(50, 50, 2500, 1500), new(0, 0, 1920, 1040) },
        { "where no monitor is any more comes back centred on the main one", new(6000, 3000, 1280, 720), new(320, 160, 1280, 720) },
        { "above the monitor's top edge in the gap beside the laptop goes to the laptop", new(1800, -300, 400, 400), new(1520, 0, 400, 400) },
        { "smaller than a window may be grows to the least", new(10, 10, 50, 50), new(10, 10, 180, 320) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_is_put_wholly_on_the_monitor_it_overlaps_most(string window, PixelRect wanted, PixelRect fitted)
    {
        // The row's name is the assertion message, so a failure says which case broke.
        Assert.True(fitted == WindowFitting.Fit(wanted, [Laptop, Monitor], Least), window);
    }

    [Fact]
    public void A_work_area_smaller_than_the_least_window_still_holds_it_whole()
    {
        // The least size is 180x320 but the area only 160x240: the area wins, and the window fills
        // it.
        Assert.Equal(new PixelRect(0, 0, 160, 240), WindowFitting.Fit(new(40, 40, 800, 600), [new(0, 0, 160, 240)], Least));
    }

    [Theory]
    [InlineData("10,20,1280,720", 10, 20, 1280, 720, false)]
    [InlineData("-1900,-5,800,600,maximised", -1900, -5, 800, 600, true)]
    public void A_placement_reads_back_as_it_was_written(string text, int x, int y, int width, int height, bool maximised)
    {
        var placement = new WindowPlacement(new PixelRect(x, y, width, height), maximised);

        // Writing and parsing are checked separately, so two matching mistakes cannot hide each
        // other.
        Assert.Equal(text, placement.ToString());
        Assert.Equal(placement, WindowPlacement.Parse(text));
    }

    /// <summary>
    /// A size must be positive, though a position may be negative; a fifth field must be the known
    /// word, a sixth is too many, and a number too big for an int counts as unreadable instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("10,20,1280")]
    [InlineData("10,20,0,720")]
    [InlineData("10,20,1280,-720")]
    [InlineData("10,20,1280,720,minimised")]
    [InlineData("ten,20,1280,720")]
    [InlineData("10,20,1280,720,maximised,more")]
    [InlineData("10,20,99999999999,720")]
    public void A_stored_placement_that_is_not_one_is_ignored(string? text)
    {
        Assert.Null(WindowPlacement.Parse(text));
    }
}
