/*
 * Attaches the parent console, then returns the parsed command's exit code.
 */
using Kestrova.Desktop.Hosting;

ParentConsole.Attach();
return HostCommandLine.Create(DesktopHost.Run).Parse(args).Invoke();
