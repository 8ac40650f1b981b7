/*
 * Checks how the list of keys shares keyboard input with the table and with other screens. Each
 * test bids, runs to the human turn and opens the list or another screen by key; whether an arrow
 * key highlights a card then tells if the table is listening. Time is run after each closing so
 * that the screen can go before anything is looked up.
 */
using Kestrova.Engine;
using Kestrova.Spades.Tests.Table;

namespace Kestrova.Spades.Tests.UI.Screens;

/// <summary>The list of keys: the help key opens it over the table, and it closes every way it says.</summary>
public sealed class KeysOverlayTests
{
    public enum Closing { HelpKey, BackKey, Click }

    [Theory]
    [InlineData(Closing.HelpKey)]
    [InlineData(Closing.BackKey)]
    [InlineData(Closing.Click)]
    public void The_help_key_lists_the_keys_over_the_table_which_waits_until_it_closes(Closing closing)
    {
        var scene = new TableScene(seed: 3);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();

        scene.Host.Press(Key.Help);
        scene.Host.RunFor(0.5);
        var overlay = scene.Host.Runtime.FindBehaviour<KeysOverlay>();
        Assert.NotNull(overlay);
        Assert.Contains(Words.KeysHint.Get(), Texts(overlay.Node.Parent!));
        // The table hears none of its keys meanwhile.
        scene.Host.Press(Key.Right);
        // Right would highlight a card if the table heard it, as it does at the end of this test.
        Assert.Null(scene.Keys().Highlighted);

        switch (closing)
        {
            case Closing.HelpKey: scene.Host.Press(Key.Help); break;
            case Closing.BackKey: scene.Host.Press(Key.Back); break;
            case Closing.Click: scene.Host.TapAt(new System.Numerics.Vector2(0, -560)); break;
        }
        scene.Host.RunFor(0.6);

        Assert.Null(scene.Host.Runtime.FindBehaviour<KeysOverlay>());
        // The input that closes the list must not also act on the table behind it: Back opens no
        // quit dialog, and the click plays no card, so the hand still holds 13.
        Assert.Null(scene.Host.Runtime.FindBehaviour<QuitTheGame>());
        Assert.Equal(13, scene.Seat(0).hand.Count);
        scene.Host.Press(Key.Right);
        Assert.NotNull(scene.Keys().Highlighted);
    }

    [Theory]
    [InlineData(Key.Help)]
    [InlineData(Key.S)]
    public void A_screen_closed_on_the_frame_after_its_key_opened_it_still_goes_and_the_table_hears_keys_again(Key key)
    {
        var scene = new TableScene(seed: 3);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();

        // A quick double press: the screen is closed before it has had a frame of its own.
        scene.Host.Press(key);
        // No time is run between the two presses, because this is about closing a screen that has
        // only just been opened.
        scene.Host.Press(key);
        scene.Host.RunFor(0.6);

        Assert.Null(scene.Host.Runtime.FindBehaviour<PopupScreen>());
        scene.Host.Press(Key.Right);
        Assert.NotNull(scene.Keys().Highlighted);
    }

    /// <summary>
    /// Back closes the list and Confirm does nothing to it. In both cases the resume screen beneath
    /// must stay open with the game paused, which shows that the key did not pass through.
    /// </summary>
    [Theory]
    [InlineData(Key.Back, false)]
    [InlineData(Key.Confirm, true)]
    public void A_screen_opened_under_the_keys_list_hears_no_key_until_the_list_is_gone(Key key, bool listStays)
    {
        var scene = new TableScene(seed: 3);
        scene.BidThroughPanel(3);
        scene.RunToHumanTurn();
        scene.Host.Press(Key.Help);
        scene.Host.RunFor(0.5);
        // The resume screen is opened directly by the HUD while the list is still up, which puts
        // it under the list.
        Assert.True(scene.Hud.ShowResume());
        scene.Host.RunFor(1.2);

        scene.Host.Press(key);
        scene.Host.RunFor(0.6);

        Assert.Equal(listStays, scene.Host.Runtime.FindBehaviour<KeysOverlay>() is not null);
        Assert.NotNull(scene.Host.Runtime.FindBehaviour<ResumeView>());
        Assert.Equal(GameState.Pause, HTGameData.Instance.state);
    }

    /// <summary>
    /// Gathers the text values of the whole subtree, so the check does not depend on where in the
    /// overlay a line sits.
    /// </summary>
    private static List<string> Texts(Node root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        return [.. texts.Select(t => t.Value)];
    }
}
