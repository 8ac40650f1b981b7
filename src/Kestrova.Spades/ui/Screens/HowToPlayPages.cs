/*
 * Builds the pages side by side in the pager's content node and hands the view the nodes and texts
 * it works on later. Build makes the page boxes and titles, then passes each box to its own
 * method, which draws through the shared helpers Body, Figure, DarkPlate, Fan and Card. The
 * bidding page and the page of score lines leave their figures blank and store the texts on the
 * view, where FillScores writes them from the view's Start. Build must therefore have run by then,
 * or those figures stay empty.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The six how-to-play pages, each a title, a picture made of the game's own cards and pieces, and a few lines:
/// the table, bidding, playing a trick, a deal's score, each rule's figure and how a game ends. Every figure is the
/// scoring's own.
/// </summary>
public static class HowToPlayPages
{
    private const string Group = HowToPlayLayout.Group;
    private const float TitleY = 200;
    private const float TextWidth = 580;
    private static readonly Vector2 SmallCard = new(60, 84);
    private static readonly Vector2 TrickCard = new(84, 118);
    private static readonly Color Win = new(0.02f, 0.55f, 0.17f);
    private static readonly Color Loss = new(0.8f, 0.25f, 0.18f);

    public static void Build(Node content, HowToPlayView view)
    {
        var pages = new Node[HowToPlayView.PageCount];
        var titles = new Node[pages.Length];
        // The order here must match the page calls below, since each name picks the title for the
        // page at its index. A new page needs a name, a call and a higher PageCount; with fewer
        // names than pages the loop would throw.
        string[] names = ["table", "bidding", "playing", "deal", "final", "places"];
        for (var i = 0; i < pages.Length; i++)
        {
            // Centres the row on the content node: with six pages 640 wide, x runs -1600, -960,
            // -320, 320, 960, 1600, so the first page starts at the content's left edge, -1920.
            var x = (i - (pages.Length - 1) / 2f) * HowToPlayLayout.PageWidth;
            pages[i] = UiBuild.Box(content, $"Page{i}", x, 0, HowToPlayLayout.PageWidth, HowToPlayLayout.PageHeight);
            titles[i] = ScreenBuild.Text(pages[i], "Title", Group, $"HowToPlay.{names[i]}_title", 0, TitleY, TextWidth, 56,
                Look.Heading, Look.Felt, bold: true).Node;
        }
        view.tutor_pages = pages;
        view.pageTitles = titles;
        TablePage(pages[0]);
        BiddingPage(pages[1], view);
        PlayingPage(pages[2]);
        DealPage(pages[3]);
        FinalPage(pages[4], view);
        PlacesPage(pages[5]);
    }

    private static void TablePage(Node page)
    {
        var felt = UiBuild.Picture(page, "Felt", Res.Ui("panel"), 0, 20, 440, 270, Look.Felt, sliced: true).Node;
        Fan(felt, "North", 0, 82, 180, 3, faceUp: false);
        Fan(felt, "West", -160, 10, 90, 3, faceUp: false);
        Fan(felt, "East", 160, 10, -90, 3, faceUp: false);
        Fan(felt, "South", 0, -60, 0, 5, faceUp: true);
        ScreenBuild.Text(felt, "Partner", Group, "HowToPlay.partner", 0, 14, 200, 30, Look.Caption, Look.Paper, bold: true);
        // Hangs on the page, not on the felt: the felt is centred at 20 and 270 high, so it ends
        // at -115 and this caption falls just beneath it, in a colour that reads off the green.
        ScreenBuild.Text(page, "You", Group, "HowToPlay.you", 0, -128, 200, 30, Look.Small, Look.Felt, bold: true);
        Body(page, "HowToPlay.table", -225, 150);
    }

    private static void BiddingPage(Node page, HowToPlayView view)
    {
        string[] bids = ["NIL", "1", "2", "3", "4", "5", "6"];
        for (var i = 0; i < bids.Length; i++)
        {
            // Steps of 78 centred on the fourth tile: NIL at -234, 3 at 0, 6 at 234. NIL is red
            // and takes its word from the language files.
            var tile = UiBuild.Picture(page, $"Bid{i}", Res.Ui(i == 0 ? "button_red" : "button_blue"), (i - 3) * 78, 118, 66, 66, sliced: true).Node;
            if (i == 0) ScreenBuild.Text(tile, "Value", Group, "HowToPlay.nil", 0, 3, 56, 40, Look.Small, Color.White, bold: true);
            else UiBuild.Label(tile, "Value", bids[i], 0, 3, 56, 44, Look.Heading, Color.White, bold: true);
            if (i == 3) UiBuild.Picture(tile, "Chosen", Res.Ui("ring"), 0, 0, 86, 86, Look.Gold);
        }
        Body(page, "HowToPlay.bidding", 20, 110);
        var nil = UiBuild.Box(page, "Nil", 0, -92);
        // Both start blank; FillScores writes the nil score with a plus here and with a minus in
        // the other.
        view.nilWin = Figure(nil, "Win", -90, Win);
        view.nilLose = Figure(nil, "Lose", 90, Loss);
        // The scores' own colours are bright: they read on a dark plate.
        var plate = DarkPlate(page, "NilPlate", -218, 150);
        view.nilNote = ScreenBuild.Paragraph(plate, "NilNote", "Score", "Score.nil", 0, 0, TextWidth - 40, 130, Look.Small, Look.Paper);
    }

    private static void PlayingPage(Node page)
    {
        var trick = UiBuild.Box(page, "Trick", 0, 40);
        // You led the king of diamonds; the five of spades, a trump, takes the trick.
        Card(trick, "You", Suit.Diamond, 13, 0, -58, 0, TrickCard);
        Card(trick, "Left", Suit.Diamond, 14, -112, 0, 0, TrickCard);
        Card(trick, "Partner", Suit.Diamond, 2, 0, 58, 0, TrickCard);
        // Added before the winning card at the same spot, so it lies behind; at 150 across it
        // shows round the 84 by 118 card.
        UiBuild.Picture(trick, "Takes", Res.Ui("circle"), 112, 0, 150, 150, Look.Gold.WithAlpha(0.55f));
        Card(trick, "Right", Suit.Spade, 5, 112, 0, 0, TrickCard);
        Body(page, "HowToPlay.playing", -205, 190);
    }

    private static void DealPage(Node page)
    {
        (string Key, int Figure, object[] Args)[] rows =
        [
            ("HowToPlay.example_made", RoundScore.SoloDelta(Config.Rules, 4, 5), []),
            ("HowToPlay.example_missed", RoundScore.SoloDelta(Config.Rules, 3, 2), []),
            ("HowToPlay.example_bags", RoundScore.BagSetPenalty(Config.Rules), [Config.bags]),
        ];
        // The first two figures pass the bid and then the tricks taken: 4 bid with 5 taken is
        // made, 3 bid with 2 taken is missed. The scoring works them out, so they follow the rules
        // in force.
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 120 - i * 72;
            var row = UiBuild.Picture(page, $"Example{i}", Res.Ui("panel"), 0, y, 560, 60, Look.Ink.WithAlpha(0.06f), sliced: true).Node;
            ScreenBuild.Text(row, "Line", Group, rows[i].Key, -60, 0, 400, 44, Look.Body, Look.Ink, TextAlign.Left, args: rows[i].Args);
            UiBuild.Label(row, "Figure", HowToPlayView.Signed(rows[i].Figure), 215, 0, 110, 44, Look.Heading, rows[i].Figure < 0 ? Loss : Win, bold: true);
        }
        // The bag penalty comes with its minus sign, as the third row shows it; it is negated here
        // so the sentence gets a plain amount.
        Body(page, "HowToPlay.deal", -185, 220, Config.basic_score, RoundScore.OvertrickPoints, Config.bags, -RoundScore.BagSetPenalty(Config.Rules));
    }

    /// <summary>One line per rule of a deal's score, each with its figure: made, over, missed, bags, nil.</summary>
    private static void FinalPage(Node page, HowToPlayView view)
    {
        view.scoreLines = new Text[HowToPlayView.ScoreKeys.Length];
        view.iconTexts = new Text[view.scoreLines.Length];
        for (var i = 0; i < view.scoreLines.Length; i++)
        {
            var row = DarkPlate(page, $"Row{i}", 118 - i * 76, 68);
            // Rows follow ScoreKeys, so 2 and 3 are the missed bid and the set of bags, the two
            // that cost points. FillScores matches figures to rows by index; a reordering has to
            // be made there too.
            view.iconTexts[i] = Figure(row, "Figure", -215, i is 2 or 3 ? Loss : Win);
            view.scoreLines[i] = ScreenBuild.Paragraph(row, "Line", "Score", HowToPlayView.ScoreKeys[i], 65, 0, 420, 60,
                Look.Small, Look.Paper, TextAlign.Left);
        }
    }

    /// <summary>The places' badges, and the two scores that end a game.</summary>
    private static void PlacesPage(Node page)
    {
        string[] badges = ["badge_1st", "badge_2nd", "badge_3rd"];
        for (var i = 0; i < badges.Length; i++) UiBuild.Picture(page, $"Place{i}", Res.Ui(badges[i]), (i - 1) * 180, 90, 96, 112);
        (string Name, string Key, int Score, Color Colour)[] ends =
        [
            ("Win", "HowToPlay.reach", Config.score_max, Win),
            ("Lose", "HowToPlay.fall", Config.score_min, Loss),
        ];
        for (var i = 0; i < ends.Length; i++)
        {
            // Two figures either side of the middle, at -90 and 90.
            var x = (i - 0.5f) * 180;
            var figure = Figure(page, ends[i].Name, x, ends[i].Colour, -20);
            // Number rather than Signed: these are totals to reach or fall to, not changes, so a
            // positive one gets no plus.
            figure.Value = HowToPlayView.Number(ends[i].Score);
            ScreenBuild.Text(page, ends[i].Name + "Caption", Group, ends[i].Key, x, -70, 170, 34, Look.Small, ends[i].Colour, bold: true);
        }
        Body(page, "HowToPlay.places", -200, 170, Config.score_max, Config.score_min);
    }

    private static Node DarkPlate(Node page, string name, float y, float height) =>
        UiBuild.Picture(page, name, Res.Ui("panel_dark"), 0, y, TextWidth, height, sliced: true).Node;

    /// <summary>
    /// The args fill the places in the key's text, so their order must suit that text in each
    /// language.
    /// </summary>
    private static Text Body(Node page, string key, float y, float height, params object?[] args) =>
        ScreenBuild.Paragraph(page, "Text", Group, key, 0, y, TextWidth, height, args: args);

    /// <summary>A figure on a pale plate, such as "+10".</summary>
    private static Text Figure(Node parent, string name, float x, Color colour, float y = 0)
    {
        var plate = UiBuild.Picture(parent, name, Res.Ui("panel"), x, y, 120, 56, Color.White.WithAlpha(0.9f), sliced: true).Node;
        UiBuild.Picture(plate, "Tint", Res.Ui("panel"), 0, 0, 120, 56, colour.WithAlpha(0.16f), sliced: true);
        return UiBuild.Label(plate, "Value", "", 0, 0, 108, 44, Look.Heading, colour, bold: true);
    }

    /// <summary>A small fan of <paramref name="count"/> cards turned by <paramref name="rotation"/> degrees.</summary>
    private static void Fan(Node parent, string name, float x, float y, float rotation, int count, bool faceUp)
    {
        var fan = UiBuild.Box(parent, name, x, y);
        fan.Rotation = rotation;
        // Face-up fans draw from these five suits and numbers, so their count can't pass 5;
        // face-down fans don't read them.
        Suit[] suits = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond, Suit.Spade];
        int[] numbers = [14, 13, 12, 11, 10];
        for (var i = 0; i < count; i++)
        {
            // Distance from the fan's middle: five cards give -2 to 2. The first then sits at x
            // -60, 6 lower and turned 16 degrees, the last mirrors it, and the middle one stays
            // upright.
            var offset = i - (count - 1) / 2f;
            if (faceUp) Card(fan, $"Card{i}", suits[i], numbers[i], offset * 30, -MathF.Abs(offset) * 3, -offset * 8, SmallCard);
            else
            {
                var back = UiBuild.Picture(fan, $"Card{i}", Theme.GetBacks(), offset * 18, 0, SmallCard.X, SmallCard.Y).Node;
                back.Rotation = -offset * 8;
            }
        }
    }

    private static Node Card(Node parent, string name, Suit suit, int number, float x, float y, float rotation, Vector2 size)
    {
        // Uses the card face set at the time the page is built, so the examples look like the
        // player's own cards.
        var (directory, picture) = PokerCard.FaceName(CommonSetting.Instance.CardFace, suit, number);
        var card = UiBuild.Picture(parent, name, Res.SpriteGet(directory, picture), x, y, size.X, size.Y).Node;
        card.Rotation = rotation;
        return card;
    }
}
