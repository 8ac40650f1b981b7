namespace Kestrova.Engine;

// Placeholder until the tween system lands.
public sealed class TweenManager
{
    private readonly GameRuntime _runtime;

    internal TweenManager(GameRuntime runtime) => _runtime = runtime;

    internal void Update() { }

    public void KillAll(Node node, bool complete) { }
}
