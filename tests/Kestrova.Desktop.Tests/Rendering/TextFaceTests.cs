/*
 * Checks that either a bold weight or the Title style is enough for TextFace to choose the bold
 * face, while regular text in the DefaultFont or Normal style keeps the plain one.
 */
using Kestrova.Desktop.Rendering;
using Kestrova.Engine;
using Kestrova.Spades;

namespace Kestrova.Desktop.Tests.Rendering;

public sealed class TextFaceTests
{
    [Theory]
    [InlineData(FontWeight.Regular, TextStyle.DefaultFont, false)]
    [InlineData(FontWeight.Regular, TextStyle.Normal, false)]
    [InlineData(FontWeight.Regular, TextStyle.Title, true)]
    [InlineData(FontWeight.Bold, TextStyle.DefaultFont, true)]
    [InlineData(FontWeight.Bold, TextStyle.Title, true)]
    public void Titles_and_bold_texts_take_the_bold_face(FontWeight weight, TextStyle style, bool bold) =>
        Assert.Equal(bold, TextFace.IsBold(new Engine.Text { Weight = weight, Style = (int)style }));
}
