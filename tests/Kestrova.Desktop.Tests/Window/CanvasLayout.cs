using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Testing;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Window;

/// <summary>
/// Where the game's buttons lie on the canvas, found by building the same scene and screens headless: the game
/// lays them out the same way whatever draws them.
/// </summary>
internal sealed class CanvasLayout
{
    /// <summary>Longer than any screen's pop-in.</summary>
    private const double PoppedIn = 1.5;

    private readonly TestHost _host = new();

    /// <summary>The scene laid out for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public CanvasLayout(string scene, int width = 720, int height = 1280)
    {
        _host.Runtime.Resize(width, height);
        GameScenes.Register(_host.Runtime);
        _host.Runtime.Scenes.Load(scene);
        _host.RunFor(PoppedIn);
    }

    /// <summary>Opens a screen under the node at <paramref name="parentPath"/> (the canvas itself when empty), as the game opens it.</summary>
    public CanvasLayout Open(string template, string parentPath)
    {
        ScreenOpener.Open(_host.Runtime, template, parentPath.Length == 0 ? _host.Runtime.Root : Node(parentPath));
        _host.RunFor(PoppedIn);
        return this;
    }

    public Vector2 Centre(string path) => TestHost.Centre(Node(path));

    /// <summary>A point given in the node's own frame, on the canvas: a row of a list not filled here, say.</summary>
    public Vector2 At(string path, Func<Node, Vector2> local)
    {
        var node = Node(path);
        return node.LocalToWorld(local(node));
    }

    private Node Node(string path) => _host.Runtime.Root.Find(path) ?? throw new InvalidOperationException($"Nothing at {path}.");
}
