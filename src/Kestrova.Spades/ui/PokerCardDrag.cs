using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The touch control on a card's face: a press selects, and a release that ends on the same card asks the table
/// to play it. With two cards left, a press blocks the pause until the release lands elsewhere.
/// </summary>
public sealed class PokerCardDrag : Button_Drag
{
    public PokerCard? pokerCard;
    public bool DragOrNot;

    protected override void Pressed(PointerEvent e)
    {
        DragOrNot = false;
        Node.GetComponent<Btn_Press>()?.Press();
        if (Table is { } table && HumanHoldsTwo(table)) table.allowPause = false;
    }

    protected override void Dragged(PointerEvent e) => DragOrNot = true;

    protected override void Released(PointerEvent e)
    {
        Node.GetComponent<Btn_Press>()?.Release();
        var table = Table;
        var two = table is not null && HumanHoldsTwo(table);
        if (Contains(e.Position))
        {
            if (two && table!.allowPause) table.allowPause = false;
            pokerCard?.OnCardClick();
        }
        else if (two && !table!.allowPause)
        {
            table.allowPause = true;
        }
    }

    private static SpadesNewGamePage? Table => SpadesNewGamePage.Instance;

    private static bool HumanHoldsTwo(SpadesNewGamePage table) =>
        table.playerOrder.Count > 0 && table.playerOrder[0].hand.Count == 2;
}
