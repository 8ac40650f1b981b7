using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The four switch icons of the settings and pause screens and the hand layout's two hint pictures. The layout
/// icon's first child names the stretched hand, its second the fixed one.
/// </summary>
public sealed class SwitchIcons
{
    public const float HintPopSeconds = 0.3f;
    public const float HintShownSeconds = 2f;

    public Image? music;
    public Image? sound;
    public Image? shake;
    public Image? layout;
    public Node? strch_rect;
    public Node? fix_rect;

    public Node[] Buttons => new[] { music, sound, shake, layout }.Where(i => i is not null).Select(i => i!.Node).ToArray();

    /// <summary>Every icon shows the switch as it is now.</summary>
    public void Refresh()
    {
        var setting = CommonSetting.Instance;
        Show(music, "icon_music", setting.IsMusic);
        Show(sound, "icon_sound", setting.IsSound);
        Show(shake, "icon_vibrate", setting.IsShake);
        if (layout is null) return;
        var fixedHand = setting.AutoCardOFF;
        layout.Sprite = Res.Ui(fixedHand ? "icon_fixed" : "icon_stretch");
        var node = layout.Node;
        if (node.ChildCount > 1)
        {
            node.GetChild(0).SetActive(!fixedHand);
            node.GetChild(1).SetActive(fixedHand);
        }
    }

    /// <summary>The hint of the chosen layout pops up for a moment; the other goes at once.</summary>
    public void ShowLayoutHint()
    {
        var fixedHand = CommonSetting.Instance.AutoCardOFF;
        var shown = fixedHand ? fix_rect : strch_rect;
        var hidden = fixedHand ? strch_rect : fix_rect;
        foreach (var hint in new[] { strch_rect, fix_rect }) hint?.KillTweens();
        if (hidden is not null) hidden.LocalScale = System.Numerics.Vector2.Zero;
        if (shown is null) return;
        shown.TweenScale(1, HintPopSeconds).SetUnscaled();
        shown.TweenScale(0, HintPopSeconds).SetDelay(HintShownSeconds).SetUnscaled();
    }

    private static void Show(Image? icon, string picture, bool on)
    {
        if (icon is not null) icon.Sprite = Res.Ui(on ? picture : picture + "_off");
    }
}
