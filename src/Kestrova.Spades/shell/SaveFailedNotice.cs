using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// Tells the player that the game cannot be saved, and why, over whatever scene is up; it stays through scene loads
/// until the player closes it.
/// </summary>
public sealed class SaveFailedNotice : Behaviour
{
    /// <summary>Above every screen; below the quit dialog, which a back press may open over it.</summary>
    private const int DrawOrder = 90;

    public static Node Show(GameRuntime runtime, SaveFailure failure)
    {
        var title = Words.SaveFailedTitle.Get();
        var message = Words.SaveFailedMessage.Get(failure.Folder, failure.Reason);
        runtime.Platform.Log.Warning($"The player is told: {title}. {message}");
        var root = new Node(runtime, nameof(SaveFailedNotice)) { StretchToParent = true, SurvivesSceneLoad = true };
        root.AddComponent<SortingOverride>().Order = DrawOrder;
        var notice = root.AddComponent<SaveFailedNotice>();
        UiBuild.Dim(root, "Dim");
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel"), 0, 40, 620, 500, Look.Paper, sliced: true).Node;
        UiBuild.Label(panel, "Title", title, 0, 180, 560, 70, Look.Heading, Look.Ink, style: TextStyle.Title);
        UiBuild.Label(panel, "Message", message, 0, 20, 560, 230, Look.Small, Look.Ink).Wrap = true;
        UiBuild.Button(panel, "Close", Words.SaveFailedPlayOn, "button_green", 0, -170, 280, 80, notice.ClickClose, Look.Heading);
        return root;
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Confirm)) ClickClose();
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        Node.Destroy();
    }
}
