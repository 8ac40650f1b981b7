namespace Kestrova.Engine;

/// <summary>Something attached to a node: data for the renderer and input, or a <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException("The component is not attached to a node yet.");

    public GameRuntime Runtime => Node.Runtime;

    internal void Attach(Node node) => _node = node;

    /// <summary>Called once, right after the component is attached.</summary>
    protected internal virtual void OnAttached() { }
}
