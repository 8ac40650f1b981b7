/*
 * Builds the pop-up that offers a saved game. It keeps no state: both buttons and the confirm key
 * call the current SplashView, looked up at the moment of the press, while the cross and the back
 * key go through Stay, which only closes the pop-up.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The menu's offer to continue the saved game of the chosen mode, or to give it up for a new one.</summary>
public static class ContinueDialog
{
    public const string TemplateName = "Prefabs/Pages/ContinueDialog";

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, Build);

    private static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "ContinueDialog", TemplateName);
        var panel = ScreenBuild.Panel(root, screen, 40, 580, 440);
        ScreenBuild.TitleBand(panel, 170, 540, Words.SplashContinueTitle.File, Words.SplashContinueTitle.Key);
        ScreenBuild.CloseButton(panel, 226, 170, () => Stay(screen));
        // The saved game's line is composed once, while the dialog is built, and does not follow
        // later changes to the data.
        UiBuild.Label(panel, "Saved", SplashView.SavedGameLine(HTGameData.Instance), 0, 55, 520, 60, Look.Body, Look.Ink);
        // Without a SplashView the press does nothing, and the dialog is not closed from here.
        ScreenBuild.TextButton(panel, "New", Words.CommonNewGame.File, Words.CommonNewGame.Key, "button_blue", -135, -110, 240, 90, () => SplashView.Instance?.ClickNew(), Look.Heading);
        ScreenBuild.TextButton(panel, "Continue", Words.CommonContinue.File, Words.CommonContinue.Key, "button_green", 135, -110, 240, 90, () => SplashView.Instance?.ClickContinue(), Look.Heading);
        screen.popPanel = true;
        screen.back = () => Stay(screen);
        screen.confirm = () => SplashView.Instance?.ClickContinue();
        return root;
    }

    /// <summary>Neither: the menu stays, the saved game too.</summary>
    private static void Stay(PopupScreen screen)
    {
        AudioManager.Play("button_click");
        screen.Close();
    }
}
