using System.Numerics;

namespace Kestrova.Engine.Ports;

/// <summary>Every picture exists, all of one size; asking twice for one gives the same sprite.</summary>
public sealed class HeadlessResources(Vector2? defaultSize = null) : IResources
{
    private readonly Dictionary<(string Directory, string Name), Sprite> _sprites = [];

    public Vector2 DefaultSize { get; } = defaultSize ?? new Vector2(100f, 100f);
    public int Count => _sprites.Count;

    public Sprite? FindSprite(string directory, string name)
    {
        if (!_sprites.TryGetValue((directory, name), out var sprite))
        {
            sprite = new Sprite(_sprites.Count + 1, directory, name, DefaultSize);
            _sprites.Add((directory, name), sprite);
        }
        return sprite;
    }
}
