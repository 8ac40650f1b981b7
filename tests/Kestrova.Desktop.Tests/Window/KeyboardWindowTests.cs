namespace Kestrova.Desktop.Tests.Window;

/// <summary>A deal played in the real window with real key events and no mouse at all.</summary>
public sealed class KeyboardWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    // The table's line for each trick's winner.
    private const string TrickWon = "FindTaker";
    private const string DealScored = "Screen \"Prefabs/Pages/RoundCompleteView\" opens";
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-keys-").FullName;

    [DisplayFact(needsXdotool: true)]
    public void A_whole_deal_is_bid_and_played_by_keyboard_alone_and_Enter_starts_the_next()
    {
        using var game = new WindowDriver(display, _folder, _folder, "Main", "--mode", "solo");
        // Keys that do not apply are ignored: digits outside the bidding, arrows on the bid panel.
        void Keys()
        {
            foreach (var key in new[] { "1", "2", "Return", "Right", "Return" }) game.Key(key);
        }

        game.WaitForLog("Bid panel open");
        Keys();
        for (var trick = 1; trick <= 13; trick++)
        {
            game.WaitForLog("Your turn", trick);
            Keys();
        }
        game.WaitForLog(DealScored);
        Assert.Equal(13, game.Count(TrickWon));

        game.Key("Return");
        game.WaitForLog("StartNextRound 2");
        // The scoring also goes on by itself once its ten-second bar fills; this went on at the key.
        Assert.Equal((1, 0), (game.Count("The scoring goes on at a press"), game.Count("The scoring goes on by itself")));
        game.WaitForLog("Deal 2 starts");
        Assert.DoesNotContain("[error]", game.Game.Output);
    }

    [DisplayFact(needsXdotool: true)]
    public void Enter_on_the_focused_hint_button_raises_the_hinted_card_and_plays_nothing()
    {
        // From the menu, as a player comes: the focus is older than the table.
        using var game = display.Start("--size", "720x1280", "--data-dir", _folder, "--seed", "1",
            "--time-scale", WindowDriver.FastTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var window = display.Xdotool.WindowOf(game);
        // The menu's buttons pop in before the focus can reach them.
        game.WaitForOutput("Menu shown");
        void Key(string key) => display.Xdotool.Run("key", "--window", window, key);
        void TabTo(string button)
        {
            // Tab goes round every button of the screen, far fewer than this.
            const int MostTabs = 40;
            var focus = game.Count("Focus ");
            for (var tabs = 0; game.Count("Focus " + button) == 0; tabs++)
            {
                Assert.True(tabs < MostTabs, $"No focus on {button}. Output:\n{game.Output}");
                Key("Tab");
                game.WaitForOutput("Focus ", ++focus);
            }
        }

        TabTo("PlaySolo");
        Key("Return");
        game.WaitForOutput("Bid panel open");
        Key("3");
        Key("Return");
        game.WaitForOutput("Your turn");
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
