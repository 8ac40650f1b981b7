namespace Kestrova.Spades;

public sealed partial class UIManager
{
    /// <summary>The card each last-trick slot shows, so it can be shown again in another face set.</summary>
    private readonly (Suit Suit, int Number)?[] _historyCards = new (Suit, int)?[SpadesNewGamePage.SeatCount];

    /// <summary>The last trick's cards in the current face set.</summary>
    public void RefreshHistoryFaces()
    {
        var faceSet = CommonSetting.Instance.CardFace;
        for (var i = 0; i < histories.Length && i < _historyCards.Length; i++)
        {
            if (_historyCards[i] is not { } card) continue;
            var (directory, name) = PokerCard.FaceName(faceSet, card.Suit, card.Number);
            histories[i].Sprite = Res.SpriteGet(directory, name);
        }
    }
}
