using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Kestrova.Desktop.Art.Raster;
using Kestrova.Desktop.Text;
using Kestrova.Engine.Ports;
using Raylib_cs;

namespace Kestrova.Desktop.Art;

/// <summary>
/// Makes the game's pictures as they are needed. All of them are registered at once (their sizes are known without
/// painting), but only what the first frame shows is made before it. A picture drawn later while missing is read
/// from the cache or painted on a worker thread and uploaded a few per frame, within a time budget, so no frame
/// stalls; meanwhile it draws nothing. Worker threads fill the cache with the rest while the menu shows, and a
/// texture not drawn for a while leaves the GPU. Cards are baked at the size the window draws them. Create, update
/// and dispose on the window's thread.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);
    private const long ReleaseAfterMilliseconds = 20_000;
    private const long SweepEveryMilliseconds = 1_000;
    // Bakes come in bursts (the start, a new table or face set); this long after one the scratch buffers go.
    private const long LetGoOfBuffersAfterMilliseconds = 5_000;
    private const int RequestWorkers = 2;
    // Finished pictures wait for their upload in a short line, so workers that outpace the uploads hold few buffers.
    private const int ReadyLimit = 8;

    private readonly ILog _log;
    private readonly ArtCache _cache;
    private readonly PictureSource _source;
    private readonly ArtPiece[] _pieces;
    private readonly BlockingCollection<int> _wanted = new();
    private readonly BlockingCollection<(int Id, PixelLevels Pixels)> _ready = new(ReadyLimit);
    private readonly ConcurrentQueue<(bool Failed, string Message)> _notes = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task[] _requestWorkers;
    private Task? _filling;
    private long _lastSweep;
    // The window's rests are not counted as time unused: a picture on a still screen stays loaded however long it rests.
    private long _restedMilliseconds;
    // Read by the workers as they bake; set on the window's thread.
    private volatile float _windowScale = CardBakeSize.ScaleFor(1);

    public ArtLibrary(FontLibrary fonts, ArtCache cache, ILog log)
    {
        _log = log;
        _cache = cache;
        _source = new PictureSource(cache);
        var kit = new ArtKit(fonts.RegularGlyphs, fonts.BoldGlyphs);
        Resources = new DesktopResources(log);
        // Sprite ids count up from 0 in registration order, so a piece's index is its sprite's id.
        _pieces = [.. Catalogue(kit)];
        foreach (var piece in _pieces) Resources.Register(piece.Directory, piece.Name, piece.CanvasSize, piece.Border);
        _requestWorkers = Enumerable.Range(0, RequestWorkers).Select(_ => Task.Factory.StartNew(ServeRequests, TaskCreationOptions.LongRunning)).ToArray();
    }

    public DesktopResources Resources { get; }

    public int PictureCount => _pieces.Length;

    /// <summary>Where this version's baked pictures are kept.</summary>
    public string CacheFolder => _cache.Folder;

    /// <summary>The longest single upload so far.</summary>
    public TimeSpan LongestUpload { get; private set; }

    /// <summary>How many full collections letting go of the bakes' buffers has forced so far.</summary>
    public int ForcedCollections { get; private set; }

    /// <summary>The worker threads have put every picture into the cache.</summary>
    public bool CacheFilled => _filling is { IsCompleted: true };

    /// <summary>
    /// Bakes the cards for a canvas drawn <paramref name="canvasToWindow"/> window pixels a unit. When that crosses a
    /// size step, the cards on the GPU are baked again in the background and drawn at their old size until then.
    /// </summary>
    public void FollowWindowScale(float canvasToWindow)
    {
        var scale = CardBakeSize.ScaleFor(canvasToWindow);
        if (scale == _windowScale) return;
        _windowScale = scale;
        for (var id = 0; id < _pieces.Length; id++)
            if (_pieces[id].SizedToWindow && Resources.IsLoaded(id)) _wanted.Add(id);
    }

    /// <summary>Makes these pictures now, in parallel, and uploads them all: for the first frame.</summary>
    public void MakeNow(IReadOnlyCollection<int> spriteIds)
    {
        var ids = spriteIds.Where(id => id >= 0 && id < _pieces.Length && !Resources.IsLoaded(id)).Distinct().ToArray();
        var made = new PixelLevels?[ids.Length];
        Parallel.For(0, ids.Length, i => made[i] = Make(ids[i]));
        for (var i = 0; i < ids.Length; i++)
            if (made[i] is { } pixels) Upload(ids[i], pixels);
        ReportNotes();
    }

    /// <summary>Starts filling the cache with every picture on worker threads, leaving cores for the window and the GL driver.</summary>
    public void StartFillingCache()
    {
        if (_filling is not null) return;
        var token = _stop.Token;
        _filling = Task.Run(() =>
        {
            var clock = Stopwatch.StartNew();
            _cache.RemoveOtherVersions();
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4), CancellationToken = token };
            try
            {
                Parallel.For(0, _pieces.Length, options, i => Guarded(i, () => _source.EnsureCached(_pieces[i], ScaleOf(_pieces[i]))));
                _notes.Enqueue((false, $"{nameof(ArtLibrary)}: {_pieces.Length} pictures in the cache after {clock.Elapsed.TotalMilliseconds:F0} ms"));
            }
            catch (OperationCanceledException)
            {
                // The window closed first; the cache fills on the next start.
            }
        }, token);
    }

    /// <summary>Once a frame, before drawing: takes the pictures asked for, uploads finished ones within the budget, releases idle ones.</summary>
    /// <summary>A picture the last frame wanted is still being made or uploaded, so another frame should come for it.</summary>
    public bool IsWaitingForPictures => Resources.MissedThisFrame > 0 || _ready.Count > 0 || _wanted.Count > 0;

    /// <summary>The window drew nothing for <paramref name="rest"/>.</summary>
    public void Rested(TimeSpan rest) => _restedMilliseconds += (long)rest.TotalMilliseconds;

    public void Update()
    {
        var now = Environment.TickCount64;
        var inUse = now - _restedMilliseconds;
        Resources.BeginFrame(inUse);
        while (Resources.TryTakeRequest(out var id)) _wanted.Add(id);
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < UploadBudget && _ready.TryTake(out var ready)) Deliver(ready.Id, ready.Pixels);
        if (inUse - _lastSweep >= SweepEveryMilliseconds)
        {
            _lastSweep = inUse;
            Resources.ReleaseIdle(ReleaseAfterMilliseconds);
            if (CacheFilled && now - _source.LastPaintedAt >= LetGoOfBuffersAfterMilliseconds && _source.TakePainted()) LetGoOfBuffers();
            ReportNotes();
        }
    }

    private void ServeRequests()
    {
        try
        {
            foreach (var id in _wanted.GetConsumingEnumerable(_stop.Token))
                if (Make(id) is { } pixels && !TryHandOver(id, pixels)) pixels.Dispose();
        }
        catch (OperationCanceledException)
        {
            // Closing.
        }
    }

    private bool TryHandOver(int id, PixelLevels pixels)
    {
        try
        {
            _ready.Add((id, pixels), _stop.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private PixelLevels? Make(int id)
    {
        PixelLevels? made = null;
        Guarded(id, () => made = _source.Get(_pieces[id], ScaleOf(_pieces[id])));
        return made;
    }

    private float ScaleOf(ArtPiece piece) => piece.SizedToWindow ? _windowScale : 1;

    /// <summary>A picture baked for a scale the window has since left is drawn only while there is nothing else, and asked for again.</summary>
    private void Deliver(int id, PixelLevels pixels)
    {
        var piece = _pieces[id];
        if (pixels.Width == piece.PixelSize(ScaleOf(piece)).Width) Upload(id, pixels);
        else if (Resources.IsLoaded(id)) pixels.Dispose();
        else
        {
            Upload(id, pixels);
            _wanted.Add(id);
        }
    }

    /// <summary>A painter that fails leaves its picture out (it draws nothing) instead of stopping the game.</summary>
    private void Guarded(int id, Action make)
    {
        try
        {
            make();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _notes.Enqueue((true, $"{nameof(ArtLibrary)}: \"{_pieces[id].Name}\" in \"{_pieces[id].Directory}\" could not be made: {e.Message}"));
        }
    }

    /// <summary>
    /// Drops the bakes' scratch buffers, tens of megabytes after the start, and collects them at once: left to
    /// itself the collector would wait, as the game allocates next to nothing while it plays.
    /// </summary>
    private void LetGoOfBuffers()
    {
        ForcedCollections++;
        BakeBuffers<Vector4>.Release();
        BakeBuffers<byte>.Release();
        var started = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        _notes.Enqueue((false, $"{nameof(ArtLibrary)}: the bakes' buffers let go, collected in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms"));
    }

    private unsafe void Upload(int id, PixelLevels pixels)
    {
        var started = Stopwatch.GetTimestamp();
        using (pixels)
        {
            fixed (byte* data = pixels.Bytes)
            {
                var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = pixels.LevelCount, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                // Pictures are baked at about the size they are drawn: bilinear filtering is enough for them, and on a
                // software GL driver it costs a sixth less per frame than blending two mipmap levels.
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                Resources.SetTexture(id, texture, pixels.Opaque);
            }
        }
        var took = Stopwatch.GetElapsedTime(started);
        if (took > LongestUpload) LongestUpload = took;
    }

    /// <summary>The workers' news, logged on the window's thread.</summary>
    private void ReportNotes()
    {
        while (_notes.TryDequeue(out var note))
        {
            if (note.Failed) _log.Error(note.Message);
            else _log.Info(note.Message);
        }
    }

    private static IEnumerable<ArtPiece> Catalogue(ArtKit kit) =>
        CardArt.Pieces(kit)
            .Concat(BackArt.Pieces())
            .Concat(TableArt.Pieces())
            .Concat(TableArt.SceneLayers())
            .Concat(SceneArt.Pieces())
            .Concat(AvatarArt.Pieces())
            .Concat(BadgeArt.Pieces(kit))
            .Concat(UiArt.Pieces(kit))
            .Concat(IconArt.Pieces())
            .Concat(RewardArt.Pieces(kit));

    public void Dispose()
    {
        _stop.Cancel();
        _wanted.CompleteAdding();
        try
        {
            Task.WaitAll([.. _requestWorkers, .. _filling is null ? Array.Empty<Task>() : [_filling]]);
        }
        catch (AggregateException)
        {
            // Cancelled on the way out.
        }
        while (_ready.TryTake(out var ready)) ready.Pixels.Dispose();
        Resources.Dispose();
        _stop.Dispose();
        _wanted.Dispose();
        _ready.Dispose();
    }
}
