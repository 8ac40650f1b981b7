using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The hint key (and the HUD's hint button): on the bid panel it marks the bid the rules would place, on the
/// human's turn it raises the card they would play, as the keyboard's highlight, ready for Confirm. Nothing is
/// picked or played for the player.
/// </summary>
public sealed class PlayHint : Behaviour
{
    private const float MarkSize = 96;
    /// <summary>Green, so it reads apart from the gold mark of the player's own pick.</summary>
    private static readonly Color MarkColour = new(0.3f, 0.85f, 0.45f);

    private SpadesNewGamePage? _table;
    private TableKeys? _keys;
    private Node? _bidMark;

    protected override void Awake()
    {
        _table = Node.GetComponent<SpadesNewGamePage>();
        _keys = Node.GetComponent<TableKeys>();
    }

    // Keys alone, or the bid panel closing in a busy frame, wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (_table is null) return;
        if (_bidMark is { ActiveSelf: true } && !TableKeys.BidOpen(_table)) _bidMark.SetActive(false);
        if (Runtime.Input.GetKeyDown(Key.H) && TableKeys.IsInFront(Runtime)) Show();
    }

    /// <summary>Shows the rules' choice for what the human is asked now, if anything.</summary>
    public void Show()
    {
        if (_table is null) return;
        if (TableKeys.BidOpen(_table)) MarkBid(_table, _table.HintBid());
        else if (_table.HumanMayPlay && _table.HintCard() is { } card)
        {
            // Confirm then plays the hinted card, not a button that held the focus.
            KeyFocus.For(Runtime)?.Clear();
            _keys?.Highlight(card);
            Runtime.Platform.Log.Info($"Hint {SpadesNewGamePage.CardText(card)}");
        }
    }

    /// <summary>The bid's option gets a pulsing ring of its own, apart from the mark of the player's pick.</summary>
    private void MarkBid(SpadesNewGamePage table, int bid)
    {
        if (bid < 0 || bid >= table.bidMarks.Length || table.bidMarks[bid].Parent is not { } option) return;
        _bidMark ??= NewMark(option);
        _bidMark.SetParent(option, keepWorld: false);
        _bidMark.LocalPosition = default;
        _bidMark.SetActive(true);
    }

    private static Node NewMark(Node option)
    {
        var mark = UiBuild.Picture(option, "HintMark", Res.Ui("ring"), 0, 0, MarkSize, MarkSize, MarkColour).Node;
        var pulse = mark.AddComponent<ScaleEff>();
        pulse.IsEnable = true;
        pulse.MinScale = 0.94f;
        pulse.MaxScale = 1.06f;
        pulse.ScaleSpeed = 0.4f;
        return mark;
    }
}
