/*
 * Plays a seeded game into a store folder, closes it, damages the saved record on disk and opens
 * the folder again. The main file and the backup file each hold an encrypted, serialized
 * HTGameData; Stored reads one and SetValue writes an edited one back. The reopened session must
 * report the damage and resume the backup's game, or deal a new one when both records are damaged.
 * Edits are made only while no session is open, so that play does not overwrite them.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Table;

/// <summary>
/// Over a real store, whose previous copy holds the save before the last: a saved game that cannot be played on
/// gives way to the previous copy's saved game, and only when that fails too to a new game.
/// </summary>
public sealed class BackupResumeTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public BackupResumeTests() => Session.FirstStart();

    public void Dispose()
    {
        _folder.Dispose();
        Session.ForgetRecords();
    }

    /// <summary>
    /// Undoes the layers in reverse: takes the value under the key, decrypts it, then deserializes
    /// it. The result is a separate object, so a change reaches the disk only when it is
    /// serialized, encrypted and set again.
    /// </summary>
    private HTGameData Stored(string file) =>
        SerializerHelper.Deserialize<HTGameData>(Security.Decrypt(_folder.ReadFile(file)[HTGameData.Key]));

    /// <summary>The hand edit that used to stick: one card moved from seat 1's hand to seat 2's.</summary>
    private void PassACard(string file)
    {
        var data = Stored(file);
        // The card is added before it is removed, so the deck stays whole and only the sizes of
        // the two hands are wrong, each by one.
        data.p2_card.Add(data.p1_card[0]);
        data.p1_card.RemoveAt(0);
        _folder.SetValue(HTGameData.Key, Security.Encrypt(SerializerHelper.Serialize(data)), file);
    }

    /// <summary>
    /// Flattens the hands to one text that keeps the order of seats and cards, so a mismatch is
    /// readable in the failure message.
    /// </summary>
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
        // Three collected tricks of four cards; the two already played to the fourth are not in
        // the backup.
        Assert.Equal(12, backup.all_card.Count);
        PassACard(_folder.MainFile);

        // A different seed from the first session, so a freshly dealt game would not pass for the
        // resumed one.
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
        // Twenty cards are five whole tricks, past the twelve cards restored, so the resumed game
        // can really be played on.
        session.PlayUntil((t, _) => t.allCards.Count == 20, "play going on");
    }

    /// <summary>
    /// The name of a damage and the reason the log must give for it. Each name needs its case in
    /// Refuse, whose switch has no default: a name without one would leave the record undamaged and
    /// the test would fail for want of a refusal.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "a card gone", "the cards are not one whole deck" },
        { "deal 999", "the deal number 999 does not follow the score sheet, whose last deal is 1" },
        { "a sheet row spoiled", "a row of the score sheet is unreadable" },
        { "a deal of the sheet left out", "the score sheet's deals do not follow one another" },
        { "over with tricks in play", "the deal is said to be over with 3 of its 13 tricks played" },
        { "scored from part of a deck", "the cards played are not one whole deck" },
        { "scored with cards still held", "a seat holds cards after the deal's last trick" },
        { "more tricks than the game had", "the game's counts of bids, tricks, nils or bags are out of range" },
        { "a nil score no game reaches", "the game's counts of bids, tricks, nils or bags are out of range" },
    };

    /// <summary>
    /// Changes the record in place. Each case keeps the rest of the record plausible, so that the
    /// check meant for it is the one that refuses.
    /// </summary>
    private static void Refuse(HTGameData d, string damage)
    {
        switch (damage)
        {
            case "a card gone": d.p1_card.RemoveAt(0); break;
            case "deal 999": d.round = 999; break;
            case "a sheet row spoiled": d.deal_sheet[0] = d.deal_sheet[0].Replace('|', ';'); break;
            case "a deal of the sheet left out":
                var row = SheetRow.Parse(d.deal_sheet[0])!;
                d.deal_sheet = [row.ToText(), (row with { Deal = 3 }).ToText()];
                // The sheet now lists deals 1 and 3. Round 4 properly follows the last of them,
                // which leaves the gap between the two rows as the only error.
                d.round = 4;
                break;
            case "over with tricks in play": d.state = GameState.Win; break;
            // 4 + 3 + 3 + 3 = 13 tricks satisfies the trick count, so the refusal comes from the
            // cards played, which are far from 52.
            case "scored from part of a deck": d.state = GameState.Win; d.player_tricks = [4, 3, 3, 3]; break;
            case "scored with cards still held":
                d.state = GameState.Win;
                d.player_tricks = [4, 3, 3, 3];
                // Counts the held cards as played too, which completes the deck, yet leaves them
                // in the hands. Only the check for cards still held can then object.
                d.all_card = [.. d.all_card, .. d.p0_card, .. d.p1_card, .. d.p2_card, .. d.p3_card];
                break;
            // One more than two seats could take together: in the second deal 2 * 13 * 2 + 1 = 53.
            case "more tricks than the game had": d.GotTricks = 2 * 13 * d.round + 1; break;
            case "a nil score no game reaches": d.nilPt = -1_000_000; break;
        }
    }

    /// <summary>A record that cannot be, in the second deal with three tricks collected, gives way to the backup's game.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_saved_game_that_cannot_be_is_refused_with_its_reason_and_the_backups_is_resumed(string damage, string reason)
    {
        var session = new Session(_folder.Open(), teamMode: false, seed: 3);
        // The second deal is needed for a score sheet with a row in it, which several of the
        // damages edit; the assertion below confirms there is exactly one.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.round == 2 && t.allCards.Count == 14, "the second deal's fourth trick");
        session.Close();
        var backup = Stored(_folder.BackupFile);
        var data = Stored(_folder.MainFile);
        Assert.Single(data.deal_sheet);
        Refuse(data, damage);
        _folder.SetValue(HTGameData.Key, Security.Encrypt(SerializerHelper.Serialize(data)), _folder.MainFile);

        session = new Session(_folder.Open(), teamMode: false, seed: 99);
        session.WaitForCoverToLift();

        // The reason is matched as part of the whole sentence, so being refused by some other
        // check fails the test.
        Assert.True(session.Log.Has(LogLevel.Error, $"The saved game cannot be resumed ({reason})."), $"not refused as '{reason}'");
        Assert.True(session.Log.Has(LogLevel.Warning, "backup's saved game is resumed"), "the backup was not taken");
        var table = Session.Table;
        Assert.Equal(backup.round, table.round);
        Assert.Equal(backup.all_card, table.allCards.Select(SpadesNewGamePage.CardText));
        Assert.Equal(backup.player_tricks, table.playerOrder.Select(p => p.trick));
    }

    [Fact]
    public void When_the_backups_saved_game_is_unplayable_too_a_new_game_starts()
    {
        var session = new Session(_folder.Open(), teamMode: false, seed: 3);
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count == 14, "the fourth trick under way");
        session.Close();
        PassACard(_folder.MainFile);
        // Both copies get the same damage, which leaves nothing to resume.
        PassACard(_folder.BackupFile);

        session = new Session(_folder.Open(), teamMode: false, seed: 99);
        session.PlayUntil((_, d) => d.state == GameState.Bid, "a new deal's bidding");

        Assert.True(session.Log.Has(LogLevel.Error, "cannot be resumed either"), "the backup's damage was not reported");
        var table = Session.Table;
        Assert.Equal(1, table.round);
        // Full hands and no tricks in deal 1 show that nothing of either damaged record was
        // carried over.
        Assert.All(table.playerOrder, p => Assert.Equal((0, 13), (p.trick, p.hand.Count)));
    }
}
