/*
 * Drives one RaylibAudio through a whole life: volumes, music, overlapping effects, unknown names,
 * disposal. The steps share that object and its log, so their order matters, as the unknown track
 * is tried while the main one is still playing.
 */
using Kestrova.Desktop.Audio;
using Kestrova.Engine.Ports;

namespace Kestrova.Desktop.Tests.Audio;

/// <summary>Runs on the real device when there is one and silent when there is none: the behaviour must not differ.</summary>
public sealed class RaylibAudioTests
{
    [Fact]
    public void The_channels_follow_their_calls_with_or_without_a_device_and_a_bad_name_is_logged_once()
    {
        var log = new MemoryLog();
        var sounds = new[] { SoundNames.Main, SoundNames.PlaceCard }.ToDictionary(name => name, SoundSynth.Render);
        var audio = new RaylibAudio(sounds, log);

        // Out-of-range volumes are brought into 0 to 1: 2 becomes 1, and NaN becomes 0.
        audio.MusicVolume = 2;
        audio.EffectsVolume = float.NaN;
        Assert.Equal((1f, 0f), (audio.MusicVolume, audio.EffectsVolume));

        audio.PlayMusic(SoundNames.Main);
        audio.Update();
        Assert.True(audio.IsMusicPlaying);
        audio.StopMusic();
        Assert.False(audio.IsMusicPlaying);
        audio.PlayMusic(SoundNames.Main);
        for (var i = 0; i < 6; i++) audio.PlayEffect(SoundNames.PlaceCard);
        audio.StopEffects();

        // Two effect calls and one music call use the same bad name, yet the log may hold one line
        // for it.
        audio.PlayEffect("missing");
        audio.PlayEffect("missing");
        audio.PlayMusic("missing");
        audio.Update();
        Assert.True(audio.IsMusicPlaying, "an unknown track must not stop the one playing");
        Assert.Single(log.Lines, line => line.Message.Contains("missing", StringComparison.Ordinal));

        // A second Dispose must do nothing, and later calls must neither throw nor report music as
        // playing.
        audio.Dispose();
        audio.Dispose();
        audio.PlayMusic(SoundNames.Main);
        audio.PlayEffect(SoundNames.PlaceCard);
        audio.Update();
        Assert.False(audio.IsMusicPlaying);
    }
}
