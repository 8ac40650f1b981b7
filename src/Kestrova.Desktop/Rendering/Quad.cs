using System.Numerics;
using Kestrova.Engine;
using Raylib_cs;

namespace Kestrova.Desktop.Rendering;

/// <summary>Textured quads straight into raylib's batch, so any node transform (rotation, scale, mirror) draws exactly.</summary>
internal static class Quad
{
    /// <summary>
    /// Draws <paramref name="local"/> (y up) through <paramref name="toWindow"/> with the texture area from
    /// (<paramref name="u0"/>, <paramref name="vTop"/>) to (<paramref name="u1"/>, <paramref name="vBottom"/>).
    /// </summary>
    public static void Draw(uint textureId, Rect local, float u0, float vTop, float u1, float vBottom, Matrix3x2 toWindow, Raylib_cs.Color tint)
    {
        if (local.Width <= 0 || local.Height <= 0 || tint.A == 0) return;
        var topLeft = Vector2.Transform(new Vector2(local.MinX, local.MaxY), toWindow);
        var bottomLeft = Vector2.Transform(new Vector2(local.MinX, local.MinY), toWindow);
        var bottomRight = Vector2.Transform(new Vector2(local.MaxX, local.MinY), toWindow);
        var topRight = Vector2.Transform(new Vector2(local.MaxX, local.MaxY), toWindow);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        // raylib culls clockwise quads; a mirrored node turns the corners around, so walk them the other way.
        if (toWindow.GetDeterminant() < 0)
        {
            Vertex(topLeft, u0, vTop);
            Vertex(bottomLeft, u0, vBottom);
            Vertex(bottomRight, u1, vBottom);
            Vertex(topRight, u1, vTop);
        }
        else
        {
            Vertex(topLeft, u0, vTop);
            Vertex(topRight, u1, vTop);
            Vertex(bottomRight, u1, vBottom);
            Vertex(bottomLeft, u0, vBottom);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static Raylib_cs.Color ToRaylib(Engine.Color c, float alpha)
    {
        static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Raylib_cs.Color(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A * alpha));
    }
}
