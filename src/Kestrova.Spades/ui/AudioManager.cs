using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>Background music and one-shot effects by sound name, obeying the player's switches.</summary>
public sealed class AudioManager : Behaviour
{
    public const string Music = "BGM";

    /// <summary>The first sound object of the running game; later ones leave it in place.</summary>
    public static AudioManager? Instance => GameSession.Current.Single<AudioManager>();

    public IAudio AudioBgManager => Runtime.Platform.Audio;
    public IAudio AudioSound => Runtime.Platform.Audio;

    protected override void Awake()
    {
        GameSession.Of(Runtime).ClaimFirst(this);
    }

    protected override void Start()
    {
        PlayBgMusic();
        PlayOneShot("main");
    }

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    public void PlayOneShot(string sound)
    {
        if (CommonSetting.Instance.IsSound) AudioSound.PlayEffect(sound);
    }

    public void PlayBgMusic()
    {
        if (!CommonSetting.Instance.IsMusic) AudioBgManager.StopMusic();
        else if (!AudioBgManager.IsMusicPlaying) AudioBgManager.PlayMusic(Music, loop: true);
    }

    public void StopCurAudio() => AudioSound.StopEffects();

    /// <summary>Plays an effect through the running sound object, if there is one.</summary>
    public static void Play(string sound) => Instance?.PlayOneShot(sound);
}
