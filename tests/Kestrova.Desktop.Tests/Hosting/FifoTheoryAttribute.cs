namespace Kestrova.Desktop.Tests.Hosting;

/// <summary>A theory that makes FIFOs with mkfifo: skipped, with the reason, where there is none.</summary>
public sealed class FifoTheoryAttribute : TheoryAttribute
{
    public FifoTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no FIFOs in its file system.";
        else if (!Fifo.CanMake) Skip = "mkfifo is not on the PATH.";
    }
}
