namespace Kestrova.Engine;

/// <summary>Named builders of node trees, instantiated under a parent.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Func<Node, Node>> _builders = [];

    public void Register(string name, Func<Node, Node> builder) => _builders[name] = builder;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Builds template <paramref name="name"/> under <paramref name="parent"/> and returns its root node.</summary>
    public Node Instantiate(string name, Node parent) =>
        _builders.TryGetValue(name, out var build)
            ? build(parent)
            : throw new ArgumentException($"No template is registered as \"{name}\".", nameof(name));
}
