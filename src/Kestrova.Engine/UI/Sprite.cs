using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// A picture the host can draw. <see cref="Id"/> is the host's handle; <see cref="Border"/> (left, bottom,
/// right, top, in sprite units) marks the edges kept unstretched when the sprite is drawn sliced.
/// </summary>
public sealed record Sprite(int Id, string Directory, string Name, Vector2 Size, Vector4 Border = default);
