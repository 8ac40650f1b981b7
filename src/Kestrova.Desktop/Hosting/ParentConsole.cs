using System.Runtime.InteropServices;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed program and has no console of its own. Started from a terminal, it borrows that
/// terminal's console, so <c>--help</c>, a bad option's message and <c>simulate</c>'s figures still print there.
/// A stream already sent to a file or a pipe keeps its place.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    /// <summary>Call before anything touches <see cref="Console"/>, which reads the handles once.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (GetStdHandle(StandardOutput) != 0 && GetStdHandle(StandardError) != 0) return;
        // Started from the desktop there is no parent console, and the attach fails quietly as it should.
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
