/*
 * Builds the bid panel switched off and hands its working parts to the page: marks indexed by bid
 * value, two button pictures, the place-bid button and the panel. Tapping a number calls the
 * page's ChooseBid, and the wide button calls OnClickBid; the marks are only made here, also
 * switched off.
 */
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The human's bid panel: the bids 0 (NIL) to 13 and the place-bid button.</summary>
public static class BidPanelBuilder
{
    private const int Columns = 7;
    private const float Cell = 70;

    /// <summary>The panel, for the table to place over the trick.</summary>
    public static Node Build(Node scene, SpadesNewGamePage page)
    {
        var panel = UiBuild.Picture(scene, "BidPanel", Res.Ui("panel"), 0, 0, 580, 430,
            Look.Paper, sliced: true).Node;
        panel.GetComponent<Image>()!.HitTarget = true;
        UiBuild.Label(panel, "Title", Words.BidTitle, 0, 168, 400, 56, Look.Title, Look.Ink, style: TextStyle.Title);
        UiBuild.Label(panel, "Hint", Words.BidHint, 0, 124, 480, 34, Look.Small, Look.Ink.WithAlpha(0.7f));

        page.bidMarks = new Node[14];
        for (var value = 0; value <= 13; value++)
        {
            // A for loop's lambdas share its variable, so without this copy every button would
            // choose 14, the value left after the loop.
            var bid = value;
            // Seven columns 76 apart centre on 0: value 0 lands at -228, value 3 at 0, and value 7
            // starts the second row at -228.
            var x = (value % Columns - (Columns - 1) / 2f) * (Cell + 6);
            var y = value < Columns ? 45 : -35;
            var option = UiBuild.Button(panel, $"Bid{value}", value == 0 ? Words.BidNil.Get() : value.ToString(System.Globalization.CultureInfo.InvariantCulture),
                value == 0 ? "button_red" : "button_blue", x, y, Cell, Cell, () => page.ChooseBid(bid), value == 0 ? Look.Small : Look.Heading);
            var mark = UiBuild.Picture(option.Node, "Mark", Res.Ui("ring"), 0, 0, Cell + 12, Cell + 12, Look.Gold).Node;
            mark.SetActive(false);
            page.bidMarks[value] = mark;
        }

        page.bidGray = Res.Ui("button_grey");
        page.bidGreen = Res.Ui("button_green");
        page.placeBidBtn = UiBuild.Button(panel, "PlaceBid", Words.BidPlace, "button_grey", 0, -148, 300, 76, page.OnClickBid, Look.Heading);
        page.placeBidImage = page.placeBidBtn.Node.GetComponent<Image>();
        panel.SetActive(false);
        page.bidPanel = panel;
        return panel;
    }
}
