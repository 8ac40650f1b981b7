/*
 * Builds a static rules sheet whose numbers are read from Config and RoundScore, so the text
 * follows the values the game scores with. Register ties Build to the template name, and
 * ScreenOpener opens nothing until that is done. Build lays out the node tree and hands the view
 * its movable parts; Start then shifts those for the screen's height and pops the sheet in.
 * Figures are read once, during Build, so an open sheet doesn't follow later changes.
 */
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>How a deal and a game are scored, with the game's own figures.</summary>
public sealed class ScoringView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/ScoringView";
    public const string Group = "Scoring";

    private const float PanelLift = 27;
    private const float CloseDrop = 33;
    private const float NoteDrop = 10;
    private static readonly Color Backing = new(0.17f, 0.2f, 0.27f);

    public PopupScreen? screen;
    public Node? background;
    public Node? closeButton;
    public Node? note;

    protected override void Start()
    {
        // A step of 0 leaves the built layout as it is. A larger one spreads it: at 1 the panel
        // rises 27 while the note drops 10 and the button 33.
        var k = GameHelper.TallScreenStep(Runtime);
        Move(background, PanelLift * k);
        Move(closeButton, -CloseDrop * k);
        Move(note, -NoteDrop * k);
        Pop.In(screen?.panel, 0.4f, 0.1f);
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        screen?.Close();
    }

    private static void Move(Node? node, float up)
    {
        // Adds to the present position, so a second call for the same node would shift it again.
        if (node is not null) node.LocalPosition += new Vector3(0, up, 0);
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "ScoringView", TemplateName);
        var view = root.AddComponent<ScoringView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickClose;
        // A dark backing over the whole canvas, so nothing of a screen beneath shows between the sheet and its button.
        var backing = UiBuild.Picture(root, "Backing", Res.Ui("panel"), 0, 0, 680, 1230, Backing, sliced: true).Node;
        // Starts at zero scale so nothing shows before Start pops it in.
        backing.LocalScale = Vector2.Zero;
        // The backing is what pops, not the paper panel, so the note and the close button, its
        // other children, grow with it.
        screen.panel = backing;
        var panel = UiBuild.Picture(backing, "Panel", Res.Ui("panel"), 0, 105, 640, 790, Look.Paper, sliced: true).Node;
        view.background = panel;
        ScreenBuild.TitleBand(panel, 340, 600, Group, "Scoring.title");

        Section(panel, "DealHeading", "Scoring.deal_title", 268);
        Row(panel, 0, 214, "Scoring.made", "+" + Number(Config.basic_score));
        Row(panel, 1, 160, "Scoring.bag", "+" + Number(RoundScore.OvertrickPoints));
        Row(panel, 2, 106, "Scoring.missed", "-" + Number(Config.basic_score));
        // No sign is added here, so the penalty shows the one it carries; Config.bags fills in the
        // rule's text.
        Row(panel, 3, 52, "Scoring.bags", Number(RoundScore.BagSetPenalty(Config.Rules)), Config.bags);
        Row(panel, 4, -2, "Scoring.nil", "±" + Number(Config.nil_score));
        Section(panel, "GameHeading", "Scoring.game_title", -72);
        // The index runs on from the first section, keeping node names distinct and the shading
        // alternating.
        Row(panel, 5, -126, "Scoring.win", Number(Config.score_max));
        Row(panel, 6, -180, "Scoring.lose", Number(Config.score_min));
        ScreenBuild.Paragraph(panel, "Team", Group, "Scoring.team", 0, -280, 560, 110, Look.Small);

        view.note = ScreenBuild.Paragraph(backing, "Note", Group, "Scoring.note", 0, -335, 620, 44, Look.Small, Look.Paper).Node;
        view.closeButton = ScreenBuild.TextButton(backing, "Close", Group, "Scoring.close", "button_green", 0, -415, 300, 84, view.ClickClose).Node;
        return root;
    }

    private static void Section(Node panel, string name, string key, float y) =>
        ScreenBuild.Text(panel, name, Group, key, 0, y, 560, 44, Look.Heading, Look.Felt, bold: true);

    /// <summary>One rule and its figure, on a band that alternates with its neighbours.</summary>
    private static void Row(Node panel, int index, float y, string key, string figure, params object?[] args)
    {
        var row = UiBuild.Picture(panel, $"Row{index}", Res.Ui("panel"), 0, y, 580, 50, Look.Ink.WithAlpha(index % 2 == 0 ? 0.07f : 0.02f), sliced: true).Node;
        // The rule spans -275 to 135 and the figure 135 to 275, so they meet without overlapping;
        // widening one means narrowing the other.
        ScreenBuild.Text(row, "Rule", Group, key, -70, 0, 410, 40, Look.Body, Look.Ink, TextAlign.Left, args: args);
        UiBuild.Label(row, "Figure", figure, 205, 0, 140, 40, Look.Heading, Look.Ink, TextAlign.Right, bold: true);
    }

    /// <summary>
    /// The invariant culture keeps the minus sign the same whatever the device's region.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
