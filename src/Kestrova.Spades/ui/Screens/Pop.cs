using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Screen elements popping in: from nothing to full size with a little overshoot, on real time.</summary>
public static class Pop
{
    public static void In(Node? node, float duration, float delay = 0)
    {
        // A screen closed before its first frame is already shrinking away; popping it in would stop that for good.
        if (node is null || node.GetComponentInParent<PopupScreen>() is { IsClosing: true }) return;
        node.KillTweens();
        node.LocalScale = Vector2.Zero;
        node.TweenScale(1, duration).SetDelay(delay).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static void In(IEnumerable<Node> nodes, float duration, float delay = 0)
    {
        foreach (var node in nodes) In(node, duration, delay);
    }

    public static void Hide(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) node.LocalScale = Vector2.Zero;
    }
}
