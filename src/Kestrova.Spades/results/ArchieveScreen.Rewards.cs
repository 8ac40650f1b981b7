using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The reward area: what is due, the progress to the next reward, the strip of the current four, and Collect and Use.
public abstract partial class ArchieveScreen
{
    public const int StripSlots = 4;

    public Node? progress_top;
    public Node? completed_top;
    /// <summary>The lists under the reward area; its child 1 only belongs beside the progress top.</summary>
    public Node? middle_list;
    /// <summary>The list's frame and viewport, which reach down to the screen's foot whatever the list's top.</summary>
    public Node? middle_plate;
    public Text? due_text;
    public Text? next_text;
    public Image? next_fill;
    public Text? next_message;
    public Node? chest;
    public Image[] next_gift_imgs = [];
    public Node[] next_select_img = [];
    /// <summary>Each slot's shade, lifted from an opened reward's picture.</summary>
    public Node[] next_gift_masks = [];
    public Sprite? unknown_sp;
    /// <summary>Each reward's picture, in the order of <see cref="gifts"/>.</summary>
    public List<Sprite?> gift_next_sps = [];

    private bool _middleRaised;

    private void BuildRewardPictures() => gift_next_sps = gifts.Select(RewardPictures.Preview).ToList();

    /// <summary>The due marker and the progress to the next reward, or the completed top once all are earned.</summary>
    private void ShowRewards(HTGameData data)
    {
        var ladder = Ladder;
        ShowDue(ladder.Due(data.statistics_total_complete, data.gift_dict.Count));
        var next = ladder.Progress(data.statistics_total_complete);
        SetText(next_text, next.Text);
        SetText(next_message, next.Message);
        if (next_fill is not null) next_fill.FillAmount = next.Fraction;
        if (!next.AllEarned) return;
        if (ladder.Due(data.statistics_total_complete, data.gift_dict.Count) == 0)
        {
            progress_top?.SetActive(false);
            completed_top?.SetActive(true);
        }
        RaiseMiddle();
    }

    private void ShowDue(int due)
    {
        SetText(due_text, due > 0 ? Words.AchievementsDue.Get(due) : "");
        due_text?.Node.Parent?.SetActive(due > 0);
    }

    /// <summary>The lists take the room the shorter completed top leaves: their top rises 100, their foot stays.</summary>
    private void RaiseMiddle()
    {
        if (_middleRaised || middle_list is null) return;
        _middleRaised = true;
        const float by = 100;
        middle_list.LocalPosition += new Vector3(0, by, 0);
        if (middle_list.ChildCount > 1) middle_list.GetChild(1).SetActive(false);
        foreach (var node in new[] { middle_plate, list_view?.Node })
        {
            if (node is null) continue;
            node.Size += new Vector2(0, by);
            node.LocalPosition -= new Vector3(0, by / 2, 0);
        }
        ShowListTop();
    }

    /// <summary>The strip shows the opened rewards of the current group of four; the rest wait as placeholders.</summary>
    private void RefreshPreview(int opened)
    {
        var all = opened >= gifts.Count;
        var shown = all ? 0 : opened % StripSlots;
        for (var i = 0; i < next_gift_imgs.Length; i++)
        {
            var reward = opened - shown + i;
            var isOpen = i < shown;
            next_gift_imgs[i].Sprite = isOpen && reward < gift_next_sps.Count ? gift_next_sps[reward] : unknown_sp;
            if (i < next_select_img.Length) next_select_img[i].SetActive(isOpen);
            if (i < next_gift_masks.Length) next_gift_masks[i].SetActive(!isOpen);
            next_gift_imgs[i].Node.Parent?.SetActive(!all);
        }
    }

    public void ClickCollect() => collect_click = true;

    /// <summary>Takes the reward on show and makes it the chosen back, face set or scene.</summary>
    public void ClickUse()
    {
        collect_click = true;
        if (current_item.Length > 0) RewardLadder.Use(current_item, CommonSetting.Instance);
    }
}
