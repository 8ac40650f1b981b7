using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Small builders for the screens' nodes: boxes, pictures, labels and buttons.</summary>
public static class UiBuild
{
    public static Node Box(Node parent, string name, float x, float y, float width = 0, float height = 0) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(width, height) };

    public static Image Picture(Node parent, string name, Sprite? sprite, float x, float y, float width, float height,
        Color? color = null, bool sliced = false)
    {
        var image = Box(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        if (sliced) image.Kind = ImageKind.Sliced;
        return image;
    }

    public static Text Label(Node parent, string name, string value, float x, float y, float width, float height,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var text = Box(parent, name, x, y, width, height).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Align = align;
        text.ShrinkToFit = true;
        if (bold) text.Weight = FontWeight.Bold;
        return text;
    }

    /// <summary>A picture button with a caption; the picture takes the clicks.</summary>
    public static Button Button(Node parent, string name, string caption, string sprite, float x, float y, float width,
        float height, Action onClick, float fontSize = Look.Body)
    {
        var image = Picture(parent, name, Res.Ui(sprite), x, y, width, height, sliced: true);
        image.HitTarget = true;
        var button = image.Node.AddComponent<Button>();
        button.Clicked += onClick;
        if (caption.Length > 0) Label(image.Node, "Caption", caption, 0, 0, width - 16, height - 8, fontSize, bold: true);
        return button;
    }

    /// <summary>A shadow over the whole canvas that takes every touch beneath a panel.</summary>
    public static Node Dim(Node parent, string name)
    {
        var image = Picture(parent, name, null, 0, 0, 0, 0, Look.Shade);
        image.Node.StretchToParent = true;
        image.HitTarget = true;
        return image.Node;
    }
}
