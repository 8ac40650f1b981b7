namespace Kestrova.Desktop.Tests.Window;

/// <summary>The built game refuses a bad command line before it opens anything, so no display is needed.</summary>
public sealed class BadOptionTests
{
    [Fact]
    public void The_game_exits_non_zero_with_a_message()
    {
        using var game = GameProcess.Start("--size", "10x10", "--data-dir", Path.GetTempPath());

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("--size", game.Output);
        Assert.Contains("outside", game.Output);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        using var game = GameProcess.Start("--help");

        Assert.Equal(0, game.WaitForExit());
        foreach (var option in new[] { "--data-dir", "--seed", "--size", "--scene", "--mode", "--frames", "--screenshot", "--font" })
            Assert.Contains(option, game.Output);
    }
}
