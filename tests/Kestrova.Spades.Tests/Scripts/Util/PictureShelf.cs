using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.Scripts.Util;

/// <summary>A picture store holding only the pictures it is given, each under its folder and name.</summary>
internal sealed class PictureShelf(params (string Directory, string Name)[] pictures) : IResources
{
    private readonly HashSet<(string, string)> _pictures = [.. pictures];

    public List<(string Directory, string Name)> Asked { get; } = [];

    public Sprite? FindSprite(string directory, string name)
    {
        Asked.Add((directory, name));
        return _pictures.Contains((directory, name)) ? new Sprite(Asked.Count, directory, name, new Vector2(120, 168)) : null;
    }
}
