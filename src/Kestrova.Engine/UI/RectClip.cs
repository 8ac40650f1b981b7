namespace Kestrova.Engine;

/// <summary>Clips the subtree's drawing and pointer hits to this node's rectangle while enabled.</summary>
public sealed class RectClip : Component
{
    public bool Enabled { get; set; } = true;
}
