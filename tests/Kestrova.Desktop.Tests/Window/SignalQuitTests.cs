/*
 * Signals an autoplaying game in the middle of a deal, then compares what it saved with what a
 * second process saves after resuming it. Saved reads and decrypts the record, and Position turns
 * it into one string, so equal strings mean the same position. Both processes use one data folder,
 * so each must have exited before its save is read.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>A signal to the game's process quits it as closing its window does: saved, and resumed where it stopped.</summary>
public sealed class SignalQuitTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const string TrickTaken = "FindTaker";
    private readonly string _dataDir = Directory.CreateTempSubdirectory("kestrova-signal-").FullName;

    [DisplayTheory]
    [InlineData("INT", 1)]
    [InlineData("TERM", 2)]
    [InlineData("HUP", 3)]
    public void A_signal_while_a_trick_is_on_the_table_saves_the_game_and_the_next_start_resumes_it_there(string signal, int tricks)
    {
        string saved;
        using (var game = display.Start("--scene", "Main", "--autoplay", "--seed", "3", "--size", "720x1280", "--data-dir", _dataDir))
        {
            // Waits for the first, second or third such line, so each signal meets the deal at a
            // different point.
            game.WaitForOutput(TrickTaken, tricks);
            game.Signal(signal);

            Assert.Equal(0, game.WaitForExit());
            Assert.Contains($"SIG{signal} received: the game is saved", game.Output);
            Assert.Contains("###OnApplicationQuit:", game.Output);
            // Kept as text now, because the second process writes its own save over this one.
            saved = Position(Saved());
        }

        // Signalled again under the resume cover, before anything moves: what it saves is the game it resumed.
        using (var resumed = display.Start("--scene", "Main", "--seed", "9", "--size", "720x1280", "--data-dir", _dataDir))
        {
            // This run has no autoplay and another seed, so a freshly dealt game would not match
            // the saved position.
            resumed.WaitForOutput("First frame drawn");
            resumed.Signal(signal);

            Assert.Equal(0, resumed.WaitForExit());
            Assert.DoesNotContain("cannot be resumed", resumed.Output);
            Assert.Equal(saved, Position(Saved()));
        }
    }

    private HTGameData Saved()
    {
        // A new store for each call, so the record comes from the folder as the exited process
        // left it.
        var stored = new FileKeyValueStore(_dataDir, "records", new MemoryLog()).Get(HTGameData.Key);
        Assert.NotNull(stored);
        var data = SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(stored));
        Assert.NotNull(data);
        return data;
    }

    /// <summary>Where the deal stands: every hand, the cards played and on the table, and the seats' numbers.</summary>
    private static string Position(HTGameData data)
    {
        var hands = string.Join(" / ", new[] { data.p0_card, data.p1_card, data.p2_card, data.p3_card }.Select(h => string.Join(",", h)));
        // Each card is either in a hand or in all_card: after one full trick, 48 and 4. Cards on
        // the table are not added separately.
        Assert.Equal(SpadesNewGamePage.DeckSize, data.p0_card.Count + data.p1_card.Count + data.p2_card.Count + data.p3_card.Count + data.all_card.Count);
        return $"deal {data.round}, leader {data.first_player}, trick phase {data.deckState}, {data.playNum} played; hands {hands}; "
            + $"played {string.Join(",", data.all_card)}; on the table {string.Join(",", data.table_round)}; "
            + $"bids {string.Join(",", data.player_bids)}; tricks {string.Join(",", data.player_tricks)}; scores {string.Join(",", data.player_score)}";
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
