using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// A small list of the keys over whatever is up. The help key opens and closes it; the back key and any click
/// close it too.
/// </summary>
public sealed class KeysOverlay : Behaviour, IPointerClickHandler
{
    public const string TemplateName = "KeysOverlay";
    /// <summary>Over the screens and the tutorial; below the save notice and the quit dialog.</summary>
    private const int DrawOrder = 60;
    private const float RowStep = 62;

    private static readonly (TextKey Key, TextKey Does)[] Rows =
    [
        (Words.KeysCardsKey, Words.KeysCards),
        (Words.KeysConfirmKey, Words.KeysConfirm),
        (Words.KeysBidKey, Words.KeysBid),
        (Words.KeysHintKey, Words.KeysHint),
        (Words.KeysSheetKey, Words.KeysSheet),
        (Words.KeysClaimKey, Words.KeysClaim),
        (Words.KeysFocusKey, Words.KeysFocus),
        (Words.KeysBackKey, Words.KeysBack),
        (Words.KeysFullscreenKey, Words.KeysFullscreen),
        (Words.KeysHelpKey, Words.KeysHelp),
    ];

    private PopupScreen? _screen;

    /// <summary>Opens the list, or closes it when it is open.</summary>
    public static void Toggle(GameRuntime runtime)
    {
        if (runtime.FindBehaviour<KeysOverlay>() is { } open) open.Close();
        else Open(runtime);
    }

    private static void Open(GameRuntime runtime)
    {
        var (root, screen) = ScreenBuild.Root(runtime.Root, TemplateName, TemplateName);
        root.GetComponent<SortingOverride>()!.Order = DrawOrder;
        var overlay = root.Find("Shade")!.AddComponent<KeysOverlay>();
        overlay._screen = screen;
        screen.back = overlay.Close;
        screen.popPanel = true;

        var height = 190 + Rows.Length * RowStep;
        var panel = ScreenBuild.Panel(root, screen, 0, 660, height);
        var top = height / 2;
        UiBuild.Label(panel, "Title", Words.KeysTitle, 0, top - 56, 400, 60, Look.Title, Look.Ink, style: TextStyle.Title);
        for (var i = 0; i < Rows.Length; i++)
        {
            var y = top - 130 - i * RowStep;
            UiBuild.Label(panel, $"Key{i}", Rows[i].Key, -190, y, 240, 52, Look.Small, Look.Ink, TextAlign.Left, bold: true);
            UiBuild.Label(panel, $"Does{i}", Rows[i].Does, 125, y, 370, 56, Look.Small, Look.Ink, TextAlign.Left).Wrap = true;
        }
        UiBuild.Label(panel, "Close", Words.KeysClose, 0, -top + 40, 560, 36, Look.Caption, Look.Ink.WithAlpha(0.6f));
        runtime.Platform.Log.Info($"Screen \"{TemplateName}\" opens");
    }

    public void OnPointerClick(PointerEvent e) => Close();

    private void Close() => _screen?.Close();
}
