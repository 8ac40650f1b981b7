using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The touch control on a card's face: a press selects, and a release that ends on the same card asks the table
/// to play it; the table hears of both, for the pause it holds meanwhile.
/// </summary>
public sealed class PokerCardDrag : Button_Drag
{
    public PokerCard? pokerCard;
    public bool DragOrNot;

    protected override void Pressed(PointerEvent e)
    {
        DragOrNot = false;
        Node.GetComponent<Btn_Press>()?.Press();
        Table?.HumanCardPressed();
    }

    protected override void Dragged(PointerEvent e) => DragOrNot = true;

    protected override void Released(PointerEvent e)
    {
        Node.GetComponent<Btn_Press>()?.Release();
        var onTheCard = Contains(e.Position);
        Table?.HumanCardReleased(onTheCard);
        if (onTheCard) pokerCard?.OnCardClick();
    }

    private SpadesNewGamePage? Table => GameSession.Of(Runtime).Single<SpadesNewGamePage>();
}
