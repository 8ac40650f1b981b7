using System.Collections.Concurrent;
using System.Text;

namespace Kestrova.Engine.Ports;

/// <summary>
/// GET over <see cref="HttpClient"/>. Requests run on worker threads; their results wait in a queue
/// until <see cref="Update"/> hands them over on the main thread, so callers never see another thread.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    private readonly HttpClient _client;
    private readonly ConcurrentQueue<(Action<HttpResult> Done, HttpResult Result)> _finished = new();
    private int _out;

    public HttpClientHttp()
    {
        // Each request carries its own deadline; the client-wide one would only get in the way.
        _client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<HttpResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _out++;
        _ = Task.Run(async () => _finished.Enqueue((done, await FetchAsync(url, timeout, maxBodyBytes))));
    }

    public bool IsWaiting => _out > 0;

    public void Update()
    {
        while (_finished.TryDequeue(out var item))
        {
            _out--;
            item.Done(item.Result);
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task<HttpResult> FetchAsync(string url, TimeSpan timeout, int maxBodyBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpResult.Fail($"not an http(s) address: '{url}'");
        if (timeout <= TimeSpan.Zero || maxBodyBytes < 0)
            return HttpResult.Fail($"bad limits: {nameof(timeout)} {timeout}, {nameof(maxBodyBytes)} {maxBodyBytes}");

        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!response.IsSuccessStatusCode)
                return HttpResult.Fail($"HTTP {(int)response.StatusCode} from {uri}");
            if (response.Content.Headers.ContentLength > maxBodyBytes)
                return TooLarge(uri, maxBodyBytes);

            await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token);
            // One byte past the cap is enough to know the body is too large without reading all of it.
            var buffer = new byte[maxBodyBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), deadline.Token)) > 0)
                length += read;
            return length > maxBodyBytes ? TooLarge(uri, maxBodyBytes) : HttpResult.Ok(Encoding.UTF8.GetString(buffer, 0, length));
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return HttpResult.Fail($"timed out after {timeout.TotalSeconds:0.###} s: {uri}");
        }
        catch (Exception e)
        {
            return HttpResult.Fail($"{e.GetType().Name}: {e.Message} ({uri})");
        }
    }

    private static HttpResult TooLarge(Uri uri, int maxBodyBytes) =>
        HttpResult.Fail($"body over {maxBodyBytes} bytes: {uri}");
}
