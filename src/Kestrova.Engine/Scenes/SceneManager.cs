namespace Kestrova.Engine;

/// <summary>
/// Scenes by name. A load takes effect at the end of the frame: every top-level node not marked to survive is
/// destroyed, then the scene's builder fills the canvas.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Action<GameRuntime>> _builders = [];
    private string? _pending;

    internal SceneManager(GameRuntime runtime) => _runtime = runtime;

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? Loaded;

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<GameRuntime> builder) => _builders[name] = builder;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        _pending = name;
    }

    internal bool HasPendingLoad => _pending is not null;

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } name) return;
        _pending = null;
        var root = _runtime.Root;
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            if (!child.SurvivesSceneLoad) child.Destroy();
        }
        _runtime.FlushDestroyed();
        ActiveScene = name;
        _runtime.Platform.Log.Info($"Scene {name}");
        _builders[name](_runtime);
        Loaded?.Invoke(name);
    }
}
