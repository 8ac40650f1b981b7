
/*
 * Plays a seeded team game into its second trick, opens the theme screen over it and checks that
 * Save or Cancel reaches the cards, the history strip and the background. Choices go into
 * CommonSetting at once, but the cards in play keep their sprites until the screen is closed by
 * one of its two buttons. OpenInPlay has to run first, since it creates the cards the checks
 * collect.
 */
namespace Kestrova.Spades.Tests.UI;

/// <summary>The in-game theme screen over a table in play, opened as the pause screen's theme button opens it.</summary>
public sealed class CustomViewTableTests
{
    private readonly TableScene _scene = new(teamMode: true, seed: 7);

    /// <summary>Plays into the second trick, with the first trick on the history strip and a card on the table.</summary>
    private CustomView OpenInPlay()
    {
        var driver = new HumanDriver(_scene.Host, 7);
        var table = _scene.Page;
        // Five cards in allCards mean a finished trick of four plus one more. The other two
        // conditions make sure a card is lying on the table and no card is moving; the frame limit
        // turns a stalled game into a clear failure.
        for (var frame = 0; !(table.allCards.Count >= 5 && table.currentRound.Count > 0 && !table.moveAnima); frame++)
        {
            if (frame > 20_000) throw new TimeoutException("The second trick never started.");
            driver.Step();
        }
        _scene.Hud.ShowCustome();
        _scene.Host.RunFor(ThemeScreens.OpenSeconds);
        return CustomView.Instance ?? throw new InvalidOperationException("No theme screen opened.");
    }

    /// <summary>
    /// Searches the whole node tree, hidden cards included, and drops those already destroyed,
    /// which would otherwise spoil the count and the sprite checks.
    /// </summary>
    private List<PokerCard> CardsOnTheTable()
    {
        var cards = new List<PokerCard>();
        _scene.Host.Runtime.Root.GetComponentsInChildren(cards, includeInactive: true);
        return cards.Where(c => !c.Node.IsDestroyed).ToList();
    }

    [Fact]
    public void Saving_puts_the_chosen_back_face_and_scene_on_every_card_and_the_table_at_once()
    {
        var view = OpenInPlay();
        ThemeScreens.Choose(_scene.Host, view, ThemeScreen.BackTab, 9);
        ThemeScreens.Choose(_scene.Host, view, ThemeScreen.FaceTab, 3);
        ThemeScreens.Choose(_scene.Host, view, ThemeScreen.SceneTab, 11);
        // Nothing on the table changes while the screen is open.
        Assert.All(CardsOnTheTable(), card => Assert.Equal("0", card.CardBackSprite.Sprite!.Name));

        _scene.Host.Tap(view.save_button!);

        var cards = CardsOnTheTable();
        // The four cards of the first trick are gone from the tree; the other 48 are in the hands
        // or on the table.
        Assert.Equal(52 - 4, cards.Count);
        Assert.NotEmpty(_scene.Page.currentRound);
        Assert.All(_scene.Page.playerOrder, seat => Assert.NotEmpty(seat.hand));
        Assert.All(cards, card =>
        {
            Assert.Equal((Res.CardBackDirectory, "9"), (card.CardBackSprite.Sprite!.Directory, card.CardBackSprite.Sprite.Name));
            var (_, face) = PokerCard.FaceName(3, card.CardSuit, card.CardNumber);
            Assert.Equal(("Sprites/cards/3/concise", face), (card.CardBgSprite.Sprite!.Directory, card.CardBgSprite.Sprite.Name));
        });
        Assert.All(_scene.Hud.histories, image => Assert.StartsWith("concise_", image.Sprite!.Name));
        var background = _scene.Host.Runtime.Root.Find("Main/Background")!.GetComponent<ThemeBackground>()!;
        // Scene 11 is entry 11 - 8 = 3, and no other scene may be showing.
        Assert.Equal([false, false, false, true, false, false], background.bg_themes.Select(scene => scene.ActiveSelf));
        Assert.Null(CustomView.Instance);
    }

    [Fact]
    public void Cancel_puts_back_the_theme_it_opened_with_on_the_table_and_as_the_newest_items()
    {
        // A back other than the default makes the test tell restoring the opening theme apart from
        // resetting to 0.
        CommonSetting.Instance.CardBack = 4;
        var view = OpenInPlay();
        ThemeScreens.Choose(_scene.Host, view, ThemeScreen.BackTab, 12);
        ThemeScreens.Choose(_scene.Host, view, ThemeScreen.FaceTab, 2);
        // The settings already hold the new choices here, so Cancel has something to undo.
        Assert.Equal((2, 12), (CommonSetting.Instance.CardFace, CommonSetting.Instance.CardBack));

        _scene.Host.Tap(view.cancel_button!);

        var data = HTGameData.Instance;
        Assert.Equal((0, 4, 0), (CommonSetting.Instance.CardFace, CommonSetting.Instance.CardBack, CommonSetting.Instance.Background));
        Assert.Equal((0, 4, 0), (data.new_face, data.new_back, data.new_bg));
        Assert.All(CardsOnTheTable(), card =>
        {
            Assert.Equal("4", card.CardBackSprite.Sprite!.Name);
            Assert.StartsWith("classic1_", card.CardBgSprite.Sprite!.Name);
        });
    }
}
