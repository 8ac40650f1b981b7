using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The achievements screen: the thirty badges with their progress, the earned ones with their dates, the reward
/// ladder with the opening of due rewards, the statistics, and the themes tab. <see cref="ArchieveView"/> is its
/// form in the "Progression" scene, <see cref="ArchieveView2"/> its form over the result screen.
/// </summary>
public abstract partial class ArchieveScreen : Behaviour
{
    public const string ChestSkeleton = "chest";
    public const string ChestAnimation = "01";

    // Display elements, set by the screen's builder.
    /// <summary>The tabs in the order of their panels; each has its cover as child 0 and its outline as child 1.</summary>
    public Node[] tabs = [];
    public Node? progress_panel;
    public Node? statistics_panel;
    public Node? custome_panel;
    /// <summary>What the themes tab shows when no theme screen can be opened in it.</summary>
    public Node? new_info;
    public Node? dev_panel;
    public Node? loading;

    public RewardLadder Ladder => new(gift_goal, gifts);

    // State.
    public List<int> gift_goal = [];
    public List<string> gifts = [];
    public bool collect_click;
    public string current_item = "";
    /// <summary>The developer panel is shown.</summary>
    public bool test;
    public Dictionary<string, object> newData = [];
    public Dictionary<string, object> newData2 = [];

    private Routine? _display;
    private Routine? _opening;
    private Node? _customView;

    /// <summary>The developer panel belongs to the scene's screen only.</summary>
    protected abstract bool OffersDeveloperPanel { get; }

    /// <summary>Only the scene's screen waits for the progress service behind its loading cover.</summary>
    protected abstract bool ShowsLoading { get; }

    protected IProgressService Progress => ProgressService.For(Runtime);

    protected override void Start()
    {
        Time.TimeScale = 1;
        if (gift_goal.Count == 0) gift_goal = [.. RewardLadder.DefaultGoals];
        if (gifts.Count == 0) gifts = [.. RewardLadder.DefaultGifts];
        BuildRewardPictures();
        ClearRows();
        ClickProgress();
        if (ShowsLoading) loading?.SetActive(true);
        HTGameData.Instance.archieve_dict.Clear();
        Progress.Fill(Show);
    }

    /// <summary>Shows the record: the developer panel when asked for, the opened rewards as counted, then the display routine.</summary>
    public void Show()
    {
        test = OffersDeveloperPanel && HTGameData.Instance.showDev;
        dev_panel?.SetActive(test);
        Ladder.Rebuild(HTGameData.Instance);
        StopRoutine(_display);
        _display = StartRoutine(Display());
    }

    public void ClickProgress() => ChooseTab(0);

    public void ClickStatistics() => ChooseTab(1);

    /// <summary>The themes tab: the theme screen opens inside its panel the first time, and the new-item mark goes.</summary>
    public void ClickCustom()
    {
        ChooseTab(2);
        new_info?.SetActive(false);
        if (_customView is { IsDestroyed: false } || custome_panel is null) return;
        _customView = UIManager.ShowCustome(custome_panel);
    }

    private void ChooseTab(int chosen)
    {
        Node?[] panels = [progress_panel, statistics_panel, custome_panel];
        for (var i = 0; i < panels.Length; i++) panels[i]?.SetActive(i == chosen);
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            if (tab.ChildCount < 2) continue;
            tab.GetChild(0).SetActive(i != chosen);
            tab.GetChild(1).SetActive(i != chosen);
        }
    }

    /// <summary>Closes the screen, back to where it was opened from.</summary>
    public void Hide()
    {
        AudioManager.Play("button_click");
        Leave();
    }

    /// <summary>The back key: it closes the detail panel first, waits out a reward being opened, else closes as ✕ does.</summary>
    public void ClickBack()
    {
        if (info_panel is { ActiveSelf: true }) CloseArchieveInfo();
        else if (anima_mask is not { ActiveSelf: true }) Hide();
    }

    /// <summary>Where closing leads.</summary>
    protected abstract void Leave();
}
