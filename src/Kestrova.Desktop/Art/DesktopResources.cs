using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Art;

/// <summary>The baked pictures by directory key and name; owns their textures.</summary>
public sealed class DesktopResources(ILog log) : IResources, IDisposable
{
    private readonly Dictionary<(string Directory, string Name), Sprite> _sprites = [];
    private readonly List<Texture2D> _textures = [];
    private readonly HashSet<(string, string)> _reported = [];

    public int Count => _sprites.Count;

    /// <summary>
    /// Registers a texture as a sprite <paramref name="canvasSize"/> canvas units large; <paramref name="border"/>
    /// (left, bottom, right, top, in canvas units) marks the edges kept when it is drawn sliced. A second picture
    /// under the same name replaces the first.
    /// </summary>
    public Sprite Add(string directory, string name, Texture2D texture, Vector2 canvasSize, Vector4 border = default)
    {
        var sprite = new Sprite(_textures.Count, directory, name, canvasSize, border);
        _textures.Add(texture);
        _sprites[(directory, name)] = sprite;
        return sprite;
    }

    public Sprite? FindSprite(string directory, string name)
    {
        if (_sprites.TryGetValue((directory, name), out var sprite)) return sprite;
        if (_reported.Add((directory, name))) log.Warning($"{nameof(DesktopResources)}: no picture \"{name}\" in \"{directory}\"");
        return null;
    }

    /// <summary>The texture of a sprite this store handed out; an unknown id gives an empty texture (draws nothing).</summary>
    public Texture2D Texture(int spriteId) => spriteId >= 0 && spriteId < _textures.Count ? _textures[spriteId] : default;

    public void Dispose()
    {
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _sprites.Clear();
    }
}
