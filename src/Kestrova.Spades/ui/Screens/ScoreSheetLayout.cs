/*
 * Builds the score sheet's screen and, one call at a time, its deal rows. Build makes the fixed
 * parts and hands the ScoreSheetView the names, list, content node, empty notice and chart to
 * fill; Row then adds one deal to the content node. Heads and Row work out their columns with the
 * same constants and the same fractions of a block, so a change to one must be made in the other
 * or the captions no longer stand over their figures.
 */
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The score sheet's panel: a column for the deal's number, then a block per seat (solo) or side (team) whose first
/// line holds the bid, the tricks won and the bags, and whose second the deal's points and the running total; under
/// the deals, the chart of the running totals.
/// </summary>
public static class ScoreSheetLayout
{
    /// <summary>
    /// Row places by this height but does not enlarge the content node, so whoever adds rows must
    /// size the content to their number times this.
    /// </summary>
    public const float RowHeight = 62;

    private const float PanelWidth = 680;
    private const float PanelHeight = 1120;
    /// <summary>
    /// Heights are measured from the panel's centre, upwards positive. The list is 330 + 90 = 420
    /// high, which shows six whole rows of 62 and most of a seventh; the chart starts 14 below it.
    /// </summary>
    private const float ListTop = 330;
    private const float ListBottom = -90;
    private const float ChartTop = -104;
    private const float ChartBottom = -482;
    private const float DealWidth = 56;
    /// <summary>
    /// Left is -340 + 24 = -316 and the blocks start at -260. They are 680 - 48 - 56 = 576 wide and
    /// so end at 316, the same margin as on the left.
    /// </summary>
    private const float Left = -PanelWidth / 2 + 24;
    private const float BlocksLeft = Left + DealWidth;
    private const float BlocksWidth = PanelWidth - 48 - DealWidth;

    public static Node Build(Node parent)
    {
        var (root, screen) = ScreenBuild.Root(parent, "ScoreSheetView", ScoreSheetView.TemplateName, ScoreSheetView.ScreenTag);
        var view = root.AddComponent<ScoreSheetView>();
        view.screen = screen;
        screen.back = view.ClickClose;
        screen.confirm = view.ClickClose;
        // A click on the shade, outside the panel, closes the sheet; the panel itself takes its clicks.
        root.Find("Shade")!.AddComponent<Button>().Clicked += view.ClickClose;

        var panel = ScreenBuild.Panel(root, screen, -20, PanelWidth, PanelHeight);
        panel.GetComponent<Image>()!.HitTarget = true;
        var band = UiBuild.Picture(panel, "TitleBand", Res.Ui("panel_dark"), 0, 500, PanelWidth - 40, ScreenBuild.TitleBandHeight, sliced: true).Node;
        // The title gives up the close button's width on both sides, not just the right, so that
        // it stays centred without running under the button.
        UiBuild.Label(band, "Title", Words.SheetTitle, 0, 0, PanelWidth - 2 * ScreenBuild.CloseSize - 80, 64, Look.Title, Look.Gold, bold: true);
        ScreenBuild.CloseButton(band, PanelWidth / 2 - 20 - ScreenBuild.CloseSize / 2 - 8, 0, view.ClickClose);

        // Heads leaves the names empty; the view gets the labels to write them in.
        view.sideNames = Heads(panel);
        (view.list, view.content) = List(panel);
        view.empty = UiBuild.Label(panel, "Empty", Words.SheetEmpty, 0, (ListTop + ListBottom) / 2, 560, 40, Look.Body, Look.Ink.WithAlpha(0.6f)).Node;
        view.chart = ScoreSheetChart.Build(panel, Words.SheetChart, (ChartTop + ChartBottom) / 2, PanelWidth - 48, ChartTop - ChartBottom);
        UiBuild.Label(panel, "Keys", Words.SheetKeys, 0, -512, 600, 32, Look.Small, Look.Ink.WithAlpha(0.7f));
        UiBuild.Label(panel, "ReviewHint", Words.ReviewSheetHint, 0, -540, 600, 26, Look.Caption, Look.Felt, bold: true);
        return root;
    }

    /// <summary>One deal: its number, then each side's two lines.</summary>
    public static void Row(Node content, SheetRow row, int index)
    {
        // Rows hang down from the content's top edge: index 0 is centred at -31, index 2 at -155.
        // The index is the place in the list, while row.Deal is the number shown and reviewed.
        var y = -index * RowHeight - RowHeight / 2;
        var band = UiBuild.Picture(content, $"Deal{row.Deal}", null, 0, y, PanelWidth - 48, RowHeight - 4, Look.Ink.WithAlpha(index % 2 == 0 ? 0.07f : 0.02f)).Node;
        band.GetComponent<Image>()!.HitTarget = true;
        band.AddComponent<Button>().Clicked += () => DealReviewView.Open(band.Runtime, row.Deal);
        Cell(band, "Deal", Number(row.Deal), Left + DealWidth / 2, 0, DealWidth, Look.Body, bold: true);
        // Bids and Tricks are read by seat, but Bags, Points and Totals by side. In team play side
        // 0 joins seats 0 and 2, and side 1 seats 1 and 3: bids of 3, 4, 5 and 2 read "3+5" and
        // "4+2".
        var sides = row.Sides;
        var width = BlocksWidth / sides;
        for (var side = 0; side < sides; side++)
        {
            // A solo block is 576 / 4 = 144 wide, so the blocks start at -260, -116, 28 and 172; a
            // team block is 288 wide.
            var x = BlocksLeft + side * width;
            var (bid, won) = sides == SpadesTable.SeatCount
                ? (Bid(row.Bids[side]), Number(row.Tricks[side]))
                : ($"{Bid(row.Bids[side])}+{Bid(row.Bids[side + 2])}", $"{Number(row.Tricks[side])}+{Number(row.Tricks[side + 2])}");
            // The first line is cut into thirds, with centres at 1/6, 1/2 and 5/6 of the block;
            // the second line into halves, with centres at 1/4 and 3/4.
            var third = width / 3;
            Cell(band, $"Bid{side}", bid, x + third / 2, 13, third, Look.Small);
            Cell(band, $"Won{side}", won, x + third * 1.5f, 13, third, Look.Small);
            Cell(band, $"Bags{side}", Number(row.Bags[side]), x + third * 2.5f, 13, third, Look.Small);
            // Zero counts as a gain here and shows as "+0"; a negative number brings its own minus
            // sign.
            var points = row.Points[side];
            Cell(band, $"Points{side}", points >= 0 ? "+" + Number(points) : Number(points), x + width / 4, -14, width / 2, Look.Small,
                colour: points >= 0 ? Look.Felt : Look.RivalDeep);
            Cell(band, $"Total{side}", Number(row.Totals[side]), x + width * 0.75f, -14, width / 2, Look.Body, bold: true);
        }
    }

    /// <summary>Sides on the sheet of the game being played: four seats in solo, two partnerships in team.</summary>
    public static int Sides => (SpadesNewGamePage.Instance?.teamMode ?? Config.teamMode) ? 2 : SpadesTable.SeatCount;

    /// <summary>The sides' names over their blocks, and under each what the figures of a row are.</summary>
    private static Text[] Heads(Node panel)
    {
        // Centred and as wide as a row's band, so an x worked out here falls on the same column as
        // in Row.
        var head = UiBuild.Box(panel, "Heads", 0, 400, PanelWidth - 48, 110);
        UiBuild.Label(head, "Deal", Words.SheetDeal, Left + DealWidth / 2, -14, DealWidth, 30, Look.Caption, Look.Ink, bold: true);
        // The number of blocks is fixed when the screen is built, from the table's mode or,
        // without a table, from Config; it must match the Sides of the rows added later.
        var names = new Text[Sides];
        var width = BlocksWidth / names.Length;
        var third = width / 3;
        for (var side = 0; side < names.Length; side++)
        {
            var x = BlocksLeft + side * width;
            names[side] = UiBuild.Label(head, $"Name{side}", "", x + width / 2, 30, width - 6, 34, Look.Small, Look.Felt, bold: true);
            Caption(head, $"Bid{side}", Words.SheetBid, x + third / 2, 0, third);
            Caption(head, $"Won{side}", Words.SheetWon, x + third * 1.5f, 0, third);
            Caption(head, $"Bags{side}", Words.SheetBags, x + third * 2.5f, 0, third);
            Caption(head, $"Points{side}", Words.SheetPoints, x + width / 4, -26, width / 2);
            Caption(head, $"Total{side}", Words.SheetTotal, x + width * 0.75f, -26, width / 2);
        }
        UiBuild.Picture(head, "Rule", null, 0, -48, PanelWidth - 60, 2, Look.Ink.WithAlpha(0.3f));
        return names;
    }

    private static void Caption(Node head, string name, TextKey words, float x, float y, float width) =>
        UiBuild.Label(head, name, words, x, y, width - 4, 26, Look.Caption, Look.Ink.WithAlpha(0.75f));

    private static (ScrollView List, Node Content) List(Node panel)
    {
        var list = UiBuild.Box(panel, "List", 0, (ListTop + ListBottom) / 2, PanelWidth - 40, ListTop - ListBottom);
        list.AddComponent<RectClip>();
        // An invisible picture stretched over the list, so that a drag or the wheel also finds a
        // target where no row lies.
        var catcher = UiBuild.Picture(list, "Catch", null, 0, 0, 0, 0, Color.White.WithAlpha(0));
        catcher.Node.StretchToParent = true;
        catcher.HitTarget = true;
        // The pivot is at the top and the node sits at the list's upper edge, 420 / 2 = 210, so
        // added height extends downwards and the first row stays at the top.
        var content = new Node("Content", list)
        {
            Size = new Vector2(PanelWidth - 48, 0),
            Pivot = new Vector2(0.5f, 1),
            LocalPosition = new Vector3(0, (ListTop - ListBottom) / 2, 0),
        };
        var scroll = list.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content);
    }

    /// <summary>
    /// The text is 4 narrower than its column, which keeps neighbouring figures apart; Caption does
    /// the same.
    /// </summary>
    private static void Cell(Node band, string name, string value, float x, float y, float width, float size, Color? colour = null, bool bold = false) =>
        UiBuild.Label(band, name, value, x, y, width - 4, 28, size, colour ?? Look.Ink, bold: bold);

    /// <summary>
    /// A bid of 0 is shown as the word for nil, while 0 tricks or bags stay a plain figure through
    /// Number.
    /// </summary>
    private static string Bid(int bid) => bid == 0 ? Words.BidNil.Get() : Number(bid);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
