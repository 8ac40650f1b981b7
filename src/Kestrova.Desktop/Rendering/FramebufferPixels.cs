using Raylib_cs;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Drawing in the framebuffer's own pixels. raylib draws in window units and scales them to a high-density
/// framebuffer by a factor it takes once, when the window opens, and differently per system; the renderer instead
/// sets the whole framebuffer as its viewport and projection each frame, and clips in its pixels.
/// </summary>
internal static class FramebufferPixels
{
    private static int _height;

    /// <summary>After BeginDrawing: one unit is one framebuffer pixel, the origin top left.</summary>
    public static void Use(Hosting.WindowSize framebuffer)
    {
        _height = framebuffer.Height;
        Rlgl.Viewport(0, 0, framebuffer.Width, framebuffer.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, framebuffer.Width, framebuffer.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clips to a box in framebuffer pixels, top left first, as raylib's scissor takes it in window units.</summary>
    public static void BeginScissor(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // OpenGL counts the box's rows from the bottom.
        Rlgl.Scissor(x, _height - (y + height), width, height);
    }

    public static void EndScissor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
