using Kestrova.Desktop.Art;
using Kestrova.Desktop.Text;
using Kestrova.Engine;
using Raylib_cs;
using EngineImage = Kestrova.Engine.Image;
using TextComponent = Kestrova.Engine.Text;

namespace Kestrova.Desktop.Rendering;

/// <summary>
/// Draws the canvas into the window each frame: the table picture over the whole window (so the letterbox
/// margins show it), then every active node in drawing order, clipped where the scene clips.
/// </summary>
public sealed class SceneRenderer(DesktopResources resources, FontLibrary fonts)
{
    private readonly DrawList _drawList = new();
    private readonly ImagePainter _images = new(resources);
    private readonly TextPainter _texts = new(fonts);
    private readonly SkeletonPainter _skeletons = new(resources);
    private Sprite? _backdrop;
    private bool _backdropLooked;

    public int LastEntryCount => _drawList.Entries.Count;

    public void Draw(Node root, CanvasView view)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(14, 46, 34, 255));
        DrawBackdrop(view);

        _drawList.Build(root);
        var entries = _drawList.Entries;
        var scissored = false;
        var scissor = default(Rect);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var image = entry.Node.GetComponent<EngineImage>();
            var text = entry.Node.GetComponent<TextComponent>();
            var skeleton = entry.Node.GetComponent<SkeletonAnimation>();
            if (image is null && text is null && skeleton is null) continue;

            // Scissors do not nest: each entry carries its clip already intersected with its parents'.
            if (entry.Clipped != scissored || (entry.Clipped && entry.Clip != scissor))
            {
                if (scissored) Raylib.EndScissorMode();
                scissored = entry.Clipped;
                scissor = entry.Clip;
                if (scissored)
                {
                    var (x, y, w, h) = view.ToScissor(scissor);
                    Raylib.BeginScissorMode(x, y, w, h);
                }
            }

            var toWindow = entry.World * view.Matrix;
            var rect = entry.Node.LocalRect;
            if (image is not null) _images.Paint(image, rect, toWindow, entry.Alpha);
            if (skeleton is not null) _skeletons.Paint(skeleton, rect, toWindow, entry.Alpha);
            if (text is not null) _texts.Paint(text, rect, toWindow, entry.Alpha);
        }
        if (scissored) Raylib.EndScissorMode();
    }

    /// <summary>The first table picture, cropped to cover the window.</summary>
    private void DrawBackdrop(CanvasView view)
    {
        if (!_backdropLooked)
        {
            _backdropLooked = true;
            _backdrop = resources.FindSprite(ArtNames.Tables, "0");
        }
        if (_backdrop is null) return;
        var texture = resources.Texture(_backdrop.Id);
        if (texture.Id == 0) return;
        var window = view.WindowSize;
        var cover = MathF.Max(window.X / texture.Width, window.Y / texture.Height);
        var sourceWidth = window.X / cover;
        var sourceHeight = window.Y / cover;
        var source = new Rectangle((texture.Width - sourceWidth) / 2, (texture.Height - sourceHeight) / 2, sourceWidth, sourceHeight);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, window.X, window.Y), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
    }
}
