using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Builds the two theme screens on the portrait canvas: the title, the chosen theme on a small table, three tabs
/// over three strips of items (face sets, backs, tables), and cancel and save.
/// </summary>
public static class ThemeScreenBuilder
{
    public const float TitleY = 590;
    public const float TabY = -50;
    public static readonly Vector2 PreviewCentre = new(0, 240);
    public static readonly Vector2 PreviewSize = new(640, 440);
    public static readonly IReadOnlyList<float> TabX = [-215, 0, 215];
    public static readonly Vector2 StripCentre = new(0, -250);
    public static readonly Vector2 CancelAt = new(-160, -500);
    /// <summary>Where item <paramref name="index"/> of a tab's strip stands on the panel while the strip is at its start.</summary>
    public static Vector2 ItemAtStart(int tab, int index) =>
        StripCentre + new Vector2(-StripSize.X / 2 + StripMargin + ItemSizes[tab].X / 2 + ThemeList.All[tab].ScrollStep * index, 0);
    public static readonly Vector2 SaveAt = new(160, -500);

    private static readonly Vector2 PanelSize = new(690, 1240);
    private static readonly Color PanelBacking = new(0.14f, 0.16f, 0.21f);
    private static readonly Vector2 TabSize = new(204, 76);
    private static readonly Vector2 StripSize = new(660, 240);
    /// <summary>Room between a strip's end and its first or last item.</summary>
    private const float StripMargin = 14;
    private static readonly Vector2 ButtonSize = new(280, 96);
    private static readonly string[] StripNames = ["FaceStrip", "BackStrip", "SceneStrip"];
    // By list: a face set shows its ace of spades, a back itself, a table its portrait.
    private static readonly Vector2[] ItemSizes = [new(148, 204), new(108, 148), new(108, 186)];
    private static readonly Vector2[] PictureSizes = [new(104, 146), new(94, 132), new(94, 167)];
    private static readonly TextKey[] TabCaptions = [Words.ThemeFaces, Words.ThemeBacks, Words.ThemeScenes];

    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.Register(ThemeView.TemplateName, BuildThemeView);
        runtime.Templates.Register(CustomView.TemplateName, BuildCustomView);
    }

    private static Node BuildThemeView(Node parent)
    {
        var view = BuildScreen<ThemeView>(parent, "ThemeView", ThemeView.FacePreviewCards, markEachItem: false);
        view.Node.AddComponent<SortingOverride>().Order = ThemeScreen.DrawOrder;
        view.selection_marks = new Node[ThemeList.All.Count];
        for (var tab = 0; tab < view.contents.Length; tab++)
        {
            var mark = SelectedMarker(view.contents[tab], ItemSizes[tab]);
            mark.SetActive(false);
            view.selection_marks[tab] = mark;
        }
        view.Node.SetActive(true);
        return view.Node;
    }

    private static Node BuildCustomView(Node parent)
    {
        var view = BuildScreen<CustomView>(parent, "CustomView", CustomView.FacePreviewCards, markEachItem: true);
        // The screen itself shows these where it stands alone.
        foreach (var node in (ReadOnlySpan<Node?>)[view.dim, view.cancel_button, view.save_button, view.preview_title]) node?.SetActive(false);
        view.Node.SetActive(true);
        return view.Node;
    }

    /// <summary>The screen under an inactive root, so that the view wakes only once all its parts are in place.</summary>
    private static T BuildScreen<T>(Node parent, string name, IReadOnlyList<(Suit Suit, int Number)> previewCards, bool markEachItem)
        where T : ThemeScreen, new()
    {
        var root = new Node(name, parent) { StretchToParent = true };
        root.SetActive(false);
        var view = root.AddComponent<T>();
        view.dim = UiBuild.Dim(root, "Dim");
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel_dark"), 0, 0, PanelSize.X, PanelSize.Y, sliced: true).Node;
        // The panel's picture lets a little light through; nothing of the screen beneath may show.
        var backing = UiBuild.Picture(panel, "Backing", null, 0, 0, PanelSize.X - 48, PanelSize.Y - 48, PanelBacking);
        backing.Node.SetAsFirstSibling();
        // It pops in when the screen starts.
        panel.LocalScale = Vector2.Zero;
        view.panel = panel;
        view.preview_title = UiBuild.Label(panel, "Title", Words.ThemeTitle, 0, TitleY, 600, 64, Look.Title, Look.Gold, style: TextStyle.Title).Node;
        BuildPreview(panel, view, previewCards);
        BuildTabs(panel, view, captioned: !markEachItem);
        BuildStrips(panel, view, markEachItem);
        view.cancel_button = UiBuild.Button(panel, "Cancel", Words.ThemeCancel, "button_red", CancelAt.X, CancelAt.Y, ButtonSize.X, ButtonSize.Y,
            () => Press(view.ClickCancel), Look.Heading).Node;
        view.save_button = UiBuild.Button(panel, "Save", Words.ThemeSave, "button_green", SaveAt.X, SaveAt.Y, ButtonSize.X, ButtonSize.Y,
            () => Press(view.ClickSave), Look.Heading).Node;
        return view;
    }

    /// <summary>A corner of the table in the chosen theme: its background, the three other hands' backs and a hand of faces.</summary>
    private static void BuildPreview(Node panel, ThemeScreen view, IReadOnlyList<(Suit Suit, int Number)> previewCards)
    {
        var frame = UiBuild.Box(panel, "Preview", PreviewCentre.X, PreviewCentre.Y, PreviewSize.X, PreviewSize.Y);
        frame.AddComponent<RectClip>();
        // The background keeps the table's proportions and is cut to the frame, as the window cuts the table.
        view.bg_preview = ThemeBackgroundBuilder.Build(frame, "Background", PreviewSize.X, PreviewSize.X * GameRuntime.CanvasSize.Y / GameRuntime.CanvasSize.X);

        var backs = new List<Image>();
        backs.AddRange(Fan(frame, "Partner", new Vector2(0, 170), 180, 5, new Vector2(54, 76), 24, 4));
        backs.AddRange(Fan(frame, "Left", new Vector2(-262, 40), -90, 4, new Vector2(54, 76), 24, 4));
        backs.AddRange(Fan(frame, "Right", new Vector2(262, 40), 90, 4, new Vector2(54, 76), 24, 4));
        view.back_previews = [.. backs];

        var many = previewCards.Count > 6;
        view.face_previews = Fan(frame, "Hand", new Vector2(0, many ? -105 : -110), 0, previewCards.Count,
            many ? new Vector2(80, 112) : new Vector2(100, 140), many ? 40 : 74, many ? 3.5f : 7);
        UiBuild.Picture(frame, "Edge", Res.Ui("frame"), 0, 0, PreviewSize.X, PreviewSize.Y, Look.Gold, sliced: true);
    }

    /// <summary>Cards spread on a gentle arc around <paramref name="at"/>, turned by <paramref name="rotation"/>.</summary>
    private static Image[] Fan(Node parent, string name, Vector2 at, float rotation, int count, Vector2 cardSize, float spacing, float tilt)
    {
        var fan = UiBuild.Box(parent, name, at.X, at.Y);
        fan.Rotation = rotation;
        var cards = new Image[count];
        var middle = (count - 1) / 2f;
        for (var k = 0; k < count; k++)
        {
            var offset = k - middle;
            var card = UiBuild.Picture(fan, "Card" + k.ToString(CultureInfo.InvariantCulture), null, offset * spacing, -offset * offset * tilt * 0.5f, cardSize.X, cardSize.Y);
            card.Node.Rotation = -offset * tilt;
            cards[k] = card;
        }
        return cards;
    }

    private static void BuildTabs(Node panel, ThemeScreen view, bool captioned)
    {
        var count = ThemeList.All.Count;
        view.tabs = new Node[count];
        view.tab_marks = new Node[count];
        view.tab_titles = new Text[count];
        for (var tab = 0; tab < count; tab++)
        {
            var index = tab;
            var button = UiBuild.Button(panel, "Tab" + tab.ToString(CultureInfo.InvariantCulture), "", "button_grey", TabX[tab], TabY, TabSize.X, TabSize.Y,
                () => Press(() => view.ClickTab(index))).Node;
            view.tabs[tab] = button;
            view.tab_marks[tab] = UiBuild.Picture(button, "Highlight", Res.Ui("button_blue"), 0, 0, TabSize.X, TabSize.Y, sliced: true).Node;
            view.tab_titles[tab] = captioned
                ? UiBuild.Label(button, "Caption", TabCaptions[tab], 0, 2, TabSize.X - 20, TabSize.Y - 16, Look.Small, bold: true)
                : UiBuild.Label(button, "Caption", "", 0, 2, TabSize.X - 20, TabSize.Y - 16, Look.Small, bold: true);
        }
        view.tab_selector = UiBuild.Picture(panel, "Selector", Res.Ui("white"), TabX[0], TabY - TabSize.Y / 2 - 10, TabSize.X - 40, 6, Look.Gold).Node;
    }

    private static void BuildStrips(Node panel, ThemeScreen view, bool markEachItem)
    {
        var count = ThemeList.All.Count;
        view.item_views = new Node[count];
        view.contents = new Node[count];
        view.items = new ThemeItem[count][];
        Action<int>[] choose = [view.ClickFace, view.ClickBack, view.ClickBg];
        for (var tab = 0; tab < count; tab++)
        {
            var list = ThemeList.All[tab];
            var strip = UiBuild.Picture(panel, StripNames[tab], null, StripCentre.X, StripCentre.Y, StripSize.X, StripSize.Y, Color.Clear);
            strip.HitTarget = true;
            strip.Node.AddComponent<RectClip>();
            var scroll = strip.Node.AddComponent<ScrollView>();
            scroll.Vertical = false;
            scroll.WheelStep = list.ScrollStep;
            // The content's origin is its left edge, which stands at the strip's left edge at the start.
            var itemWidth = ItemSizes[tab].X;
            var content = new Node("Content", strip.Node)
            {
                Size = new Vector2(2 * StripMargin + itemWidth + list.ScrollStep * (list.Count - 1), StripSize.Y),
                Pivot = new Vector2(0, 0.5f),
                LocalPosition = new Vector3(-StripSize.X / 2, 0, 0),
            };
            scroll.Content = content;
            var first = StripMargin + itemWidth / 2;
            var items = new ThemeItem[list.Count];
            for (var i = 0; i < list.Count; i++)
            {
                var item = BuildItem(content, tab, i, first + list.ScrollStep * i, choose[tab]);
                if (markEachItem) MarkItem(item, list, ItemSizes[tab]);
                items[i] = item;
            }
            view.item_views[tab] = strip.Node;
            view.contents[tab] = content;
            view.items[tab] = items;
        }
    }

    private static ThemeItem BuildItem(Node content, int tab, int index, float x, Action<int> choose)
    {
        var size = ItemSizes[tab];
        var frame = UiBuild.Picture(content, "Item" + index.ToString(CultureInfo.InvariantCulture), Res.Ui("panel"), x, 0, size.X, size.Y,
            new Color(1, 1, 1, 0.18f), sliced: true);
        frame.HitTarget = true;
        frame.Node.AddComponent<Button>().Clicked += () => Press(() => choose(index));
        var item = frame.Node.AddComponent<ThemeItem>();
        item.index = index;
        var pictureSize = PictureSizes[tab];
        var number = index.ToString(CultureInfo.InvariantCulture);
        switch (tab)
        {
            case ThemeScreen.FaceTab:
                // A red court card behind the ace of spades: the sets differ most in their colours and courts.
                var behind = UiBuild.Picture(frame.Node, "Behind", Face(index, Suit.Diamond, 12), -16, 8, pictureSize.X, pictureSize.Y);
                behind.Node.Rotation = 10;
                item.picture = UiBuild.Picture(frame.Node, "Picture", Face(index, Suit.Spade, 14), 14, -8, pictureSize.X, pictureSize.Y);
                item.picture.Node.Rotation = -6;
                break;
            case ThemeScreen.BackTab:
                item.picture = UiBuild.Picture(frame.Node, "Picture", Res.Picture(Res.CardBackDirectory, number), 0, 0, pictureSize.X, pictureSize.Y);
                break;
            default:
                item.picture = UiBuild.Picture(frame.Node, "Picture", Res.Picture(Res.TableDirectory, number), 0, 0, pictureSize.X, pictureSize.Y);
                break;
        }
        return item;
    }

    private static Sprite? Face(int faceSet, Suit suit, int number)
    {
        var (directory, name) = PokerCard.FaceName(faceSet, suit, number);
        return Res.SpriteGet(directory, name);
    }

    /// <summary>The chosen mark of an item, and on a reward item its lock and its open mark.</summary>
    private static void MarkItem(ThemeItem item, ThemeList list, Vector2 size)
    {
        var selected = SelectedMarker(item.Node, size);
        selected.LocalPosition = Vector3.Zero;
        selected.SetActive(false);
        item.selected_marker = selected;
        if (item.index < list.Free) return;
        item.lock_marker = LockMarker(item.Node);
        item.lock_marker.SetActive(false);
        item.open_marker = UiBuild.Picture(item.Node, "Open", Res.Ui("star"), size.X / 2 - 16, size.Y / 2 - 16, 30, 30).Node;
        item.open_marker.SetActive(false);
    }

    /// <summary>A gold frame round an item with a tick in its corner.</summary>
    private static Node SelectedMarker(Node parent, Vector2 size)
    {
        var frame = UiBuild.Picture(parent, "Selected", Res.Ui("frame"), 0, 0, size.X + 10, size.Y + 10, Look.Gold, sliced: true).Node;
        UiBuild.Picture(frame, "Tick", Res.Ui("check"), size.X / 2 - 12, -size.Y / 2 + 12, 38, 38);
        return frame;
    }

    /// <summary>
    /// A shade over the item with the lock, its first child, in the middle. The in-game theme screen lays a new one
    /// over a newly unlocked item and lets it burst.
    /// </summary>
    public static Node LockMarker(Node item)
    {
        var veil = UiBuild.Picture(item, "Lock", Res.Ui("panel"), 0, 0, item.Size.X, item.Size.Y, new Color(0, 0, 0, 0.6f), sliced: true);
        UiBuild.Picture(veil.Node, "Shackle", Res.Ui("lock"), 0, 0, 56, 56);
        return veil.Node;
    }

    private static void Press(Action action)
    {
        AudioManager.Play("button_click");
        action();
    }
}
