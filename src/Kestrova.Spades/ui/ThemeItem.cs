using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>One choice in a theme screen's strip: its picture and the marks laid over it.</summary>
public sealed class ThemeItem : Component
{
    public int index;
    public Image? picture;
    /// <summary>Shown while the item is locked; its first child is the lock that bursts open when it unlocks.</summary>
    public Node? lock_marker;
    /// <summary>Shown on an unlocked reward item.</summary>
    public Node? open_marker;
    /// <summary>Shown on the chosen item, where the screen marks each item itself.</summary>
    public Node? selected_marker;
}
