namespace Kestrova.Engine.Ports;

/// <summary>Two channels: one looping music track and one-shot effects, both addressed by sound name.</summary>
public interface IAudio
{
    void PlayMusic(string name, bool loop = true);
    void StopMusic();
    bool IsMusicPlaying { get; }
    void PlayEffect(string name);
    void StopEffects();
    float MusicVolume { get; set; }
    float EffectsVolume { get; set; }
    /// <summary>Called once a frame by the runtime so streaming backends can refill their buffers.</summary>
    void Update();
}
