namespace Kestrova.Engine.Testing;

/// <summary>
/// A log file's writer on a disk that fills up: while <see cref="DiskFull"/>, lines fail where a file's do, on flush,
/// and are lost. <see cref="StringWriter.ToString"/> is what reached the file.
/// </summary>
public sealed class FaultyLogWriter : StringWriter
{
    private int _written;

    public bool DiskFull { get; set; }

    public override void Flush()
    {
        var text = GetStringBuilder();
        if (DiskFull)
        {
            text.Length = _written;
            throw new IOException("No space left on device");
        }
        _written = text.Length;
    }
}
