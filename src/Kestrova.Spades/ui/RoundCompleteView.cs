/*
 * Shows the pause between deals as a popup and moves the game on once. Build makes the nodes and
 * hands the view its button and bar; Update then fills the bar frame by frame. A full bar calls
 * Click directly, while the button and the confirm key go through ClickContinue first. Click lets
 * one call through and either shows an advertisement or runs AD0, which starts the next round and
 * closes the popup.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Between solo deals: "ROUND n COMPLETE" and a continue that goes on by itself once its bar is full.</summary>
public sealed class RoundCompleteView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/RoundCompleteView";
    private const float FillSeconds = 10f;

    public static RoundCompleteView? Instance => GameSession.Current.Single<RoundCompleteView>();

    public Text? caption;
    public Button? continueButton;
    public Image? continueFill;

    /// <summary>
    /// Set by Click and not cleared again, so one view goes on once; it also stops the bar and its
    /// updates.
    /// </summary>
    private bool _continued;

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    protected override void Start()
    {
        // The button's parent is lowered, not the button, so all that hangs from that row moves
        // together.
        if (GameHelper.CheckLongScreen(Runtime) && continueButton?.Node.Parent is { } row)
            row.LocalPosition = row.LocalPosition with { Y = row.LocalPosition.Y - 30 };
    }

    // The bar fills every frame.
    protected override double UpdateDue => continueFill is null || _continued ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        if (continueFill is null || _continued) return;
        // A frame of 0.05 seconds adds 0.005, so an empty bar takes ten seconds to reach 1.
        continueFill.FillAmount += Time.DeltaTime / FillSeconds;
        if (continueFill.FillAmount < 1) return;
        Runtime.Platform.Log.Info("The scoring goes on by itself");
        Click();
    }

    /// <summary>The continue button pressed: a click, then on.</summary>
    public void ClickContinue()
    {
        // Click has the same guard, but checking here keeps a repeated press from sounding and
        // logging again.
        if (_continued) return;
        AudioManager.Play("button_click");
        Runtime.Platform.Log.Info("The scoring goes on at a press");
        Click();
    }

    /// <summary>Goes on to the next deal, after an advertisement when one is ready.</summary>
    public void Click()
    {
        if (_continued) return;
        // Set before the advertisement is tried, so a press or a full bar meanwhile cannot go on a
        // second time.
        _continued = true;
        if (AdPlacement.Show(Runtime, AdPlacement.NextRound)) return;
        AD0();
    }

    /// <summary>
    /// It does not look at _continued, so a second call would ask the table for another round.
    /// </summary>
    public void AD0()
    {
        SpadesNewGamePage.Instance?.StartNextRound();
        if (continueButton is not null) continueButton.Interactable = false;
        if (Node.GetComponent<PopupScreen>() is { } screen) screen.Close();
        else Node.Destroy();
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var root = new Node("RoundComplete", parent) { StretchToParent = true };
        UiBuild.Dim(root, "Dim");
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel"), 0, 60, 560, 420, Look.Paper, sliced: true).Node;
        UiBuild.Picture(panel, "Crown", Res.Ui("crown"), 0, 180, 120, 84);
        var view = root.AddComponent<RoundCompleteView>();
        // Without a table page the caption falls back to round 1.
        var round = SpadesNewGamePage.Instance?.round ?? 1;
        view.caption = UiBuild.Label(panel, "Caption", Words.RoundComplete.Get(round), 0, 50, 500, 150, Look.Title, Look.Ink, style: TextStyle.Title);
        var row = UiBuild.Box(panel, "ContinueRow", 0, -120, 320, 80);
        var (button, fill) = TeamPanelBuilder.Continue(row, "Continue", Words.CommonContinue, view.ClickContinue);
        button.Node.LocalPosition = System.Numerics.Vector3.Zero;
        button.Node.SetActive(true);
        view.continueButton = button;
        view.continueFill = fill;
        ScreenBuild.TextButton(panel, "Review", Words.ReviewOpen.File, Words.ReviewOpen.Key, "button_grey", 0, -262, 240, 72, () => DealReviewView.Open(root.Runtime, 0));
        // It closes by going on, never by the back key; the confirm key goes on.
        var screen = root.AddComponent<PopupScreen>();
        screen.template = TemplateName;
        screen.panel = panel;
        screen.confirm = view.ClickContinue;
        return root;
    }
}
