using System.Diagnostics;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>A deal played in the real window with real key events and no mouse at all.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardWindowTests : IDisposable
{
    // The table's line for each trick's winner.
    private const string TrickWon = "FindTaker";
    private const string DealScored = "Screen \"Prefabs/Pages/RoundCompleteView\" opens";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-keys-").FullName;

    [DisplayFact(needsXdotool: true)]
    public void A_whole_deal_is_bid_and_played_by_keyboard_alone_and_Enter_starts_the_next()
    {
        using var game = GameProcess.Start("--scene", "Main", "--mode", "solo", "--size", "720x1280", "--data-dir", _folder, "--seed", "1");
        game.WaitForOutput("Deal 1 starts");
        var window = Xdotool.WindowOf(game);
        void Key(string key) => Xdotool.Run("key", "--window", window, key);

        // Keys that do not apply are ignored: digits outside the bidding, arrows on the bid panel.
        var clock = Stopwatch.StartNew();
        while (game.Count(DealScored) == 0)
        {
            Assert.True(clock.Elapsed < Patience, $"After {clock.Elapsed.TotalSeconds:0} s, {game.Count(TrickWon)} tricks. Output:\n{game.Output}");
            Assert.False(game.HasExited, game.Output);
            Key("1");
            Key("2");
            Key("Return");
            Key("Right");
            Key("Return");
            Thread.Sleep(400);
        }
        Assert.Equal(13, game.Count(TrickWon));

        Thread.Sleep(WindowDriver.Settle);
        Key("Return");
        var pressed = Stopwatch.StartNew();
        game.WaitForOutput("StartNextRound 2");
        // The scoring also goes on by itself once its ten-second bar fills; this went on at the key.
        Assert.True(pressed.Elapsed < TimeSpan.FromSeconds(6), $"The next deal came {pressed.Elapsed.TotalSeconds:0.0} s after Enter.");
        game.WaitForOutput("Deal 2 starts");
        Assert.DoesNotContain("[error]", game.Output);
    }

    [DisplayFact(needsXdotool: true)]
    public void Enter_on_the_focused_hint_button_raises_the_hinted_card_and_plays_nothing()
    {
        // From the menu, as a player comes: the focus is older than the table.
        using var game = GameProcess.Start("--size", "720x1280", "--data-dir", _folder, "--seed", "1");
        game.WaitForOutput("First frame drawn");
        var window = Xdotool.WindowOf(game);
        // The menu's buttons pop in before the focus can reach them.
        Thread.Sleep(WindowDriver.Settle);
        void Key(string key) => Xdotool.Run("key", "--window", window, key);
        void TabTo(string button)
        {
            var clock = Stopwatch.StartNew();
            var focus = game.Count("Focus ");
            while (game.Count("Focus " + button) == 0)
            {
                Assert.True(clock.Elapsed < Patience, $"No focus on {button}. Output:\n{game.Output}");
                Key("Tab");
                game.WaitForOutput("Focus ", ++focus);
            }
        }

        TabTo("PlaySolo");
        Key("Return");
        game.WaitForOutput("Deal 1 starts");
        var bidding = Stopwatch.StartNew();
        while (game.Count("Seat 0 to play") == 0)
        {
            Assert.True(bidding.Elapsed < Patience, $"The human never came to play. Output:\n{game.Output}");
            Key("3");
            Key("Return");
            Thread.Sleep(400);
        }
        TabTo("Hint");
        Key("Return");
        game.WaitForOutput("Hint ");
        // A card played with the hint would be told in the same frame, before the focus moves on.
        var focused = game.Count("Focus ");
        Key("Tab");
        game.WaitForOutput("Focus ", focused + 1);

        var output = game.Output;
        var hint = output.IndexOf("Hint ", StringComparison.Ordinal);
        var played = output.IndexOf("Seat 0 plays", hint, StringComparison.Ordinal);
        Assert.True(played < 0 || played > output.LastIndexOf("Focus ", StringComparison.Ordinal), output);
        Assert.DoesNotContain("[error]", output);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
