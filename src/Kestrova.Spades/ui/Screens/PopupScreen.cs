using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// A screen over the canvas: its shade fades, its panel pops. It closes with a pop-out and is then destroyed. The
/// front-most open screen answers the back key (<see cref="back"/>) and the confirm key (<see cref="confirm"/>).
/// </summary>
public sealed class PopupScreen : Behaviour
{
    public const float FadeSeconds = 0.4f;
    public const float CloseSeconds = 0.4f;

    // Screens of one layer open on top of one another, so the one opened last is in front.
    private static long _opened;

    /// <summary>The template it was made from, as the log names it.</summary>
    public string template = "";
    /// <summary>The background panel: it pops in and out; the shade fades with <see cref="group"/>.</summary>
    public Node? panel;
    public CanvasGroup? group;
    public Action? back;
    public Action? confirm;
    /// <summary>Set for a screen with no view of its own to pop its panel in.</summary>
    public bool popPanel;

    // The log says when what moves on the screen comes to rest, so its buttons stand where they answer a click:
    // "shown" once its pop-in is over, "settled" after each later movement (a dialog of its own popping in).
    private bool _moving;
    private bool _shown;
    // What sits under the screen starts in the frame after it, with pop-ins of its own.
    private bool _firstFrame = true;

    public long Order { get; private set; }
    public bool IsClosing { get; private set; }

    /// <summary>The drawing order its subtree is raised to: a screen of a higher layer is drawn over one opened later.</summary>
    public int Layer => Node.GetComponent<SortingOverride>()?.Order ?? 0;

    /// <summary>Drawn over <paramref name="other"/>: by layer, then the later opened.</summary>
    public bool IsInFrontOf(PopupScreen other) => Layer != other.Layer ? Layer > other.Layer : Order > other.Order;

    protected override void Awake() => Order = Interlocked.Increment(ref _opened);

    /// <summary>The shade fades in; each screen pops its panel and buttons in as it wants.</summary>
    protected override void Start()
    {
        // Closed before its first frame (a quick double press): popping in would stop the closing, and it would stay.
        if (IsClosing) return;
        if (popPanel) Pop.In(panel, FadeSeconds);
        if (group is null) return;
        group.Alpha = 0;
        group.TweenAlpha(1, FadeSeconds).SetUnscaled();
    }

    // Its tweens keep the frames coming; the first frame looks for them.
    protected override double UpdateDue => _firstFrame ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        if (IsClosing) return;
        if (Runtime.Tweens.AnyUnder(Node) || _firstFrame)
        {
            _moving = true;
            _firstFrame = false;
            return;
        }
        if (!_moving) return;
        _moving = false;
        Runtime.Platform.Log.Info($"Screen \"{template}\" {(_shown ? "settled" : "shown")}");
        _shown = true;
    }

    /// <summary>
    /// The panel shrinks away; then <paramref name="then"/> runs and the screen is destroyed. Screen animations run
    /// on real time, so a screen over a frozen table still closes. A second call while closing does nothing.
    /// </summary>
    public void Close(Action? then = null)
    {
        if (IsClosing) return;
        IsClosing = true;
        // Caught but ignored from now on: a second tap cannot act twice, nor reach the table beneath.
        if (group is not null)
        {
            group.Interactable = false;
            group.TweenAlpha(0, CloseSeconds).SetUnscaled();
        }
        var target = panel ?? Node;
        target.KillTweens();
        target.TweenScale(0, CloseSeconds).SetEase(Ease.InBack).SetUnscaled().OnComplete(() =>
        {
            then?.Invoke();
            Node.Destroy();
            Runtime.Platform.Log.Info($"Screen \"{template}\" closed");
        });
    }

    /// <summary>The open screen in front of every other, or null; screens on their way out do not count.</summary>
    public static PopupScreen? Front(GameRuntime runtime, List<PopupScreen> scratch)
    {
        scratch.Clear();
        runtime.FindBehaviours(scratch);
        PopupScreen? front = null;
        foreach (var screen in scratch)
            if (!screen.IsClosing && (front is null || screen.IsInFrontOf(front))) front = screen;
        scratch.Clear();
        return front;
    }
}
