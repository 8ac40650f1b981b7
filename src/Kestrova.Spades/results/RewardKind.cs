namespace Kestrova.Spades;

/// <summary>What a reward id unlocks, by its letter: b a card back, f a card face set, s a table scene.</summary>
public enum RewardKind
{
    None,
    Back,
    Face,
    Scene,
}
