using System.Globalization;

namespace Kestrova.Spades;

/// <summary>
/// One of the three things a theme is made of (card faces, card backs, table scenes): how many items it has, how
/// many are free from the start, the letter of its reward identifiers ("f3", "b6", "s8"), and how far apart its
/// items stand on their strip. <paramref name="KeptPastUnlocked"/>: how far past its unlocked items a choice
/// survives the in-game screen's check; the scene list has always kept one more.
/// </summary>
public sealed record ThemeList(char Letter, int Count, int Free, float ScrollStep, int KeptPastUnlocked = 0)
{
    public static readonly ThemeList Faces = new('f', 7, 1, 160);
    public static readonly ThemeList Backs = new('b', 14, 6, 115);
    public static readonly ThemeList Scenes = new('s', 14, 8, 115, KeptPastUnlocked: 1);

    /// <summary>In tab order: faces, backs, scenes.</summary>
    public static readonly IReadOnlyList<ThemeList> All = [Faces, Backs, Scenes];

    /// <summary>The reward identifier of item <paramref name="index"/>, e.g. "b7".</summary>
    public string Id(int index) => Letter + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many rewards of this list the registry holds: the identifiers containing its letter.</summary>
    public int Unlocked(IReadOnlyDictionary<string, int> gifts)
    {
        var count = 0;
        foreach (var id in gifts.Keys)
            if (id.Contains(Letter)) count++;
        return count;
    }

    /// <summary>The number the list's title shows as available, e.g. 14 of "Card Backs (14/14)".</summary>
    public int Available(int unlocked) => unlocked + Free;

    /// <summary>An item beyond the free ones shows its lock while its index is past the unlocked count.</summary>
    public bool IsLocked(int index, int unlocked) => index > unlocked + Free - 1;

    /// <summary>The choice to keep: a choice past the unlocked range falls back to item 0.</summary>
    public int KeptChoice(int choice, int unlocked) => choice > unlocked + Free - 1 + KeptPastUnlocked ? 0 : choice;

    /// <summary>A stored choice outside the list (a damaged copy) falls back to item 0 rather than drawing nothing.</summary>
    public int Within(int choice) => choice >= 0 && choice < Count ? choice : 0;

    /// <summary>Whether the in-game screen lets item <paramref name="index"/> be chosen: free, or its reward opened.</summary>
    public bool MayChoose(int index, IReadOnlyDictionary<string, int> gifts) => index < Free || gifts.ContainsKey(Id(index));
}
