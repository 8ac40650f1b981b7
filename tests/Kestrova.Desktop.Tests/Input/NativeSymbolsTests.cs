using Kestrova.Desktop.Input;

namespace Kestrova.Desktop.Tests.Input;

/// <summary>
/// The GLFW functions the button hook chains onto, read from the symbol tables of the raylib libraries the game
/// ships for each platform (they lie beside the test, under runtimes/).
/// </summary>
public sealed class NativeSymbolsTests
{
    private static readonly string[] Wanted = ["IsMouseButtonDown", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    [Theory]
    [InlineData("linux-x64/native/libraylib.so")]
    [InlineData("osx-arm64/native/libraylib.dylib")]
    [InlineData("osx-x64/native/libraylib.dylib")]
    public void The_linux_and_macos_libraries_carry_the_glfw_functions(string library)
    {
        var symbols = NativeSymbols.Read(File.ReadAllBytes(Library(library)), Wanted);

        Assert.NotNull(symbols);
        Assert.Equal(Wanted.Order(), symbols.Keys.Order());
        Assert.Equal(Wanted.Length, symbols.Values.Distinct().Count());
        Assert.DoesNotContain(0UL, symbols.Values);
    }

    [Fact]
    public void The_windows_library_is_not_read_for_symbols()
    {
        Assert.Null(NativeSymbols.Read(File.ReadAllBytes(Library("win-x64/native/raylib.dll")), Wanted));
    }

    [Theory]
    [InlineData("linux-x64/native/libraylib.so")]
    [InlineData("osx-arm64/native/libraylib.dylib")]
    public void A_cut_off_library_finds_nothing_and_does_not_throw(string library)
    {
        var whole = File.ReadAllBytes(Library(library));

        var symbols = NativeSymbols.Read(whole[..(whole.Length / 3)], Wanted);

        Assert.True(symbols is null || !symbols.ContainsKey("glfwSetMouseButtonCallback"));
    }

    private static string Library(string path) => Path.Combine(AppContext.BaseDirectory, "runtimes", path);
}
