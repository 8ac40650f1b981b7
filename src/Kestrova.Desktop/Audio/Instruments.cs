using System.Runtime.CompilerServices;

namespace Kestrova.Desktop.Audio;

/// <summary>
/// The band: each instrument renders one note onto a tape. Pitches are MIDI note numbers unless named Hz.
/// The loops are fully optimised from their first call: the sounds are rendered once, at start-up, before any
/// tiered compilation would have caught up.
/// </summary>
internal static class Instruments
{
    private const double Step = 1.0 / Tape.Rate;

    // Sweeping filters are retuned every few samples; a tangent per sample buys nothing audible.
    private const int RetuneEvery = 8;

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A sine gliding exponentially between two pitches: ticks, wood taps, thumps and booms.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(Tape tape, double at, double length, double fromHz, double toHz, double decay, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var envelope = new Envelope(samples.Length, 0.001, decay, 0.005);
        var glide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(samples.Length, 1));
        double phase = 0, hz = fromHz;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = gain * envelope.Next() * Oscillators.Sine(phase);
            phase += hz * Step;
            hz *= glide;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(Tape tape, double at, NoiseShape shape, NoiseSource source)
    {
        using var note = tape.Note(at, shape.Length);
        var samples = note.Samples;
        var envelope = new Envelope(samples.Length, shape.Attack, shape.Decay, Math.Min(0.01, shape.Length / 4));
        var filter = new Svf(shape.Filter, shape.Hz, shape.Q);
        var sweep = shape.EndHz is { } end ? Math.Pow(end / shape.Hz, 1.0 / Math.Max(samples.Length, 1)) : 1;
        var hz = shape.Hz;
        for (var i = 0; i < samples.Length; i++)
        {
            if (sweep != 1 && i % RetuneEvery == 0) filter.Tune(hz, shape.Q);
            samples[i] = shape.Gain * envelope.Next() * filter.Process(source.Next());
            hz *= sweep;
        }
    }

    /// <summary>A tine piano by phase modulation: bright bark at the strike mellowing as it rings, with a slow tremolo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ElectricPiano(Tape tape, double at, int midi, double length, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var hz = Hz(midi);
        var envelope = new Envelope(samples.Length, 0.002, 2.2 - midi / 60.0, 0.09);
        var bark = new Envelope(samples.Length, 0.001, 0.3, 0.09);
        var modulator = new Resonator(hz);
        var tremolo = new Resonator(4.5, 4.5 * at);
        for (var i = 0; i < samples.Length; i++)
        {
            var index = 0.03f + 0.22f * bark.Next();
            var swell = 0.9f + 0.1f * tremolo.Next();
            samples[i] = gain * swell * envelope.Next() * Oscillators.Sine(hz * i * Step + index * modulator.Next());
        }
    }

    /// <summary>A plucked upright: a round fundamental with upper harmonics that die first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(Tape tape, double at, int midi, double length, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var hz = Hz(midi);
        var body = new Envelope(samples.Length, 0.006, 1.1, 0.06);
        var pluck = new Envelope(samples.Length, 0.003, 0.18, 0.06);
        var first = new Resonator(hz);
        var second = new Resonator(2 * hz);
        var third = new Resonator(3 * hz);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = pluck.Next();
            samples[i] = gain * body.Next() * (first.Next() + edge * (0.45f * second.Next() + 0.2f * third.Next()));
        }
    }

    /// <summary>A vibraphone: the bar's 1:4:10 partials and the motor's tremolo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Vibes(Tape tape, double at, int midi, double length, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var hz = Hz(midi);
        var ring = new Envelope(samples.Length, 0.001, 1.6, 0.12);
        var fourth = new Envelope(samples.Length, 0.001, 0.25, 0.12);
        var tenth = new Envelope(samples.Length, 0.0005, 0.04, 0.12);
        var first = new Resonator(hz);
        var fourthPartial = new Resonator(4 * hz);
        var tenthPartial = new Resonator(10 * hz);
        var motor = new Resonator(5.5);
        for (var i = 0; i < samples.Length; i++)
        {
            var tremolo = 0.8f + 0.2f * motor.Next();
            samples[i] = gain * (tremolo * ring.Next() * first.Next()
                + 0.3f * fourth.Next() * fourthPartial.Next()
                + 0.08f * tenth.Next() * tenthPartial.Next());
        }
    }

    /// <summary>A bell by inharmonic phase modulation; the clang fades faster than the hum.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(Tape tape, double at, int midi, double length, double decay, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var hz = Hz(midi);
        var envelope = new Envelope(samples.Length, 0.0008, decay, 0.05);
        var clang = new Envelope(samples.Length, 0.0005, decay * 0.4, 0.05);
        var modulator = new Resonator(1.4 * hz);
        for (var i = 0; i < samples.Length; i++)
        {
            var index = 0.05f + 0.3f * clang.Next();
            samples[i] = gain * envelope.Next() * Oscillators.Sine(hz * i * Step + index * modulator.Next());
        }
    }

    /// <summary>A soft organ-like pad: two slightly detuned sines and an octave, swelling in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(Tape tape, double at, int midi, double length, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var hz = Hz(midi);
        var envelope = new Envelope(samples.Length, 0.4, 0, 0.9);
        var first = new Resonator(hz);
        var detuned = new Resonator(1.003 * hz);
        var octave = new Resonator(2 * hz);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = gain * envelope.Next() * (first.Next() + 0.6f * detuned.Next() + 0.2f * octave.Next());
        }
    }

    /// <summary>A brass voice: a saw through a low-pass that opens at the attack, vibrato arriving late.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brass(Tape tape, double at, int midi, double length, float gain)
    {
        using var note = tape.Note(at, length);
        var samples = note.Samples;
        var hz = Hz(midi);
        var envelope = new Envelope(samples.Length, 0.025, 1.5, 0.12);
        var brightness = new Envelope(samples.Length, 0.03, 0.25, 0.12);
        var filter = new Svf(FilterMode.LowPass, hz * 3, 0.9);
        var wobble = new Resonator(5.5);
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var open = brightness.Next();
            if (i % RetuneEvery == 0) filter.Tune(hz * (1.5 + 5 * open), 0.9);
            var vibrato = 1 + 0.004 * Math.Min(i * Step / 0.3, 1) * wobble.Next();
            var increment = hz * vibrato * Step;
            samples[i] = gain * envelope.Next() * filter.Process(Oscillators.Saw(phase, increment));
            phase += increment;
        }
    }
}
