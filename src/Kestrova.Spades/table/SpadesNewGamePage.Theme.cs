namespace Kestrova.Spades;

// The chosen theme on the table.
public sealed partial class SpadesNewGamePage
{
    /// <summary>
    /// Puts the current theme on everything at once: the backgrounds, the back and face of every card wherever it
    /// lies (deck, hands, trick), and the last trick's faces.
    /// </summary>
    public void RefreshTheme()
    {
        ThemeBackground.RefreshAll(Runtime.Root);
        var cards = new List<PokerCard>();
        Runtime.Root.GetComponentsInChildren(cards, includeInactive: true);
        foreach (var card in cards)
        {
            if (card.Node.IsDestroyed || !card.IsBound) continue;
            card.RefreshCardBack();
            card.RefreshCardFace();
        }
        UIManager.Instance?.RefreshHistoryFaces();
    }
}
