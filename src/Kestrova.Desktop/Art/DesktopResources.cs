using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Art;

/// <summary>
/// Every picture by directory key and name, known from the start, and the textures of those on the GPU now. A
/// picture drawn before its texture is there asks for it and draws nothing meanwhile. Owns the textures; used
/// on the window's thread only.
/// </summary>
public sealed class DesktopResources(ILog log) : IResources, IDisposable
{
    private readonly Dictionary<(string Directory, string Name), Sprite> _sprites = [];
    private readonly List<Texture2D> _textures = [];
    private readonly List<bool> _opaque = [];
    private readonly List<long> _lastUsed = [];
    private readonly List<bool> _asked = [];
    private readonly Queue<int> _requests = new();
    private readonly HashSet<(string, string)> _reported = [];
    private long _now;

    public int Count => _sprites.Count;

    /// <summary>How many textures are on the GPU.</summary>
    public int LoadedCount { get; private set; }

    /// <summary>The bytes of the textures on the GPU, their mipmaps included.</summary>
    public long LoadedBytes
    {
        get
        {
            long bytes = 0;
            foreach (var texture in _textures)
                if (texture.Id != 0) bytes += Raster.MipChain.ByteCount(texture.Width, texture.Height);
            return bytes;
        }
    }

    /// <summary>
    /// Registers a picture <paramref name="canvasSize"/> canvas units large; <paramref name="border"/> (left,
    /// bottom, right, top, in canvas units) marks the edges kept when it is drawn sliced. A second picture under
    /// the same name replaces the first.
    /// </summary>
    public Sprite Register(string directory, string name, Vector2 canvasSize, Vector4 border = default)
    {
        var sprite = new Sprite(_textures.Count, directory, name, canvasSize, border);
        _textures.Add(default);
        _opaque.Add(false);
        _lastUsed.Add(0);
        _asked.Add(false);
        _sprites[(directory, name)] = sprite;
        return sprite;
    }

    public Sprite? FindSprite(string directory, string name)
    {
        if (_sprites.TryGetValue((directory, name), out var sprite)) return sprite;
        if (_reported.Add((directory, name))) log.Warning($"{nameof(DesktopResources)}: no picture \"{name}\" in \"{directory}\"");
        return null;
    }

    /// <summary>How many pictures were drawn as nothing since the frame began, not being on the GPU yet.</summary>
    public int MissedThisFrame { get; private set; }

    /// <summary>The clock that says when a texture was last drawn, in milliseconds; set once a frame.</summary>
    public void BeginFrame(long nowMilliseconds)
    {
        _now = nowMilliseconds;
        MissedThisFrame = 0;
    }

    /// <summary>
    /// The texture of a sprite this store handed out, noted as drawn now. Empty (draws nothing) for an unknown id
    /// and for a picture not on the GPU yet, which is then asked for.
    /// </summary>
    public Texture2D Texture(int spriteId)
    {
        if (spriteId < 0 || spriteId >= _textures.Count) return default;
        var texture = _textures[spriteId];
        if (texture.Id != 0)
        {
            _lastUsed[spriteId] = _now;
            return texture;
        }
        MissedThisFrame++;
        if (!_asked[spriteId])
        {
            _asked[spriteId] = true;
            _requests.Enqueue(spriteId);
        }
        return texture;
    }

    /// <summary>Every pixel of the picture is opaque (known once it is on the GPU).</summary>
    public bool IsOpaque(int spriteId) => spriteId >= 0 && spriteId < _opaque.Count && _textures[spriteId].Id != 0 && _opaque[spriteId];

    public bool IsLoaded(int spriteId) => spriteId >= 0 && spriteId < _textures.Count && _textures[spriteId].Id != 0;

    /// <summary>The next picture drawn while missing, oldest first.</summary>
    public bool TryTakeRequest(out int spriteId) => _requests.TryDequeue(out spriteId);

    public void SetTexture(int spriteId, Texture2D texture, bool opaque)
    {
        if (_textures[spriteId].Id != 0) Raylib.UnloadTexture(_textures[spriteId]);
        else LoadedCount++;
        _textures[spriteId] = texture;
        _opaque[spriteId] = opaque;
        _lastUsed[spriteId] = _now;
        _asked[spriteId] = false;
    }

    /// <summary>Unloads the textures not drawn for <paramref name="idleMilliseconds"/>; they are asked for again when next drawn.</summary>
    public int ReleaseIdle(long idleMilliseconds)
    {
        var released = 0;
        for (var id = 0; id < _textures.Count; id++)
        {
            if (_textures[id].Id == 0 || _now - _lastUsed[id] < idleMilliseconds) continue;
            Raylib.UnloadTexture(_textures[id]);
            _textures[id] = default;
            LoadedCount--;
            released++;
        }
        return released;
    }

    public void Dispose()
    {
        for (var id = 0; id < _textures.Count; id++)
            if (_textures[id].Id != 0) Raylib.UnloadTexture(_textures[id]);
        _textures.Clear();
        _sprites.Clear();
        LoadedCount = 0;
    }
}
