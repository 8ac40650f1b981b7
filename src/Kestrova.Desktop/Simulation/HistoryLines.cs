using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Kestrova.Desktop.Simulation;

/// <summary>
/// One game's hand history as UTF-8 lines, made on the thread that played the game so that the one thread writing
/// the file only copies bytes. The buffer is lent by the shared pool and goes back to it on <see cref="Dispose"/>.
/// </summary>
public sealed class HistoryLines : IBufferWriter<byte>, IDisposable
{
    /// <summary>About a game of short deals; a longer game's lines grow the buffer.</summary>
    private const int FirstSize = 32 * 1024;

    private static readonly byte[] LineEnd = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly Utf8JsonWriter _json;
    private byte[] _buffer = ArrayPool<byte>.Shared.Rent(FirstSize);
    private int _written;

    public HistoryLines()
    {
        var options = DealRecordJson.Default.Options;
        // The same writing as the text a record serialises to, so the file does not depend on who wrote it.
        _json = new Utf8JsonWriter(this, new JsonWriterOptions { Encoder = options.Encoder, Indented = options.WriteIndented, MaxDepth = options.MaxDepth });
    }

    public ReadOnlySpan<byte> Bytes => _buffer.AsSpan(0, _written);

    public void Add(DealRecord deal)
    {
        JsonSerializer.Serialize(_json, deal, DealRecordJson.Default.DealRecord);
        _json.Flush();
        _json.Reset();
        LineEnd.CopyTo(GetSpan(LineEnd.Length));
        Advance(LineEnd.Length);
    }

    public void Advance(int count) => _written += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Grow(sizeHint);
        return _buffer.AsMemory(_written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Grow(sizeHint);
        return _buffer.AsSpan(_written);
    }

    /// <summary>Makes room for at least <paramref name="sizeHint"/> more bytes.</summary>
    private void Grow(int sizeHint)
    {
        var needed = _written + Math.Max(sizeHint, 1);
        if (needed > _buffer.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, _buffer.Length * 2));
            Bytes.CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = larger;
        }
    }

    public void Dispose()
    {
        _json.Dispose();
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = [];
        _written = 0;
    }
}
