using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The theme screen of the main menu: any face set, back or table may be tried and kept, whatever is unlocked;
/// cancel puts back the theme it opened with.
/// </summary>
public sealed class ThemeView : ThemeScreen
{
    public const string TemplateName = "Prefabs/Pages/ThemeView";

    /// <summary>The thirteen cards of the face preview, a hand with something of every suit.</summary>
    public static readonly IReadOnlyList<(Suit Suit, int Number)> FacePreviewCards =
    [
        (Suit.Diamond, 3), (Suit.Diamond, 5), (Suit.Diamond, 12),
        (Suit.Club, 7), (Suit.Club, 8), (Suit.Club, 11),
        (Suit.Heart, 6), (Suit.Heart, 13), (Suit.Heart, 14),
        (Suit.Spade, 9), (Suit.Spade, 10), (Suit.Spade, 13), (Suit.Spade, 14),
    ];

    /// <summary>By tab: the marker that moves to the chosen item.</summary>
    public Node[] selection_marks = [];

    protected override IReadOnlyList<(Suit Suit, int Number)> PreviewCards => FacePreviewCards;

    protected override void Start()
    {
        RememberSettings();
        ClickTab(FaceTab);
        Refresh();
        ScrollToChoices();
        PopIn();
    }

    public override void Refresh()
    {
        RefreshPreviews();
        for (var tab = 0; tab < selection_marks.Length; tab++)
        {
            var mark = selection_marks[tab];
            var item = Item(tab, Chosen(tab));
            mark.SetActive(item is not null);
            if (item is not null) mark.LocalPosition = item.Node.LocalPosition;
        }
    }

    /// <summary>The menu behind takes the table chosen here.</summary>
    protected override void Close()
    {
        ThemeBackground.RefreshAll(Runtime.Root);
        base.Close();
    }
}
