namespace Kestrova.Desktop.Audio;

/// <summary>A chord of the tune: where it starts and how long it lasts (in beats), its bass root and the piano's voicing.</summary>
internal sealed record Chord(double Start, double Beats, int Root, int[] Voicing);

/// <summary>A melody note: start and length in beats.</summary>
internal readonly record struct MelodyNote(double Start, int Midi, double Beats);

/// <summary>
/// The two loops: an unhurried lounge tune in F (ii-V-I with a turnaround) and a sparser menu loop over its first
/// four bars, so the two sit together when the menu loop plays over the start of the music.
/// </summary>
internal static class MusicRecipes
{
    private const double BeatSeconds = 0.75; // 80 beats a minute
    private const double Swung = 2.0 / 3; // where a swung off-beat lands inside its beat
    private const int BeatsPerBar = 4;

    private static readonly Chord[] Progression =
    [
        new(0, 4, 43, [58, 62, 65, 69]), // Gm9
        new(4, 4, 48, [58, 64, 69, 74]), // C13
        new(8, 4, 41, [57, 60, 64, 67]), // Fmaj9
        new(12, 4, 50, [60, 64, 65, 69]), // Dm9
        new(16, 4, 46, [57, 60, 62, 65]), // Bbmaj9
        new(20, 4, 45, [55, 59, 60, 64]), // Am9
        new(24, 2, 43, [53, 57, 58, 62]), // Gm9
        new(26, 2, 48, [52, 57, 58, 62]), // C13
        new(28, 2, 41, [52, 55, 57, 60]), // Fmaj9
        new(30, 2, 50, [54, 57, 60, 63]), // D7b9, leading back to the top
    ];

    // The vibraphone answers in the second half of the tune.
    private static readonly MelodyNote[] Answer =
    [
        new(16, 77, 1.5), new(18, 76, 1), new(19, 74, 1),
        new(20, 72, 2), new(22 + Swung, 71, 1 - Swung), new(23, 72, 1),
        new(24, 70, 1), new(25, 74, 1), new(26, 76, 2),
        new(28, 77, 2), new(30, 78, 1), new(31, 75, 1),
    ];

    private static readonly MelodyNote[] MenuTheme =
    [
        new(0, 74, 1), new(1 + Swung, 77, 1 - Swung), new(2, 81, 1.5), new(3 + Swung, 79, 1 - Swung),
        new(4, 76, 1.5), new(5 + Swung, 74, 1 - Swung), new(6, 72, 1), new(7, 69, 1),
        new(8, 76, 1), new(9, 79, 1), new(10, 77, Swung), new(10 + Swung, 76, 1 - Swung), new(11, 72, 1),
        new(12, 77, 1.5), new(13 + Swung, 76, 1 - Swung), new(14, 74, 2),
    ];

    private const int MenuBars = 4;
    private const int HalfWay = 4; // half the piano's hits either side; also where the vibraphone comes in

    // Where the ride keeps time inside a bar: "ding, ding-a ding, ding-a".
    private static readonly double[] RidePattern = [0, 1, 1 + Swung, 2, 3, 3 + Swung];

    public static Tape Lounge()
    {
        var bars = (int)(Progression.Sum(c => c.Beats) / BeatsPerBar);
        return Master(Tape.Layered(Seconds(bars * BeatsPerBar), loops: true,
            // The piano carries most of the work, so its two halves render side by side.
            piano => Comp(piano, Progression[..HalfWay], new NoiseSource(101)),
            piano => Comp(piano, Progression[HalfWay..], new NoiseSource(103)),
            bass =>
            {
                for (var i = 0; i < Progression.Length; i++) WalkBass(bass, Progression[i], Progression[(i + 1) % Progression.Length].Root);
            },
            vibes => Melody(vibes, Answer, 0.3f),
            drums =>
            {
                var noise = new NoiseSource(102);
                for (var bar = 0; bar < bars; bar++) Brushes(drums, bar * BeatsPerBar, noise);
            }), room: 0.3f, peak: 0.7f);
    }

    public static Tape Menu()
    {
        var chords = Progression.Where(c => c.Start < MenuBars * BeatsPerBar).ToArray();
        return Master(Tape.Layered(Seconds(MenuBars * BeatsPerBar), loops: true,
            pad =>
            {
                foreach (var chord in chords)
                {
                    foreach (var midi in chord.Voicing) Instruments.Pad(pad, Seconds(chord.Start), midi, Seconds(chord.Beats) + 0.9, 0.1f);
                }
            },
            bass =>
            {
                foreach (var chord in chords) Instruments.Bass(bass, Seconds(chord.Start), chord.Root, Seconds(chord.Beats), 0.4f);
            },
            vibes => Melody(vibes, MenuTheme, 0.35f)), room: 0.45f, peak: 0.65f);
    }

    private static Tape Master(Tape tape, float room, float peak)
    {
        tape.AddReverb(room);
        tape.Finish(peak);
        return tape;
    }

    private static double Seconds(double beats) => beats * BeatSeconds;

    /// <summary>The piano's Charleston on a whole bar, one stab on a half bar; each chord rolled a little, as a hand plays it.</summary>
    private static void Comp(Tape tape, IEnumerable<Chord> chords, NoiseSource noise)
    {
        foreach (var chord in chords) Comp(tape, chord, noise);
    }

    private static void Comp(Tape tape, Chord chord, NoiseSource noise)
    {
        (double Beat, double Beats, float Gain)[] hits = chord.Beats >= BeatsPerBar
            ? [(0, 1.5, 1f), (1 + Swung, 2.2, 0.65f)]
            : [(0, 1.9, 0.9f)];
        foreach (var (beat, beats, gain) in hits)
        {
            for (var n = 0; n < chord.Voicing.Length; n++)
            {
                var roll = 0.008 * n + noise.Between(0, 0.006);
                var touch = (float)(gain * 0.16 * noise.Between(0.85, 1));
                Instruments.ElectricPiano(tape, Seconds(chord.Start + beat) + roll, chord.Voicing[n], Seconds(beats), touch);
            }
        }
    }

    /// <summary>Root and fifth in two, legato, with a chromatic step into the next chord on a whole bar.</summary>
    private static void WalkBass(Tape tape, Chord chord, int nextRoot)
    {
        Instruments.Bass(tape, Seconds(chord.Start), chord.Root, Seconds(2), 0.55f);
        if (chord.Beats < BeatsPerBar) return;

        var fifth = chord.Root + 7 <= 52 ? chord.Root + 7 : chord.Root - 5;
        Instruments.Bass(tape, Seconds(chord.Start + 2), fifth, Seconds(1 + Swung), 0.5f);
        Instruments.Bass(tape, Seconds(chord.Start + 3 + Swung), nextRoot - 1, Seconds(1 - Swung), 0.4f);
    }

    private static void Melody(Tape tape, IEnumerable<MelodyNote> notes, float gain)
    {
        foreach (var note in notes) Instruments.Vibes(tape, Seconds(note.Start), note.Midi, Seconds(note.Beats) + 1.0, gain);
    }

    /// <summary>A brush circling on every beat, the other brush tapping two and four, a soft ride keeping swing time.</summary>
    private static void Brushes(Tape tape, double barStart, NoiseSource noise)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var up = beat % 2 == 0;
            Instruments.Noise(tape, Seconds(barStart + beat), new NoiseShape
            {
                Length = 0.75, Attack = 0.3, Decay = 0.15, Hz = up ? 2200 : 3600, EndHz = up ? 3600 : 2200, Q = 0.7, Gain = 0.05f,
            }, noise);
            if (beat % 2 == 1)
            {
                Instruments.Noise(tape, Seconds(barStart + beat), new NoiseShape
                {
                    Length = 0.2, Attack = 0.001, Decay = 0.035, Hz = 1700, Q = 0.6, Gain = 0.16f,
                }, noise);
            }
        }

        foreach (var beat in RidePattern)
        {
            Instruments.Noise(tape, Seconds(barStart + beat), new NoiseShape
            {
                Length = 0.12, Attack = 0.0005, Decay = 0.02, Filter = FilterMode.HighPass, Hz = 6000, Gain = 0.05f,
            }, noise);
        }
    }
}
