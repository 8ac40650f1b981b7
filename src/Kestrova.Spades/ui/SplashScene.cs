/*
 * Puts together the menu's node tree in one pass and stores the nodes in the fields of the
 * SplashView on the scene root. The view does the rest: its Start shifts and pops in these nodes,
 * and its click methods are the button handlers. Build therefore adds the view first, fills its
 * fields next, and spaces the foot row last, once it is settled which buttons show.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Builds the main menu on the portrait canvas: a fan of cards behind the logo, the play buttons and how to play
/// in the middle, and settings, themes, progress and rating along the foot.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    /// <summary>
    /// The foot buttons' centre line, size and spacing. Four buttons put 3 * 150 = 450 between the
    /// outer centres, which fits the 660-wide bar; a fifth would make it 600 and overrun the bar.
    /// </summary>
    private const float FootY = -470;
    private const float FootIcon = 100;
    private const float FootStep = 150;

    public static void Build(GameRuntime runtime)
    {
        var scene = new Node(runtime, Name) { FitInside = GameRuntime.CanvasSize };
        var view = scene.AddComponent<SplashView>();
        scene.AddComponent<Theme>();
        ThemeBackgroundBuilder.Build(scene, "Background");

        view.cardAnima = CardFan(scene, 470);
        // The height 350 is the logo's 270 plus the emblem's 80 within it, which centres the rays
        // on the emblem. SplashView shifts both nodes equally on tall screens, so change these
        // numbers together.
        var rays = UiBuild.Picture(scene, "LogoAnimation", Res.Ui("rays"), 0, 350, 380, 380, Look.Gold.WithAlpha(0.55f)).Node;
        rays.AddComponent<Sway>().degreesPerSecond = 8;
        view.logoAnima = rays;
        view.logo = Logo(scene, 270);

        view.playButtons =
        [
            UiBuild.Button(scene, "PlaySolo", Words.SplashPlaySolo, "button_green", 0, -30, 420, 110, () => view.ClickPlay(true), Look.Title).Node,
            UiBuild.Button(scene, "PlayTeam", Words.SplashPlayTeam, "button_blue", 0, -160, 420, 110, () => view.ClickPlay(false), Look.Title).Node,
        ];
        view.howToButton = ScreenBuild.TextButton(scene, "HowToPlay", Words.SplashHowTo.File, Words.SplashHowTo.Key, "button_grey", 0, -282, 340, 84, view.ClickHowToPlay).Node;

        view.footBar = UiBuild.Picture(scene, "Foot", Res.Ui("panel_dark"), 0, FootY - 18, 660, 190, Color.White.WithAlpha(0.6f), sliced: true).Node;
        view.settingButton = FootButton(scene, "Setting", "icon_settings", Words.SplashSettings, view.ClickSetting);
        view.themeButton = FootButton(scene, "Themes", "icon_theme", Words.SplashThemes, view.ClickTheme);
        view.progressButton = FootButton(scene, "Progress", "icon_progress", Words.SplashProgress, view.ClickProgress);
        view.ratingButton = FootButton(scene, "Rating", "icon_rate", Words.SplashRate, view.ClickRating);
        // Spread counts only active buttons, so this must come before it.
        view.ratingButton.SetActive(GameSettings.Current.ProjectPageUrl.Length > 0);
        Spread([view.settingButton, view.themeButton, view.progressButton, view.ratingButton]);
    }

    /// <summary>The foot buttons shown stand evenly about the bar's middle, with no gap where a hidden one would be.</summary>
    private static void Spread(Node[] buttons)
    {
        var shown = buttons.Where(button => button.ActiveSelf).ToArray();
        // Centres the row on zero: four buttons land at -225, -75, 75 and 225, three at -150, 0
        // and 150. Dividing by 2f keeps the half step that an even count needs.
        for (var i = 0; i < shown.Length; i++)
            shown[i].LocalPosition = shown[i].LocalPosition with { X = (i - (shown.Length - 1) / 2f) * FootStep };
    }

    /// <summary>Four aces and a king fanned behind the logo, swaying gently.</summary>
    private static Node CardFan(Node scene, float y)
    {
        var fan = UiBuild.Box(scene, "CardAnimation", 0, y);
        (Suit Suit, int Number)[] cards = [(Suit.Club, 14), (Suit.Diamond, 14), (Suit.Spade, 13), (Suit.Heart, 14), (Suit.Spade, 14)];
        for (var i = 0; i < cards.Length; i++)
        {
            // Runs from -2 to 2, so the king at index 2 stands upright in the middle, while the
            // first card sits at x -124, y -28 with a rotation of 24.
            var offset = i - (cards.Length - 1) / 2f;
            var (directory, name) = PokerCard.FaceName(CommonSetting.Instance.CardFace, cards[i].Suit, cards[i].Number);
            var card = UiBuild.Picture(fan, $"Card{i}", Res.SpriteGet(directory, name), offset * 62, -MathF.Abs(offset) * 14, 120, 168).Node;
            card.Rotation = -offset * 12;
        }
        fan.AddComponent<Sway>().amplitude = 3;
        return fan;
    }

    private static Node Logo(Node scene, float y)
    {
        var logo = UiBuild.Box(scene, "NewLogo", 0, y);
        UiBuild.Picture(logo, "Emblem", Res.Ui("spade_mark"), 0, 80, 200, 200);
        var mark = UiBuild.Picture(logo, "WordMark", Res.Ui("panel_dark"), 0, -60, 460, 110, sliced: true).Node;
        var title = UiBuild.Label(mark, "Title", Words.SplashTitle, 0, 2, 420, 90, 72, Look.Gold, style: TextStyle.Title);
        title.ShadowColor = Color.Black.WithAlpha(0.5f);
        title.ShadowOffset = new Vector2(0, -3);
        return logo;
    }

    /// <summary>
    /// Every button starts at x 0; Spread then gives the shown ones their places.
    /// </summary>
    private static Node FootButton(Node scene, string name, string icon, TextKey caption, Action onClick) =>
        ScreenBuild.IconButton(scene, name, icon, 0, FootY, FootIcon, onClick, caption.File, caption.Key, Look.Paper).Node;
}
