using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Builds the main menu on the portrait canvas: the logo, the two play buttons and the continue dialog.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(GameRuntime runtime)
    {
        var scene = new Node(runtime, Name) { Size = GameRuntime.CanvasSize };
        var view = scene.AddComponent<SplashView>();
        scene.AddComponent<Theme>();
        ThemeBackgroundBuilder.Build(scene, "Background");

        var logo = UiBuild.Box(scene, "Logo", 0, 300, 560, 420);
        UiBuild.Picture(logo, "Plate", Res.Ui("panel_dark"), 0, 0, 520, 400, Look.Plate, sliced: true);
        UiBuild.Picture(logo, "Spade", Res.Ui("spade_mark"), 0, 60, 200, 200, Look.Paper);
        UiBuild.Label(logo, "Title", Words.SplashTitle, 0, -110, 480, 90, 72, Look.Gold, style: TextStyle.Title);
        view.logo = logo;

        view.playButtons =
        [
            UiBuild.Button(scene, "PlaySolo", Words.SplashPlaySolo, "button_green", 0, -170, 420, 110, () => view.ClickPlay(true), Look.Title).Node,
            UiBuild.Button(scene, "PlayTeam", Words.SplashPlayTeam, "button_blue", 0, -320, 420, 110, () => view.ClickPlay(false), Look.Title).Node,
        ];

        var dialog = new Node("ContinueDialog", scene) { StretchToParent = true };
        UiBuild.Dim(dialog, "Dim");
        var panel = UiBuild.Picture(dialog, "Panel", Res.Ui("panel"), 0, 40, 580, 440, Look.Paper, sliced: true).Node;
        UiBuild.Label(panel, "Title", Words.SplashContinueTitle, 0, 140, 520, 70, Look.Title, Look.Ink, style: TextStyle.Title);
        view.continueText = UiBuild.Label(panel, "Saved", "", 0, 50, 520, 60, Look.Body, Look.Ink);
        UiBuild.Button(panel, "New", Words.CommonNewGame, "button_blue", -135, -110, 240, 90, view.ClickNew, Look.Heading);
        UiBuild.Button(panel, "Continue", Words.CommonContinue, "button_green", 135, -110, 240, 90, view.ClickContinue, Look.Heading);
        dialog.SetActive(false);
        view.continueDialog = dialog;
        view.continuePanel = panel;
    }
}
