using System.Text;

namespace Kestrova.Engine.Ports;

/// <summary>One GET as <see cref="ScriptedHttp"/> saw it.</summary>
public sealed record HttpRequestRecord(string Url, TimeSpan Timeout, int MaxBodyBytes);

/// <summary>
/// Answers GETs from a script: a fixed answer per URL first, then queued answers in order, otherwise an
/// error. Like a real network the answer arrives on a later <see cref="Update"/>, never inside <see cref="Get"/>.
/// </summary>
public sealed class ScriptedHttp : IHttp
{
    private readonly Dictionary<string, HttpResult> _byUrl = [];
    private readonly Queue<HttpResult> _queued = new();
    private readonly List<(Action<HttpResult> Done, HttpResult Result)> _pending = [];
    private readonly List<HttpRequestRecord> _requests = [];

    public IReadOnlyList<HttpRequestRecord> Requests => _requests;
    public int PendingCount => _pending.Count;
    public bool IsWaiting => _pending.Count > 0;

    /// <summary>Every GET of <paramref name="url"/> gets <paramref name="result"/>.</summary>
    public void Script(string url, HttpResult result) => _byUrl[url] = result;

    /// <summary>The next GET of a URL without a script gets <paramref name="result"/>.</summary>
    public void Enqueue(HttpResult result) => _queued.Enqueue(result);

    public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<HttpResult> done)
    {
        _requests.Add(new HttpRequestRecord(url, timeout, maxBodyBytes));
        var result = _byUrl.GetValueOrDefault(url)
            ?? (_queued.TryDequeue(out var next) ? next : HttpResult.Fail($"no scripted answer for {url}"));
        // Hold the script to the same size cap the real client enforces.
        if (!result.IsError && Encoding.UTF8.GetByteCount(result.Body) > maxBodyBytes)
            result = HttpResult.Fail($"body over {maxBodyBytes} bytes: {url}");
        _pending.Add((done, result));
    }

    public void Update()
    {
        // Requests started by a callback wait for the next frame, as they would on a network.
        var ready = _pending.ToArray();
        _pending.Clear();
        foreach (var (done, result) in ready)
            done(result);
    }
}
