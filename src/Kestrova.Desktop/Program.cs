/*
 * Hands DesktopHost.Run to the command line; Invoke's result becomes the exit code.
 */
using Kestrova.Desktop.Hosting;

return HostCommandLine.Create(DesktopHost.Run).Parse(args).Invoke();
