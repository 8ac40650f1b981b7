namespace Kestrova.Spades;

public sealed partial class UIManager
{
    private readonly List<PopupScreen> _frontScratch = [];

    /// <summary>The score sheet over the table, unless it is open already or the pause or help screen is.</summary>
    public void ShowScoreSheet()
    {
        if (!Runtime.Templates.Exists(ScoreSheetView.TemplateName) || ScreenOpener.IsOpen(Runtime, ScoreSheetView.ScreenTag)
            || ScreenOpener.IsOpen(Runtime, PauseView.ScreenTag) || ScreenOpener.IsOpen(Runtime, HelpView.ScreenTag)) return;
        OpenScreen(ScoreSheetView.TemplateName);
    }

    /// <summary>The sheet's key: closes the sheet when it is in front, opens it otherwise.</summary>
    public void ToggleScoreSheet()
    {
        if (Runtime.FindBehaviour<ScoreSheetView>() is { } sheet)
        {
            if (PopupScreen.Front(Runtime, _frontScratch) == sheet.screen) sheet.ClickClose();
            return;
        }
        ShowScoreSheet();
    }
}
