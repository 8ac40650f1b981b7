/*
 * Runs the program's command line in-process, with a callback in place of opening a window that
 * only records being called. The tests go through Invoke, which captures the exit code and both
 * output streams, and then check those results or the files left on disk. xUnit builds a new
 * instance for each test, so each has its own temporary folder, deleted again by Dispose.
 */
using System.CommandLine;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Icons;

/// <summary>The hidden <c>icon</c> command the packaging script runs: files written without a window, a clear word when it cannot.</summary>
public sealed class IconCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrova-icon-command-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int Exit, bool WindowOpened, string Output, string Errors) Invoke(params string[] args)
    {
        var opened = false;
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = HostCommandLine.Create(_ => { opened = true; return 0; })
            .Parse(args)
            .Invoke(new InvocationConfiguration { Output = output, Error = errors });
        return (exit, opened, output.ToString(), errors.ToString());
    }

    [Fact]
    public void It_writes_the_icon_files_and_opens_no_window()
    {
        var into = Path.Combine(_folder, "icons");

        var (exit, opened, _, errors) = Invoke("icon", "--out", into);

        Assert.Equal((0, false, ""), (exit, opened, errors));
        Assert.True(File.Exists(Path.Combine(into, "kestrova-spades.ico")));
        Assert.True(File.Exists(Path.Combine(into, "kestrova-spades.icns")));
        Assert.True(File.Exists(Path.Combine(into, "hicolor", "512x512", "apps", "kestrova-spades.png")));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_said_and_fails()
    {
        // A plain file already holds the path given to --out, so no directory can be created there
        // and the command has to report failure.
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");

        var (exit, _, _, errors) = Invoke("icon", "--out", file);

        Assert.Equal(1, exit);
        Assert.Contains($"icon: cannot write into '{file}'", errors);
    }

    [Fact]
    public void The_players_help_does_not_list_it()
    {
        var (_, _, output, _) = Invoke("--help");

        // Finding a listed command first keeps an empty help text from passing the check below.
        Assert.Contains("simulate", output);
        Assert.DoesNotContain("icon", output);
    }
}
