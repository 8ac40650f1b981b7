using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Asked before a game of one mode starts while a game of the other waits: yes ends the waiting game for the new
/// one, no keeps it.
/// </summary>
public sealed class OtherModeDialog : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/OtherModeDialog";

    public PopupScreen? screen;
    public Text? question;
    public Text? note;

    private Action? _yes;
    private Action? _no;

    /// <summary>Opens the question under <paramref name="parent"/> for a new game of <paramref name="teamMode"/>; false when it cannot be shown.</summary>
    public static bool Ask(Node parent, bool teamMode, Action yes, Action no)
    {
        if (ScreenOpener.Open(parent.Runtime, TemplateName, parent)?.GetComponent<OtherModeDialog>() is not { } dialog) return false;
        dialog._yes = yes;
        dialog._no = no;
        if (dialog.question is not null) dialog.question.Value = (teamMode ? Words.ModeNewTeam : Words.ModeNewSolo).Get();
        if (dialog.note is not null) dialog.note.Value = (teamMode ? Words.ModeSoloEnds : Words.ModeTeamEnds).Get();
        return true;
    }

    public void ClickYes() => Answer(_yes);

    public void ClickNo() => Answer(_no);

    private void Answer(Action? then)
    {
        AudioManager.Play("button_click");
        screen?.Close(then);
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "OtherModeDialog", TemplateName);
        var view = root.AddComponent<OtherModeDialog>();
        view.screen = screen;
        screen.popPanel = true;
        // Either key keeps the waiting game: only a click ends it.
        screen.back = view.ClickNo;
        screen.confirm = view.ClickNo;
        var panel = ScreenBuild.Panel(root, screen, 40, 580, 400);
        view.question = UiBuild.Label(panel, "Question", "", 0, 110, 520, 70, Look.Heading, Look.Ink, bold: true);
        view.note = UiBuild.Label(panel, "Note", "", 0, 30, 520, 60, Look.Body, Look.Ink);
        view.note.Wrap = true;
        ScreenBuild.TextButton(panel, "Yes", Words.ModeYes.File, Words.ModeYes.Key, "button_red", -135, -100, 240, 90, view.ClickYes);
        ScreenBuild.TextButton(panel, "No", Words.ModeNo.File, Words.ModeNo.Key, "button_green", 135, -100, 240, 90, view.ClickNo);
        return root;
    }
}
