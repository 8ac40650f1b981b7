namespace Kestrova.Desktop.Tests.Window;

/// <summary>A whole autoplayed game in the real window, on the desktop's mediation: no placement ever waits.</summary>
public sealed class AdvertisingWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    // Seed 1 is a three-deal team game: about three and a half minutes at the game's own pace.
    private const string TimeScale = "16";
    private const string Placement = "[info] Advert placement 3: skipped";
    /// <summary>The result's Submit: autoplay presses it once the total shows.</summary>
    private const string Submitted = "[info] Advert placement 1: skipped";

    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-ads-").FullName;

    [DisplayFact]
    public void An_autoplayed_team_game_goes_straight_through_every_placement_to_the_next_game()
    {
        using var game = display.Start("--scene", "Main", "--mode", "team", "--autoplay", "--seed", "1", "--size", "360x640", "--data-dir", _folder,
            "--time-scale", TimeScale);

        game.WaitForOutput(Submitted);

        var lines = game.Output.Split('\n').Select(static line => line.TrimEnd('\r')).TakeWhile(static line => line != Submitted).ToList();
        var skipped = Enumerable.Range(0, lines.Count).Where(i => lines[i] == Placement).ToList();
        Assert.NotEmpty(skipped);
        Assert.Equal(lines.Count(static line => line.StartsWith("[info] ClickRoundContinue 1", StringComparison.Ordinal)), skipped.Count);
        Assert.Equal(lines.Count(static line => line.StartsWith("[info] Deal ", StringComparison.Ordinal)), skipped.Count + 1);
        Assert.All(skipped, i => Assert.Equal(("[info] ClickRoundContinue 1", "[info] HideTeamPanel"), (lines[i - 1], lines[i + 1])));
        Assert.DoesNotContain(lines, static line => line.StartsWith("[info] Advert placement", StringComparison.Ordinal) && line.EndsWith(": shown", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
