/*
 * Offers a new player a first game or a demonstration. Build lays out the panel, wires its buttons
 * and keys to the view and stores the nodes that Start then pops in. Playing loads the table and
 * closes the screen, closing only closes it, and the demonstration opens without closing it.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>For a first-time player who has read how to play: deal the first game, or watch the table demonstration.</summary>
public sealed class FirstView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/FirstView";
    public const string Group = "FirstPlay";

    public PopupScreen? screen;
    public Node? background;
    /// <summary>
    /// Filled by Build with the play and demo buttons, so that Start can animate them as a group
    /// after the panel.
    /// </summary>
    public Node[] buttons = [];

    protected override void Start()
    {
        Pop.In(background, 0.4f, 0.1f);
        Pop.In(buttons, 0.4f, 0.4f);
    }

    /// <summary>On to the table.</summary>
    public void ClickEnd()
    {
        AudioManager.Play("button_click");
        TableEntry.Load(Runtime);
        screen?.Close();
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        screen?.Close();
    }

    public void ClickDemo()
    {
        AudioManager.Play("button_click");
        // The demonstration becomes a sibling of this screen, under the same parent; with no
        // parent only the click is heard.
        if (Node.Parent is { } parent) PlayingTutor.Open(Runtime, parent);
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "FirstView", TemplateName);
        var view = root.AddComponent<FirstView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        // Confirm takes the same path as the play button, while back takes that of the cross.
        screen.confirm = view.ClickEnd;
        var panel = ScreenBuild.Panel(root, screen, 0, 560, 580);
        view.background = panel;
        ScreenBuild.TitleBand(panel, 240, 520, Group, "FirstPlay.title");
        ScreenBuild.CloseButton(panel, 210, 240, view.ClickClose);
        UiBuild.Picture(panel, "Spade", Res.Ui("spade_mark"), 0, 120, 130, 130);
        ScreenBuild.Paragraph(panel, "Text", Group, "FirstPlay.text", 0, 5, 480, 90);
        view.buttons =
        [
            ScreenBuild.TextButton(panel, "Play", Group, "FirstPlay.play", "button_green", 0, -105, 380, 96, view.ClickEnd).Node,
            ScreenBuild.TextButton(panel, "Demo", Group, "FirstPlay.demo", "button_blue", 0, -215, 380, 84, view.ClickDemo).Node,
        ];
        return root;
    }
}
