/*
 * Builds the deal review's node tree and stores the parts that change in the DealReviewView it
 * attaches to the root. The view is created first, because click handlers bind to it and Table
 * writes into its fields. Cards and frames start hidden and the changing labels start empty, so no
 * deal shows until those parts are filled. Hands, Plates and TrickSlots share one seat order: 0 at
 * the bottom, 1 left, 2 top, 3 right. Offsets count from the parent's centre, with y growing
 * upwards.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The review's panel: the deal's number between the buttons to the deals before and after, the trick's story, the
/// four hands face up round the trick with each seat's bid, tricks and score, a strip of the player's choices, the
/// Expert's opinion and its summary, and the buttons that step through the deal.
/// </summary>
public static class DealReviewLayout
{
    /// <summary>
    /// Cell 0 is the bid and cell i the player's i-th card, so the index sent to ClickChoice runs
    /// from 0 to Choices - 1.
    /// </summary>
    public const int Choices = SpadesTable.HandSize + 1;

    private const float PanelWidth = 704;
    private const float PanelHeight = 1256;
    /// <summary>
    /// Less than the card width of 66, so the cards of a row overlap. Starting six steps left of
    /// centre puts thirteen cards at x -204 to 204.
    /// </summary>
    private const float CardStep = 34;
    /// <summary>
    /// The side hands run downwards from y 205; a thirteenth card lands at 205 - 12 * 24 = -83.
    /// </summary>
    private const float ColumnStep = 24;
    private static readonly Vector2 CardSize = new(66, 92);
    private static readonly Vector2 TrickCardSize = new(84, 118);
    /// <summary>
    /// Added once to the whole width and height, so a frame shows 7 units on each side of its card.
    /// </summary>
    private const float FrameMargin = 14;

    /// <summary>Per seat: where its hand's first card sits and which way the rest run.</summary>
    private static readonly (Vector2 First, Vector2 Step)[] Hands =
    [
        (new(-CardStep * 6, -215), new(CardStep, 0)),
        (new(-290, 205), new(0, -ColumnStep)),
        (new(-CardStep * 6, 368), new(CardStep, 0)),
        (new(290, 205), new(0, -ColumnStep)),
    ];

    /// <summary>
    /// Each plate sits just above its seat's hand: the left one ends at 285 - 29 = 256, and the
    /// column's first card reaches up to 205 + 46 = 251.
    /// </summary>
    private static readonly Vector2[] Plates = [new(0, -120), new(-232, 285), new(0, 448), new(232, 285)];
    private static readonly Vector2[] TrickSlots = [new(0, -10), new(-100, 90), new(0, 190), new(100, 90)];

    public static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "DealReviewView", DealReviewView.TemplateName, DealReviewView.ScreenTag);
        var view = root.AddComponent<DealReviewView>();
        view.screen = screen;
        // The screen's own back and confirm actions run the same handlers as the close button and
        // the On button.
        screen.back = view.ClickClose;
        screen.confirm = view.ClickOn;
        var panel = ScreenBuild.Panel(root, screen, 0, PanelWidth, PanelHeight);
        panel.GetComponent<Image>()!.HitTarget = true;

        var band = UiBuild.Picture(panel, "TitleBand", Res.Ui("panel_dark"), 0, 574, PanelWidth - 40, ScreenBuild.TitleBandHeight, sliced: true).Node;
        view.previousDeal = UiBuild.Button(band, "PreviousDeal", "<", "button_grey", -270, 0, 64, 60, view.ClickPreviousDeal, Look.Heading);
        // At 200 rather than 270, which leaves the right end of the band to the close button.
        view.nextDeal = UiBuild.Button(band, "NextDeal", ">", "button_grey", 200, 0, 64, 60, view.ClickNextDeal, Look.Heading);
        // Between the arrows with a margin, so a long language's title shrinks instead of running under them.
        var (titleLeft, titleRight) = (-270 + 32 + 16, 200 - 32 - 16);
        // The free span runs from -222 to 152, so the label is 374 wide and centred at -35, not at
        // the middle of the band.
        view.title = UiBuild.Label(band, "Title", "", (titleLeft + titleRight) / 2f, 0, titleRight - titleLeft, 60, Look.Title, Look.Gold, bold: true);
        ScreenBuild.CloseButton(band, PanelWidth / 2 - 20 - ScreenBuild.CloseSize / 2 - 8, 0, view.ClickClose);
        view.status = UiBuild.Label(panel, "Status", "", 0, 508, PanelWidth - 44, 36, Look.Body, Look.Ink, bold: true);

        Table(panel, view);
        view.choices = Strip(panel, view);
        var box = UiBuild.Picture(panel, "OpinionBox", Res.Ui("panel_dark"), 0, -392, PanelWidth - 44, 112, sliced: true).Node;
        view.opinion = Paragraph(box, "Opinion", 0, 0, PanelWidth - 76, 100, Look.Body, Look.Paper);
        view.summary = Paragraph(panel, "Summary", 0, -484, PanelWidth - 44, 64, Look.Small, Look.Ink);
        view.back = ScreenBuild.TextButton(panel, "Back", Words.ReviewPrevious.File, Words.ReviewPrevious.Key, "button_grey", -190, -556, 220, 72, view.ClickBack);
        view.on = ScreenBuild.TextButton(panel, "On", Words.ReviewNext.File, Words.ReviewNext.Key, "button_green", 190, -556, 220, 72, view.ClickOn);
        // Fits between the two buttons, whose inner edges are at -80 and 80, with 20 units to
        // spare on both sides.
        view.step = UiBuild.Label(panel, "Step", "", 0, -556, 120, 40, Look.Body, Look.Ink, bold: true);
        UiBuild.Label(panel, "Keys", Words.ReviewKeys, 0, -606, PanelWidth - 60, 28, Look.Caption, Look.Ink.WithAlpha(0.7f));
        return root;
    }

    /// <summary>The trick in the middle, each seat's plate and hand round it, and the frames that mark a costly card.</summary>
    private static void Table(Node panel, DealReviewView view)
    {
        // Covers y from -267 to 487 and x from -330 to 330, which takes in the bottom hand's lower
        // edge at -261 and the top plate's upper edge at 477. Moving a hand or plate outwards
        // means checking these bounds.
        UiBuild.Picture(panel, "Felt", Res.Ui("panel"), 0, 110, PanelWidth - 44, 754, Look.Felt, sliced: true);
        view.seatLines = new Text[SpadesTable.SeatCount];
        view.scoreLines = new Text[SpadesTable.SeatCount];
        view.hands = new Image[SpadesTable.SeatCount][];
        view.handRoots = new Node[SpadesTable.SeatCount];
        view.handSteps = [.. Hands.Select(static h => h.Step)];
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            var at = Plates[seat];
            // Even seats have the wide plates above their rows; the side plates are 196 wide, so
            // at x 232 they end at 330, level with the felt's edge.
            var plate = UiBuild.Picture(panel, $"Seat{seat}", Res.Ui("panel"), at.X, at.Y, seat % 2 == 0 ? 330 : 196, 58, Look.Plate, sliced: true).Node;
            var width = plate.Size.X - 12;
            view.seatLines[seat] = UiBuild.Label(plate, "Play", "", 0, 12, width, 26, Look.Small, Look.Paper, bold: true);
            view.scoreLines[seat] = UiBuild.Label(plate, "Score", "", 0, -14, width, 24, Look.Caption, Look.Paper);
            var (first, stepBy) = Hands[seat];
            // The box sits at the panel's centre, so the positions in Hands also hold as panel
            // positions.
            var hand = UiBuild.Box(panel, $"Hand{seat}", 0, 0);
            // Made before the cards of the hand so that it lies behind them and shows only as a
            // rim. It starts at the hand's origin, not on a card.
            if (seat == 0) view.bestFrame = Frame(hand, "Best", CardSize, Look.Gold);
            var places = new Image[SpadesTable.HandSize];
            for (var i = 0; i < places.Length; i++) places[i] = Card(hand, $"Card{i}", first + stepBy * i, CardSize);
            (view.handRoots[seat], view.hands[seat]) = (hand, places);
        }

        var trick = UiBuild.Box(panel, "Trick", 0, 0);
        view.playedFrame = Frame(trick, "Played", TrickCardSize, Look.Rival);
        // Slot 0 is the bottom seat's, so this frame marks the card that seat played.
        view.playedFrame.Node.LocalPosition = new Vector3(TrickSlots[0], 0);
        view.trick = new Image[SpadesTable.SeatCount];
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            var slot = TrickSlots[seat];
            // Stays visible while the slot's card is hidden, marking the empty place.
            UiBuild.Picture(trick, $"Outline{seat}", Res.Ui("card_mask"), slot.X, slot.Y, TrickCardSize.X, TrickCardSize.Y, new Color(1, 1, 1, 0.12f));
            view.trick[seat] = Card(trick, $"Card{seat}", slot, TrickCardSize);
        }
    }

    /// <summary>One cell for the bid and one for each of the player's cards; a cell's colour tells what the choice cost.</summary>
    private static Image[] Strip(Node panel, DealReviewView view)
    {
        // Cells are 44 wide, leaving gaps of 3. Fourteen of them have centres from -305.5 to
        // 305.5, inside the panel's half width of 352.
        const float step = 47;
        var strip = UiBuild.Box(panel, "Choices", 0, -302);
        var cells = new Image[Choices];
        for (var i = 0; i < cells.Length; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so capturing i
            // would make every cell report the value left after the loop.
            var index = i;
            var cell = UiBuild.Picture(strip, $"Choice{i}", Res.Ui("panel"), (i - (Choices - 1) / 2f) * step, 0, 44, 40, Look.Ink.WithAlpha(0.15f), sliced: true);
            cell.HitTarget = true;
            cell.Node.AddComponent<Button>().Clicked += () => view.ClickChoice(index);
            if (i == 0) UiBuild.Label(cell.Node, "Caption", Words.SheetBid, 0, 0, 40, 30, Look.Caption, Look.Ink, bold: true);
            else UiBuild.Label(cell.Node, "Caption", i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 40, 30, Look.Caption, Look.Ink, bold: true);
            cells[i] = cell;
        }
        return cells;
    }

    /// <summary>
    /// Has a colour but no sprite, and stays inactive until a card is to be marked.
    /// </summary>
    private static Image Frame(Node parent, string name, Vector2 size, Color colour)
    {
        var frame = UiBuild.Picture(parent, name, null, 0, 0, size.X + FrameMargin, size.Y + FrameMargin, colour);
        frame.Node.SetActive(false);
        return frame;
    }

    /// <summary>
    /// Made without a sprite and inactive, so a place with no card draws nothing.
    /// </summary>
    private static Image Card(Node parent, string name, Vector2 at, Vector2 size)
    {
        var card = UiBuild.Picture(parent, name, null, at.X, at.Y, size.X, size.Y);
        card.Node.SetActive(false);
        return card;
    }

    /// <summary>
    /// A label that breaks its text over several lines within the given width, for the longer
    /// opinion and summary texts.
    /// </summary>
    private static Text Paragraph(Node parent, string name, float x, float y, float width, float height, float size, Color colour)
    {
        var text = UiBuild.Label(parent, name, "", x, y, width, height, size, colour);
        text.Wrap = true;
        return text;
    }
}
