using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// A notice over whatever scene is up: a title, a message and one button that closes it, as Enter does. It stays
/// through scene loads until the player closes it.
/// </summary>
public sealed class NoticePanel : Behaviour
{
    /// <summary>Above every screen; below the quit dialog, which a back press may open over it.</summary>
    private const int DrawOrder = 90;

    /// <summary>Shows the notice in a node named <paramref name="name"/>; what it says is logged.</summary>
    public static Node Show(GameRuntime runtime, string name, string title, string message, TextKey button)
    {
        runtime.Platform.Log.Warning($"The player is told: {title}. {message}");
        var root = new Node(runtime, name) { StretchToParent = true, SurvivesSceneLoad = true };
        root.AddComponent<SortingOverride>().Order = DrawOrder;
        var notice = root.AddComponent<NoticePanel>();
        UiBuild.Dim(root, "Dim");
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel"), 0, 40, 620, 500, Look.Paper, sliced: true).Node;
        UiBuild.Label(panel, "Title", title, 0, 180, 560, 70, Look.Heading, Look.Ink, style: TextStyle.Title);
        UiBuild.Label(panel, "Message", message, 0, 20, 560, 230, Look.Small, Look.Ink).Wrap = true;
        UiBuild.Button(panel, "Close", button, "button_green", 0, -170, 280, 80, notice.ClickClose, Look.Heading);
        return root;
    }

    // Keys alone wake it.
    protected override double UpdateDue => double.PositiveInfinity;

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
