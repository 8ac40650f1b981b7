/*
 * Shows and hides the detail panel of one badge. ShowArchieveInfo fills the texts before it
 * activates the panel, then fades it in and lets the box pop up; CloseArchieveInfo plays this
 * backwards and deactivates the panel last.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The detail panel of an earned badge: its picture, title, description and the day it was earned.
public abstract partial class ArchieveScreen
{
    public Node? info_panel;
    public CanvasGroup? info_bg;
    public Node? info_box;
    public Image? info_icon;
    public Text? info_title;
    public Text? info_desc;
    public Text? info_date;

    public void ShowArchieveInfo(string key)
    {
        if (info_panel is null) return;
        if (info_icon is not null) info_icon.Sprite = BadgeIcon(key);
        // A key without a title shows as itself; one without a description leaves that line empty.
        SetText(info_title, Config.archieve_title.GetValueOrDefault(key, key));
        SetText(info_desc, Config.archieve_des.GetValueOrDefault(key, ""));
        var earned = BadgeRecord.EarnedAt(HTGameData.Instance.archieve_dict.GetValueOrDefault(key));
        SetText(info_date, earned is { } at ? Words.AchievementsEarned.Get(at.ToString("D", TextCulture.EnglishUs)) : "");
        info_panel.SetActive(true);
        if (info_bg is not null)
        {
            // Stops a closing fade still under way, whose completion would switch off the panel
            // just opened.
            info_bg.Node.KillTweens();
            info_bg.Alpha = 0;
            info_bg.TweenAlpha(1, 0.3f);
        }
        if (info_box is null) return;
        info_box.KillTweens();
        info_box.LocalScale = Vector2.Zero;
        // Starts after 0.2 and lasts 0.3, so the box is full size at 0.5 seconds.
        info_box.TweenScale(1, 0.3f).SetDelay(0.2f).SetEase(Ease.OutBack);
    }

    public void CloseArchieveInfo()
    {
        if (info_panel is not { ActiveSelf: true } panel) return;
        info_box?.KillTweens();
        info_box?.TweenScale(0, 0.3f).SetEase(Ease.InBack);
        if (info_bg is null)
        {
            panel.SetActive(false);
            return;
        }
        info_bg.Node.KillTweens();
        // The fade overlaps the shrinking box, from 0.2 to 0.5 seconds; the panel must stay active
        // until then to be seen.
        info_bg.TweenAlpha(0, 0.3f).SetDelay(0.2f).OnComplete(() => panel.SetActive(false));
    }
}
