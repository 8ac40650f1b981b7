using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The theme screen of the game (from the pause screen) and of the achievements screen's theme tab. Showing it
/// unlocks every reward item; an item unlocked since it was last shown bursts open when its tab is shown.
/// Closing it in the game puts the theme on the whole table at once.
/// </summary>
public sealed class CustomView : ThemeScreen
{
    public const string TemplateName = "Prefabs/Pages/CustomView";

    /// <summary>Every unlockable item, in the order the rewards give them.</summary>
    public static readonly IReadOnlyList<string> UnlockOrder =
        ["b6", "s8", "f1", "b7", "f2", "s9", "b8", "f3", "b9", "s10", "b10", "s11", "b11", "f4", "b12", "s12", "f5", "b13", "f6", "s13"];

    public static readonly IReadOnlyList<(Suit Suit, int Number)> FacePreviewCards =
        [(Suit.Diamond, 3), (Suit.Club, 5), (Suit.Heart, 11), (Suit.Spade, 14), (Suit.Spade, 13)];

    private static readonly TextKey[] CountTitles = [Words.ThemeFacesCount, Words.ThemeBacksCount, Words.ThemeScenesCount];
    private const float LongScreenTitleDrop = 90;
    private const float BurstDelay = 1;
    private const float BurstSeconds = 1;
    private const float BurstGrowth = 1.5f;
    /// <summary>How far the remembered newest items go.</summary>
    private const int NewestFaceShown = 4;
    private const int NewestShown = 10;

    public static CustomView? Instance => GameSession.Current.Single<CustomView>();

    /// <summary>By tab: the item whose unlock bursts open when the tab is next shown, −1 for none.</summary>
    public readonly int[] bursts = [-1, -1, -1];

    protected override IReadOnlyList<(Suit Suit, int Number)> PreviewCards => FacePreviewCards;

    private bool InGame => Runtime.Scenes.ActiveScene == MainScene.Name;

    /// <summary>Opened over the table (from the pause screen), not in the achievements screen's tab.</summary>
    private bool StandsAlone => InGame && !Embedded;

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    protected override void OnEnable() => Show();

    /// <summary>Every time the screen shows: unlock everything, arm the bursts of new items, scroll to the chosen items.</summary>
    public void Show()
    {
        var data = HTGameData.Instance;
        var setting = CommonSetting.Instance;
        data.check_new = true;
        foreach (var id in UnlockOrder) data.gift_dict.TryAdd(id, 1);
        RefreshUnlocks();
        if (data.new_face != setting.CardFace) bursts[FaceTab] = data.new_face;
        if (data.new_back != setting.CardBack) bursts[BackTab] = data.new_back;
        if (data.new_bg != setting.Background) bursts[SceneTab] = data.new_bg;
        data.new_face = Math.Min(data.new_face, NewestFaceShown);
        data.new_back = Math.Min(data.new_back, NewestShown);
        data.new_bg = Math.Min(data.new_bg, NewestShown);
        ScrollToChoices();
        data.new_face = setting.CardFace;
        data.new_back = setting.CardBack;
        data.new_bg = setting.Background;
    }

    /// <summary>The lists' titles with what is unlocked, the lock and open marks, and a choice that is not unlocked falls back to 0.</summary>
    public void RefreshUnlocks()
    {
        var gifts = HTGameData.Instance.gift_dict;
        var setting = CommonSetting.Instance;
        for (var tab = 0; tab < ThemeList.All.Count; tab++)
        {
            var list = ThemeList.All[tab];
            var unlocked = list.Unlocked(gifts);
            if (tab < tab_titles.Length) tab_titles[tab].Value = CountTitles[tab].Get(list.Available(unlocked), list.Count);
            for (var i = list.Free; i < list.Count; i++)
            {
                if (Item(tab, i) is not { } item) continue;
                var locked = list.IsLocked(i, unlocked);
                item.lock_marker?.SetActive(locked);
                item.open_marker?.SetActive(!locked);
            }
        }
        setting.CardFace = ThemeList.Faces.KeptChoice(setting.CardFace, ThemeList.Faces.Unlocked(gifts));
        setting.CardBack = ThemeList.Backs.KeptChoice(setting.CardBack, ThemeList.Backs.Unlocked(gifts));
        setting.Background = ThemeList.Scenes.KeptChoice(setting.Background, ThemeList.Scenes.Unlocked(gifts));
    }

    protected override void Start()
    {
        RememberSettings();
        var standalone = StandsAlone;
        foreach (var node in (ReadOnlySpan<Node?>)[dim, cancel_button, save_button, preview_title]) node?.SetActive(standalone);
        // Inside the achievements screen it keeps that screen's drawing order.
        if (standalone) Node.AddComponent<SortingOverride>().Order = DrawOrder;
        if (standalone && GameHelper.CheckLongScreen(Runtime) && preview_title is not null)
            preview_title.LocalPosition -= new Vector3(0, LongScreenTitleDrop, 0);
        ClickTab(FaceTab);
        Refresh();
        if (standalone) PopIn();
        else if (panel is not null) panel.LocalScale = Vector2.One;
    }

    public override void ClickTab(int index)
    {
        base.ClickTab(index);
        if (index < 0 || index >= bursts.Length) return;
        if (bursts[index] != -1 && Item(index, bursts[index]) is { } item) Burst(item);
        bursts[index] = -1;
    }

    /// <summary>A lock laid over the newly unlocked item grows and fades away.</summary>
    private static void Burst(ThemeItem item)
    {
        var copy = ThemeScreenBuilder.LockMarker(item.Node);
        copy.LocalScale = Vector2.One;
        copy.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        var veil = copy.GetComponent<Image>();
        var shackle = copy.GetChild(0);
        shackle.TweenScale(BurstGrowth, BurstSeconds).SetDelay(BurstDelay).SetUnscaled();
        shackle.GetComponent<Image>()?.TweenAlpha(0, BurstSeconds).SetDelay(BurstDelay).SetUnscaled();
        veil?.TweenAlpha(0, BurstSeconds).SetDelay(BurstDelay).SetUnscaled().OnComplete(copy.Destroy);
    }

    public override void Refresh()
    {
        RefreshPreviews();
        for (var tab = 0; tab < items.Length; tab++)
        {
            var chosen = Chosen(tab);
            foreach (var item in items[tab]) item.selected_marker?.SetActive(item.index == chosen);
        }
    }

    protected override bool MayChoose(int tab, int i) => ThemeList.All[tab].MayChoose(i, HTGameData.Instance.gift_dict);

    protected override void OnChoosing(int tab, int i)
    {
        var data = HTGameData.Instance;
        switch (tab)
        {
            case FaceTab: data.new_face = i; break;
            case BackTab: data.new_back = i; break;
            default: data.new_bg = i; break;
        }
    }

    public override void ClickCancel()
    {
        OnChoosing(FaceTab, last_face);
        OnChoosing(BackTab, last_back);
        OnChoosing(SceneTab, last_bg);
        base.ClickCancel();
    }

    /// <summary>In the game the table takes the theme at once, every card with it.</summary>
    protected override void Close()
    {
        if (StandsAlone) SpadesNewGamePage.Instance?.RefreshTheme();
        base.Close();
    }
}
