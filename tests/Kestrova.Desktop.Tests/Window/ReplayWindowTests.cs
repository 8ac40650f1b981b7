using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;

namespace Kestrova.Desktop.Tests.Window;

/// <summary><c>--replay</c> in a real window: the deal is played back to its end by the keys, and the player's records stay as they were.</summary>
public sealed class ReplayWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const string Moved = "Replay moved by a key";
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-replay-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact(needsXdotool: true)]
    public void A_replay_is_stepped_to_the_end_of_its_deal_and_leaves_with_escape_writing_no_records()
    {
        var log = Path.Combine(_folder, "team.jsonl");
        var simulation = new SimulationOptions(1, PlayMode.Team, 5, Json: true, log) { Threads = 1 };
        Assert.Equal(Simulator.Done, Simulator.Run(simulation, new StringWriter(), new StringWriter()));
        var data = Path.Combine(_folder, "data");

        using var game = display.Start("--replay", log, "--deal", "2", "--size", "720x1280", "--data-dir", data);
        game.WaitForOutput("Replay of deal 2 (team, 13 tricks)");
        game.WaitForOutput("First frame drawn");
        var window = display.Xdotool.WindowOf(game);
        // Thirteen tricks and the scoring, and a few presses more than that: the replay stops at its end.
        var moves = 0;
        void Right()
        {
            display.Xdotool.Run("key", "--window", window, "Right");
            game.WaitForOutput(Moved, ++moves);
        }
        while (game.Count("Replay at the end of deal 2") == 0)
        {
            Assert.True(moves < 60, $"No end after {moves} presses. Output:\n{game.Output}");
            Right();
        }
        for (var more = 0; more < 3; more++) Right();
        display.Xdotool.Run("key", "--window", window, "Escape");

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, game.Count("Replay at the end"));
        Assert.False(File.Exists(Path.Combine(data, DesktopHost.StoreName + ".json")), "the replay wrote the player's records");
    }
}
