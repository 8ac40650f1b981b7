using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The score sheet: every deal of the game so far, each seat's (solo) or side's (team) bid, tricks, bags and points,
/// and the running totals, in figures and as a chart. It pauses nothing: the table plays on beneath, and a deal scored meanwhile joins the sheet.
/// Back, S, confirm and a click outside the panel close it.
/// </summary>
public sealed class ScoreSheetView : Behaviour
{
    public const string TemplateName = "Prefabs/Pages/ScoreSheetView";
    public const string ScreenTag = "ScoreSheet";

    public PopupScreen? screen;
    /// <summary>The rows hang from it, the latest at the bottom.</summary>
    public Node? content;
    public ScrollView? list;
    public Node? empty;
    /// <summary>The plot of the running totals.</summary>
    public Node? chart;
    public Text[] sideNames = [];

    private int _rowsShown = -1;

    protected override void Start()
    {
        Pop.In(screen?.panel, 0.3f);
        ShowNames();
        ShowRows();
    }

    // Rows are only added in a busy frame.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (HTGameData.Instance.deal_sheet.Count != _rowsShown) ShowRows();
    }

    public void ClickClose()
    {
        AudioManager.Play("button_click");
        screen?.Close();
    }

    private void ShowNames()
    {
        var team = ScoreSheetLayout.Sides == 2;
        var seats = SpadesNewGamePage.Instance?.playerOrder;
        for (var side = 0; side < sideNames.Length; side++)
        {
            // The names are the chart's legend.
            sideNames[side].Color = ScoreSheetChart.SideColour(side, sideNames.Length);
            sideNames[side].Value = team ? (side == 0 ? Words.HudYourTeam : Words.HudOpponents).Get()
                : side == 0 ? Words.HudMe.Get() : seats is { Count: > 0 } && side < seats.Count ? seats[side].name : "";
        }
    }

    private void ShowRows()
    {
        var sheet = HTGameData.Instance.deal_sheet;
        _rowsShown = sheet.Count;
        if (content is null) return;
        for (var i = content.ChildCount - 1; i >= 0; i--) content.GetChild(i).Destroy();
        var sides = ScoreSheetLayout.Sides;
        var rows = new List<SheetRow>();
        foreach (var text in sheet)
            // A row of the other mode or spoiled on disk is left out, not shown wrong.
            if (SheetRow.Parse(text) is { } row && row.Sides == sides)
            {
                ScoreSheetLayout.Row(content, row, rows.Count);
                rows.Add(row);
            }
        var shown = rows.Count;
        content.Size = new Vector2(content.Size.X, shown * ScoreSheetLayout.RowHeight);
        if (chart is not null) ScoreSheetChart.Draw(chart, SheetChart.Of(rows, sides, Config.Rules), Config.Rules);
        empty?.SetActive(shown == 0);
        // The latest deal in view once the rows outgrow the list; until then they hang from its top.
        if (list is null) return;
        if (list.Range.Y > 0) list.NormalizedPosition = Vector2.Zero;
        else content.LocalPosition = new Vector3(0, list.Node.Size.Y / 2, 0);
    }

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(TemplateName, ScoreSheetLayout.Build);
}
