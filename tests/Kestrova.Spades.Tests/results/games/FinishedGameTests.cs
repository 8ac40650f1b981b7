/*
 * Checks how finished games are stored as text and kept in a bounded list inside the player's
 * record. FinishedGame converts one game to and from a line, FinishedGamesKeeper adds lines and
 * trims the list, and ArchieveScreen.RecentGames reads back what the chart draws. The last test
 * covers a record whose XML has no such list.
 */
using System.Xml.Linq;

namespace Kestrova.Spades.Tests.Results.Games;

/// <summary>The finished games behind the statistics chart: their stored form, a spoiled one, and how many are kept.</summary>
public sealed class FinishedGameTests
{
    public static TheoryData<FinishedGame, string> Games => new()
    {
        { new FinishedGame(false, 262, 140, true), "solo|262|140|1" },
        { new FinishedGame(true, -205, 90, false), "team|-205|90|0" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_is_stored_as_mode_score_rival_and_won_and_read_back(FinishedGame game, string text)
    {
        Assert.Equal(text, game.ToText());
        Assert.Equal(game, FinishedGame.Parse(text));
    }

    /// <summary>
    /// The cases are an empty line, a missing field, an unknown mode, a won flag other than 1 or 0,
    /// a score that is not a number, and one too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("solo|262|140")]
    [InlineData("duo|262|140|1")]
    [InlineData("solo|262|140|yes")]
    [InlineData("team|2x|140|0")]
    [InlineData("team|99999999999|140|0")]
    public void A_spoiled_entry_reads_as_none(string text) => Assert.Null(FinishedGame.Parse(text));

    [Fact]
    public void The_list_keeps_the_last_twenty_games_the_newest_last_and_the_chart_reads_what_it_can()
    {
        var data = new HTGameData();
        data.recent_games.Add("spoiled");
        // With the spoiled line this makes 26 entries; the oldest six fall out and scores 6 to 25
        // remain.
        for (var score = 1; score <= 25; score++) FinishedGamesKeeper.Add(data.recent_games, new FinishedGame(false, score, 0, true));

        Assert.Equal(FinishedGamesKeeper.Kept, data.recent_games.Count);
        Assert.Equal(Enumerable.Range(6, 20), ArchieveScreen.RecentGames(data).Select(g => g.Score));

        // Inserting directly bypasses the keeper's trimming and leaves 51 entries, so the reader
        // itself has to limit the chart to the newest twenty.
        data.recent_games.InsertRange(0, Enumerable.Repeat("solo|1|1|1", 30));
        data.recent_games.Insert(25, "not a game");
        Assert.Equal(Enumerable.Range(6, 20), ArchieveScreen.RecentGames(data).Select(g => g.Score));
    }

    [Fact]
    public void A_record_from_before_the_list_loads_with_no_game_and_the_rest_intact()
    {
        var data = new HTGameData { statistics_game_won = 7 };
        FinishedGamesKeeper.Add(data.recent_games, new FinishedGame(true, 300, 120, true));
        var older = XDocument.Parse(SerializerHelper.Serialize(data));
        older.Root!.Element(nameof(HTGameData.recent_games))!.Remove();

        var loaded = SerializerHelper.Deserialize<HTGameData>(older.ToString());
        // The control: the untouched record keeps its game, so the empty list above comes from the
        // removed element alone.
        var again = SerializerHelper.Deserialize<HTGameData>(SerializerHelper.Serialize(data));

        Assert.Empty(loaded.recent_games);
        Assert.Equal(7, loaded.statistics_game_won);
        Assert.Equal(data.recent_games, again.recent_games);
    }
}
