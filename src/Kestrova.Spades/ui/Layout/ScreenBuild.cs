using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The pieces every screen is made of: its shaded root, panel, title band, localised texts and buttons.</summary>
public static class ScreenBuild
{
    /// <summary>Screens draw above the table and its header, and below the quit dialog.</summary>
    public const int DrawOrder = 20;

    public const float TitleBandHeight = 84;
    public const float CloseSize = 68;
    public const float IconCaptionGap = 22;
    private const string CaptionName = "Caption";

    /// <summary>The shade reaches far past the upright canvas, so the widest window allowed is shaded edge to edge.</summary>
    private static readonly Vector2 ShadeSize = GameRuntime.CanvasSize * 12;

    /// <summary>A screen's root over the whole canvas with its shade; it stays hidden until its first frame fades it in.</summary>
    public static (Node Root, PopupScreen Screen) Root(Node parent, string name, string template, string tag = "")
    {
        var root = new Node(name, parent) { StretchToParent = true, Tag = tag };
        root.AddComponent<SortingOverride>().Order = DrawOrder;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        UiBuild.Picture(root, "Shade", null, 0, 0, ShadeSize.X, ShadeSize.Y, Look.Shade).HitTarget = true;
        var screen = root.AddComponent<PopupScreen>();
        screen.template = template;
        screen.group = group;
        return (root, screen);
    }

    /// <summary>The screen's paper panel; it starts shrunk to nothing, ready to pop in.</summary>
    public static Node Panel(Node root, PopupScreen screen, float y, float width, float height)
    {
        var panel = UiBuild.Picture(root, "Panel", Res.Ui("panel"), 0, y, width, height, Look.Paper, sliced: true).Node;
        panel.LocalScale = Vector2.Zero;
        screen.panel = panel;
        return panel;
    }

    public static Text TitleBand(Node panel, float y, float width, string group, string key)
    {
        var band = UiBuild.Picture(panel, "TitleBand", Res.Ui("panel_dark"), 0, y, width, TitleBandHeight, sliced: true).Node;
        // Narrower than the band: a close button may sit on its right end.
        return Text(band, "Title", group, key, 0, 0, width - 2 * CloseSize - 40, 64, Look.Title, Look.Gold, bold: true);
    }

    /// <summary>A text from the language files; it follows a change of language.</summary>
    public static Text Text(Node parent, string name, string group, string key, float x, float y, float width, float height,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false, params object?[] args)
    {
        var text = UiBuild.Label(parent, name, "", x, y, width, height, fontSize, color, align, bold);
        text.Node.AddComponent<LanguageText>().SetText(group, key, args);
        return text;
    }

    /// <summary>A text of several lines, wrapped at its width.</summary>
    public static Text Paragraph(Node parent, string name, string group, string key, float x, float y, float width, float height,
        float fontSize = Look.Body, Color? color = null, TextAlign align = TextAlign.Center, params object?[] args)
    {
        var text = Text(parent, name, group, key, x, y, width, height, fontSize, color ?? Look.Ink, align, args: args);
        text.Wrap = true;
        return text;
    }

    /// <summary>A picture button with a caption from the language files.</summary>
    public static Button TextButton(Node parent, string name, string group, string key, string sprite, float x, float y,
        float width, float height, Action onClick, float fontSize = Look.Heading)
    {
        var button = UiBuild.Button(parent, name, "", sprite, x, y, width, height, onClick);
        Text(button.Node, CaptionName, group, key, 0, 3, width - 32, height - 24, fontSize, bold: true);
        Repaint(button, sprite);
        return button;
    }

    /// <summary>A text button takes another picture, its caption the colours that read on it.</summary>
    public static void Repaint(Button button, string sprite)
    {
        if (button.Node.GetComponent<Image>() is { } image) image.Sprite = Res.Ui(sprite);
        if (button.Node.Find(CaptionName)?.GetComponent<Text>() is not { } caption) return;
        // White reads on the coloured buttons; the pale grey one takes ink.
        var pale = sprite == "button_grey";
        caption.Color = pale ? Look.Ink : Color.White;
        caption.ShadowColor = pale ? Color.White.WithAlpha(0.35f) : Color.Black.WithAlpha(0.25f);
    }

    /// <summary>A round icon that is a button, with its caption below it; the caption takes clicks too.</summary>
    public static Image IconButton(Node parent, string name, string icon, float x, float y, float size, Action onClick,
        string group = "", string key = "", Color? captionColor = null)
    {
        var image = UiBuild.Picture(parent, name, Res.Ui(icon), x, y, size, size);
        image.HitTarget = true;
        image.Node.AddComponent<Button>().Clicked += onClick;
        if (key.Length > 0) IconCaption(image.Node, "Caption", group, key, size, captionColor);
        return image;
    }

    /// <summary>A caption under a round icon.</summary>
    public static Text IconCaption(Node icon, string name, string group, string key, float iconSize, Color? color = null)
    {
        var caption = Text(icon, name, group, key, 0, -iconSize / 2 - IconCaptionGap, Math.Max(iconSize + 40, 150), 34,
            Look.Small, color ?? Look.Ink, bold: true);
        caption.HitTarget = true;
        return caption;
    }

    /// <summary>The round cross in a panel's corner.</summary>
    public static Button CloseButton(Node panel, float x, float y, Action onClick) =>
        IconButton(panel, "Close", "close_icon", x, y, CloseSize, onClick).Node.GetComponent<Button>()!;

    /// <summary>A text that is a link: a click opens what it names.</summary>
    public static Button Link(Node parent, string name, string group, string key, float x, float y, float width, Action onClick)
    {
        var text = Text(parent, name, group, key, x, y, width, 44, Look.Body, Look.Felt, bold: true);
        text.HitTarget = true;
        var button = text.Node.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }
}
