using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Text;
using Kestrova.Engine;
using Raylib_cs;
using EngineImage = Kestrova.Engine.Image;
using TextComponent = Kestrova.Engine.Text;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Draws the canvas into the window each frame: every active node in drawing order from the last one that hides the
/// whole canvas, clipped where the scene clips. Without such a cover the table picture spans the window beneath.
/// </summary>
public sealed class SceneRenderer(DesktopResources resources, FontLibrary fonts)
{
    private readonly DrawList _drawList = new();
    private readonly ImagePainter _images = new(resources);
    private readonly TextPainter _texts = new(fonts);
    private readonly SkeletonPainter _skeletons = new(resources);
    private static readonly Raylib_cs.Color Margin = new(14, 46, 34, 255);
    private Sprite? _backdrop;
    private bool _backdropLooked;

    public int LastEntryCount => _drawList.Entries.Count;

    public void Draw(Node root, CanvasView view)
    {
        _drawList.Build(root);
        var entries = _drawList.Entries;
        var cover = OpaqueCover.Find(entries, resources, _skeletons.Scenes, root.Size);
        // The canvas covers the window, so a cover hides it all; else the opaque backdrop saves clearing beneath.
        if (cover < 0) DrawBackdrop(view);

        var scissored = false;
        var scissor = default(Rect);
        for (var i = Math.Max(cover, 0); i < entries.Count; i++)
        {
            var entry = entries[i];
            var image = entry.Node.GetComponent<EngineImage>();
            var text = entry.Node.GetComponent<TextComponent>();
            var skeleton = entry.Node.GetComponent<SkeletonAnimation>();
            if (image is null && text is null && skeleton is null) continue;

            // Scissors do not nest: each entry carries its clip already intersected with its parents'.
            if (entry.Clipped != scissored || (entry.Clipped && entry.Clip != scissor))
            {
                if (scissored) FramebufferPixels.EndScissor();
                scissored = entry.Clipped;
                scissor = entry.Clip;
                if (scissored)
                {
                    var (x, y, w, h) = view.ToScissor(scissor);
                    FramebufferPixels.BeginScissor(x, y, w, h);
                }
            }

            var toWindow = entry.World * view.Matrix;
            var rect = entry.Node.LocalRect;
            if (image is not null) _images.Paint(image, rect, toWindow, entry.Alpha);
            if (skeleton is not null) _skeletons.Paint(skeleton, rect, toWindow, entry.Alpha);
            if (text is not null) _texts.Paint(text, rect, toWindow, entry.Alpha);
        }
        if (scissored) FramebufferPixels.EndScissor();
    }

    /// <summary>The pictures a frame of <paramref name="root"/> shows, to make them before it is drawn.</summary>
    public List<int> SpritesShown(Node root)
    {
        var shown = new List<int>();
        if (resources.FindSprite(ArtNames.Tables, "0") is { } backdrop) shown.Add(backdrop.Id);
        _drawList.Build(root);
        foreach (var entry in _drawList.Entries)
            if (entry.Node.GetComponent<EngineImage>()?.Sprite is { } sprite) shown.Add(sprite.Id);
        return shown;
    }

    /// <summary>The first table picture, cropped to cover the window; the plain margin colour while the picture is not ready.</summary>
    private void DrawBackdrop(CanvasView view)
    {
        if (!_backdropLooked)
        {
            _backdropLooked = true;
            _backdrop = resources.FindSprite(ArtNames.Tables, "0");
        }
        var window = view.WindowSize;
        var texture = _backdrop is null ? default : resources.Texture(_backdrop.Id);
        DrawBackdropPart(texture, window, new Rectangle(0, 0, window.X, window.Y));
    }

    private static void DrawBackdropPart(Texture2D texture, Vector2 window, Rectangle part)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        if (texture.Id == 0)
        {
            Raylib.DrawRectangleRec(part, Margin);
            return;
        }
        var cover = MathF.Max(window.X / texture.Width, window.Y / texture.Height);
        var left = (texture.Width - window.X / cover) / 2;
        var top = (texture.Height - window.Y / cover) / 2;
        var source = new Rectangle(left + part.X / cover, top + part.Y / cover, part.Width / cover, part.Height / cover);
        Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0, Raylib_cs.Color.White);
    }
}
