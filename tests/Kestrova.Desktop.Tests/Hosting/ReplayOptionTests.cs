/*
 * Checks that --replay and --deal turn a file of deal records into a replay, or into a plain
 * message. SimulatedLog plays a game and returns its JSON lines, one for each deal; the good cases
 * replay those lines, and the bad ones damage them through Text before passing the file to Invoke.
 * The replay is found while the command line runs, so a refusal shows as exit code 1 with no
 * options. One test passes a FIFO and uses a time limit, as a blocked open would hang.
 */
using System.Text;
using System.Text.RegularExpressions;
using Kestrova.Desktop.Hosting;
using Kestrova.Desktop.Simulation;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>
/// <c>--replay FILE [--deal N]</c> finds its deal and plays it through by the rules before any window opens; a file
/// or a number that leads to no deal ends the run with a message and exit code 1.
/// </summary>
public sealed class ReplayOptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>One simulated game's hand history.</summary>
    private string[] SimulatedLog(PlayMode mode)
    {
        // The file is named after the mode, and the tests rely on that when they pass "Solo.jsonl"
        // to --replay.
        var path = In($"{mode}.jsonl");
        var options = new SimulationOptions(1, mode, 21, Json: true, path) { Threads = 1 };
        // The file is read only once the simulator reports success; the two writers keep its
        // output off the test console.
        Assert.Equal(Simulator.Done, Simulator.Run(options, new StringWriter(), new StringWriter()));
        return File.ReadAllLines(path);
    }

    private static (int Exit, HostOptions? Options, string Errors) Invoke(params string[] args) => CommandLineRun.Invoke(args);

    [Theory]
    [InlineData(PlayMode.Solo)]
    [InlineData(PlayMode.Team)]
    public void A_deal_of_a_simulated_game_starts_where_the_deal_before_it_ended_and_replays_to_its_scores(PlayMode mode)
    {
        var lines = SimulatedLog(mode);
        // The third deal is replayed and compared with the second, so a shorter game could not
        // serve.
        Assert.True(lines.Length >= 3, "the game is too short to pick its third deal");

        var (exit, options, errors) = Invoke("--replay", In($"{mode}.jsonl"), "--deal", "3");

        Assert.True(exit == 0, errors);
        var replay = options!.Replay!;
        Assert.Equal(3, replay.Record.Deal);
        // The array counts from 0, so lines[1] is deal 2, whose result is where deal 3 must start.
        var before = DealLog.Read(lines[1], out _)!.Result;
        // A record may hold Scores or only Points, so both sides fall back in the same way and one
        // assertion serves both modes.
        Assert.Equal(before.Scores ?? before.Points, replay.Record.Before!.Scores ?? replay.Record.Before.Points);
        Assert.Equal(before.Bags, replay.Record.Before.Bags);
        // Moving to the end plays all the steps; the bags are then counted from the table itself
        // and must match those the record claims.
        replay.MoveTo(replay.End);
        Assert.True(replay.IsScored);
        Assert.Equal(replay.Record.Result.Bags, DealStanding.Of(replay.Table).Bags);
    }

    [Fact]
    public void Without_a_number_the_first_deal_is_played_from_a_game_start()
    {
        SimulatedLog(PlayMode.Solo);

        var (_, options, _) = Invoke("--replay", In("Solo.jsonl"));

        Assert.Equal(1, options!.Replay!.Record.Deal);
        // The first deal has no earlier line to take a standing from, so it must start with all
        // four scores at 0.
        Assert.Equal([0, 0, 0, 0], options.Replay.Record.Before!.Scores);
    }

    [Theory]
    [MemberData(nameof(SavedAndLogged))]
    public void A_record_written_back_is_the_line_it_was_read_from(PlayMode mode)
    {
        var lines = SimulatedLog(mode);

        // Read returns null with a problem for a line it cannot use, so the exception carries that
        // reason into the test failure. The comparison is of exact text, so the order of fields
        // and the spacing count too.
        Assert.All(lines, line => Assert.Equal(line, DealLog.Write(DealLog.Read(line, out var problem) ?? throw new InvalidOperationException(problem))));
    }

    public static TheoryData<PlayMode> SavedAndLogged => [PlayMode.Solo, PlayMode.Team];

    /// <summary>
    /// The first column names the case and picks the file's content, the second is the argument
    /// list joined with '|', and the third is part of the expected message. Cases that Text does
    /// not name, such as "deal zero", get the undamaged log, so only their arguments are wrong.
    /// </summary>
    public static TheoryData<string, string, string> BadReplays => new()
    {
        { "missing", "--replay|{folder}/nowhere.jsonl", "there is no file" },
        { "a folder", "--replay|{folder}", "is a folder; --replay wants a file of deal records" },
        { "empty", "--replay|{file}", "is empty" },
        { "cut short", "--replay|{file}", "not a deal record" },
        { "not json", "--replay|{file}", "not a deal record" },
        { "foreign json", "--replay|{file}", "not solo or team" },
        { "a card it does not hold", "--replay|{file}", "does not play by the rules" },
        { "one endless line", "--replay|{file}", "longer than any deal record" },
        { "past the last deal", "--replay|{file}|--deal|40", "--deal 40 is not one of them (1 to " },
        { "deal zero", "--replay|{file}|--deal|0", "--deal wants a whole number of at least 1" },
        { "no hands", "--replay|{file}", "deal 1 (line 1 of '{file}'): it is not a deal record: 'hands' should be the four hands, each a list of 13 cards, not null." },
        { "the deal number as text", "--replay|{file}", "'deal' should be the deal's number, a whole number from 1, not the text \"1\"." },
        { "a bid of 10^30", "--replay|{file}", "'bids[0]' should be a bid, a whole number from 0 to 13, not the number 1000000000000000000000000000000." },
        { "a list for a card", "--replay|{file}", "'hands[0][0]' should be a card such as \"Spade|14\", not a list of 1." },
        { "lists opened and never closed", "--replay|{file}", "it is not a deal record: its JSON breaks off or goes wrong at character " },
        { "a seat as an object", "--replay|{file}", "'tricks[0].winner' should be a seat, a whole number from 0 to 3, not an object {…}." },
        { "no object", "--replay|{file}", "it is not a deal record: a record is one JSON object {…}, not a list of 0." },
        { "random bytes", "--replay|{file}", "line 1 of '{file}' is not text (it holds bytes that are not UTF-8), so it is no deal record." },
        { "a bad byte on the second line", "--replay|{file}|--deal|2", "line 2 of '{file}' is not text" },
        { "a deal and no file", "--deal|2", "--deal needs --replay FILE" },
    };

    [Theory]
    [MemberData(nameof(BadReplays))]
    public void A_file_or_number_that_leads_to_no_deal_is_said_and_ends_the_run(string what, string args, string message)
    {
        // The damage starts from a real record, so each case is wrong in one known way and not
        // merely unlike a record.
        var good = SimulatedLog(PlayMode.Solo);
        var file = In("bad.jsonl");
        File.WriteAllBytes(file, what switch
        {
            "random bytes" => [0xAE, .. RandomBytes(4096)],
            "a bad byte on the second line" => [.. Encoding.UTF8.GetBytes(good[0] + "\n{\"game\":"), 0xFF, .. "}\n"u8],
            _ => Encoding.UTF8.GetBytes(Text(what, good)),
        });

        var (exit, options, errors) = Invoke(args.Replace("{folder}", _folder).Replace("{file}", file).Split('|'));

        Assert.Equal(1, exit);
        Assert.Null(options);
        Assert.Contains(message.Replace("{file}", file), errors);
        // The message is the game's: no type, serializer path or position of .NET's own.
        Assert.DoesNotMatch(@"Kestrova\.|System\.|\$\.|LineNumber|BytePosition|Unable to translate", errors);
    }

    /// <summary>
    /// The edits are made on the text, so they depend on the exact spelling DealLog writes. Where a
    /// value is replaced, the old one is kept under the name "x" so that the JSON stays well
    /// formed: "hands":[[… becomes "hands":null,"x":[[…. The bid is put in front of the others and
    /// so becomes bids[0], and the regex wraps just the first card in a list of its own. One extra
    /// "[" without its partner leaves the JSON itself broken.
    /// </summary>
    private static string Text(string what, string[] good) => what switch
        {
            "empty" => "",
            "cut short" => good[0][..(good[0].Length / 2)],
            "not json" => "deal 1: spades all round\n",
            "foreign json" => """{"name":"a sheet of something else"}""" + "\n",
            "a card it does not hold" => SwapFirstTrickCards(good[0]),
            "one endless line" => new string(' ', DealLog.MaxLineLength + 10) + "\n",
            "no hands" => good[0].Replace("\"hands\":[[", "\"hands\":null,\"x\":[["),
            "the deal number as text" => good[0].Replace("\"deal\":1,", "\"deal\":\"1\","),
            "a bid of 10^30" => good[0].Replace("\"bids\":[", "\"bids\":[1000000000000000000000000000000,"),
            "a list for a card" => new Regex("\"hands\":\\[\\[(\"[^\"]+\")").Replace(good[0], "\"hands\":[[[$1]", 1),
            "lists opened and never closed" => good[0].Replace("\"hands\":[[", "\"hands\":[[["),
            "a seat as an object" => good[0].Replace("\"winner\":", "\"winner\":{\"seat\":1},\"x\":"),
            "no object" => "[]\n",
            _ => string.Join('\n', good),
        };

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    [FifoTheory]
    [InlineData("deal.jsonl")]
    public void A_fifo_given_as_the_file_is_refused_without_waiting_for_a_writer(string name)
    {
        Fifo.Make(In(name));

        // Parsing also opens the file, so the whole invocation runs as a task that can be given up
        // on.
        var run = Task.Run(() => Invoke("--replay", In(name)));
        if (!run.Wait(TimeSpan.FromSeconds(30)))
        {
            Fifo.Release(In(name));
            Assert.Fail("The replay waited on the FIFO.");
        }

        Assert.Equal(1, run.Result.Exit);
        Assert.Contains("not a regular file", run.Result.Errors);
    }

    /// <summary>The first trick with its first two cards swapped: the leader plays a card of the next seat's hand.</summary>
    private static string SwapFirstTrickCards(string line)
    {
        var record = DealLog.Read(line, out _)!;
        var first = record.Tricks[0];
        var tricks = record.Tricks.ToList();
        // Only the order of play changes and the hands stay as dealt. The line therefore still
        // reads as a record and fails only when it is played by the rules.
        tricks[0] = first with { Cards = [first.Cards[1], first.Cards[0], first.Cards[2], first.Cards[3]] };
        return DealLog.Write(record with { Tricks = tricks });
    }
}
