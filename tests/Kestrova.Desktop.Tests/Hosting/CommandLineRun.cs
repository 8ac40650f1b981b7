using System.CommandLine;
using Kestrova.Desktop.Hosting;

namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>The command line parsed and run in this process, the window's part left out: what it handed the window, and what it said.</summary>
internal static class CommandLineRun
{
    public static (int Exit, HostOptions? Options, string Errors) Invoke(params string[] args)
    {
        HostOptions? seen = null;
        var errors = new StringWriter();
        var exit = HostCommandLine.Create(o => { seen = o; return 0; })
            .Parse(args)
            .Invoke(new InvocationConfiguration { Error = errors, Output = new StringWriter() });
        return (exit, seen, errors.ToString());
    }
}
