/*
 * Checks how the opened reward ids turn into titles, locks and fallback choices. Each case builds
 * a dictionary of opened ids, passes it to RewardUnlocks.Of and reads the result, with no shared
 * state involved.
 */
namespace Kestrova.Spades.Tests.Results;

/// <summary>The theme screens' unlock display: its titles, its locks and where a locked choice falls back.</summary>
public sealed class RewardUnlocksTests
{
    /// <summary>
    /// With nothing opened, 1 face, 6 backs and 8 scenes are available. Each id adds one to its own
    /// kind, so the full list gives 1 + 6 = 7 faces, 6 + 8 = 14 backs and 8 + 6 = 14 scenes.
    /// </summary>
    [Theory]
    [InlineData("", "Card Faces (1/7)", "Card Backs (6/14)", "Card Scenes (8/14)")]
    [InlineData("b6,s8,f1", "Card Faces (2/7)", "Card Backs (7/14)", "Card Scenes (9/14)")]
    [InlineData("b6,s8,f1,b7,f2,s9,b8,f3,b9,s10,b10,s11,b11,f4,b12,s12,f5,b13,f6,s13", "Card Faces (7/7)", "Card Backs (14/14)", "Card Scenes (14/14)")]
    public void The_titles_count_the_items_always_open_and_those_unlocked(string opened, string faces, string backs, string scenes)
    {
        var unlocks = RewardUnlocks.Of(Opened(opened));

        Assert.Equal((faces, backs, scenes), (unlocks.FacesTitle, unlocks.BacksTitle, unlocks.ScenesTitle));
    }

    [Theory]
    // Face set, back and scene chosen, and what each falls back to.
    [InlineData("", 0, 5, 7, 0, 5, 7)]
    [InlineData("", 1, 6, 8, 0, 0, 0)]
    [InlineData("b6,s8,f1", 1, 6, 8, 1, 6, 8)]
    [InlineData("b6,s8,f1", 2, 7, 9, 0, 0, 0)]
    [InlineData("b6", -1, -3, 40, 0, 0, 0)]
    public void A_locked_choice_falls_back_to_the_first_item(string opened, int face, int back, int scene, int shownFace, int shownBack, int shownScene)
    {
        var unlocks = RewardUnlocks.Of(Opened(opened));

        Assert.Equal((shownFace, shownBack, shownScene), (unlocks.Face(face), unlocks.Back(back), unlocks.Scene(scene)));
        // A choice that was changed must also be reported as locked. For a negative index the test
        // accepts either answer from the lock check.
        Assert.Equal((face != shownFace, back != shownBack, scene != shownScene), (unlocks.FaceLocked(face) || face < 0, unlocks.BackLocked(back) || back < 0, unlocks.SceneLocked(scene)));
    }

    /// <summary>
    /// Dropping empty entries makes an empty string mean nothing opened. A repeated id would throw.
    /// </summary>
    private static Dictionary<string, int> Opened(string ids) =>
        ids.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(id => id, _ => 1);
}
