using System.Collections;
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The display routine: the badge rows in their order, the earned badges by date, the count, the rewards and the statistics.
public abstract partial class ArchieveScreen
{
    public const float RowHeight = 104;
    public const float RowGap = 8;
    public const float HeaderHeight = 52;
    public const float EarnedWidth = 104;
    private const float ListSpacing = 12;

    /// <summary>The badge list's scroll view, its content and the header placed before the first earned row.</summary>
    public ScrollView? list_view;
    public Node? content;
    public Node? title_complete;
    /// <summary>The earned badges' strip and its content.</summary>
    public ScrollView? top_view;
    public Node? content_top;
    public Node? empty;
    public Text? total_text;
    /// <summary>The bars of badges in progress, by the family of their statistic.</summary>
    public Sprite? fill_img1;
    public Sprite? fill_img2;
    public Sprite? fill_img3;
    public Sprite? fill_img4;
    /// <summary>Builds a badge row or an earned entry under the given list; the builder supplies them.</summary>
    public Func<Node, ArchieveAnima>? makeRow;
    public Func<Node, ArchieveBase>? makeEarned;

    /// <summary>The rows in record order, and the earned entries.</summary>
    public readonly List<ArchieveAnima> sort_list = [];
    public readonly List<ArchieveBase> sort_list_top = [];

    private IEnumerator Display()
    {
        var data = HTGameData.Instance;
        yield return Wait.EndOfFrame;

        ClearRows();
        FillRows(data);
        LayOutRows(OrderRows());
        LayOutEarned();
        if (total_text is not null) total_text.Value = Words.AchievementsEarnedCount.Get(data.statistics_total_complete);

        ShowRewards(data);
        var due = Ladder.Due(data.statistics_total_complete, data.gift_dict.Count);
        Runtime.Platform.Log.Info($"Achievements shown, {due} rewards due");
        if (due > 0 && _opening is not { IsRunning: true }) _opening = StartRoutine(OpenGift(due));
        else if (!data.check_new && data.gift_dict.Count > 0) new_info?.SetActive(true);
        RefreshPreview(data.gift_dict.Count);
        FillStatistics(data);
        loading?.SetActive(false);
    }

    private void ClearRows()
    {
        foreach (var row in sort_list) row.Node.Destroy();
        foreach (var entry in sort_list_top) entry.Node.Destroy();
        sort_list.Clear();
        sort_list_top.Clear();
        title_complete?.SetActive(false);
    }

    /// <summary>A row for every badge in the record, and for each earned one an entry in the top list.</summary>
    private void FillRows(HTGameData data)
    {
        if (content is null || makeRow is null) return;
        foreach (var (key, value) in data.archieve_dict)
        {
            if (!Config.archieve_goal.ContainsKey(key)) continue;
            var row = makeRow(content);
            row.key = key;
            var progress = BadgeProgress.Of(data, key);
            row.fill = progress.Fraction;
            SetText(row.name_text, Config.archieve_title.GetValueOrDefault(key, key));
            SetText(row.desc_text, Config.archieve_des.GetValueOrDefault(key, ""));
            SetText(row.percent_text, progress.Text);
            if (row.icon_img is not null) row.icon_img.Sprite = BadgeIcon(key);
            if (row.fill_img is not null)
            {
                row.fill_img.Sprite = progress.Earned ? fill_img1 : FillOf(BadgeFamilies.Of(key));
                row.fill_img.FillAmount = progress.Fraction;
            }
            sort_list.Add(row);
            if (progress.Earned && content_top is not null && makeEarned is not null) AddEarned(key, value);
        }
    }

    private void AddEarned(string key, string value)
    {
        var entry = makeEarned!(content_top!);
        entry.key = key;
        entry.date = BadgeRecord.EarnedSeconds(value);
        if (entry.icon_img is not null) entry.icon_img.Sprite = BadgeIcon(key);
        SetText(entry.name_text, Config.archieve_title.GetValueOrDefault(key, key));
        SetText(entry.percent_text, BadgeRecord.EarnedAt(value)?.ToString("d", TextCulture.EnglishUs) ?? "");
        sort_list_top.Add(entry);
    }

    public static Sprite? BadgeIcon(string key) => Res.Picture("Sprites/Archieve", key);

    private Sprite? FillOf(BadgeFamily family) => family switch
    {
        BadgeFamily.Trick or BadgeFamily.GameWin or BadgeFamily.GameWinCash or BadgeFamily.TotalLogin => fill_img1,
        BadgeFamily.Nil or BadgeFamily.WinCash10000 or BadgeFamily.StreakLogin => fill_img2,
        BadgeFamily.StreakCash or BadgeFamily.PerfectBid or BadgeFamily.SpadesBroken => fill_img3,
        _ => fill_img4,
    };

    /// <summary>
    /// Rows in progress run from fullest to emptiest, equal ones in record order: each goes before the first row
    /// with a smaller fraction or an earned one. Earned rows follow, in record order.
    /// </summary>
    private List<ArchieveAnima> OrderRows()
    {
        var ordered = new List<ArchieveAnima>(sort_list.Count);
        var earned = new List<ArchieveAnima>();
        foreach (var row in sort_list)
        {
            if (IsEarned(row))
            {
                earned.Add(row);
                continue;
            }
            var at = ordered.FindIndex(other => other.fill < row.fill);
            ordered.Insert(at < 0 ? ordered.Count : at, row);
        }
        ordered.AddRange(earned);
        return ordered;
    }

    private static bool IsEarned(ArchieveBase row) => BadgeRecord.IsEarned(HTGameData.Instance.archieve_dict.GetValueOrDefault(row.key));

    /// <summary>Stacks the rows down the list, the header just before the first earned one.</summary>
    private void LayOutRows(List<ArchieveAnima> ordered)
    {
        if (content is null) return;
        var y = 0f;
        var headerPlaced = false;
        foreach (var row in ordered)
        {
            if (!headerPlaced && IsEarned(row) && title_complete is not null)
            {
                headerPlaced = true;
                title_complete.SetActive(true);
                title_complete.SetAsLastSibling();
                title_complete.LocalPosition = new Vector3(0, y - HeaderHeight / 2, 0);
                y -= HeaderHeight + RowGap;
            }
            row.Node.SetAsLastSibling();
            row.Node.LocalPosition = new Vector3(0, y - RowHeight / 2, 0);
            y -= RowHeight + RowGap;
        }
        content.Size = new Vector2(content.Size.X, -y + ListSpacing);
        ShowListTop();
    }

    /// <summary>The list scrolled to its first row; a list shorter than its viewport hangs from the top too.</summary>
    private void ShowListTop()
    {
        if (list_view is not { Content: { } list }) return;
        if (list_view.Range.Y > 0) list_view.NormalizedPosition = new Vector2(0, 1);
        else list.LocalPosition = list.LocalPosition with { Y = list_view.Node.LocalRect.MaxY };
    }

    /// <summary>The earned badges, oldest first, left to right; the empty mark when there is none.</summary>
    private void LayOutEarned()
    {
        sort_list_top.Sort(static (a, b) => a.date.CompareTo(b.date));
        for (var i = 0; i < sort_list_top.Count; i++)
        {
            var node = sort_list_top[i].Node;
            node.SetSiblingIndex(i);
            node.LocalPosition = new Vector3(EarnedWidth * (i + 0.5f), 0, 0);
        }
        if (content_top is not null) content_top.Size = new Vector2(EarnedWidth * sort_list_top.Count, content_top.Size.Y);
        if (top_view is not null) top_view.NormalizedPosition = Vector2.Zero;
        empty?.SetActive(sort_list_top.Count == 0);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
