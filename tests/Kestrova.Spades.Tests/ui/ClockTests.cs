/*
 * Drives the table header's clock by calling CalTime with chosen time steps and compares the text
 * with the play time kept in HTGameData. StartCalcTime decides whether a step is counted, and an
 * open quit dialog also holds the clock still.
 */
namespace Kestrova.Spades.Tests.UI;

public sealed class ClockTests
{
    [Theory]
    [InlineData(3600f, "01:0:00")]
    [InlineData(3725.5f, "01:2:05")]
    [InlineData(900f, "15:00")]
    [InlineData(65f, "1:05")]
    [InlineData(60f, "1:00")]
    [InlineData(7.9f, "0:07")]
    [InlineData(0f, "0:00")]
    public void The_clock_reads_minutes_and_two_digit_seconds_and_hours_only_from_an_hour(float left, string shown)
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        // With counting off, the half second passed below must not be added: 7.9 still reads 0:07,
        // where 8.4 would read 0:08.
        HTGameData.Instance.StartCalcTime = false;
        hud.clockTime = left;

        hud.CalTime(0.5f);

        Assert.Equal(shown, hud.timeText!.Value);
        Assert.Equal(shown, HTGameData.Instance.playTimeShow);
        Assert.Equal((int)left, HTGameData.Instance.playTotalTime);
    }

    [Fact]
    public void The_clock_counts_the_playing_time_up_from_zero_while_it_runs()
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        var data = HTGameData.Instance;
        Assert.Equal("0:00", hud.timeText!.Value);

        data.StartCalcTime = true;
        // 52 steps of 1.25 make exactly 65 seconds, so the fractions must accumulate rather than
        // be cut off at each step.
        for (var i = 0; i < 52; i++) hud.CalTime(1.25f);
        Assert.Equal("1:05", hud.timeText.Value);
        Assert.Equal(65, data.playTotalTime);

        data.StartCalcTime = false;
        hud.CalTime(30);
        Assert.Equal("1:05", hud.timeText.Value);
    }

    [Fact]
    public void The_clock_stands_still_while_the_player_is_asked_whether_to_quit()
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        HTGameData.Instance.StartCalcTime = true;
        var quit = GameRoot.Instance!.OpenQuitDialog()!;
        scene.Host.Step();

        hud.CalTime(20);
        Assert.Equal("0:00", hud.timeText!.Value);

        quit.GetComponent<QuitTheGame>()!.ClickCancel();
        scene.Host.RunFor(1);
        hud.CalTime(20);
        // Only the second 20 seconds count; those passed during the dialog are not made up
        // afterwards.
        Assert.Equal("0:20", hud.timeText.Value);
    }
}
