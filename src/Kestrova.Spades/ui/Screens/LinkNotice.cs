using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Opens a link; when the system cannot, it says so with the address, which it copies to the clipboard so the
/// player can paste it themselves.
/// </summary>
public sealed class LinkNotice : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/LinkNotice";

    public PopupScreen? screen;
    public Text? address;

    /// <summary>Opens <paramref name="link"/>, or tells the player of <paramref name="shownAddress"/> over <paramref name="parent"/>.</summary>
    public static void Open(Node parent, string link, string shownAddress)
    {
        var platform = parent.Runtime.Platform;
        if (platform.Urls.Open(link)) return;
        platform.Clipboard.SetText(shownAddress);
        platform.Log.Info($"The link {link} could not be opened; its address is on the clipboard");
        if (ScreenOpener.Open(parent.Runtime, TemplateName, parent)?.GetComponent<LinkNotice>() is { address: { } text }) text.Value = shownAddress;
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        screen?.Close();
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "LinkNotice", TemplateName);
        var view = root.AddComponent<LinkNotice>();
        view.screen = screen;
        screen.popPanel = true;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickClose;
        var panel = ScreenBuild.Panel(root, screen, 40, 600, 400);
        UiBuild.Label(panel, "Title", Words.LinkNotOpened, 0, 120, 540, 60, Look.Heading, Look.Ink, bold: true);
        view.address = UiBuild.Label(panel, "Address", "", 0, 45, 540, 56, Look.Body, Look.Felt, bold: true);
        UiBuild.Label(panel, "Note", Words.LinkCopied, 0, -20, 540, 50, Look.Body, Look.Ink);
        ScreenBuild.TextButton(panel, "Close", Words.LinkOk.File, Words.LinkOk.Key, "button_green", 0, -115, 240, 90, view.ClickClose);
        return root;
    }
}
