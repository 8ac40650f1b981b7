
/*
 * Opens the pause at the human's turn and samples the opacity of its tips four times, seven
 * seconds apart, by real time because the table's time stands at 0.
 */
namespace Kestrova.Spades.Tests.UI.Screens;

public sealed class PauseTipsTests
{
    [Fact]
    public void Three_tips_take_turns_every_seven_seconds_while_the_table_is_frozen_then_the_first_comes_back()
    {
        var table = new ScreenTable().AtHumanTurn();
        var time = table.Host.Runtime.Time;
        table.Host.Tap(table.Host.Runtime.Root.Find($"{MainScene.Name}/Header/Pause")!);
        var opened = time.RealTime;
        var tips = table.Open<PauseView>().tips;

        var shown = new List<int>();
        foreach (var at in new[] { 1.2, 8.2, 15.2, 22.2 })
        {
            // Each wait is worked out from the moment of opening, so small overruns do not add up
            // from sample to sample.
            table.Host.RunFor(opened + at - time.RealTime);
            Assert.Equal(0, time.TimeScale);
            var visible = Enumerable.Range(0, tips.Length).Where(i => tips[i].Color.A > 0.99f).ToList();
            shown.Add(Assert.Single(visible));
            Assert.All(Enumerable.Range(0, tips.Length).Except(visible), i => Assert.True(tips[i].Color.A < 0.01f));
        }

        var first = shown[0];
        // Any tip may come first. With three tips and a start at 2, the expected order is 2, 0, 1,
        // 2.
        Assert.Equal([first, (first + 1) % tips.Length, (first + 2) % tips.Length, first], shown);
    }
}
