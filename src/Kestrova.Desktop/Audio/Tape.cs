using System.Buffers;
using System.Runtime.CompilerServices;

namespace Kestrova.Desktop.Audio;

/// <summary>
/// A mono recording under construction. A looping tape wraps whatever runs past its end back to its start,
/// so ringing notes and reverb tails carry across the loop point and the loop joins without a seam.
/// </summary>
internal sealed class Tape
{
    public const int Rate = 44100;

    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.015;

    // Long enough for the room to forget anything older (its echoes fall by 60 dB within about a second).
    private const double ReverbWarmUpSeconds = 2;

    private readonly float[] _samples;

    public Tape(double seconds, bool loops)
    {
        _samples = new float[ToSamples(seconds)];
        Loops = loops;
    }

    /// <summary>
    /// Renders independent layers side by side, each onto its own tape, then sums them in a fixed order so the
    /// result never depends on scheduling.
    /// </summary>
    public static Tape Layered(double seconds, bool loops, params Action<Tape>[] layers)
    {
        var tapes = new Tape[layers.Length];
        Parallel.For(0, layers.Length, i =>
        {
            tapes[i] = new Tape(seconds, loops);
            layers[i](tapes[i]);
        });
        var mix = new Tape(seconds, loops);
        foreach (var layer in tapes) mix.Mix(0, layer.Samples);
        return mix;
    }

    public bool Loops { get; }

    public int Length => _samples.Length;

    /// <summary>
    /// Scratch for the notes laid on this tape. It goes with the tape: the shared pool would keep every thread's
    /// note buffers, tens of megabytes, for the whole game.
    /// </summary>
    public ArrayPool<float> Scratch { get; } = ArrayPool<float>.Create();

    public ReadOnlySpan<float> Samples => _samples;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Scratch space for one note that lands on this tape at <paramref name="at"/> when disposed.</summary>
    public Note Note(double at, double seconds) => new(this, at, ToSamples(seconds));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(double at, ReadOnlySpan<float> sound)
    {
        var start = ToSamples(at);
        if (Loops) start = ((start % Length) + Length) % Length;
        while (!sound.IsEmpty && start < Length)
        {
            var count = Math.Min(Length - start, sound.Length);
            var target = _samples.AsSpan(start, count);
            for (var i = 0; i < count; i++) target[i] += sound[i];
            sound = sound[count..];
            if (!Loops) break;
            start = 0;
        }
    }

    /// <summary>Adds a room. A loop first plays its closing seconds into it, so the tail of the last bar rings into the first.</summary>
    public void AddReverb(float wet)
    {
        var room = new Reverb();
        var echo = new float[Length];
        if (Loops)
        {
            var tail = Math.Min(ToSamples(ReverbWarmUpSeconds), Length);
            room.Process(Samples[^tail..], echo.AsSpan(0, tail));
        }

        room.Process(Samples, echo);
        for (var i = 0; i < Length; i++) _samples[i] += wet * echo[i];
    }

    /// <summary>Scales to the given peak and, for a one-shot, fades its first and last milliseconds so it never clicks.</summary>
    public void Finish(float peak)
    {
        var max = 0f;
        foreach (var sample in _samples) max = Math.Max(max, Math.Abs(sample));
        var gain = max > 0 ? peak / max : 0;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= gain;
        if (Loops) return;

        Ramp(_samples.AsSpan(0, Math.Min(ToSamples(FadeInSeconds), Length)), rising: true);
        Ramp(_samples.AsSpan(Math.Max(Length - ToSamples(FadeOutSeconds), 0)), rising: false);
    }

    private static void Ramp(Span<float> samples, bool rising)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var ramp = (float)i / Math.Max(samples.Length - 1, 1);
            samples[i] *= rising ? ramp : 1 - ramp;
        }
    }
}
