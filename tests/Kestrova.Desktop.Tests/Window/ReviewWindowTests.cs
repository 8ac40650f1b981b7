/*
 * Resumes a saved solo game with two deals behind it and drives its review screen by real input,
 * first over the score sheet and then over the pause screen. Click positions come from layouts
 * built in the test, not from the running game, so each layout opens the screens it is used to
 * click on. Each input is followed by a wait for the log line it causes, which keeps the steps in
 * order.
 */
using System.Numerics;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// The deal review in a real window over a resumed game: opened from the score sheet's line and from the pause
/// screen with clicks, stepped with the buttons, the arrow keys and the wheel, and closed with Escape, leaving the
/// records file as it was.
/// </summary>
public sealed class ReviewWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const string Over = MainScene.Name + "/Screens";
    private const string Review = Over + "/DealReviewView/Panel";
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-review-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Start of the line logged at a step; it stops at "of", so callers need not know how many
    /// steps the deal has.
    /// </summary>
    private static string At(int deal, int step) => $"Screen \"{DealReviewView.TemplateName}\" at deal {deal}, step {step} of";

    [DisplayFact(needsWindowManager: true)]
    public void The_review_is_opened_from_the_sheet_and_the_pause_screen_and_stepped_with_clicks_keys_and_the_wheel()
    {
        var dataDir = Path.Combine(_folder, "data");
        AlmostFinishedGame.SaveAfter(dataDir, seed: 3, teamMode: false, deals: 2);
        var records = Path.Combine(dataDir, "records.json");
        var saved = File.ReadAllText(records);
        var layout = new CanvasLayout(MainScene.Name).Open(ScoreSheetView.TemplateName, Over).Open(DealReviewView.TemplateName, Over);
        var pause = new CanvasLayout(MainScene.Name).Open(PauseView.TemplateName, Over);

        using var game = new WindowDriver(display, _folder, dataDir, MainScene.Name, "--mode", "solo");
        void Click(string path) => game.Click(layout.Centre(path));

        game.Key("s");
        game.WaitForLog(WindowDriver.Shown(ScoreSheetView.TemplateName));
        // The sheet's first line: deal 1, at the top of its list.
        game.Click(layout.At(Over + "/ScoreSheetView/Panel/List", list => new Vector2(0, list.Size.Y / 2 - ScoreSheetLayout.RowHeight / 2)));
        game.WaitForLog(WindowDriver.Shown(DealReviewView.TemplateName));
        game.WaitForLog($"Screen \"{DealReviewView.TemplateName}\" judged deal 1");

        Click(Review + "/On");
        game.WaitForLog(At(1, 1));
        game.Key("Right");
        game.WaitForLog(At(1, 2));
        game.Wheel(layout.Centre(Review + "/Felt"), down: true);
        game.WaitForLog(At(1, 3));
        game.Key("Left");
        // Step 2 was already logged on the way forward, so only a second such line proves the move
        // back.
        game.WaitForLog(At(1, 2), 2);
        Click(Review + "/Back");
        game.WaitForLog(At(1, 1), 2);
        // Cutting " 0 of" off the end leaves a prefix ending in "step", which matches any step of
        // deal 1: where the choice lands does not matter, only that one more line appears.
        var moves = game.Count(At(1, 0)[..^" 0 of".Length]);
        Click(Review + "/Choices/Choice13");
        game.WaitForLog(At(1, 0)[..^" 0 of".Length], moves + 1);
        Click(Review + "/TitleBand/NextDeal");
        game.WaitForLog($"Screen \"{DealReviewView.TemplateName}\" at deal 2");
        game.Key("Escape");
        game.WaitForLog(WindowDriver.Closed(DealReviewView.TemplateName));
        // The first Escape closed only the review; the sheet beneath it needs its own.
        game.Key("Escape");
        game.WaitForLog(WindowDriver.Closed(ScoreSheetView.TemplateName));

        game.Click(pause.Centre(MainScene.Name + "/Header/Pause"));
        game.WaitForLog(WindowDriver.Shown(PauseView.TemplateName));
        game.Click(pause.Centre(Over + "/PauseView/Panel/Review"));
        game.WaitForLog(WindowDriver.Shown(DealReviewView.TemplateName), 2);
        game.Key("Right");
        game.WaitForLog(At(2, 1));
        game.Key("Escape");
        game.WaitForLog(WindowDriver.Closed(DealReviewView.TemplateName), 2);

        // Compared with the text read before the game started.
        Assert.Equal(saved, File.ReadAllText(records));
    }
}
