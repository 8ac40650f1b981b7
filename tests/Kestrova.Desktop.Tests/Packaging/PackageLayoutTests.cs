/*
 * Opens the built archives named by the package folder variable and checks their contents without
 * installing or running them. PackageFact skips a test whose archive is absent; otherwise PathOf
 * finds the archive and the test reads its entries into memory. PeImage, MachOImage and IconReader
 * then parse the executables and icons, while property lists and the menu entry are read here.
 * Both macOS tests share CheckBundle and differ only in system name and processor.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Kestrova.Desktop.Ports;
using Kestrova.Desktop.Tests.Icons;

namespace Kestrova.Desktop.Tests.Packaging;

/// <summary>
/// The downloads as each system meets them: the Windows zip unpacks to one folder with a windowed, iconed and named
/// program at its top; each macOS zip holds an app bundle Finder can open; the Linux tarball holds the program, its
/// menu entry and icons.
/// </summary>
public sealed class PackageLayoutTests
{
    /// <summary>
    /// Three parts of the desktop assembly's version, such as 1.0.0. Attribute arguments must be
    /// constants, so the file names in the PackageFact attributes spell the version out and have to
    /// change together with it.
    /// </summary>
    private static readonly string Version = typeof(DesktopDeviceInfo).Assembly.GetName().Version!.ToString(3);
    private static readonly int[] UsualIconSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    /// <summary>
    /// The execute bits for owner, group and others, octal 111.
    /// </summary>
    private const int Executable = 0b001_001_001;

    private static string Package(string system) => $"kestrova-spades-{Version}-{system}{(system.StartsWith("linux") ? ".tar.gz" : ".zip")}";

    /// <summary>
    /// Folder is not null here, because PackageFact skips the test when the variable is unset or
    /// empty.
    /// </summary>
    private static string PathOf(string system) => Path.Combine(PackageFactAttribute.Folder!, Package(system));

    [PackageFact("kestrova-spades-1.0.0-win-x64.zip")]
    public void The_Windows_zip_unpacks_to_one_folder_with_a_windowed_program_named_and_iconed()
    {
        using var zip = ZipFile.OpenRead(PathOf("win-x64"));
        Assert.All(zip.Entries, entry => Assert.StartsWith("Kestrova Spades/", entry.FullName));
        Assert.NotNull(zip.GetEntry("Kestrova Spades/raylib.dll"));
        Assert.NotNull(zip.GetEntry("Kestrova Spades/fonts/Inter-Regular.ttf"));
        var exe = new PeImage(Read(zip.GetEntry("Kestrova Spades/Kestrova Spades.exe")));

        Assert.Equal(0x8664, exe.Machine);
        Assert.Equal(2, exe.Subsystem);
        var group = Assert.Single(exe.Resources(PeImage.IconGroupType));
        // An icon group has a 6-byte header with the image count at offset 4, then 14-byte entries
        // that start with the width. A width of 256 does not fit in a byte and is stored as 0.
        var sizes = Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4))).Select(i => group[6 + 14 * i] is 0 ? 256 : group[6 + 14 * i]);
        Assert.Subset(sizes.ToHashSet(), new HashSet<int> { 16, 32, 48, 256 });
        // PngSize is called for its own assertions: it fails on an icon image that is not a PNG.
        Assert.All(exe.Resources(PeImage.IconType), icon => IconReader.PngSize(icon));
        var strings = exe.VersionStrings();
        Assert.Equal("Kestrova Spades", strings["ProductName"]);
        Assert.Equal("Kestrova Spades", strings["FileDescription"]);
        Assert.Equal("Kestrova", strings["CompanyName"]);
        // Only the start is compared, so a longer version, with a fourth part or a build suffix,
        // passes too.
        Assert.StartsWith(Version, strings["ProductVersion"]);
        Assert.StartsWith(Version, strings["FileVersion"]);
    }

    [PackageFact("kestrova-spades-1.0.0-osx-arm64.zip")]
    public void The_macOS_zip_for_Apple_silicon_holds_an_app_bundle() => CheckBundle("osx-arm64", MachOImage.Arm64);

    [PackageFact("kestrova-spades-1.0.0-osx-x64.zip")]
    public void The_macOS_zip_for_Intel_holds_an_app_bundle() => CheckBundle("osx-x64", MachOImage.X64);

    /// <summary>
    /// Follows the property list to the program and icon it names, so a wrong name there fails as a
    /// missing entry.
    /// </summary>
    private static void CheckBundle(string system, int cpu)
    {
        const string contents = "Kestrova Spades.app/Contents/";
        using var zip = ZipFile.OpenRead(PathOf(system));
        Assert.All(zip.Entries, entry => Assert.StartsWith("Kestrova Spades.app/", entry.FullName));
        var plist = PlistValues(Read(zip.GetEntry(contents + "Info.plist")));

        Assert.Equal("org.kestrova.spades", plist["CFBundleIdentifier"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal(Version, plist["CFBundleShortVersionString"]);
        Assert.Equal(Version, plist["CFBundleVersion"]);
        Assert.Equal("true", plist["NSHighResolutionCapable"]);
        var program = zip.GetEntry(contents + "MacOS/" + plist["CFBundleExecutable"]);
        Assert.NotNull(program);
        // The high 16 bits of a zip entry's external attributes hold the Unix mode. Mode 755
        // masked with 111 gives 111 and passes; 744 gives 100 and fails.
        Assert.Equal(Executable, (program.ExternalAttributes >> 16) & Executable);
        // Apple silicon runs no code without a signature, if only an ad-hoc one; Intel Macs do not ask.
        var signed = cpu == MachOImage.Arm64;
        var image = new MachOImage(Read(program));
        Assert.Equal((cpu, 2), (image.Cpu, image.FileType));
        // Reads as "if a signature is required, there is one": an Intel program passes either way.
        Assert.True(image.Signed || !signed, "the program is not signed");
        var library = new MachOImage(Read(zip.GetEntry(contents + "MacOS/libraylib.dylib")));
        Assert.NotNull(zip.GetEntry(contents + "MacOS/fonts/Inter-Regular.ttf"));
        Assert.Equal((cpu, 6), (library.Cpu, library.FileType));
        Assert.True(library.Signed || !signed, "raylib's library is not signed");
        // Finder refuses the app on an older macOS rather than letting the loader fail on it.
        Assert.True(System.Version.Parse(plist["LSMinimumSystemVersion"]) >= new[] { image.MinimumSystem, library.MinimumSystem }.Max(),
            $"LSMinimumSystemVersion {plist["LSMinimumSystemVersion"]} is older than the program's {image.MinimumSystem} or raylib's {library.MinimumSystem}");
        // The icon name is used exactly as the property list gives it, so it must include the file
        // extension.
        var icons = IconReader.IcnsEntries(Read(zip.GetEntry(contents + "Resources/" + plist["CFBundleIconFile"])));
        Assert.Contains(icons, icon => icon.Type == "ic10" && IconReader.PngSize(icon.Png) == (1024, 1024));
        Assert.Contains(icons, icon => icon.Type == "icp4" && IconReader.PngSize(icon.Png) == (16, 16));
    }

    [PackageFact("kestrova-spades-1.0.0-linux-x64.tar.gz")]
    public void The_Linux_tarball_holds_the_program_its_menu_entry_and_icons_at_the_usual_sizes()
    {
        // A tar stream is read once from front to back, so the files are kept by name for checks
        // in any order.
        var files = new Dictionary<string, (UnixFileMode Mode, byte[] Data)>();
        using (var gzip = new GZipStream(File.OpenRead(PathOf("linux-x64")), CompressionMode.Decompress))
        using (var tar = new TarReader(gzip))
        {
            while (tar.GetNextEntry() is { } entry)
            {
                Assert.StartsWith("kestrova-spades/", entry.Name);
                // Directories and links are checked for their path prefix but not stored.
                if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
                using var data = new MemoryStream();
                // An entry without data has no stream and is kept as an empty array.
                entry.DataStream?.CopyTo(data);
                files[entry.Name] = (entry.Mode, data.ToArray());
            }
        }

        var program = files["kestrova-spades/kestrova-spades"];
        Assert.Equal("\u007fELF", System.Text.Encoding.ASCII.GetString(program.Data, 0, 4));
        // HasFlag with two flags joined asks for both of them.
        Assert.True(program.Mode.HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute));
        Assert.True(files["kestrova-spades/install.sh"].Mode.HasFlag(UnixFileMode.UserExecute));
        Assert.Contains("kestrova-spades/libraylib.so", files.Keys);
        Assert.Contains("kestrova-spades/fonts/Inter-Regular.ttf", files.Keys);
        Assert.Contains("kestrova-spades/INSTALL.txt", files.Keys);
        var entryLines = System.Text.Encoding.UTF8.GetString(files["kestrova-spades/kestrova-spades.desktop"].Data).Split('\n');
        Assert.Equal("[Desktop Entry]", entryLines[0]);
        // The menu entry may hold further lines, but these must appear exactly, in any order.
        Assert.Subset(entryLines.ToHashSet(), new HashSet<string> { "Type=Application", "Name=Kestrova Spades", "Exec=kestrova-spades", "Icon=kestrova-spades", "Terminal=false" });
        foreach (var size in UsualIconSizes)
            Assert.Equal((size, size), IconReader.PngSize(files[$"kestrova-spades/icons/hicolor/{size}x{size}/apps/kestrova-spades.png"].Data));
    }

    /// <summary>
    /// Taking a nullable entry lets callers pass GetEntry's result directly; a missing file then
    /// fails the assertion here.
    /// </summary>
    private static byte[] Read(ZipArchiveEntry? entry)
    {
        Assert.NotNull(entry);
        using var stream = entry.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The top dictionary of a property list: each key with its string, or "true"/"false".</summary>
    private static Dictionary<string, string> PlistValues(byte[] plist)
    {
        // Keys and values are siblings in a property list, so the children are walked in pairs.
        var dict = XDocument.Load(new MemoryStream(plist)).Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        for (var i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            // A boolean is an empty element whose name is its value, so the name is stored in
            // place of the text.
            values[dict[i].Value] = dict[i + 1].Name.LocalName is "true" or "false" ? dict[i + 1].Name.LocalName : dict[i + 1].Value;
        }
        return values;
    }
}
