/*
 * Lists the moments of a game at which a test can close the window, each a name with a predicate
 * over the table and the saved data. The predicates combine the game state, the turn loop's
 * deckState, card movement and the number of cards played: 17 is four tricks and the first card of
 * the fifth, 52 the whole deal. An entry may also alter the data through BeforeClose, as the
 * paused one does, or carry EndsTheGame.
 */
namespace Kestrova.Spades.Tests.Table;

/// <summary>A moment of play at which the window is closed: the first frame after which it holds.</summary>
internal sealed record Checkpoint(string Name, Func<SpadesNewGamePage, HTGameData, bool> Holds, Action<HTGameData>? BeforeClose = null)
{
    /// <summary>Closing here leaves a game whose totals have already ended it: the resumed game deals no more.</summary>
    public bool EndsTheGame { get; init; }

    /// <summary>
    /// A paused game is not Playing, since Pause is a state of its own; the paused entry therefore
    /// matches first and sets Pause in its BeforeClose.
    /// </summary>
    private static bool Playing(HTGameData d) => d.state == GameState.Start;

    /// <summary>
    /// In team mode either team's total can end the game, in solo play any single seat's score.
    /// </summary>
    private static bool TotalsEndTheGame(SpadesNewGamePage t) => t.teamMode
        ? RoundScore.IsGameOver(Config.Rules, t.your_team_points_round1) || RoundScore.IsGameOver(Config.Rules, t.opponent_team_points_round1)
        : t.playerOrder.Exists(p => RoundScore.IsGameOver(Config.Rules, p.score));

    /// <summary>
    /// Shares the waiting state with TrickShown; what separates the two is whether the card nodes
    /// are destroyed. All is true of an empty list, so a cleared currentRound counts as taken.
    /// </summary>
    private static bool TrickTaken(SpadesNewGamePage t) =>
        t.deckState == SpadesNewGamePage.DeckState.waiting && t.currentRound.All(c => c.Node.IsDestroyed);

    /// <summary>
    /// Requires that not one card is gone yet, so a trick with only some of its cards destroyed
    /// matches neither this nor TrickTaken.
    /// </summary>
    private static bool TrickShown(SpadesNewGamePage t) =>
        t.deckState == SpadesNewGamePage.DeckState.waiting && !t.currentRound.Any(c => c.Node.IsDestroyed);

    /// <summary>Every phase of the turn loop and of a deal, in the order a game reaches them.</summary>
    public static IReadOnlyList<Checkpoint> ThroughAGame { get; } =
    [
        new("bidding, the panel open", (t, d) => d.state == GameState.Bid && t.bidPanel!.ActiveInHierarchy && !t.playerOrder[0].chooseBid),
        new("bid placed, play about to begin", (t, d) => d.state == GameState.Bid && t.playerOrder[0].chooseBid),
        new("a computer card in flight", (t, d) => Playing(d) && t.moveAnima && t.deckState != SpadesNewGamePage.DeckState.roundEnd && t.allCards.Count > 4),
        new("the human to play", (t, d) => Playing(d) && t.deckState == SpadesNewGamePage.DeckState.player && t.checkedValid && t.currentRound.Count > 0),
        new("the fourth card in flight", (t, d) => Playing(d) && t.deckState == SpadesNewGamePage.DeckState.roundEnd && t.moveAnima),
        new("the fourth card landed", (t, d) => Playing(d) && t.deckState == SpadesNewGamePage.DeckState.roundEnd && !t.moveAnima),
        new("the trick being collected", (t, d) => Playing(d) && TrickShown(t)),
        new("the trick's cards taken away", (t, d) => Playing(d) && TrickTaken(t)),
        new("between two tricks", (t, d) => Playing(d) && t.deckState == SpadesNewGamePage.DeckState.roundStart && t.allCards.Count > 0),
        new("paused with two cards on the table", (t, d) => Playing(d) && t.currentRound.Count == 2 && t.deckState != SpadesNewGamePage.DeckState.waiting,
            d => d.state = GameState.Pause),
        new("the deal's last card in flight", (t, d) => Playing(d) && t.allCards.Count == 52 && t.moveAnima),
        new("the deal's last trick being collected", (t, d) => Playing(d) && t.allCards.Count == 52 && TrickShown(t)),
        new("the deal's last trick taken away", (t, d) => Playing(d) && t.allCards.Count == 52 && TrickTaken(t)),
        new("the deal being scored", (t, d) => d.state == GameState.Win && t.playerOrder.All(p => p.hand.Count == 0)),
        new("the next deal being dealt", (t, d) => d.state == GameState.Win && t.playerOrder[0].hand.Count is > 0 and < 13),
        new("a later deal's bidding", (t, d) => d.state == GameState.Bid && t.round > 2 && t.bidPanel!.ActiveInHierarchy),
        new("a later deal's fifth trick", (t, d) => Playing(d) && t.round > 2 && t.allCards.Count == 17),
        new("the game's last deal being scored", (t, d) => d.state == GameState.Win && t.playerOrder.All(p => p.hand.Count == 0) && TotalsEndTheGame(t))
        {
            EndsTheGame = true,
        },
    ];

    /// <summary>
    /// The text a record generates would list its properties, delegates included; the bare name
    /// keeps messages that mention a checkpoint readable.
    /// </summary>
    public override string ToString() => Name;
}
