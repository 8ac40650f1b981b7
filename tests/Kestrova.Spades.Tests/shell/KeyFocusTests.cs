/*
 * Drives the menu and its quit dialog by keyboard alone and checks where the focus goes, how it is
 * shown and what Confirm then presses. Menu opens the session, TabThrough records the focused name
 * after each press, and Focused turns no focus into an empty string. Each test waits for a screen
 * to settle before it relies on what can be reached there.
 */
using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>Tab and Shift+Tab through the buttons a click could reach, and Confirm on the focused one.</summary>
public sealed class KeyFocusTests : StoreTests
{
    private Session Menu()
    {
        var session = new Session(Store, teamMode: false, seed: 8, scene: SplashScene.Name);
        session.Host.RunFor(ScreenTable.Settle);
        return session;
    }

    private static KeyFocus Focus(Session session) => KeyFocus.For(session.Host.Runtime)!;

    private static string Focused(Session session) => Focus(session).Focused?.Node.Name ?? "";

    private static List<string> TabThrough(Session session, Key key, int presses)
    {
        var names = new List<string>();
        for (var i = 0; i < presses; i++)
        {
            session.Host.Press(key);
            names.Add(Focused(session));
        }
        return names;
    }

    [Fact]
    public void Tab_visits_every_menu_button_top_to_bottom_once_then_starts_over_and_Shift_Tab_goes_back()
    {
        var session = Menu();
        var scene = session.Host.Runtime.Root.Find(SplashScene.Name)!;
        var buttons = new List<Button>();
        scene.GetComponentsInChildren(buttons);
        // A button counts as reachable when a hit at its centre lands on its own node; one that is
        // covered there drops out.
        var reachable = buttons.Where(b => session.Host.Runtime.Input.HitTest(TestHost.Centre(b.Node)) == b.Node).ToList();

        // One press more than there are buttons, to see the wrap: three buttons a, b, c give a, b,
        // c, a.
        var forward = TabThrough(session, Key.Next, reachable.Count + 1);

        // Both sides are sorted, so this checks that each button came up exactly once; the order
        // is checked below by height.
        Assert.Equal(reachable.Select(b => b.Node.Name).Order(), forward.Take(reachable.Count).Order());
        Assert.Equal(forward[0], forward[^1]);
        var heights = forward.Take(reachable.Count).Select(name => TestHost.Centre(reachable.Single(b => b.Node.Name == name).Node).Y).ToList();
        // A larger Y is higher on the screen. Heights less than 24 apart count as equal, so
        // buttons side by side may come in either order.
        Assert.Equal(heights.OrderDescending(), heights, (a, b) => Math.Abs(a - b) < 24 || a == b);
        // Back again: the last, then the one before it.
        Assert.Equal([forward[^2], forward[^3]], TabThrough(session, Key.Previous, 2));
    }

    [Fact]
    public void The_focus_shows_round_its_button_and_Confirm_presses_that_button_not_the_screens_default()
    {
        var session = Menu();
        session.Host.Press(Key.Back);
        session.Host.RunFor(ScreenTable.Settle);

        // The dialog shades the menu: only its two buttons are reached, stay first.
        Assert.Equal(["Cancel", "Confirm", "Cancel"], TabThrough(session, Key.Next, 3));
        // The third press wrapped round to Cancel, so this one moves the focus to Confirm.
        session.Host.Press(Key.Next);
        var frame = session.Host.Runtime.Root.Find("KeyFocus")!;
        var button = Focus(session).Focused!.Node;
        Assert.True(frame.ActiveSelf);
        Assert.Equal(TestHost.Centre(button), new System.Numerics.Vector2(frame.Position.X, frame.Position.Y));
        Assert.True(frame.Size.X > button.Size.X && frame.Size.Y > button.Size.Y);

        // The dialog's own confirm would stay; the focused button quits.
        session.Host.Press(Key.Confirm);

        Assert.True(session.Application.QuitRequested);
    }

    [Fact]
    public void A_focused_button_that_a_new_screen_covers_loses_the_focus_and_Confirm_goes_back_to_the_default()
    {
        var session = Menu();
        session.Host.Press(Key.Next);
        Assert.NotEqual("", Focused(session));

        session.Host.Press(Key.Back);
        session.Host.RunFor(ScreenTable.Settle);
        // The key focus is dropped and its frame hidden, but the frame's node stays in the tree.
        Assert.False(Focus(session).HasFocus);
        Assert.False(session.Host.Runtime.Root.Find("KeyFocus")!.ActiveSelf);

        session.Host.Press(Key.Confirm);
        session.Host.RunFor(ScreenTable.Settle);
        // With no button focused, Confirm takes the dialog's default, which is to stay: the dialog
        // goes and no quit is requested.
        Assert.Null(session.Host.Runtime.FindBehaviour<QuitTheGame>());
        Assert.False(session.Application.QuitRequested);
    }
}
