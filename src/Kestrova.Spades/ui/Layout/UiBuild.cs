/*
 * Each builder starts from Box, which makes a new node under the given parent, and the rest add
 * components to that node. Picture and the plain Label call Box directly; both Button overloads
 * and Dim are built on Picture, and the language-following Label on the plain one. The new
 * component or node is returned so the caller can go on setting it up. Nothing is looked up or
 * reused, so a second call with the same name makes a second node.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>Small builders for the screens' nodes: boxes, pictures, labels and buttons.</summary>
public static class UiBuild
{
    /// <summary>
    /// The size may stay zero for nodes that only mark a place or hold children, as the table's
    /// Trick and Deck nodes do.
    /// </summary>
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
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false, TextStyle style = TextStyle.DefaultFont)
    {
        var text = Box(parent, name, x, y, width, height).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Align = align;
        text.ShrinkToFit = true;
        if (bold) text.Weight = FontWeight.Bold;
        // The helper is added only for a style other than the default. Its style is set after it
        // is attached, so Refresh comes last to work from the chosen one.
        if (style != TextStyle.DefaultFont)
        {
            var font = text.Node.AddComponent<FontHelper>();
            font.style = style;
            font.Refresh();
        }
        return text;
    }

    /// <summary>A label that shows <paramref name="words"/> in the interface language and follows a change of language.</summary>
    public static Text Label(Node parent, string name, TextKey words, float x, float y, float width, float height,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool bold = false, TextStyle style = TextStyle.DefaultFont)
    {
        // Built without words; the LanguageText on the same node gets the file and key and
        // supplies them.
        var text = Label(parent, name, "", x, y, width, height, fontSize, color, align, bold, style);
        text.Node.AddComponent<LanguageText>().SetText(words.File, words.Key);
        return text;
    }

    /// <summary>A picture button with a caption; the picture takes the clicks.</summary>
    public static Button Button(Node parent, string name, string caption, string sprite, float x, float y, float width,
        float height, Action onClick, float fontSize = Look.Body)
    {
        var button = Clickable(parent, name, sprite, x, y, width, height, onClick);
        // An empty caption makes no child at all. Otherwise the label is 16 narrower and 8 lower
        // than the button, so 200 by 60 leaves 184 by 52, and longer words shrink to fit.
        if (caption.Length > 0) Label(button.Node, "Caption", caption, 0, 0, width - 16, height - 8, fontSize, bold: true);
        return button;
    }

    /// <summary>A picture button whose caption comes from the language files.</summary>
    public static Button Button(Node parent, string name, TextKey caption, string sprite, float x, float y, float width,
        float height, Action onClick, float fontSize = Look.Body)
    {
        var button = Clickable(parent, name, sprite, x, y, width, height, onClick);
        Label(button.Node, "Caption", caption, 0, 0, width - 16, height - 8, fontSize, bold: true);
        return button;
    }

    private static Button Clickable(Node parent, string name, string sprite, float x, float y, float width, float height, Action onClick)
    {
        var image = Picture(parent, name, Res.Ui(sprite), x, y, width, height, sliced: true);
        image.HitTarget = true;
        var button = image.Node.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A shadow over the whole canvas that takes every touch beneath a panel.</summary>
    public static Node Dim(Node parent, string name)
    {
        // The zero size does not matter, because the node is stretched to its parent next.
        var image = Picture(parent, name, null, 0, 0, 0, 0, Look.Shade);
        image.Node.StretchToParent = true;
        image.HitTarget = true;
        return image.Node;
    }
}
