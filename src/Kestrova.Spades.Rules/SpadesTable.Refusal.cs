namespace Kestrova.Spades.Rules;

// The reason behind an illegal card, for telling the human.
public sealed partial class SpadesTable
{
    /// <summary>Why seat <paramref name="index"/> may not play <paramref name="card"/> now; none when it may.</summary>
    public PlayRefusal WhyNotValide(Card card, int index)
    {
        if (IsValide(card, index)) return PlayRefusal.None;
        return currentRound.Count == 0 ? PlayRefusal.SpadesNotBroken : PlayRefusal.FollowSuit;
    }
}
