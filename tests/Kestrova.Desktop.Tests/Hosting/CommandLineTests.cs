/*
 * Checks what the desktop host's command line makes of its arguments, without a window. Invoke
 * goes through CommandLineRun, which parses in this process and returns the exit code, the options
 * handed to the window callback, and the error text. Good input must arrive as the expected
 * HostOptions; bad input must give a non-zero exit, no options and a message naming the trouble.
 * xUnit builds a new instance for each case, so each has its own temporary folder, which Dispose
 * deletes.
 */
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Hosting;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-options-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A file at <c>{folder}/name</c> that starts like a font, or with plain text when it should not pass as one.</summary>
    private string WriteFile(string name, bool font)
    {
        var path = Path.Combine(_folder, name);
        // The rest of the 2048 bytes stay zero in both kinds of file, so only the first four bytes
        // tell a font from a text file, whatever the name ends in.
        var bytes = new byte[2048];
        (font ? [0, 1, 0, 0] : "text"u8.ToArray()).CopyTo(bytes, 0);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static (int Exit, HostOptions? Options, string Errors) Invoke(params string[] args) => CommandLineRun.Invoke(args);

    [Fact]
    public void Options_reach_the_window_as_written()
    {
        var font = WriteFile("Face.ttf", font: true);
        // The seed's value starts with a dash, so this also shows that "-42" is taken as the value
        // of --seed and not as another option.
        var (exit, options, _) = Invoke("--data-dir", "/tmp/k", "--seed", "-42", "--size", "720x1280", "--scene", "Gallery",
            "--mode", "team", "--frames", "30", "--screenshot", "shot.png", "--font", font, "--time-scale", "8");

        Assert.Equal(0, exit);
        // The comparison is by value over the whole record, so an option that landed in the wrong
        // place fails here too.
        Assert.Equal(new HostOptions("/tmp/k", -42, new WindowSize(720, 1280), "Gallery", PlayMode.Team, 30, "shot.png", font) { TimeScale = 8 }, options);
    }

    [Fact]
    public void Nothing_given_means_the_defaults()
    {
        var (_, options, _) = Invoke();

        Assert.Equal(new HostOptions(HostOptions.DefaultDataDir, null, null, SceneCatalog.Default, PlayMode.Solo, null, null, null), options);
        Assert.EndsWith("kestrova-spades", HostOptions.DefaultDataDir);
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("Main")]
    [InlineData("Progression")]
    [InlineData("Gallery")]
    public void Every_scene_a_window_can_open_is_taken(string scene)
    {
        var (exit, options, _) = Invoke("--scene", scene);

        Assert.Equal(0, exit);
        Assert.Equal(scene, options!.Scene);
    }

    [Fact]
    public void Autoplay_reaches_the_window()
    {
        var (exit, options, _) = Invoke("--autoplay", "--mode", "team");

        Assert.Equal(0, exit);
        Assert.True(options!.AutoPlay);
    }

    [Fact]
    public void A_screen_to_open_reaches_the_window()
    {
        var (exit, options, _) = Invoke("--scene", "Main", "--screen", "Prefabs/Pages/CustomView");

        Assert.Equal(0, exit);
        Assert.Equal("Prefabs/Pages/CustomView", options!.Screen);
    }

    /// <summary>
    /// Each first string is an argument list joined with '|'. A name alone, as in "--size", leaves
    /// the value out, while "--frames|" passes an empty one. The seed -2147483649 is one below the
    /// smallest int, so it must be refused rather than wrapped round.
    /// </summary>
    [Theory]
    [InlineData("--screen", "--screen")]
    [InlineData("--screen| ", "--screen wants")]
    [InlineData("--size|100x100", "outside")]
    [InlineData("--size|wide", "WIDTHxHEIGHT")]
    [InlineData("--size|720x99999", "outside")]
    [InlineData("--size|99999999999x1280", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--scene|Lobby", "Gallery")]
    [InlineData("--scene", "--scene")]
    [InlineData("--mode|duo", "solo")]
    [InlineData("--seed|many", "--seed wants a whole number")]
    [InlineData("--seed|1.5", "--seed wants a whole number")]
    [InlineData("--seed|99999999999", "--seed wants a whole number")]
    [InlineData("--seed|-2147483649", "--seed wants a whole number")]
    [InlineData("--frames|0", "at least 1")]
    [InlineData("--frames|abc", "--frames wants a whole number")]
    [InlineData("--frames|1.5", "--frames wants a whole number")]
    [InlineData("--frames|99999999999", "--frames wants a whole number")]
    [InlineData("--frames|", "--frames wants a whole number")]
    [InlineData("--screenshot|shot.png", "needs --frames")]
    [InlineData("--frames|5|--screenshot|shot.bmp", ".png")]
    [InlineData("--data-dir|", "--data-dir wants a folder")]
    [InlineData("--data-dir|{folder}/notes.txt", "--data-dir wants a folder")]
    [InlineData("--font|{folder}/missing.ttf", "--font wants")]
    [InlineData("--font|{folder}/notes.txt", "--font wants")]
    [InlineData("--font|{folder}/Fake.ttf", "--font wants")]
    [InlineData("--autoplay|maybe", "maybe")]
    [InlineData("--time-scale|0", "at least 1")]
    [InlineData("--time-scale|fast", "--time-scale wants a whole number")]
    [InlineData("--colour|red", "--colour")]
    public void A_bad_option_is_refused_with_a_message(string args, string explained)
    {
        // Both files exist for each case, so a refusal of them is about their content or kind;
        // missing.ttf is deliberately not written.
        WriteFile("notes.txt", font: false);
        WriteFile("Fake.ttf", font: false);
        var (exit, options, errors) = Invoke(args.Replace("{folder}", _folder).Split('|'));

        Assert.NotEqual(0, exit);
        // Options are set only inside the window callback, so null proves that the callback did
        // not run.
        Assert.Null(options);
        Assert.Contains(explained, errors);
    }
}
