using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

// A card the human may not play is refused out loud: it shakes and a caption says why.
public sealed partial class SpadesNewGamePage
{
    private const float ShakeSeconds = 0.35f;
    private static readonly Vector3 ShakeKick = new(14, 0, 0);

    /// <summary>Set by the scene builder.</summary>
    public RefusalCaption? refusalCaption;

    /// <summary>It is the human's turn and nothing is on its way to the table.</summary>
    public bool HumanMayPlay =>
        HTGameData.Instance.state == GameState.Start && deckState == DeckState.player && checkedValid && !moveAnima;

    /// <summary>Says why <paramref name="card"/> is refused, when it is one of the human's shaded cards on its turn.</summary>
    private void RefuseIfShaded(PokerCard card)
    {
        if (!card.IsMasked || !HumanMayPlay || !Holds(0, card)) return;
        var words = Rules.WhyNotValide(card.Card, 0) switch
        {
            Refusal.FollowSuit => Words.RefusalFollowSuit,
            Refusal.SpadesNotBroken => Words.RefusalSpadesNotBroken,
            _ => (TextKey?)null,
        };
        if (words is not { } said) return;
        refusalCaption?.Show(said);
        var face = card.CardBgTransform;
        face.KillTweens(complete: true);
        face.TweenPunchPosition(ShakeKick, ShakeSeconds, 8, 0.6f).SetUnscaled();
    }
}
