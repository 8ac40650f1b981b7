namespace Kestrova.Spades;

// The chosen theme on the table.
public sealed partial class SpadesNewGamePage
{
    private readonly List<ThemeBackground> _backgrounds = [];
    private readonly List<PokerCard> _cards = [];

    /// <summary>
    /// Puts the current theme on everything at once: the backgrounds, the back and face of every card wherever it
    /// lies (deck, hands, trick), and the last trick's faces.
    /// </summary>
    public void RefreshTheme()
    {
        _backgrounds.Clear();
        Runtime.Root.GetComponentsInChildren(_backgrounds, includeInactive: true);
        foreach (var background in _backgrounds) background.Refresh();
        _cards.Clear();
        Runtime.Root.GetComponentsInChildren(_cards, includeInactive: true);
        foreach (var card in _cards)
        {
            if (card.Node.IsDestroyed || !card.IsBound) continue;
            card.RefreshCardBack();
            card.RefreshCardFace();
        }
        UIManager.Instance?.RefreshHistoryFaces();
    }
}
