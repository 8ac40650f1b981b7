using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// What the two theme screens share: the three tabs (faces, backs, scenes) with their item strips, the preview
/// of the chosen theme, and cancel, which puts back the theme the screen opened with.
/// </summary>
public abstract class ThemeScreen : Behaviour
{
    public const int FaceTab = 0;
    public const int BackTab = 1;
    public const int SceneTab = 2;
    /// <summary>Above the table's header, which the pause screen lifts over the screens beneath it.</summary>
    public const int DrawOrder = 20;
    private const float TabMoveSeconds = 0.2f;
    private const float PopInSeconds = 0.4f;

    public int last_face;
    public int last_back;
    public int last_bg;

    public Node? dim;
    public Node? panel;
    public Node? preview_title;
    public Node? cancel_button;
    public Node? save_button;
    /// <summary>By tab: the tab's button, its highlight and its item strip; the selector slides under the chosen tab.</summary>
    public Node[] tabs = [];
    public Node[] tab_marks = [];
    public Node[] item_views = [];
    public Text[] tab_titles = [];
    public Node? tab_selector;
    /// <summary>By tab: the strip's moving content and its items, item i at index i.</summary>
    public Node[] contents = [];
    public ThemeItem[][] items = [];
    public Image[] face_previews = [];
    public Image[] back_previews = [];
    public ThemeBackground? bg_preview;

    public int CurrentTab { get; private set; }

    /// <summary>The screen sits in the achievements screen's tab: the back key and the closing belong to that screen.</summary>
    public bool Embedded => Node.Parent?.GetComponentInParent<ArchieveScreen>() is not null;

    /// <summary>The cards the face previews show, in order.</summary>
    protected abstract IReadOnlyList<(Suit Suit, int Number)> PreviewCards { get; }

    public abstract void Refresh();

    public void ClickFace(int i) => Choose(FaceTab, i);

    public void ClickBack(int i) => Choose(BackTab, i);

    public void ClickBg(int i) => Choose(SceneTab, i);

    /// <summary>Whether item <paramref name="i"/> of a tab's list may be chosen here.</summary>
    protected virtual bool MayChoose(int tab, int i) => true;

    /// <summary>Called as item <paramref name="i"/> of a tab's list becomes the choice.</summary>
    protected virtual void OnChoosing(int tab, int i) { }

    private void Choose(int tab, int i)
    {
        if (i < 0 || i >= ThemeList.All[tab].Count || !MayChoose(tab, i)) return;
        OnChoosing(tab, i);
        var setting = CommonSetting.Instance;
        switch (tab)
        {
            case FaceTab: setting.CardFace = i; break;
            case BackTab: setting.CardBack = i; break;
            default: setting.Background = i; break;
        }
        Refresh();
        Runtime.Platform.Log.Info($"Theme tab {tab}: item {i} chosen");
    }

    public virtual void ClickTab(int index)
    {
        if (index < 0 || index >= item_views.Length) return;
        CurrentTab = index;
        foreach (var view in item_views) view.SetActive(false);
        foreach (var mark in tab_marks) mark.SetActive(false);
        item_views[index].SetActive(true);
        tab_marks[index].SetActive(true);
        Runtime.Platform.Log.Info($"Theme tab {index} open");
        if (tab_selector is null) return;
        tab_selector.KillTweens();
        tab_selector.TweenLocalMove(tab_selector.LocalPosition with { X = tabs[index].LocalPosition.X }, TabMoveSeconds).SetUnscaled();
    }

    /// <summary>Puts the opening theme back, then closes.</summary>
    public virtual void ClickCancel()
    {
        var setting = CommonSetting.Instance;
        setting.CardFace = last_face;
        setting.CardBack = last_back;
        setting.Background = last_bg;
        Close();
    }

    public void ClickSave() => Close();

    protected virtual void Close()
    {
        Node.Destroy();
        Runtime.Platform.Log.Info("Theme screen closed");
    }

    protected void RememberSettings()
    {
        var setting = CommonSetting.Instance;
        last_face = setting.CardFace;
        last_back = setting.CardBack;
        last_bg = setting.Background;
    }

    /// <summary>The chosen face set on the face previews, the chosen back on every back preview, and the background.</summary>
    protected void RefreshPreviews()
    {
        var setting = CommonSetting.Instance;
        var cards = PreviewCards;
        for (var i = 0; i < face_previews.Length && i < cards.Count; i++)
        {
            var (directory, name) = PokerCard.FaceName(setting.CardFace, cards[i].Suit, cards[i].Number);
            face_previews[i].Sprite = Res.SpriteGet(directory, name);
        }
        if (Theme.GetBacks() is { } back)
            foreach (var preview in back_previews) preview.Sprite = back;
        bg_preview?.Refresh();
    }

    /// <summary>The chosen item of a tab's list, from the settings.</summary>
    protected static int Chosen(int tab)
    {
        var setting = CommonSetting.Instance;
        return tab switch
        {
            FaceTab => setting.CardFace,
            BackTab => setting.CardBack,
            _ => setting.Background,
        };
    }

    /// <summary>The item of <paramref name="tab"/> at <paramref name="index"/>, or none for an index the strip lacks.</summary>
    protected ThemeItem? Item(int tab, int index) =>
        tab < items.Length && index >= 0 && index < items[tab].Length ? items[tab][index] : null;

    /// <summary>Every strip brought round to its chosen item.</summary>
    protected void ScrollToChoices()
    {
        for (var tab = 0; tab < item_views.Length; tab++)
            if (Item(tab, Chosen(tab)) is { } item) item_views[tab].GetComponent<ScrollView>()?.CentreOn(item.Node);
    }

    protected void PopIn()
    {
        if (panel is null) return;
        panel.LocalScale = Vector2.Zero;
        panel.TweenScale(1, PopInSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}
