using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Two arrangements of the same elements, one for portrait canvases and one for landscape ones: each element is
/// anchored to its parent, so any resize moves it with its edge at once, and crossing between portrait and landscape
/// re-anchors every element before the next input or drawing.
/// </summary>
public sealed class Arrangement : Behaviour
{
    private readonly List<(Node Node, Place Portrait, Place Landscape)> _elements = [];
    private bool? _landscape;

    public void Add(Node node, (Place Portrait, Place Landscape) places) => _elements.Add((node, places.Portrait, places.Landscape));

    private bool IsLandscape => CanvasShape.IsLandscape(Runtime.Root.Size);

    protected override void OnEnable() => Runtime.Resized += Follow;

    protected override void OnDisable() => Runtime.Resized -= Follow;

    private void Follow()
    {
        var landscape = IsLandscape;
        if (landscape == _landscape) return;
        _landscape = landscape;
        foreach (var (node, portrait, wide) in _elements)
        {
            var place = landscape ? wide : portrait;
            node.Anchor = place.Anchor;
            node.LocalPosition = new Vector3(place.Offset, node.LocalPosition.Z);
            if (place.Rotation is { } rotation) node.Rotation = rotation;
        }
    }

    /// <summary>Puts every element in its place for the canvas's shape now.</summary>
    public void Apply()
    {
        _landscape = null;
        Follow();
    }
}
