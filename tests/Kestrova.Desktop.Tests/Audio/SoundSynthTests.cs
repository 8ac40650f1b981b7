/*
 * Checks the WAV bytes SoundSynth renders for the names in SoundNames. The theories take their
 * names from the lists there, so a newly listed sound is tested without a change here. Most tests
 * read one shared render and parse it with WavClip; one-shots are then judged by their silent
 * edges and loops by the seam where the end meets the start.
 */
using System.Security.Cryptography;
using Kestrova.Desktop.Audio;

namespace Kestrova.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    private const int SampleRate = 44100;
    private const double NearSilence = 0.01;

    /// <summary>
    /// Rendered once on first use and shared by the tests, which must therefore not alter the
    /// arrays.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Sounds = new(SoundSynth.RenderAll);

    public static TheoryData<string> AllNames => new(SoundNames.All);

    public static TheoryData<string> LoopNames => new(SoundNames.Loops);

    public static TheoryData<string> OneShotNames => new(SoundNames.All.Except(SoundNames.Loops));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_a_well_formed_audible_wav_that_never_reaches_full_scale(string name)
    {
        var bytes = Sounds.Value[name];
        var clip = WavClip.Read(bytes);

        Assert.Equal(("RIFF", "WAVE", "fmt ", "data"), (clip.Riff, clip.Wave, clip.Fmt, clip.Data));
        Assert.Equal(bytes.Length - 8, clip.RiffSize);
        Assert.Equal(bytes.Length - WavClip.HeaderSize, clip.DataSize);
        Assert.Equal((16, (short)1, (short)1, SampleRate, SampleRate * 2, (short)2, (short)16),
            (clip.FmtSize, clip.Format, clip.Channels, clip.SampleRate, clip.ByteRate, clip.BlockAlign, clip.BitsPerSample));

        // Widening to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart. The peak must lie from 8191 to 32766, so a clipped sample at 32767 fails.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue - 1);
        Assert.True(WavClip.Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
        Assert.InRange(clip.Seconds, SoundNames.Loops.Contains(name) ? 10 : 0.05, SoundNames.Loops.Contains(name) ? 30 : 3);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_one_shot_starts_and_ends_in_silence_so_it_never_clicks(string name)
    {
        var samples = WavClip.Read(Sounds.Value[name]).Samples;
        // 44100 / 200 is 220 samples, about 5 ms. The whole tail must be quiet, not just its last
        // sample, which could be a chance zero crossing.
        var edge = SampleRate / 200;

        Assert.InRange(Math.Abs(samples[0]) / (double)short.MaxValue, 0, NearSilence);
        Assert.InRange(Math.Abs(samples[^1]) / (double)short.MaxValue, 0, NearSilence);
        Assert.InRange(WavClip.Rms(samples.AsSpan(samples.Length - edge)), 0, NearSilence);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_joins_its_end_to_its_start_without_a_jump_or_a_dip(string name)
    {
        var samples = WavClip.Read(Sounds.Value[name]).Samples;
        var near = SampleRate / 200;
        var end = samples.AsSpan(samples.Length - near);
        var start = samples.AsSpan(0, near);

        // Across the seam the wave must carry on as it does elsewhere: a sample predicted from the two before it
        // misses by no more than beside the seam.
        var miss = Math.Max(Math.Abs(samples[0] - (2 * samples[^1] - samples[^2])), Math.Abs(samples[1] - (2 * samples[0] - samples[^1])));
        // Two predictions straddle the seam, one for each of the first two samples. If the loop
        // ends 100, 200, the next sample should be 300, so a start of 310 misses by 10. The 220
        // samples on either side set how large a miss is normal for this wave.
        var ordinaryMiss = Math.Max(WavClip.LargestPredictionMiss(end), WavClip.LargestPredictionMiss(start));
        Assert.True(miss <= ordinaryMiss, $"{name} breaks by {miss} at its loop point; beside it the wave misses by up to {ordinaryMiss}");

        // Silent ends would join without a jump, so both must also keep over a quarter of the
        // loop's overall level.
        var level = WavClip.Rms(samples);
        Assert.True(WavClip.Rms(end) > level / 4 && WavClip.Rms(start) > level / 4, $"{name} fades away at its loop point");
    }

    [Fact]
    public void Rendering_is_deterministic_and_covers_every_name()
    {
        // A fresh render, since comparing the shared one with itself would prove nothing.
        // Rendering one name alone must also match, so a sound cannot depend on those rendered
        // before it.
        var again = SoundSynth.RenderAll();

        Assert.Equal(SoundNames.All.Order(), again.Keys.Order());
        Assert.All(SoundNames.All, name => Assert.Equal(Sounds.Value[name], again[name]));
        Assert.Equal(Sounds.Value[SoundNames.PlaceCard], SoundSynth.Render(SoundNames.PlaceCard));
    }

    [Fact]
    public void The_sounds_are_distinct()
    {
        // Arrays compare by reference, so Distinct would count identical sounds as different; hash
        // strings compare by content.
        Assert.Equal(SoundNames.All.Count, Sounds.Value.Values.Select(b => Convert.ToHexString(SHA256.HashData(b))).Distinct().Count());
    }

    [Fact]
    public void An_unknown_name_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentException>(() => SoundSynth.Render("no_such_sound"));
        Assert.Contains("no_such_sound", error.Message);
    }
}
