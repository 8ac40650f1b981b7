namespace Kestrova.Desktop.Audio;

/// <summary>
/// Linear attack, exponential decay (time constant in seconds; zero holds), linear release to silence over the
/// note's last samples. Stepped by multiplication because an exponential per sample is too slow for a whole band.
/// </summary>
internal struct Envelope
{
    private readonly int _length;
    private readonly int _attack;
    private readonly int _release;
    private readonly float _ratio;
    private float _level;
    private int _at;

    public Envelope(int length, double attack, double decay, double release)
    {
        _length = length;
        _attack = Math.Max(Tape.ToSamples(attack), 1);
        _release = Math.Clamp(Tape.ToSamples(release), 1, Math.Max(length, 1));
        _ratio = decay > 0 ? (float)Math.Exp(-1.0 / (decay * Tape.Rate)) : 1f;
        _level = 1f;
    }

    public float Next()
    {
        var value = _level;
        if (_at < _attack) value *= (float)_at / _attack;
        var left = _length - 1 - _at;
        if (left < _release) value *= (float)left / _release;
        _level *= _ratio;
        _at++;
        return value;
    }
}
