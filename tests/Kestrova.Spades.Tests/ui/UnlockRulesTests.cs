namespace Kestrova.Spades.Tests.UI;

/// <summary>What the in-game theme screen makes of the reward registry, list by list.</summary>
public sealed class UnlockRulesTests
{
    private static Dictionary<string, int> Gifts(params string[] ids) => ids.ToDictionary(id => id, _ => 1);

    public static TheoryData<string[], int, int, int> Counts => new()
    {
        // opened rewards: faces, backs and scenes shown available
        { [], 1, 6, 8 },
        { ["b6", "s8", "f1"], 2, 7, 9 },
        { ["b6", "s8", "f1", "b7", "f2", "s9", "b8"], 3, 9, 10 },
        { [.. CustomView.UnlockOrder], 7, 14, 14 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_list_counts_the_identifiers_of_its_letter(string[] opened, int faces, int backs, int scenes)
    {
        var gifts = Gifts(opened);

        Assert.Equal(
            (faces, backs, scenes),
            (ThemeList.Faces.Available(ThemeList.Faces.Unlocked(gifts)), ThemeList.Backs.Available(ThemeList.Backs.Unlocked(gifts)),
                ThemeList.Scenes.Available(ThemeList.Scenes.Unlocked(gifts))));
    }

    public static TheoryData<string, int, int, bool, int> Items => new()
    {
        // list, unlocked count, item: locked, what a choice of that item becomes
        { "f", 0, 0, false, 0 },
        { "f", 0, 1, true, 0 },
        { "f", 2, 2, false, 2 },
        { "f", 2, 3, true, 0 },
        { "f", 6, 6, false, 6 },
        { "b", 0, 5, false, 5 },
        { "b", 0, 6, true, 0 },
        { "b", 3, 8, false, 8 },
        { "b", 3, 9, true, 0 },
        { "s", 0, 7, false, 7 },
        { "s", 0, 8, true, 8 },
        { "s", 0, 9, true, 0 },
        { "s", 2, 9, false, 9 },
        { "s", 2, 10, true, 10 },
        { "s", 2, 11, true, 0 },
    };

    /// <summary>A scene one past the unlocked ones shows its lock yet stays chosen; faces and backs fall back at once.</summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void Items_past_the_unlocked_ones_are_locked_and_a_choice_past_them_falls_back_to_the_first(
        string letter, int unlocked, int item, bool locked, int kept)
    {
        var list = ThemeList.All.Single(l => l.Letter == letter[0]);

        Assert.Equal((locked, kept), (list.IsLocked(item, unlocked), list.KeptChoice(item, unlocked)));
    }

    public static TheoryData<string, int, string[], bool> Choices => new()
    {
        // list, item, opened rewards: may it be chosen in the game
        { "f", 0, [], true },
        { "f", 1, [], false },
        { "f", 1, ["f1"], true },
        { "f", 3, ["f1", "f2"], false },
        { "b", 5, [], true },
        { "b", 6, [], false },
        { "b", 9, ["b9"], true },
        { "s", 7, [], true },
        { "s", 8, ["b8"], false },
        { "s", 13, ["s13"], true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void An_item_beyond_the_free_ones_is_chosen_only_with_its_reward_opened(string letter, int item, string[] opened, bool allowed) =>
        Assert.Equal(allowed, ThemeList.All.Single(l => l.Letter == letter[0]).MayChoose(item, Gifts(opened)));
}
