namespace Kestrova.Engine;

/// <summary>
/// Lifts a subtree out of its siblings' drawing order: subtrees draw by ascending <see cref="Order"/>, the rest of
/// the canvas being order 0, and keep their tree order within one order.
/// </summary>
public sealed class SortingOverride : Component
{
    public int Order { get; set; }
}
