/*
 * Drives the pause screen's save button in a running game and checks the file written, the note
 * shown and the clipboard. Open starts a session with an in-memory export folder and clipboard,
 * PlayToTricks brings it to the human's turn, and Tap presses Pause and then SaveDeal. Resumed
 * games come from closing or quitting one session and opening another on the same Store, in some
 * tests after the saved deal record was altered. Written files are read back with DealLog and
 * replayed with DealReplay, so a saved deal also has to satisfy the rules.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Spades.Tests.Table.History;

/// <summary>The pause screen's "Save this deal": a file of its own, named on screen, its path on the clipboard.</summary>
public sealed class DealSaveTests : StoreTests
{
    private const string PausePanel = $"{MainScene.Name}/Screens/PauseView/Panel";

    private MemoryExportFolder _exports = new();
    private MemoryClipboard _clipboard = new();

    /// <summary>
    /// Gives each session a new folder and clipboard, so after a resume _exports holds just what
    /// the second session wrote. The Store is shared between calls, which is how a later session
    /// finds the earlier game.
    /// </summary>
    private Session Open(bool teamMode, int seed = 3)
    {
        _exports = new MemoryExportFolder();
        _clipboard = new MemoryClipboard();
        return new Session(Store, teamMode, seed, platform: p => p with { Exports = _exports, Clipboard = _clipboard });
    }

    /// <summary>
    /// Throws with the path when no such node exists, and then runs the host on so the screen has
    /// settled before the next tap or check.
    /// </summary>
    private static void Tap(Session session, string path)
    {
        session.Host.Tap(session.Host.Runtime.Root.Find(path) ?? throw new InvalidOperationException($"No {path}."));
        session.Host.RunFor(ScreenTable.Settle);
    }

    /// <summary>
    /// The card count has to exceed the full tricks, so a turn where the human leads right after
    /// them is passed over. Asked for 2 tricks, 8 cards are not enough: it stops at 9 or more,
    /// possibly with a third trick complete. Callers therefore count the tricks on the table
    /// themselves. The last two conditions wait until the cards are checked and no move is running.
    /// </summary>
    private static void PlayToTricks(Session session, int tricks) =>
        session.PlayUntil((t, d) => d.state == GameState.Start && t.allCards.Count > tricks * 4 && t.deckState == SpadesNewGamePage.DeckState.player
            && t.checkedValid && !t.moveAnima, $"the human's turn after {tricks} tricks");

    private static string Note() => SpadesNewGamePage.Instance!.Runtime.FindBehaviour<PauseView>()!.dealNote!.Value;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_deal_so_far_is_written_to_a_new_file_named_on_screen_with_its_path_on_the_clipboard(bool teamMode)
    {
        var session = Open(teamMode);
        PlayToTricks(session, 2);
        var table = Session.Table;
        // Integer division drops the unfinished trick: 10 cards played are 2 tricks.
        var tricks = table.allCards.Count / 4;
        Tap(session, $"{MainScene.Name}/Header/Pause");

        Tap(session, $"{PausePanel}/SaveDeal");
        Tap(session, $"{PausePanel}/SaveDeal");

        // Both saves get the same time stamp, so the second takes the suffix -2 and the first file
        // is kept.
        var first = $"{MemoryExportFolder.Root}/deals/deal-20250101-120000.jsonl";
        var second = $"{MemoryExportFolder.Root}/deals/deal-20250101-120000-2.jsonl";
        Assert.Equal([first, second], _exports.Files.Keys);
        Assert.Equal(second, _clipboard.Text);
        Assert.Contains("deal-20250101-120000-2.jsonl", Note());
        var text = _exports.Files[first];
        // The game is paused between the two taps, so both files hold the same deal.
        Assert.Equal(text, _exports.Files[second]);
        Assert.EndsWith("\n", text);
        // The file is one line; its line ending is taken off before reading.
        var record = DealLog.Read(text.TrimEnd('\n'), out var problem);
        Assert.True(record is not null, problem);

        Assert.Equal(teamMode ? DealRecord.Team : DealRecord.Solo, record.Mode);
        Assert.Equal(table.round, record.Deal);
        Assert.Equal(table.playerOrder.Select(p => (int)p.bid), record.Bids);
        Assert.Equal(tricks, record.Tricks.Count);
        // The hands as dealt: what each seat holds now and every card it played.
        for (var seat = 0; seat < 4; seat++)
        {
            // Card k of a trick belongs to the seat k places after the leader: with leader 3, card
            // 2 is seat 1's.
            var played = record.Tricks.SelectMany(t => t.Cards.Where((_, k) => (t.Leader + k) % 4 == seat));
            // Cards of the unfinished trick are in neither the hands nor the recorded tricks, so
            // they are added from the table, counted from its first player.
            var onTable = table.currentRound.Select((c, k) => (c, k)).Where(p => (table.firstPlayer + p.k) % 4 == seat).Select(p => SpadesNewGamePage.CardText(p.c));
            var held = table.playerOrder[seat].hand.Select(SpadesNewGamePage.CardText);
            // Sorted on both sides because the dealt order and the order of play differ; a missing
            // or doubled card still shows.
            Assert.Equal(record.Hands[seat].Order(), held.Concat(played).Concat(onTable).Order());
        }
        Assert.True(DealReplay.Open(record, out problem) is not null, problem);
    }

    [Fact]
    public void A_deal_that_cannot_be_written_is_said_so_and_nothing_reaches_the_clipboard()
    {
        var session = Open(teamMode: false);
        PlayToTricks(session, 1);
        _exports.Fails = true;
        Tap(session, $"{MainScene.Name}/Header/Pause");

        Tap(session, $"{PausePanel}/SaveDeal");

        Assert.Empty(_exports.Files);
        // The path may reach the clipboard only once the file exists.
        Assert.Null(_clipboard.Text);
        Assert.Contains("could not be saved", Note());
        Assert.Contains("No space left", Note());
    }

    [Fact]
    public void A_file_in_the_deals_folders_place_is_named_as_the_trouble()
    {
        var root = Directory.CreateTempSubdirectory("deals-file-").FullName;
        try
        {
            // A plain file takes the name the deals folder needs, so on a real disk the folder
            // cannot be made.
            var deals = Path.Combine(root, DealExport.Folder);
            File.WriteAllText(deals, "not a folder");
            var session = new Session(Store, teamMode: false, seed: 3, platform: p => p with { Exports = new DiskExportFolder(root), Clipboard = _clipboard });
            PlayToTricks(session, 1);
            Tap(session, $"{MainScene.Name}/Header/Pause");

            Tap(session, $"{PausePanel}/SaveDeal");

            // The note has to give the full path of the file in the way, in the game's own words
            // and not those of the system's error.
            Assert.Equal(Words.PauseDealNotSaved.Get(Words.PauseDealFolderIsFile.Get(deals)), Note());
            Assert.DoesNotContain("already exists", Note());
            Assert.Null(_clipboard.Text);
            // The file in the way has to survive the failed save.
            Assert.Equal("not a folder", File.ReadAllText(deals));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_deal_whose_bids_are_not_all_placed_is_not_saved_and_the_screen_says_when_it_can_be()
    {
        var session = Open(teamMode: false);
        // While the panel is open seat 0 has not bid yet, so the deal lacks at least one bid.
        session.Host.RunUntil(() => Session.Table.bidPanel!.ActiveInHierarchy && HTGameData.Instance.state == GameState.Bid, what: "the bid panel");
        Tap(session, $"{MainScene.Name}/Header/Pause");

        Tap(session, $"{PausePanel}/SaveDeal");

        Assert.Empty(_exports.Files);
        Assert.Contains("once every seat has bid", Note());
    }

    [Fact]
    public void A_resumed_game_saves_its_deal_with_the_tricks_played_before_the_resume()
    {
        var session = Open(teamMode: true);
        PlayToTricks(session, 3);
        // Counted from the table, since PlayToTricks may stop later than the number asked for.
        var before = Session.Table.allCards.Count / 4;
        session.Close();

        // Opened with another seed, so the earlier tricks have to come from the saved game and not
        // from dealing the same cards again.
        session = Open(teamMode: true, seed: 8);
        session.WaitForCoverToLift();
        PlayToTricks(session, before + 1);
        Tap(session, $"{MainScene.Name}/Header/Pause");
        Tap(session, $"{PausePanel}/SaveDeal");

        var record = DealLog.Read(_exports.Files.Values.Single().TrimEnd('\n'), out var problem);
        Assert.True(record is not null, problem);
        Assert.Equal(Session.Table.allCards.Count / 4, record.Tricks.Count);
        Assert.True(record.Tricks.Count > before);
        Assert.True(DealReplay.Open(record, out problem) is not null, problem);
    }

    [Fact]
    public void A_game_saved_before_deals_were_kept_cannot_save_the_deal_it_resumes_but_says_why()
    {
        var session = Open(teamMode: false);
        PlayToTricks(session, 2);
        session.Host.Quit();
        // Changed after Quit, so the ended session cannot write its own record over it, and saved
        // before the next session opens.
        HTGameData.Instance.deal_record = "";
        HTGameData.Instance.Save();
        Session.ForgetRecords();

        session = Open(teamMode: false, seed: 8);
        session.WaitForCoverToLift();
        PlayToTricks(session, 3);
        Tap(session, $"{MainScene.Name}/Header/Pause");
        Tap(session, $"{PausePanel}/SaveDeal");

        Assert.Empty(_exports.Files);
        Assert.Contains("began before the game was resumed", Note());
    }

    /// <summary>
    /// The flag tells whether the missing tricks can be put back from the cards played. That works
    /// when the rest of the record fits the table, and not when it contradicts it.
    /// </summary>
    public static TheoryData<string, bool> Lags => new()
    {
        { "its last trick left out", true },
        { "all its tricks left out", true },
        { "a trick left out and another won by someone else", false },
        { "a trick left out and a hand not the one dealt", false },
    };

    private static DealRecord Lag(DealRecord deal, string lag)
    {
        // Drops at least the last trick in each case. The two contradicting cases then alter the
        // first trick, so at least two have to be recorded.
        var kept = deal with { Tricks = lag == "all its tricks left out" ? [] : [.. deal.Tricks.SkipLast(1)] };
        switch (lag)
        {
            case "a trick left out and another won by someone else":
                var first = kept.Tricks[0];
                return kept with { Tricks = [first with { Winner = (first.Winner + 1) % 4, Credited = (first.Credited + 1) % 4 }, .. kept.Tricks.Skip(1)] };
            case "a trick left out and a hand not the one dealt":
                // The first trick's cards of its first two players change hands.
                var trick = kept.Tricks[0];
                // Copied to new lists, so the swap leaves the given deal's hands as they were.
                var hands = kept.Hands.Select(h => h.ToList()).ToArray();
                var (a, b) = (trick.Leader, (trick.Leader + 1) % 4);
                // Exchanging two cards keeps the hand sizes and the deck whole; the one
                // contradiction is that two seats play cards the record dealt to each other.
                hands[a][hands[a].IndexOf(trick.Cards[0])] = trick.Cards[1];
                hands[b][hands[b].IndexOf(trick.Cards[1])] = trick.Cards[0];
                return kept with { Hands = hands };
            default:
                return kept;
        }
    }

    /// <summary>A saved deal record that lags its table, as a save taken before it heard of a trick leaves it.</summary>
    [Theory]
    [MemberData(nameof(Lags))]
    public void A_deal_record_that_lags_its_table_is_caught_up_from_the_cards_played_or_else_left_out(string lag, bool caughtUp)
    {
        var session = Open(teamMode: true);
        PlayToTricks(session, 3);
        session.Host.Quit();
        var data = HTGameData.Instance;
        var deal = DealLog.Read(data.deal_record, out _)!;
        // Record and table agree before the change, so the lag under test is the one made here.
        Assert.Equal(data.player_tricks.Sum(), deal.Tricks.Count);
        data.deal_record = DealLog.Write(Lag(deal, lag));
        data.Save();
        Session.ForgetRecords();

        session = Open(teamMode: true, seed: 8);
        session.WaitForCoverToLift();
        // Plays at least one trick beyond the recorded ones, so the file has to join the restored
        // tricks with new ones.
        PlayToTricks(session, deal.Tricks.Count + 1);
        Tap(session, $"{MainScene.Name}/Header/Pause");
        Tap(session, $"{PausePanel}/SaveDeal");

        if (!caughtUp)
        {
            // A record that does not fit is not saved in part: no file appears, the log has a
            // warning and the note says the deal is unknown.
            Assert.Empty(_exports.Files);
            Assert.True(session.Log.Has(LogLevel.Warning, "deal record is left out, as it does not fit the table"), "not told in the log");
            Assert.Equal(Words.PauseDealUnknown.Get(), Note());
            return;
        }
        Assert.True(session.Log.Has(LogLevel.Warning, "they are put back from the cards played"), "not told in the log");
        var record = DealLog.Read(_exports.Files.Values.Single().TrimEnd('\n'), out var problem);
        Assert.True(record is not null, problem);
        // The restored tricks have to equal the original ones in leader, winner, credit and cards,
        // not just in number.
        Assert.Equal(deal.Tricks, record.Tricks.Take(deal.Tricks.Count), new TrickComparer());
        Assert.Equal(Session.Table.playerOrder.Sum(p => p.trick), record.Tricks.Count);
        Assert.True(DealReplay.Open(record, out problem) is not null, problem);
    }

    /// <summary>
    /// Compares the cards of two tricks one by one, since a record's own equality would ask whether
    /// the two card lists are equal as objects.
    /// </summary>
    private sealed class TrickComparer : IEqualityComparer<TrickRecord>
    {
        public bool Equals(TrickRecord? x, TrickRecord? y) =>
            x is not null && y is not null && (x.Leader, x.Winner, x.Credited) == (y.Leader, y.Winner, y.Credited) && x.Cards.SequenceEqual(y.Cards);

        /// <summary>
        /// Equal tricks share their leader, so this agrees with Equals; different tricks with one
        /// leader merely share a hash.
        /// </summary>
        public int GetHashCode(TrickRecord obj) => obj.Leader;
    }

    [Fact]
    public void A_deal_saved_when_it_is_over_replays_to_the_tricks_and_scores_the_table_ended_on()
    {
        var session = Open(teamMode: false, seed: 5);
        session.PlayUntil((t, _) => t.Runtime.FindBehaviour<RoundCompleteView>() is not null, "the first deal's result");
        var table = Session.Table;

        // Calls the export directly, as the game stands at the deal's result and not on the pause
        // screen.
        var path = DealExport.Save(session.Host.Platform, table.CurrentDeal!, out _)!;
        var replay = DealReplay.Open(DealLog.Read(_exports.Files[path].TrimEnd('\n'), out _)!, out var problem);

        Assert.True(replay is not null, problem);
        replay.MoveTo(replay.End);
        // For a complete deal the end lies after the scoring step, so scores and bags can be
        // compared as well as tricks.
        Assert.True(replay.IsScored);
        Assert.Equal(table.playerOrder.Select(p => p.trick), replay.Table.playerOrder.Select(p => p.trick));
        Assert.Equal(table.playerOrder.Select(p => (p.score, p.bags)), replay.Table.playerOrder.Select(p => (p.score, p.bags)));
    }
}
