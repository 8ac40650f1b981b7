using static Kestrova.Desktop.Audio.Instruments;

namespace Kestrova.Desktop.Audio;

/// <summary>The one-shot effects. Card sounds are filtered noise with quick envelopes; the rest are small played phrases.</summary>
internal static class EffectRecipes
{
    public static Tape ButtonClick()
    {
        var tape = new Tape(0.07, loops: false);
        Noise(tape, 0, new NoiseShape { Length = 0.03, Attack = 0.0003, Decay = 0.004, Hz = 3500, Q = 1.2, Gain = 0.6f }, new NoiseSource(11));
        Tone(tape, 0, 0.05, 1900, 1700, 0.012, 0.35f);
        tape.Finish(0.5f);
        return tape;
    }

    /// <summary>A riffle shuffle speeding up as the halves run out, the bridge, then the deck squared on the table.</summary>
    public static Tape DealStart()
    {
        var tape = new Tape(1.15, loops: false);
        var noise = new NoiseSource(12);
        var at = 0.02;
        for (var card = 0; card < 28; card++)
        {
            CardFlick(tape, at, noise, (float)noise.Between(0.35, 0.55));
            Noise(tape, at, new NoiseShape { Length = 0.02, Decay = 0.006, Filter = FilterMode.LowPass, Hz = 900, Gain = 0.15f }, noise);
            at += 0.034 - 0.0006 * card;
        }

        Noise(tape, at, new NoiseShape { Length = 0.25, Attack = 0.08, Decay = 0.06, Hz = 1500, EndHz = 4000, Q = 0.6, Gain = 0.25f }, noise);
        CardsSettle(tape, at + 0.22, noise);
        tape.Finish(0.8f);
        return tape;
    }

    /// <summary>A hand fanned out: one sweep with the cards ticking off each other.</summary>
    public static Tape Spread()
    {
        var tape = new Tape(0.55, loops: false);
        var noise = new NoiseSource(13);
        Noise(tape, 0, new NoiseShape { Length = 0.4, Attack = 0.12, Decay = 0.1, Hz = 1400, EndHz = 4200, Q = 0.6, Gain = 0.3f }, noise);
        for (var card = 0; card < 13; card++) CardFlick(tape, 0.03 + card * 0.022, noise, 0.4f * (1 - card / 20f));
        tape.Finish(0.7f);
        return tape;
    }

    /// <summary>A small wood block.</summary>
    public static Tape TapBid()
    {
        var tape = new Tape(0.15, loops: false);
        Tone(tape, 0, 0.12, 1250, 1200, 0.025, 0.6f);
        Tone(tape, 0, 0.06, 2650, 2600, 0.01, 0.25f);
        Noise(tape, 0, new NoiseShape { Length = 0.01, Decay = 0.0015, Hz = 4000, Gain = 0.3f }, new NoiseSource(14));
        tape.Finish(0.6f);
        return tape;
    }

    /// <summary>Two rising vibraphone notes: settled.</summary>
    public static Tape PlaceBid()
    {
        var tape = new Tape(0.55, loops: false);
        Noise(tape, 0, new NoiseShape { Length = 0.015, Decay = 0.002, Hz = 3000, Gain = 0.3f }, new NoiseSource(15));
        Vibes(tape, 0, 76, 0.45, 0.5f);
        Vibes(tape, 0.08, 81, 0.45, 0.5f);
        tape.Finish(0.7f);
        return tape;
    }

    /// <summary>A card arriving through the air and slapping onto felt: the felt swallows the highs.</summary>
    public static Tape PlaceCard()
    {
        var tape = new Tape(0.22, loops: false);
        var noise = new NoiseSource(16);
        Noise(tape, 0, new NoiseShape { Length = 0.045, Attack = 0.03, Decay = 0.02, Hz = 2500, EndHz = 4500, Q = 0.7, Gain = 0.12f }, noise);
        CardSlap(tape, 0.03, noise, 1f);
        tape.Finish(0.8f);
        return tape;
    }

    /// <summary>Something cracks, a low boom, and a minor bell chord rings out.</summary>
    public static Tape SpadesBroken()
    {
        var tape = new Tape(1.6, loops: false);
        var noise = new NoiseSource(17);
        foreach (var at in (double[])[0, 0.022, 0.041])
        {
            Noise(tape, at, new NoiseShape { Length = 0.05, Attack = 0.0002, Decay = 0.008, Filter = FilterMode.HighPass, Hz = 2000, Gain = 0.6f }, noise);
        }

        Tone(tape, 0, 0.8, 95, 42, 0.25, 0.9f);
        Arpeggio(tape, 0.05, 0.06, [81, 84, 88], (t, at, midi) => Bell(t, at, midi, 1.1, 0.4, 0.25f));
        tape.AddReverb(0.25f);
        tape.Finish(0.85f);
        return tape;
    }

    /// <summary>A trick swept together and squared into a pile.</summary>
    public static Tape GetCard()
    {
        var tape = new Tape(0.45, loops: false);
        var noise = new NoiseSource(18);
        Noise(tape, 0, new NoiseShape { Length = 0.24, Attack = 0.07, Decay = 0.06, Hz = 4200, EndHz = 1600, Q = 0.7, Gain = 0.35f }, noise);
        foreach (var at in (double[])[0.16, 0.185, 0.205]) CardFlick(tape, at, noise, 0.3f);
        CardsSettle(tape, 0.225, noise);
        tape.Finish(0.75f);
        return tape;
    }

    /// <summary>Two coins clinking into a pouch.</summary>
    public static Tape GetBag()
    {
        var tape = new Tape(0.7, loops: false);
        Noise(tape, 0, new NoiseShape { Length = 0.15, Attack = 0.001, Decay = 0.03, Filter = FilterMode.LowPass, Hz = 500, Gain = 0.4f }, new NoiseSource(19));
        CoinClink(tape, 0, 1);
        CoinClink(tape, 0.075, 1.07);
        Bell(tape, 0.02, 96, 0.6, 0.2, 0.12f);
        tape.Finish(0.7f);
        return tape;
    }

    /// <summary>A rising whoosh as the team banner runs in.</summary>
    public static Tape VsRun()
    {
        var tape = new Tape(0.9, loops: false);
        Noise(tape, 0, new NoiseShape { Length = 0.85, Attack = 0.6, Decay = 0.15, Hz = 500, EndHz = 5000, Q = 0.9, Gain = 0.5f }, new NoiseSource(20));
        Tone(tape, 0, 0.8, 180, 720, 0.5, 0.1f);
        tape.Finish(0.7f);
        return tape;
    }

    /// <summary>An impact and a bright brass chord: play.</summary>
    public static Tape VsGo()
    {
        var tape = new Tape(1.3, loops: false);
        Tone(tape, 0, 0.5, 130, 42, 0.15, 1f);
        Noise(tape, 0, new NoiseShape { Length = 0.15, Decay = 0.03, Filter = FilterMode.LowPass, Hz = 3000, Gain = 0.6f }, new NoiseSource(21));
        foreach (var midi in (int[])[60, 64, 67, 72]) Brass(tape, 0.01, midi, 0.7, 0.25f);
        tape.AddReverb(0.25f);
        tape.Finish(0.85f);
        return tape;
    }

    /// <summary>A two-bell chime, like a station announcement.</summary>
    public static Tape Minute()
    {
        var tape = new Tape(2.1, loops: false);
        Bell(tape, 0, 81, 1.9, 0.6, 0.6f);
        Bell(tape, 0.45, 77, 1.55, 0.6, 0.6f);
        tape.AddReverb(0.3f);
        tape.Finish(0.7f);
        return tape;
    }

    /// <summary>A brass fanfare climbing a C major arpeggio into a held chord with a bell on top.</summary>
    public static Tape YouWin()
    {
        var tape = new Tape(2.3, loops: false);
        Arpeggio(tape, 0, 0.13, [67, 72, 76], (t, at, midi) => Brass(t, at, midi, 0.14, 0.35f));
        Brass(tape, 0.39, 79, 0.3, 0.35f);
        foreach (var midi in (int[])[72, 76, 79, 84]) Brass(tape, 0.72, midi, 1.1, 0.25f);
        Bell(tape, 0.72, 96, 1.2, 0.4, 0.15f);
        tape.AddReverb(0.3f);
        tape.Finish(0.85f);
        return tape;
    }

    /// <summary>A gentle falling phrase settling on a soft minor chord: someone else won.</summary>
    public static Tape OtherWin()
    {
        var tape = new Tape(2.0, loops: false);
        Arpeggio(tape, 0, 0.28, [76, 74, 70], (t, at, midi) => ElectricPiano(t, at, midi, 0.3, 0.4f));
        foreach (var midi in (int[])[55, 58, 62]) ElectricPiano(tape, 0.9, midi, 0.8, 0.3f);
        tape.AddReverb(0.3f);
        tape.Finish(0.6f);
        return tape;
    }

    /// <summary>A rising vibraphone arpeggio over a warm chord: the tally is in.</summary>
    public static Tape EndScore()
    {
        var tape = new Tape(2.0, loops: false);
        Arpeggio(tape, 0, 0.07, [65, 69, 72, 77, 81, 84], (t, at, midi) => Vibes(t, at, midi, 0.9, 0.35f));
        foreach (var midi in (int[])[53, 57, 60, 64, 67]) Pad(tape, 0.3, midi, 1.4, 0.08f);
        Bell(tape, 0.42, 96, 1.2, 0.35, 0.2f);
        tape.AddReverb(0.35f);
        tape.Finish(0.75f);
        return tape;
    }

    /// <summary>A lid thumps open and a shower of bells spills out.</summary>
    public static Tape Box()
    {
        var tape = new Tape(1.9, loops: false);
        var noise = new NoiseSource(22);
        Noise(tape, 0, new NoiseShape { Length = 0.2, Attack = 0.001, Decay = 0.04, Filter = FilterMode.LowPass, Hz = 500, Gain = 0.7f }, noise);
        Tone(tape, 0, 0.12, 320, 260, 0.05, 0.2f);
        Noise(tape, 0.08, new NoiseShape { Length = 0.5, Attack = 0.3, Decay = 0.1, Hz = 2000, EndHz = 8000, Gain = 0.2f }, noise);
        Arpeggio(tape, 0.1, 0.045, [84, 86, 88, 91, 93, 96, 98, 100], (t, at, midi) => Bell(t, at, midi, 0.8, 0.25, 0.18f));
        tape.AddReverb(0.35f);
        tape.Finish(0.8f);
        return tape;
    }

    private static void Arpeggio(Tape tape, double at, double step, int[] notes, Action<Tape, double, int> play)
    {
        for (var i = 0; i < notes.Length; i++) play(tape, at + i * step, notes[i]);
    }

    /// <summary>The edge of one card flicking past another.</summary>
    private static void CardFlick(Tape tape, double at, NoiseSource noise, float gain) =>
        Noise(tape, at, new NoiseShape
        {
            Length = 0.025, Attack = 0.0004, Decay = noise.Between(0.0035, 0.007), Hz = noise.Between(3000, 5500), Q = 1.0, Gain = gain,
        }, noise);

    /// <summary>A card landing flat: a papery slap, the thud of its body, a crisp edge.</summary>
    private static void CardSlap(Tape tape, double at, NoiseSource noise, float gain)
    {
        Noise(tape, at, new NoiseShape { Length = 0.12, Attack = 0.0007, Decay = 0.018, Filter = FilterMode.LowPass, Hz = 2600, Gain = 0.8f * gain }, noise);
        Noise(tape, at, new NoiseShape { Length = 0.1, Attack = 0.001, Decay = 0.025, Hz = 700, Q = 0.9, Gain = 0.5f * gain }, noise);
        Noise(tape, at, new NoiseShape { Length = 0.015, Attack = 0.0002, Decay = 0.002, Hz = 3500, Gain = 0.2f * gain }, noise);
    }

    /// <summary>A stack of cards tapped square.</summary>
    private static void CardsSettle(Tape tape, double at, NoiseSource noise)
    {
        Noise(tape, at, new NoiseShape { Length = 0.12, Attack = 0.0008, Decay = 0.02, Filter = FilterMode.LowPass, Hz = 1800, Gain = 0.6f }, noise);
        Noise(tape, at, new NoiseShape { Length = 0.1, Attack = 0.001, Decay = 0.025, Hz = 600, Q = 0.9, Gain = 0.3f }, noise);
    }

    /// <summary>Small metal struck: a few inharmonic partials, the highest dying first.</summary>
    private static void CoinClink(Tape tape, double at, double pitch)
    {
        Tone(tape, at, 0.35, 2400 * pitch, 2400 * pitch, 0.12, 0.4f);
        Tone(tape, at, 0.3, 3650 * pitch, 3650 * pitch, 0.08, 0.3f);
        Tone(tape, at, 0.2, 5300 * pitch, 5300 * pitch, 0.05, 0.2f);
    }
}
