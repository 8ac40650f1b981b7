namespace Kestrova.Spades.Rules;

// The reason behind an illegal card, for telling the human.
public sealed partial class SpadesTable
{
    /// <summary>Why seat <paramref name="index"/> may not play <paramref name="card"/> now; none when it may.</summary>
    public Refusal WhyNotValide(Card card, int index) => Legality.WhyNot(playerOrder[index].hand, card, currentRound.Led, hasSpadesBroken);
}
