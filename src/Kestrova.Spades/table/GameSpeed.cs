namespace Kestrova.Spades;

/// <summary>How fast the table moves: computer cards, the collection of tricks and the banners.</summary>
public enum GameSpeed
{
    /// <summary>The table's own timings.</summary>
    Normal,
    /// <summary>The same steps in about a third of the time.</summary>
    Fast,
}
