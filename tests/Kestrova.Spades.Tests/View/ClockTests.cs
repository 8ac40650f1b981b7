/*
 * Checks the table clock by setting clockTime, calling CalTime directly and reading the shown text
 * and HTGameData. StartCalcTime decides whether the elapsed time is taken off; while it is false
 * the time stands still but the display is still refreshed. The tests cover the text format, the
 * stop at zero, the one-minute marker and the colour.
 */
namespace Kestrova.Spades.Tests.View;

[Collection(Table.SharedStateCollection.Name)]
public sealed class ClockTests
{
    /// <summary>
    /// Seconds are cut, not rounded, and minutes carry no padding: 3725.5 is 1 hour, 2 minutes and
    /// 5.5 seconds, shown as 01:2:05.
    /// </summary>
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
        HTGameData.Instance.StartCalcTime = false;
        hud.clockTime = left;

        hud.CalTime(0.5f);

        Assert.Equal(shown, hud.timeText!.Value);
        Assert.Equal(shown, HTGameData.Instance.playTimeShow);
        Assert.Equal((int)left, HTGameData.Instance.playTotalTime);
    }

    [Fact]
    public void The_clock_stops_for_good_at_zero()
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        var data = HTGameData.Instance;
        data.StartCalcTime = true;
        hud.clockTime = 0.3f;

        // 0.3 - 1 would fall below zero; the clock is held at 0 and CalTime itself lowers
        // StartCalcTime.
        hud.CalTime(1f);
        Assert.Equal(0, hud.clockTime);
        Assert.False(data.StartCalcTime);
        Assert.Equal("0:00", hud.timeText!.Value);

        // Raising the flag again does not restart a clock that has run out.
        data.StartCalcTime = true;
        hud.CalTime(5f);
        Assert.Equal(0, hud.clockTime);
        Assert.Equal("0:00", hud.timeText.Value);
        Assert.Equal(0, data.playTotalTime);
    }

    [Fact]
    public void Counting_through_the_last_minute_sets_the_remaining_time_marker_once()
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        var number = hud.TimeLeft!.GetChild(0).GetComponent<Engine.Text>()!;
        number.Value = "";
        HTGameData.Instance.StartCalcTime = true;
        // Twelve steps of 0.25 go from 61.5 to 58.5, crossing 60 on the way; 58.5 shows as 0:58.
        hud.clockTime = 61.5f;

        var marks = 0;
        for (var step = 0; step < 12; step++)
        {
            hud.CalTime(0.25f);
            if (number.Value != "1") continue;
            marks++;
            // Blanking the text makes a second write show up as another mark.
            number.Value = "";
        }

        Assert.Equal(1, marks);
        Assert.True(hud.TimeLeftShow);
        Assert.Equal("0:58", hud.timeText!.Value);
    }

    [Fact]
    public void The_clock_turns_white_above_a_minute_and_keeps_its_colour_below()
    {
        var scene = new TableScene();
        var hud = scene.Hud;
        var red = new Engine.Color(1, 0, 0, 1);
        HTGameData.Instance.StartCalcTime = false;

        hud.timeText!.Color = red;
        hud.clockTime = 61;
        hud.CalTime(0);
        Assert.Equal(Engine.Color.White, hud.timeText.Color);

        hud.timeText.Color = red;
        // The limit is strict: 61 turns the text white, while exactly 60 leaves it red.
        hud.clockTime = 60;
        hud.CalTime(0);
        Assert.Equal(red, hud.timeText.Color);
    }
}
