/*
 * Checks that leaving play and coming back, through a view, the home screen or a new session, does
 * not change what the table displays. Look takes a snapshot of the HUD before the detour and
 * another after it, and the two must be equal. Tap drives the detour by node path and lets the
 * screen settle, so each path in a sequence must exist once the tap before it has settled.
 */
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Table;

/// <summary>Whichever way play goes on after a stop, the table shows what it showed: the last trick and the centre panel.</summary>
public sealed class ResumedViewTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();

    public ResumedViewTests() => Session.FirstStart();

    /// <summary>
    /// Config.clickHowTo is static, so it is put back to false here for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        Config.clickHowTo = false;
        _store.DeleteAll();
    }

    /// <summary>
    /// A record compares by value, so one Assert.Equal covers all four parts.
    /// </summary>
    private sealed record Shown(string LastTrick, bool CentreShown, float CentreAlpha, bool BottomShown);

    private static Shown Look()
    {
        var hud = UIManager.Instance!;
        // A fully transparent history card reads as "-" whatever sprite it still holds, so only a
        // visible card can make a difference.
        var lastTrick = string.Join(" ", hud.histories.Select(h => h.Color.A > 0 ? h.Sprite?.Name : "-"));
        var centre = hud.bg_middle!;
        // A panel without a CanvasGroup counts as fully opaque. Rounding to two decimals lets a
        // fade that stops at 0.999 equal one that reached 1.
        return new(lastTrick, centre.ActiveInHierarchy, MathF.Round(centre.GetComponent<CanvasGroup>()?.Alpha ?? 1, 2), hud.bg_bottom!.ActiveInHierarchy);
    }

    /// <summary>
    /// Throws with the path in the message, so a broken step in a tap sequence names the node it
    /// missed.
    /// </summary>
    private static Node Find(Session session, string path) =>
        session.Host.Runtime.Root.Find(path) ?? throw new InvalidOperationException($"No {path}.");

    /// <summary>
    /// The settling time lets a view opened or closed by this tap be in place before the next path
    /// is looked up.
    /// </summary>
    private static void Tap(Session session, string path)
    {
        session.Host.Tap(Find(session, path));
        session.Host.RunFor(ScreenTable.Settle);
    }

    public static TheoryData<bool, string> Resumes => new()
    {
        { false, "pause closed" },
        { true, "pause closed" },
        { false, "how to play from the pause" },
        { true, "how to play from the pause" },
        { false, "help closed" },
        { false, "window closed and opened" },
        { true, "window closed and opened" },
        { true, "home and continue" },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void After_a_resume_the_table_shows_what_it_showed(bool teamMode, string how)
    {
        var session = new Session(_store, teamMode, seed: 3);
        // More than eight cards played means two tricks are complete, so there is a last trick for
        // the HUD to show.
        session.PlayUntil((t, d) => d.state == GameState.Start && t.deckState == SpadesNewGamePage.DeckState.player && t.checkedValid
            && !t.moveAnima && t.allCards.Count > 8, "the human's turn in the third trick");
        session.Host.RunFor(1);
        var before = Look();
        var table = Session.Table;
        const string Screens = MainScene.Name + "/Screens";

        switch (how)
        {
            case "pause closed":
                Tap(session, $"{MainScene.Name}/Header/Pause");
                Tap(session, $"{Screens}/PauseView/Panel/Resume");
                break;
            case "how to play from the pause":
                Tap(session, $"{MainScene.Name}/Header/Pause");
                Tap(session, $"{Screens}/PauseView/Panel/HowToPlay");
                Tap(session, $"{Screens}/HowToPlayView/Panel/TitleBand/Close");
                // Closing the instructions has to lead back to the pause, where the next tap
                // expects its Resume button.
                Assert.NotNull(session.Host.Runtime.FindBehaviour<PauseView>());
                Tap(session, $"{Screens}/PauseView/Panel/Resume");
                break;
            case "help closed":
                Tap(session, $"{MainScene.Name}/Header/Help");
                Tap(session, $"{Screens}/HelpView/Panel/Close");
                break;
            case "window closed and opened":
                session.Close();
                session = new Session(_store, teamMode, seed: 9);
                session.WaitForCoverToLift();
                break;
            case "home and continue":
                Tap(session, $"{MainScene.Name}/Header/Pause");
                Tap(session, $"{Screens}/PauseView/Panel/Home");
                Tap(session, $"{SplashScene.Name}/{(teamMode ? "PlayTeam" : "PlaySolo")}");
                Tap(session, $"{SplashScene.Name}/ContinueDialog/Panel/Continue");
                session.WaitForCoverToLift();
                break;
        }
        // The same extra second is run before both looks, so they are taken from a table equally
        // at rest.
        session.Host.RunFor(1);

        Assert.Equal(before, Look());
        // Within the process the table is the same one, not built again.
        if (how is not ("window closed and opened" or "home and continue")) Assert.Same(table, Session.Table);
    }
}
