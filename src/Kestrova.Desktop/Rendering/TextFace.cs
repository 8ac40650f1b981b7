using Kestrova.Engine;
using Kestrova.Spades;
using TextComponent = Kestrova.Engine.Text;

namespace Kestrova.Desktop.Rendering;

/// <summary>Which of the two faces a text is drawn in: the bold one for bold text and for the game's titles.</summary>
public static class TextFace
{
    public static bool IsBold(TextComponent text) => text.Weight == FontWeight.Bold || text.Style == (int)TextStyle.Title;
}
