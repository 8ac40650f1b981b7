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

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
