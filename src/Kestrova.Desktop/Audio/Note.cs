namespace Kestrova.Desktop.Audio;

/// <summary>Scratch samples for one note from its tape's pool; disposing mixes them onto the tape and returns the memory.</summary>
internal readonly ref struct Note
{
    private readonly Tape _tape;
    private readonly double _at;
    private readonly float[] _rented;

    public Note(Tape tape, double at, int length)
    {
        _tape = tape;
        _at = at;
        _rented = tape.Scratch.Rent(Math.Max(length, 1));
        Samples = _rented.AsSpan(0, length);
        Samples.Clear();
    }

    public Span<float> Samples { get; }

    public void Dispose()
    {
        _tape.Mix(_at, Samples);
        _tape.Scratch.Return(_rented);
    }
}
