using Kestrova.Engine.Ports;
using Kestrova.Spades.Tests.Data;
using Kestrova.Spades.Tests.Table;

namespace Kestrova.Spades.Tests.Resume;

/// <summary>
/// Over a real store, whose previous copy holds the save before the last: a saved game that cannot be played on
/// gives way to the previous copy's saved game, and only when that fails too to a new game.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class BackupResumeTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public BackupResumeTests() => Session.FirstStart();

    public void Dispose()
    {
        _folder.Dispose();
        Session.ForgetRecords();
    }

    private HTGameData Stored(string file) =>
        SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(_folder.ReadFile(file)[HTGameData.Key]));

    /// <summary>The hand edit that used to stick: one card moved from seat 1's hand to seat 2's.</summary>
    private void PassACard(string file)
    {
        var data = Stored(file);
        data.p2_card.Add(data.p1_card[0]);
        data.p1_card.RemoveAt(0);
        _folder.SetValue(HTGameData.Key, Security.Encrypt(SerializerHelper.Serialize(data)), file);
    }

    private static string Hands(IEnumerable<IEnumerable<string>> hands) => string.Join(" / ", hands.Select(h => string.Join(",", h)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unplayable_saved_game_gives_way_to_the_backups(bool teamMode)
    {
        var session = new Session(_folder.Open(), teamMode, seed: 3);
        // Each collected trick is saved: the backup holds the game as the third trick was collected.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 14, "the fourth trick under way");
        session.Close();
        var backup = Stored(_folder.BackupFile);
        Assert.Equal(12, backup.all_card.Count);
        PassACard(_folder.MainFile);

        session = new Session(_folder.Open(), teamMode, seed: 99);
        session.WaitForCoverToLift();

        var table = Session.Table;
        Assert.Equal(backup.all_card, table.allCards.Select(SpadesNewGamePage.CardText));
        Assert.Equal(Hands([backup.p0_card, backup.p1_card, backup.p2_card, backup.p3_card]),
            Hands(table.playerOrder.Select(p => p.hand.Select(SpadesNewGamePage.CardText))));
        Assert.Equal(backup.player_tricks, table.playerOrder.Select(p => p.trick));
        Assert.Equal(backup.player_names, table.playerOrder.Select(p => p.name));
        Assert.True(session.Log.Has(LogLevel.Error, "cannot be resumed"), "the damage was not reported");
        Assert.True(session.Log.Has(LogLevel.Warning, "backup's saved game is resumed"), "the backup was not named");
        session.PlayUntil((t, _) => t.allCards.Count == 20, "play going on");
    }

    [Fact]
    public void When_the_backups_saved_game_is_unplayable_too_a_new_game_starts()
    {
        var session = new Session(_folder.Open(), teamMode: false, seed: 3);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 14, "the fourth trick under way");
        session.Close();
        PassACard(_folder.MainFile);
        PassACard(_folder.BackupFile);

        session = new Session(_folder.Open(), teamMode: false, seed: 99);
        session.PlayUntil((_, d) => d.state == GameState.Bid, "a new deal's bidding");

        Assert.True(session.Log.Has(LogLevel.Error, "cannot be resumed either"), "the backup's damage was not reported");
        var table = Session.Table;
        Assert.Equal(1, table.round);
        Assert.All(table.playerOrder, p => Assert.Equal((0, 13), (p.trick, p.hand.Count)));
    }
}
