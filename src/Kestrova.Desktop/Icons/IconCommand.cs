/*
 * Builds a command that does its work only when invoked: the action takes the folder from the
 * required option, has a fresh IconFiles write everything there, and turns the outcome into an
 * exit code, 0 or 1.
 */
using System.CommandLine;

namespace Kestrova.Desktop.Icons;

/// <summary>The hidden <c>icon</c> subcommand: the packaging scripts take the program's icons from the game's own painter.</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "Folder to write the icon files into", HelpName = "DIR", Required = true };
        var command = new Command("icon", "Writes the program's icon as .ico, .icns and hicolor PNGs") { output };
        command.Hidden = true;
        command.SetAction(parse =>
        {
            var folder = parse.GetValue(output)!;
            // Only I/O and access failures become a message and exit code 1; files written before
            // the failure stay in the folder.
            try
            {
                new IconFiles().WriteAll(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                parse.InvocationConfiguration.Error.WriteLine($"icon: cannot write into '{folder}': {e.Message}");
                return 1;
            }
            parse.InvocationConfiguration.Output.WriteLine($"Icons written to {Path.GetFullPath(folder)}");
            return 0;
        });
        return command;
    }
}
