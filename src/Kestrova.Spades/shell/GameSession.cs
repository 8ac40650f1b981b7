using System.Runtime.CompilerServices;
using Kestrova.Engine;
using Kestrova.Engine.Ports;

namespace Kestrova.Spades;

/// <summary>
/// What one running game owns: its records, settings, texts, pictures, switches and the one-of-a-kind parts of its
/// scenes. Each runtime the game is registered on has its own, so two games share a process without meeting. Code
/// with no runtime at hand reaches the session of the game it runs in through <see cref="Current"/>: the session
/// last started or entered (by a frame of its runtime) in this flow of control.
/// </summary>
public sealed class GameSession
{
    private static readonly ConditionalWeakTable<GameRuntime, GameSession> Sessions = [];
    private static readonly AsyncLocal<GameSession?> Ambient = new();

    private readonly Dictionary<Type, Behaviour> _singles = [];
    private readonly Action _enter;
    private HTGameData? _gameData;
    private CommonSetting? _setting;
    private LanguageService? _texts;
    private ITextResources? _textFiles;
    private ILog? _textLog;

    private GameSession(Platform? platform, GameSession? before, bool storesRecords = true)
    {
        _enter = MakeCurrent;
        if (platform is not null)
        {
            if (storesRecords) UseRecords(platform);
            UsePictures(platform);
            UseTexts(platform);
        }
        Flags = before is null ? new SessionFlags() : before.Flags with { };
        Settings = before?.Settings ?? new GameSettings();
        Language = before?.Language ?? CurrentLanguage.English;
    }

    /// <summary>The session of the game running in this flow of control; a bare one, with nothing stored, before any game starts.</summary>
    public static GameSession Current => Ambient.Value ??= new GameSession(null, null);

    /// <summary>Where the records are stored; none for a session made before any runtime, whose records stay in memory.</summary>
    internal IKeyValueStore? Store { get; private set; }
    internal ILog? RecordLog { get; private set; }
    internal IResources? Resources { get; private set; }
    internal ILog? PictureLog { get; private set; }

    public SessionFlags Flags { get; }
    public GameSettings Settings { get; set; }
    /// <summary>The interface language's name; another one drops the texts read so far.</summary>
    public string Language
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            _texts = null;
        }
    }

    public HTGameData GameData => _gameData ??= Within(HTGameData.Load);
    /// <summary>The Expert's opinions of the deals reviewed in this run.</summary>
    public DealOpinions Opinions { get; } = new();
    public CommonSetting Setting => _setting ??= Within(CommonSetting.Load);
    public LanguageService Texts => _texts ??=
        new LanguageService(_textFiles ?? new PackagedTextResources(), _textLog ?? new ConsoleLog(), Language);

    /// <summary>How a damaged game record was replaced, until it is told.</summary>
    internal RecordRecovery? Recovery { get; set; }

    /// <summary>Pictures found so far, by directory key and name.</summary>
    internal Dictionary<string, Dictionary<string, Sprite?>> Pictures { get; } = [];

    /// <summary>
    /// Makes the session of a game starting on <paramref name="runtime"/>: the records are read from its store afresh
    /// (unless <paramref name="storesRecords"/> is off, and they stay in memory), while the switches, settings and
    /// language carry over from the session before it in this flow.
    /// </summary>
    public static GameSession Start(GameRuntime runtime, bool storesRecords = true)
    {
        var session = new GameSession(runtime.Platform, Ambient.Value, storesRecords);
        Sessions.AddOrUpdate(runtime, session);
        Ambient.Value = session;
        // Games stepped in turn in one flow each see their own session while their frame runs.
        runtime.Entering = session._enter;
        return session;
    }

    /// <summary>The session of <paramref name="runtime"/>; a runtime the game was never registered on shares the current one.</summary>
    public static GameSession Of(GameRuntime runtime) => Sessions.GetValue(runtime, static _ => Current);

    /// <summary>Stores and reads the records through <paramref name="platform"/>'s store from now on; both are read afresh on their next use.</summary>
    public void UseRecords(Platform platform)
    {
        Store = platform.Store;
        RecordLog = platform.Log;
        Recovery = null;
        ForgetGameData();
        ForgetSetting();
    }

    /// <summary>Finds pictures through <paramref name="platform"/> from now on, forgetting those found before.</summary>
    public void UsePictures(Platform platform)
    {
        Resources = platform.Resources;
        PictureLog = platform.Log;
        Pictures.Clear();
    }

    /// <summary>Reads texts through <paramref name="platform"/> from now on.</summary>
    public void UseTexts(Platform platform)
    {
        _textFiles = platform.Texts;
        _textLog = platform.Log;
        ForgetTexts();
    }

    /// <summary>Drops the game record; the next use reads it again.</summary>
    public void ForgetGameData() => _gameData = null;

    /// <summary>Drops the settings; the next use reads them again.</summary>
    public void ForgetSetting() => _setting = null;

    /// <summary>Drops the texts; the next use reads them in the current language.</summary>
    public void ForgetTexts() => _texts = null;

    /// <summary>The one <typeparamref name="T"/> of this session's scenes, if one is alive.</summary>
    public T? Single<T>() where T : Behaviour => _singles.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Makes <paramref name="behaviour"/> the one of its kind, in place of any before it.</summary>
    public void Claim<T>(T behaviour) where T : Behaviour => _singles[typeof(T)] = behaviour;

    /// <summary>Makes <paramref name="behaviour"/> the one of its kind unless one is still alive; says whether it is.</summary>
    public bool ClaimFirst<T>(T behaviour) where T : Behaviour
    {
        if (_singles.GetValueOrDefault(typeof(T)) is { IsDestroyed: false } held && held != behaviour && held.Runtime == behaviour.Runtime) return false;
        Claim(behaviour);
        return true;
    }

    /// <summary>Lets go of <paramref name="behaviour"/> if it is the one of its kind.</summary>
    public void Release<T>(T behaviour) where T : Behaviour
    {
        if (_singles.GetValueOrDefault(typeof(T)) == behaviour) _singles.Remove(typeof(T));
    }

    private void MakeCurrent()
    {
        if (Ambient.Value != this) Ambient.Value = this;
    }

    /// <summary>Runs <paramref name="read"/> with this session current, so the records it reads come from this session's store.</summary>
    private T Within<T>(Func<T> read)
    {
        var before = Ambient.Value;
        Ambient.Value = this;
        try
        {
            return read();
        }
        finally
        {
            Ambient.Value = before;
        }
    }
}
