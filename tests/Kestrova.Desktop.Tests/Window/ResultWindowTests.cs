namespace Kestrova.Desktop.Tests.Window;

/// <summary>The end of a real game in the window: the result, and with autoplay the next game after it.</summary>
public sealed class ResultWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-result-").FullName;

    [DisplayFact]
    public void A_game_resumed_before_its_last_trick_reaches_the_result_and_autoplay_goes_on_to_the_next_game()
    {
        AlmostFinishedGame.Save(_folder, seed: 1);

        using var game = display.Start("--scene", "Main", "--mode", "solo", "--autoplay", "--size", "720x1280", "--data-dir", _folder, "--seed", "1",
            "--time-scale", "16");
        game.WaitForOutput("Deal 1 starts");

        var output = game.Output;
        var scenes = output.Split('\n').Where(line => line.Contains("Scene Main", StringComparison.Ordinal)).Count();
        // The resumed game, then the next one: only the result's submit reloads the table.
        Assert.True(scenes == 2, output);
        Assert.True(output.IndexOf("Deal 1 starts", StringComparison.Ordinal) > output.LastIndexOf("Scene Main", StringComparison.Ordinal), output);
        Assert.DoesNotContain("[error]", output);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
