using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>A short line over the human's hand that says why the card just tried may not be played.</summary>
public sealed class RefusalCaption : Behaviour
{
    private const float FadeIn = 0.12f;
    private const float Hold = 1.6f;
    private const float FadeOut = 0.35f;

    private Text? _text;
    private CanvasGroup? _group;

    /// <summary>What the caption says now; empty while it is hidden.</summary>
    public string Shown => _group is { Alpha: > 0 } && _text is not null ? _text.Value : "";

    public static RefusalCaption Build(Node tableNode, Arrangement places)
    {
        var pill = UiBuild.Picture(tableNode, "Refusal", Res.Ui("panel_dark"), 0, 0, 440, 58, Look.Plate, sliced: true).Node;
        places.Add(pill, TablePlaces.Refusal);
        var caption = pill.AddComponent<RefusalCaption>();
        caption._group = pill.AddComponent<CanvasGroup>();
        caption._group.Alpha = 0;
        caption._text = UiBuild.Label(pill, "Caption", "", 0, 0, 420, 46, Look.Body, Look.Gold, bold: true);
        return caption;
    }

    /// <summary>Says <paramref name="words"/> for a moment; a new refusal replaces the one showing.</summary>
    public void Show(TextKey words)
    {
        if (_text is null || _group is null) return;
        _text.Value = words.Get();
        Node.SetAsLastSibling();
        Node.KillTweens();
        var group = _group;
        group.TweenAlpha(1, FadeIn).SetUnscaled().OnComplete(() => group.TweenAlpha(0, FadeOut).SetDelay(Hold).SetUnscaled());
    }
}
