using System.Diagnostics;
using Kestrova.Desktop.Art;
using Kestrova.Desktop.Audio;
using Kestrova.Desktop.Input;
using Kestrova.Desktop.Ports;
using Kestrova.Desktop.Rendering;
using Kestrova.Desktop.Text;
using Kestrova.Engine;
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;
using Kestrova.Spades;
using Raylib_cs;

namespace Kestrova.Desktop.Hosting;

/// <summary>
/// The game in a window: opens it, makes the art and sound, runs the engine one frame per display frame,
/// draws the canvas, and turns the window's events into the game's (close is quit, minimise is pause).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Kestrova Spades";
    public const string StoreName = "records";

    private readonly HostOptions _options;
    private readonly ILog _log;
    private readonly ILog _diagnostics;
    private readonly StreamWriter? _logFile;
    private readonly Stopwatch _sinceStart;
    private readonly FontLibrary _fonts;
    private readonly ArtLibrary _art;
    private readonly RaylibAudio _audio;
    private readonly HttpClientHttp _http = new();
    private readonly FileKeyValueStore _store;
    private readonly DesktopApplication _application = new();
    private readonly SceneRenderer _renderer;
    private readonly DesktopInput _input;
    private readonly BackgroundSuspension _background;
    private readonly CancellationTokenSource _closing = new();
    private readonly QuitSignals _signals = new();
    private readonly WindowMemory _window;
    private readonly BorderlessFullscreen _fullscreen;
    private bool _screenshotFailed;
    private bool _quit;
    // The last frame drawn showed every picture it asked for.
    private bool _everyPictureDrawn;
    private long _lastStep;
    private TimeSpan _restedSinceStep;

    /// <summary>A rest shorter than this is not worth taking.</summary>
    private const double ShortestRest = 0.002;

    /// <summary>A rest wakes this often to hear a quit signal; nothing is stepped or drawn for it.</summary>
    private const double LongestRestSlice = 0.25;

    /// <summary>Playing music is fed this often while the window rests.</summary>
    private const double MusicRefill = 0.05;
    // A screenshot waits at most this long for pictures still being made.
    private static readonly TimeSpan LongestPictureWait = TimeSpan.FromSeconds(10);

    private DesktopHost(HostOptions options, Stopwatch sinceStart, Task<FontLibrary.Prepared> fonts, Task<IReadOnlyDictionary<string, byte[]>> sounds, StreamWriter? logFile, ILog log)
    {
        _options = options;
        _sinceStart = sinceStart;
        _logFile = logFile;
        _log = log;
        // Diagnostics are for a report of a problem: only asked for, they are written.
        var diagnostics = _diagnostics = options.Verbose ? log : new FanOutLog();

        Raylib.SetWindowMinSize(WindowMemory.Least.Width, WindowMemory.Least.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        _input = new DesktopInput();
        if (!WindowEventWait.TryInstall()) diagnostics.Info("The window cannot wait for events on this platform: every frame is drawn.");
        if (!_input.HearsEveryClick) diagnostics.Info("Mouse buttons are read once a frame on this platform.");
        if (!GlfwWindow.TryOpen()) diagnostics.Info("The window's frame, framebuffer and the monitors' work areas are taken from raylib on this platform.");

        _fonts = FontLibrary.Open(fonts, log);
        var artClock = Stopwatch.StartNew();
        var cache = new ArtCache(CacheFolder.Default(), ArtVersion.Of([_fonts.RegularPath, _fonts.BoldPath]), log);
        _art = new ArtLibrary(_fonts, cache, log);
        ArtTime = artClock.Elapsed;
        _renderer = new SceneRenderer(_art.Resources, _fonts);
        _audio = new RaylibAudio(sounds.GetAwaiter().GetResult(), log);
        _store = new FileKeyValueStore(options.DataDir, StoreName, log);
        _fullscreen = new BorderlessFullscreen(log);
        // A replay reads and writes nothing of the player's records, the window's place among them.
        _window = new WindowMemory(options.Replay is null ? _store : null, diagnostics);
        _window.Place(options.Size);

        Runtime = new GameRuntime(new Platform
        {
            Store = _store,
            Audio = _audio,
            Vibration = new NoVibration(),
            Clock = new SystemClock(),
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Http = _http,
            Device = new DesktopDeviceInfo(options.DataDir, log),
            Urls = new SafeUrlOpener(log),
            Skeletons = new DesktopSkeletons(),
            // No advertising on the desktop: every request comes back unfilled.
            Ads = new HeadlessAdMediation { LoadsSucceed = false },
            Attribution = new NoInstallAttribution(),
            Application = _application,
            Resources = _art.Resources,
            Texts = new PackagedTextResources(),
            Log = log,
            Clipboard = new RaylibClipboard(),
            Exports = new DiskExportFolder(options.DataDir),
        });
        GameSettings.Use(GameSettingsLoader.Load(options.DataDir, log));
        Config.LogOut = options.Verbose;
        _background = new BackgroundSuspension(Runtime, log);
        TimeScale = options.TimeScale;
        // A replay stands alone: nothing of the game is registered, so nothing of the player's records is read or written.
        if (options.Replay is { } replay) ReplayScene.Register(Runtime, replay);
        else SceneCatalog.RegisterAll(Runtime, options);
        Runtime.Scenes.Load(options.Replay is null ? options.Scene : ReplayScene.Name);
        if (options.Screen is { } screen) Runtime.Scenes.Loaded += OpenScreenOnce;

        void OpenScreenOnce(string _)
        {
            Runtime.Scenes.Loaded -= OpenScreenOnce;
            GameScenes.OpenScreen(Runtime, screen);
        }
    }

    public GameRuntime Runtime { get; }

    public ArtLibrary Art => _art;

    /// <summary>How long readying the art before the first frame took (the first frame's own pictures come on top).</summary>
    public TimeSpan ArtTime { get; private set; }

    /// <summary>From the start of <see cref="Run"/> to the first frame on screen.</summary>
    public TimeSpan? FirstFrameTime { get; private set; }

    public int DrawnEntries => _renderer.LastEntryCount;

    /// <summary>The last frame's time on the window's thread.</summary>
    public FrameCost LastFrameCost { get; private set; }

    /// <summary>Game time per second of real time; benchmarks play a whole game faster than a player would.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The command line's entry: runs the game until it quits and returns the process's exit code.</summary>
    public static int Run(HostOptions options)
    {
        using var host = TryOpen(options);
        return host?.RunLoop() ?? 2;
    }

    /// <summary>Opens the window and readies the game; null (and a message) when the data folder or the display is unusable.</summary>
    public static DesktopHost? TryOpen(HostOptions options)
    {
        var sinceStart = Stopwatch.StartNew();
        NativeHeap.KeepSmall();
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder '{options.DataDir}' cannot be used: {e.Message}");
            return null;
        }
        // The glyphs are rasterised and the sounds synthesised while the window opens; the texts are read for their
        // letters there too, not on the window's thread.
        var fonts = Task.Run(() => FontLibrary.Prepare(options.FontPath, ShippedLetters.Of(new PackagedTextResources())));
        var sounds = Task.Run(SoundSynth.RenderAll);
        // Before the window opens: the GL driver reads its cache's place once, when it loads.
        var shaderCache = ShaderCache.Prepare(CacheFolder.Default());
        if ((DisplayProbe.WhyNoDisplay() ?? OpenWindow(options.Size ?? new WindowSize(1280, 720))) is { } noDisplay)
        {
            Console.Error.WriteLine($"The game's window cannot be opened: {noDisplay} (`simulate` plays without a window.)");
            return null;
        }
        var logFile = LogFile.Open(options.DataDir);
        ILog console = new ConsoleLog();
        // The file is what a player sends: each line says when it was written.
        var log = logFile is null ? console : new FanOutLog(console, new ConsoleLog(logFile, clock: TimeProvider.System));
        if (shaderCache is not null) log.Warning(shaderCache);
        return new DesktopHost(options, sinceStart, fonts, sounds, logFile, log);
    }

    /// <summary>Runs frames until the window closes, the game quits or <see cref="HostOptions.Frames"/> are done.</summary>
    public int RunLoop()
    {
        if (_options.Screen is { } screen && !Runtime.Templates.Exists(screen))
        {
            _log.Error($"There is no screen \"{screen}\" to open.");
            return 2;
        }
        var frame = 0;
        SessionEndWatch.SaveNow = () =>
        {
            _log.Info("The session ends (a logout or shutdown): the game is saved and closed as when its window closes.");
            SaveAndQuit();
        };
        while (!Raylib.WindowShouldClose() && !_application.QuitRequested && _signals.Received is null && !SessionEndWatch.Ended
            && (_options.Frames is not { } limit || frame < limit))
        {
            frame++;
            // A counted run (a screenshot, a measurement) draws every frame.
            if (_options.Frames is null) RestThenFrame();
            else Frame();
        }
        if (_options.Screenshot is { } shot) SaveLastFrame(shot);
        // A clean quit like closing the window, so exit code 0 as well.
        if (_signals.Received is { } signal) _log.Info($"{signal} received: the game is saved and closed as when its window closes.");
        SaveAndQuit();
        _log.Info($"Closed after {frame} frames.");
        // The screenshot was asked for: a script waiting on it must hear that it is missing.
        return _screenshotFailed ? 1 : 0;
    }

    /// <summary>One turn of a player's window: a rest while nothing is due (at most <paramref name="longest"/> seconds), then a frame.</summary>
    public void RestThenFrame(double longest = double.PositiveInfinity)
    {
        Rest(longest);
        Frame();
    }

    /// <summary>Frames follow one another as fast as they are drawn, whatever frame rate the game asks for.</summary>
    public void LiftFrameRateCap() => _application.LiftCap();

    /// <summary>The game's quit and the records' save, once, however the game is ended (see <see cref="SessionEndWatch"/>).</summary>
    private void SaveAndQuit()
    {
        if (_quit) return;
        _quit = true;
        _window.Remember();
        Runtime.Quit();
        _store.Flush();
    }

    /// <summary>One frame: window events, input, the engine's step, then drawing; only the window's events while minimised.</summary>
    public void Frame(bool saveScreenshot = false)
    {
        var started = Stopwatch.GetTimestamp();
        // The canvas is drawn in the framebuffer's pixels: on a high-density screen twice the window's points, so
        // text and cards are made and drawn at the screen's own resolution.
        var framebuffer = WindowMetrics.Framebuffer();
        var view = CanvasView.Fit(framebuffer.Width, framebuffer.Height);
        // A resize takes effect before this frame's input and update, so a click lands on what is drawn.
        Runtime.Resize(framebuffer.Width, framebuffer.Height);
        Runtime.ScreenRatio = view.ScreenRatio;
        // A minimised window measures nothing, and its cards keep the size they had.
        if (!Raylib.IsWindowMinimized()) _art.FollowWindowScale(view.Scale);
        // Needs ConfigFlags.AlwaysRunWindow: without it the loop freezes while minimised and this never reads true.
        // Scaled after the longest frame is cut, so a faster game is faster however slowly the window draws.
        var now = Stopwatch.GetTimestamp();
        var frameTime = _lastStep == 0 ? 0 : (float)Stopwatch.GetElapsedTime(_lastStep, now).TotalSeconds;
        var rested = (float)_restedSinceStep.TotalSeconds;
        _lastStep = now;
        _restedSinceStep = TimeSpan.Zero;
        if (_background.StepFor(Raylib.IsWindowMinimized(), frameTime, rested) is { } step)
        {
            _input.Poll(Runtime.Input, new PointerMap(view, WindowMetrics.Window(), framebuffer));
            Runtime.Step(step * TimeScale);
        }
        _window.Follow();
        if (_input.TakeFullscreenAsk()) _fullscreen.Toggle(_window.Placement);

        if (FirstFrameTime is null)
        {
            var making = Stopwatch.StartNew();
            _art.MakeNow(_renderer.SpritesShown(Runtime.Root));
            ArtTime += making.Elapsed;
        }
        _art.Update();

        // Drawing, even of nothing, is what polls the window's events, the restore among them.
        Raylib.BeginDrawing();
        FramebufferPixels.Use(framebuffer);
        if (!_background.IsSuspended)
        {
            _renderer.Draw(Runtime.Root, view);
            NotePicturesDrawn();
        }
        if (saveScreenshot) SaveScreenshot(_options.Screenshot!);
        var flushing = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        LastFrameCost = new FrameCost(Stopwatch.GetElapsedTime(started, flushing), Stopwatch.GetElapsedTime(flushing));

        if (FirstFrameTime is null)
        {
            FirstFrameTime = _sinceStart.Elapsed;
            _log.Info($"First frame drawn {FirstFrameTime.Value.TotalSeconds:F2} s after start (art {ArtTime.TotalMilliseconds:F0} ms).");
            _diagnostics.Info($"Window {WindowMetrics.Window()} in the window system's units, framebuffer {framebuffer} pixels");
            _art.StartFillingCache();
            CodeWarmup.Start([typeof(SpadesNewGamePage).Assembly, typeof(GameRuntime).Assembly], _closing.Token);
        }
    }

    /// <summary>
    /// While nothing moves (or the window is minimised), sleeps until the game's next due time or the window's next
    /// event, neither stepping nor drawing: the picture on screen is the one last drawn.
    /// </summary>
    private void Rest(double longest)
    {
        // A picture the window system lost since the last frame is drawn again at once.
        if (WindowEventWait.TakeDamage() || FirstFrameTime is null || !WindowEventWait.IsAvailable || _art.IsWaitingForPictures) return;
        var due = _background.IsSuspended ? double.PositiveInfinity : Runtime.SecondsUntilDue() / TimeScale;
        // The due time counts from the last step: drawing the frame since has taken part of it.
        var rest = Math.Min(longest, due - Stopwatch.GetElapsedTime(_lastStep).TotalSeconds);
        if (!(rest > ShortestRest)) return;
        var started = Stopwatch.GetTimestamp();
        var framebuffer = WindowMetrics.Framebuffer();
        while (_signals.Received is null && !_application.QuitRequested && !SessionEndWatch.Ended)
        {
            var left = rest - Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (left <= 0) break;
            var slice = Math.Min(left, _audio.IsMusicPlaying ? MusicRefill : LongestRestSlice);
            WindowEventWait.Wait(slice);
            if (_audio.IsMusicPlaying) _audio.Update();
            if (_input.Gather() || WindowChanged(framebuffer)) break;
        }
        var rested = Stopwatch.GetElapsedTime(started);
        _restedSinceStep += rested;
        _art.Rested(rested);
    }

    /// <summary>The window was uncovered, closed, resized, minimised or restored: the next frame answers it.</summary>
    private bool WindowChanged(WindowSize framebuffer) =>
        WindowEventWait.TakeDamage() || Raylib.WindowShouldClose() || WindowMetrics.Framebuffer() != framebuffer
        || Raylib.IsWindowMinimized() != _background.IsSuspended;

    /// <summary>Says when a frame first shows every picture it asks for again, after frames that lacked some.</summary>
    private void NotePicturesDrawn()
    {
        var every = _art.Resources.MissedThisFrame == 0;
        if (every && !_everyPictureDrawn) _diagnostics.Info("Every picture on screen drawn");
        _everyPictureDrawn = every;
    }

    /// <summary>The frame the run ends on, however it ends, once the pictures it shows are made (or after a long wait).</summary>
    private void SaveLastFrame(string path)
    {
        var waiting = Stopwatch.StartNew();
        while (_art.IsWaitingForPictures && waiting.Elapsed < LongestPictureWait) Frame();
        Frame(saveScreenshot: true);
    }

    private void SaveScreenshot(string path)
    {
        // What was drawn still sits in raylib's batch until the frame ends.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) _log.Info($"Screenshot saved to {path}");
            else ScreenshotFailed(path, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ScreenshotFailed(path, $": {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void ScreenshotFailed(string path, string reason)
    {
        _screenshotFailed = true;
        _log.Error($"The screenshot could not be written to {path}{reason}");
    }

    /// <summary>Null once the window is open, else why it is not. A window the system refuses once is asked for once more.</summary>
    private static string? OpenWindow(WindowSize size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var icon = WindowIcon.Paint();
        for (var attempt = 1; ; attempt++)
        {
            // No multisampling: the art carries its own anti-aliased edges, and 4x MSAA costs a third of a software-GL frame.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
            Raylib.InitWindow(size.Width, size.Height, Title);
            if (Raylib.IsWindowReady()) break;
            if (attempt == 2) return "the window system refused it twice (the lines above from GLFW say why).";
            // A failed start leaves nothing open to close; the display is looked at again, as it may have gone meanwhile.
            Console.Error.WriteLine("The window did not open at the first try; it is asked for once more.");
            if (DisplayProbe.WhyNoDisplay() is { } gone) return gone;
        }
        icon.Result.Apply();
        // The pointer as the window system reports it: the host maps it to the framebuffer itself (PointerMap).
        Raylib.SetMouseScale(1, 1);
        Raylib.SetMouseOffset(0, 0);
        return null;
    }

    public void Dispose()
    {
        _signals.Dispose();
        _closing.Cancel();
        _audio.Dispose();
        _art.Dispose();
        _fonts.Dispose();
        _http.Dispose();
        Raylib.CloseWindow();
        _logFile?.Dispose();
        _closing.Dispose();
    }
}
