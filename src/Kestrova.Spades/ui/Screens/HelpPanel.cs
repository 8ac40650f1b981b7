using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The panel the help and resume screens share: a title, a line, how to play, scoring and a way back to the game.</summary>
public static class HelpPanel
{
    /// <param name="close">The way back to the game.</param>
    /// <param name="end">The cross in the corner, which ends the screen just the same.</param>
    public static (Node Panel, Node HowTo, Node Scoring) Build(Node root, PopupScreen screen, string group,
        Action howTo, Action scoring, Action close, Action end)
    {
        var panel = ScreenBuild.Panel(root, screen, 0, 560, 600);
        ScreenBuild.TitleBand(panel, 230, 520, group, group + ".title");
        ScreenBuild.CloseButton(panel, 210, 230, end);
        ScreenBuild.Paragraph(panel, "Text", group, group + ".text", 0, 120, 480, 80);
        var howToButton = ScreenBuild.TextButton(panel, "HowToPlay", group, group + ".howto", "button_blue", 0, 20, 420, 88, howTo).Node;
        var scoringButton = ScreenBuild.TextButton(panel, "Scoring", group, group + ".scoring", "button_blue", 0, -90, 420, 88, scoring).Node;
        ScreenBuild.TextButton(panel, "Continue", group, group + ".continue", "button_green", 0, -215, 300, 84, close);
        return (panel, howToButton, scoringButton);
    }
}
