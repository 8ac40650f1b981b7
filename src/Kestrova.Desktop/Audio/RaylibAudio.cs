using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Audio;

/// <summary>
/// The audio port on raylib. Every sound is preloaded as an effect with a few voices, so a sound can overlap itself;
/// only the looping tracks keep their WAV bytes, as music streams from a pinned copy of them, which raylib keeps
/// reading for as long as the stream lives.
/// Stopping the music pauses it, and asking for the same track again resumes it where it stopped.
/// Without a sound device every call does nothing, and nothing fails.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private const int VoicesPerEffect = 4;

    private readonly HashSet<string> _names;
    private readonly Dictionary<string, byte[]> _tracks;
    private readonly ILog _log;
    private readonly bool _deviceReady;
    private readonly Dictionary<string, EffectVoices> _effects = [];
    private readonly HashSet<string> _reportedMissing = [];
    private Music _music;
    private byte[]? _musicBytes;
    private string? _musicName;
    private bool _musicPlaying;
    private bool _musicPaused;
    private float _musicVolume = 1;
    private float _effectsVolume = 1;
    private bool _disposed;

    /// <param name="sounds">WAV files by sound name, as <see cref="SoundSynth.RenderAll"/> makes them.</param>
    public RaylibAudio(IReadOnlyDictionary<string, byte[]> sounds, ILog log)
    {
        _names = [.. sounds.Keys];
        _tracks = sounds.Where(sound => SoundNames.Loops.Contains(sound.Key)).ToDictionary();
        _log = log;
        Raylib.InitAudioDevice();
        _deviceReady = Raylib.IsAudioDeviceReady();
        if (!_deviceReady)
        {
            _log.Warning("No sound device could be opened; the game runs silent.");
            return;
        }

        foreach (var (name, bytes) in sounds) LoadEffect(name, bytes);
    }

    public bool IsMusicPlaying => _musicPlaying;

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Unit(value);
            if (_musicBytes is not null) Raylib.SetMusicVolume(_music, _musicVolume);
        }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Unit(value);
            foreach (var voices in _effects.Values) voices.SetVolume(_effectsVolume);
        }
    }

    public void PlayMusic(string name, bool loop = true)
    {
        if (_disposed || !Knows(name)) return;
        if (name != _musicName)
        {
            UnloadMusic();
            _musicName = name;
            if (_deviceReady) LoadMusic(name);
        }

        _musicPlaying = true;
        if (_musicBytes is null) return;

        _music.Looping = loop;
        if (_musicPaused) Raylib.ResumeMusicStream(_music);
        else if (!Raylib.IsMusicStreamPlaying(_music)) Raylib.PlayMusicStream(_music);
        _musicPaused = false;
    }

    public void StopMusic()
    {
        _musicPlaying = false;
        if (_musicBytes is null || !Raylib.IsMusicStreamPlaying(_music)) return;
        Raylib.PauseMusicStream(_music);
        _musicPaused = true;
    }

    public void PlayEffect(string name)
    {
        if (_disposed || !Knows(name)) return;
        if (_effects.TryGetValue(name, out var voices)) voices.Play();
    }

    public void StopEffects()
    {
        foreach (var voices in _effects.Values) voices.Stop();
    }

    public void Update()
    {
        if (_musicBytes is null) return;
        Raylib.UpdateMusicStream(_music);

        // A track played once stops by itself at its end.
        if (_musicPlaying && !Raylib.IsMusicStreamPlaying(_music)) _musicPlaying = false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _musicPlaying = false;
        UnloadMusic();
        foreach (var voices in _effects.Values) voices.Unload();
        _effects.Clear();
        if (_deviceReady) Raylib.CloseAudioDevice();
    }

    private static float Unit(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    private bool Knows(string name)
    {
        if (_names.Contains(name)) return true;
        if (_reportedMissing.Add(name)) _log.Warning($"There is no sound called '{name}'; it is not played.");
        return false;
    }

    private void LoadEffect(string name, byte[] bytes)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        if (!Raylib.IsWaveValid(wave))
        {
            _log.Warning($"The sound '{name}' could not be read; it stays silent.");
            return;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            _log.Warning($"The sound '{name}' could not be loaded; it stays silent.");
            return;
        }

        var voices = new EffectVoices(sound, VoicesPerEffect);
        voices.SetVolume(_effectsVolume);
        _effects[name] = voices;
    }

    private unsafe void LoadMusic(string name)
    {
        if (!_tracks.TryGetValue(name, out var source))
        {
            _log.Warning($"The sound '{name}' is not a music track; no music plays.");
            return;
        }

        // On the pinned heap the array never moves, so its address outlives the fixed block below.
        var pinned = GC.AllocateArray<byte>(source.Length, pinned: true);
        source.CopyTo(pinned, 0);
        Music music;
        fixed (byte* type = ".wav\0"u8)
        fixed (byte* data = pinned)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, pinned.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            _log.Warning($"The music '{name}' could not be loaded; it stays silent.");
            return;
        }

        _music = music;
        _musicBytes = pinned;
        Raylib.SetMusicVolume(_music, _musicVolume);
    }

    private void UnloadMusic()
    {
        _musicName = null;
        _musicPaused = false;
        if (_musicBytes is null) return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _music = default;
        _musicBytes = null; // only now may the bytes go
    }

    /// <summary>One sound and its aliases, played in turn so a new play never cuts off the one before it.</summary>
    private sealed class EffectVoices
    {
        private readonly Sound[] _voices;
        private int _next;

        public EffectVoices(Sound sound, int count)
        {
            _voices = new Sound[count];
            _voices[0] = sound;
            for (var i = 1; i < count; i++) _voices[i] = Raylib.LoadSoundAlias(sound);
        }

        public void Play()
        {
            Raylib.PlaySound(_voices[_next]);
            _next = (_next + 1) % _voices.Length;
        }

        public void Stop()
        {
            foreach (var voice in _voices) Raylib.StopSound(voice);
        }

        public void SetVolume(float volume)
        {
            foreach (var voice in _voices) Raylib.SetSoundVolume(voice, volume);
        }

        // Aliases share the first voice's samples, so they go first.
        public void Unload()
        {
            for (var i = _voices.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(_voices[i]);
            Raylib.UnloadSound(_voices[0]);
        }
    }
}
