
/*
 * Checks the reward ladder, which turns a badge count into an ordered run of unlockable items. One
 * shared ladder answers the pure questions of how many rewards are earned, due and next. The
 * static calls that open or use a reward are checked on fresh data and setting objects. The last
 * test goes through the store instead, writing an encrypted record first and then letting
 * HTGameData.Instance load it, so Dispose has to clear that shared instance.
 */
namespace Kestrova.Spades.Tests.Results;

/// <summary>Which rewards are due, which comes next, the progress to it, and what opening and using one does.</summary>
public sealed class RewardLadderTests : IDisposable
{
    private readonly RewardLadder _ladder = new();

    /// <summary>
    /// xUnit builds a new instance for each case and disposes it afterwards, so a record or setting
    /// loaded by one case is not still cached when the next one starts.
    /// </summary>
    public void Dispose()
    {
        HTGameData.Reset();
        CommonSetting.Reset();
    }

    [Theory]
    [InlineData(7, 1, 3, 2, "s8")]
    [InlineData(9, 0, 5, 5, "b6")]
    [InlineData(1, 0, 0, 0, "b6")]
    [InlineData(10, 5, 5, 0, "s9")]
    [InlineData(30, 19, 20, 1, "s13")]
    [InlineData(30, 20, 20, 0, null)]
    public void Rewards_are_earned_by_the_leading_thresholds_reached_and_due_until_opened(int badges, int opened, int earned, int due, string? next)
    {
        // Due is the earned count less the opened count: 7 badges earn 3 rewards, and with 1
        // opened 2 are due. Next depends on the opened count alone, so at 1 badge it still names
        // b6 although nothing is due.
        Assert.Equal(earned, _ladder.Earned(badges));
        Assert.Equal(due, _ladder.Due(badges, opened));
        Assert.Equal(next, _ladder.Next(opened));
    }

    [Fact]
    public void Nine_badges_with_none_opened_give_b6_then_s8()
    {
        // Next takes the number already opened, so counting i up from 0 walks through the due
        // rewards in the order they would be opened.
        Assert.Equal(["b6", "s8", "f1", "b7", "f2"], Enumerable.Range(0, _ladder.Due(9, 0)).Select(i => _ladder.Next(i)));
    }

    [Theory]
    [InlineData(0, "0/2", 0f, "2 more badges to the next reward", false)]
    [InlineData(3, "3/4", 0.75f, "1 more badge to the next reward", false)]
    [InlineData(9, "9/12", 0.75f, "3 more badges to the next reward", false)]
    [InlineData(29, "29/30", 29 / 30f, "1 more badge to the next reward", false)]
    [InlineData(30, "30/30", 1f, "All items were unlocked", true)]
    public void The_next_reward_shows_the_badges_against_its_threshold_until_all_are_earned(int badges, string text, float fraction, string message, bool all)
    {
        var progress = _ladder.Progress(badges);

        Assert.Equal((text, message, all), (progress.Text, progress.Message, progress.AllEarned));
        // The fraction is measured from zero badges, not from the previous threshold: 9 of 12
        // gives 0.75.
        Assert.Equal(fraction, progress.Fraction, 0.0001f);
    }

    /// <summary>
    /// Valid indices run from 6 to 13 for b, 1 to 6 for f and 8 to 13 for s. The cases just outside
    /// each range, and the signed, zero-padded, upper-case and trailing-text forms, give 0.
    /// </summary>
    [Theory]
    [InlineData("b6", 6)]
    [InlineData("b13", 13)]
    [InlineData("f1", 1)]
    [InlineData("f6", 6)]
    [InlineData("s8", 8)]
    [InlineData("s13", 13)]
    [InlineData("b5", 0)]
    [InlineData("b14", 0)]
    [InlineData("f0", 0)]
    [InlineData("f7", 0)]
    [InlineData("s7", 0)]
    [InlineData("s14", 0)]
    [InlineData("b06", 0)]
    [InlineData("b+6", 0)]
    [InlineData("B6", 0)]
    [InlineData("s8x", 0)]
    [InlineData("x8", 0)]
    [InlineData("b", 0)]
    [InlineData("", 0)]
    public void An_item_index_comes_only_from_an_unlockable_id(string id, int index) => Assert.Equal(index, RewardLadder.GetItemIndex(id));

    [Theory]
    [InlineData("s10", 10, 0, 0)]
    [InlineData("f3", 0, 3, 0)]
    [InlineData("b9", 0, 0, 9)]
    public void Opening_a_reward_records_it_and_marks_its_item_new(string id, int bg, int face, int back)
    {
        // Starts as true so that the last assertion proves Open cleared it.
        var data = new HTGameData { check_new = true };

        RewardLadder.Open(data, id);

        Assert.Equal(1, data.gift_dict[id]);
        Assert.Equal((bg, face, back), (data.new_bg, data.new_face, data.new_back));
        Assert.False(data.check_new);
    }

    [Theory]
    [InlineData("s10", 10, 0, 0)]
    [InlineData("f3", 0, 3, 0)]
    [InlineData("b9", 0, 0, 9)]
    public void Using_a_reward_chooses_its_item(string id, int background, int face, int back)
    {
        var setting = new CommonSetting();

        RewardLadder.Use(id, setting);

        Assert.Equal((background, face, back), (setting.Background, setting.CardFace, setting.CardBack));
    }

    [Theory]
    [InlineData(3, "b6,s8,f1")]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    [InlineData(99, "b6,s8,f1,b7,f2,s9,b8,f3,b9,s10,b10,s11,b11,f4,b12,s12,f5,b13,f6,s13")]
    public void The_opened_rewards_are_rebuilt_from_the_count_opened(int unlockNum, string opened)
    {
        var data = new HTGameData { unlock_num = unlockNum };
        // A stale entry the rebuild must drop: with 3 opened, s13 may not remain. Counts outside
        // the ladder are clamped, so -2 gives none and 99 gives the 20 there are.
        data.gift_dict["s13"] = 1;

        _ladder.Rebuild(data);

        Assert.Equal(opened, string.Join(",", data.gift_dict.Keys));
    }

    [Fact]
    public void Empty_design_data_gives_way_to_the_default_ladder()
    {
        var ladder = new RewardLadder([], []);

        Assert.Equal(RewardLadder.DefaultGoals, ladder.Goals);
        Assert.Equal(RewardLadder.DefaultGifts, ladder.Gifts);
    }

    [Theory]
    [InlineData("b6#1&s8#1&")]
    [InlineData("b6#1&s8#1")]
    public void Both_stored_forms_of_the_opened_rewards_read_without_an_error(string giftString)
    {
        using var folder = new StoreFolder();
        folder.Open();
        // The replacement matches the empty element as the serializer writes it. If that form
        // changed, nothing would be inserted and the key assertion below would fail.
        var xml = SerializerHelper.Serialize(new HTGameData()).Replace("<gift_string />", $"<gift_string>{giftString.Replace("&", "&amp;")}</gift_string>");
        folder.Open().Set(HTGameData.Key, Security.Encrypt(xml));

        var data = HTGameData.Instance;

        Assert.Equal(["b6", "s8"], data.gift_dict.Keys);
        Assert.DoesNotContain(folder.Log.Lines, line => line.Level == Engine.Ports.LogLevel.Error);
        // Saving rewrites either form without the trailing separator.
        data.Save();
        Assert.Equal("b6#1&s8#1", data.gift_string);
    }
}
