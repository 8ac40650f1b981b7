/*
 * Checks which font file FontLocator.Find picks for a preferred path, a weight and a list of
 * system folders. Each test builds a tree of stub fonts under a temporary root through Font, then
 * compares the answer with the paths Font returned. xUnit makes a new instance for each test case,
 * so no case sees another's files, and Dispose removes the tree afterwards.
 */
using Kestrova.Desktop.Text;

namespace Kestrova.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("kestrova-fonts-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The file is 2048 zero bytes under the given header, by default the TrueType version tag 0,
    /// 1, 0, 0. It holds no font tables, so a stub can only be told apart by its name and its first
    /// bytes.
    /// </summary>
    private string Font(string relativePath, byte[]? header = null)
    {
        var path = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = new byte[2048];
        (header ?? [0, 1, 0, 0]).CopyTo(bytes, 0);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void Preferred_file_is_used_for_both_weights_unless_a_bold_sibling_exists()
    {
        var system = Font("system/DejaVuSans.ttf");
        var mine = Font("mine/Fancy.ttf");
        Assert.Equal(mine, FontLocator.Find(mine, bold: false, [Path.GetDirectoryName(system)!]));
        // Must run before Fancy-Bold.ttf is written below: with no bold sibling, the regular file
        // serves for bold too.
        Assert.Equal(mine, FontLocator.Find(mine, bold: true, [Path.GetDirectoryName(system)!]));
        var bold = Font("mine/Fancy-Bold.ttf");
        Assert.Equal(bold, FontLocator.Find(mine, bold: true, []));
    }

    /// <summary>
    /// The first case has a font's extension but a wrong header, the second a good header under a
    /// picture's extension; either fault alone must cause the fallback.
    /// </summary>
    [Theory]
    [InlineData("mine/Broken.ttf", new byte[] { 0x42, 0x41, 0x44, 0x21 })]
    [InlineData("mine/Picture.png", new byte[] { 0, 1, 0, 0 })]
    public void A_preferred_file_that_is_not_a_loadable_font_falls_back_to_the_system(string name, byte[] header)
    {
        var system = Font("system/truetype/dejavu/DejaVuSans.ttf");
        var bad = Font(name, header);
        Assert.Equal(system, FontLocator.Find(bad, bold: false, [Path.Combine(_root, "system")]));
    }

    [Fact]
    public void Well_known_families_win_over_other_files_and_preferred_folders_come_first()
    {
        Font("system/a/Aardvark-Regular.ttf");
        var liberation = Font("system/b/LiberationSans-Regular.ttf");
        var dejavuBold = Font("system/c/DejaVuSans-Bold.ttf");
        // Only the regular DejaVu is spoiled, so the regular search has to move on to Liberation
        // while the bold one still finds DejaVu.
        Font("system/c/DejaVuSans.ttf", [0x42, 0x41, 0x44, 0x21]);
        var system = Path.Combine(_root, "system");
        Assert.Equal(liberation, FontLocator.Find(null, bold: false, [system]));
        Assert.Equal(dejavuBold, FontLocator.Find(null, bold: true, [system]));
        // "OTTO" is the OpenType tag for fonts with CFF outlines.
        var own = Font("own/Whatever.otf", "OTTO"u8.ToArray());
        Assert.Equal(own, FontLocator.Find(Path.Combine(_root, "own"), bold: false, [system]));
    }

    [Fact]
    public void Any_upright_font_of_the_right_weight_is_taken_when_no_known_family_is_present()
    {
        Font("system/Zeta-Italic.ttf");
        Font("system/Zeta-BoldItalic.ttf");
        var regular = Font("system/ZetaSans-Regular.ttf");
        var bold = Font("system/ZetaSans-Bold.ttf");
        var system = Path.Combine(_root, "system");
        Assert.Equal(regular, FontLocator.Find(null, bold: false, [system]));
        Assert.Equal(bold, FontLocator.Find(null, bold: true, [system]));
        // A folder that does not exist counts as empty: the result is null, not an exception.
        Assert.Null(FontLocator.Find(null, bold: false, [Path.Combine(_root, "missing")]));
    }
}
