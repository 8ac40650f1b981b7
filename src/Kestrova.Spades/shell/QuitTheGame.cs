using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The back key's dialog: quit the game (the records are saved as on every quit) or stay. It speaks of the saved
/// game only while there is one, and promises it only while saving works.
/// </summary>
public sealed class QuitTheGame : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/QuitTheGame";

    /// <summary>Above the table, its panels and every screen.</summary>
    private const int DrawOrder = 100;
    private const float NoteHeight = 60;

    public void ClickConfirm()
    {
        AudioManager.Play("button_click");
        Runtime.Platform.Log.Info("gameOver");
        Runtime.Platform.Application.Quit();
    }

    public void ClickCancel()
    {
        AudioManager.Play("button_click");
        Node.GetComponent<PopupScreen>()?.Close();
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "QuitTheGame", TemplateName);
        root.GetComponent<SortingOverride>()!.Order = DrawOrder;
        var view = root.AddComponent<QuitTheGame>();
        // With no game to keep (none begun, or the last one over) there is nothing to promise, and the panel is shorter.
        var told = GameInProgress.In(HTGameData.Instance);
        var lower = told ? 0 : NoteHeight / 2;
        // Not popped in: it takes a click the moment it opens.
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel"), 0, 40, 560, 380 - 2 * lower, Look.Paper, sliced: true).Node;
        screen.panel = panel;
        screen.back = view.ClickCancel;
        screen.confirm = view.ClickCancel;
        UiBuild.Label(panel, "Title", Words.QuitTitle, 0, 110 - lower, 500, 70, Look.Title, Look.Ink, style: TextStyle.Title);
        var saved = root.Runtime.Platform.Store.LastSaveFailure is null;
        var note = UiBuild.Label(panel, "Note", saved ? Words.QuitNote : Words.QuitNoteNotSaved, 0, 30, 500, NoteHeight, Look.Body, Look.Ink);
        note.Node.SetActive(told);
        UiBuild.Button(panel, "Cancel", Words.QuitStay, "button_green", -125, -100 + lower, 220, 80, view.ClickCancel, Look.Heading);
        UiBuild.Button(panel, "Confirm", Words.QuitQuit, "button_red", 125, -100 + lower, 220, 80, view.ClickConfirm, Look.Heading);
        return root;
    }
}
