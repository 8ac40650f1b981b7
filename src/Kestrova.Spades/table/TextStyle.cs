namespace Kestrova.Spades;

/// <summary>The font choice of a text element.</summary>
public enum TextStyle
{
    DefaultFont = 0,
    Title = 1,
    Normal = 2,
}
