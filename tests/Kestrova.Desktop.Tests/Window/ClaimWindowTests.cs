/*
 * Puts a nearly finished solo game in a temporary data folder, runs the real game on it and
 * presses the claim key, using the game's log lines as the signal for each next step.
 */
namespace Kestrova.Desktop.Tests.Window;

/// <summary>The claim in the window: offered on a resumed turn where every trick left is certain, taken with C.</summary>
public sealed class ClaimWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-claim-").FullName;

    [DisplayFact]
    public void C_plays_the_claimed_tricks_out_to_the_deal_scored()
    {
        // Must run before the start below, since the game resumes whatever this leaves in the
        // folder.
        AlmostFinishedGame.SaveClaimable(_folder, seed: 5);

        using var game = display.Start("--scene", "Main", "--mode", "solo", "--size", "720x1280", "--data-dir", _folder, "--seed", "5",
            "--time-scale", "8");
        game.WaitForOutput("Claim offered");
        display.Xdotool.Run("key", "--window", display.Xdotool.WindowOf(game), "c");
        game.WaitForOutput("Claim played out");

        var output = game.Output;
        Assert.Contains("Claim: seat 0 takes the", output);
        Assert.DoesNotContain("[error]", output);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
