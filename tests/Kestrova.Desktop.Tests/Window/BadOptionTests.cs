/*
 * Starts the built game as a separate process, with arguments or display settings it cannot run
 * with, and checks its exit code and what it prints. Plain --help is the one case that must
 * succeed.
 */
namespace Kestrova.Desktop.Tests.Window;

/// <summary>The built game refuses a bad command line before it opens anything, so no display is needed.</summary>
public sealed class BadOptionTests
{
    /// <summary>
    /// Arguments are joined with '|' so that one string carries a whole command line. The seed
    /// 99999999999 is made of digits only but does not fit in 32 bits, and gets the same message as
    /// "abc".
    /// </summary>
    [Theory]
    [InlineData("--size|10x10|--data-dir|{temp}", "--size", "outside")]
    [InlineData("--frames|abc", "--frames", "whole number")]
    [InlineData("--seed|99999999999", "--seed", "whole number")]
    [InlineData("simulate|--games|1.5", "--games", "whole number")]
    [InlineData("--data-dir|{file}/records", "data folder", "cannot be used")]
    public void The_game_exits_non_zero_with_a_message(string args, string option, string explained)
    {
        // A folder inside a file can never be made.
        var file = typeof(BadOptionTests).Assembly.Location;
        // Splitting on '|' keeps a path with spaces in one piece.
        using var game = GameProcess.Start(args.Replace("{temp}", Path.GetTempPath()).Replace("{file}", file).Split('|'));

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(option, game.Output);
        Assert.Contains(explained, game.Output);
        // A crash also exits non-zero; this tells a deliberate refusal from one.
        Assert.DoesNotContain("Unhandled exception", game.Output);
    }

    /// <summary>
    /// Three different causes, each with its own explanation: no display named, a display number
    /// nobody serves, and Wayland alone.
    /// </summary>
    [Theory]
    [InlineData(null, null, "No DISPLAY is set")]
    [InlineData(":4711", null, "no X server answers")]
    [InlineData(null, "wayland-0", "Wayland session has no XWayland")]
    public void Without_a_display_the_game_says_so_and_how_to_run_it_instead_of_crashing(string? display, string? wayland, string explained)
    {
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        using var game = GameProcess.StartWith(environment, "--data-dir", Path.Combine(Path.GetTempPath(), "kestrova-no-display"), "--frames", "1");

        // Exactly 2 here, where a bad option only has to give something other than 0.
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("window cannot be opened", game.Output);
        Assert.Contains(explained, game.Output);
        Assert.Contains("xvfb-run -a", game.Output);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        using var game = GameProcess.Start("--help");

        Assert.Equal(0, game.WaitForExit());
        foreach (var option in new[] { "--data-dir", "--seed", "--size", "--scene", "--mode", "--frames", "--screenshot", "--font", "--screen" })
            Assert.Contains(option, game.Output);
    }
}
