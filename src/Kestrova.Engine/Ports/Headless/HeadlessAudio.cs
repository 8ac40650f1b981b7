namespace Kestrova.Engine.Ports;

/// <summary>Silent audio that remembers what would be heard.</summary>
public sealed class HeadlessAudio : IAudio
{
    private readonly List<string> _effects = [];

    /// <summary>The track playing now, or null.</summary>
    public string? Music { get; private set; }
    public bool MusicLoops { get; private set; }
    /// <summary>Every effect played, oldest first; stopping effects does not clear it.</summary>
    public IReadOnlyList<string> Effects => _effects;
    public int EffectStops { get; private set; }

    public bool IsMusicPlaying => Music is not null;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;

    public void PlayMusic(string name, bool loop = true)
    {
        Music = name;
        MusicLoops = loop;
    }

    public void StopMusic() => Music = null;
    public void PlayEffect(string name) => _effects.Add(name);
    public void StopEffects() => EffectStops++;
    public void Update() { }
}
