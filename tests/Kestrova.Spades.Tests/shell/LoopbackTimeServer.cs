/*
 * Gives tests a real local HTTP endpoint whose answer they can delay. The constructor starts
 * listening and runs ServeAsync in the background, which takes one connection at a time: it reads
 * the request head, waits for the release, writes the answer and closes. Once released, the gate
 * stays open for later requests. Dispose cancels the loop and waits for it to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrova.Spades.Tests.Shell;

/// <summary>
/// A one-answer HTTP server on 127.0.0.1 and a free port. It answers every request with <c>body</c>, after
/// <see cref="Release"/> when it was made to hold its answer.
/// </summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Continuations run asynchronously so that Release returns at once and does not run the
    /// serving loop on the caller's thread.
    /// </summary>
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;

    public LoopbackTimeServer(string body, int status = 200, bool hold = false)
    {
        _listener.Start();
        if (!hold) _released.SetResult();
        _serving = Task.Run(() => ServeAsync(body, status));
    }

    /// <summary>
    /// The system picks the port, so it can be read only from the started listener.
    /// </summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/time";

    /// <summary>
    /// TrySetResult makes a repeated call, or one on a server that holds nothing, do nothing
    /// instead of throwing.
    /// </summary>
    public void Release() => _released.TrySetResult();

    private async Task ServeAsync(string body, int status)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                await ReadRequestAsync(stream);
                await _released.Task.WaitAsync(_stop.Token);
                // Content-Length counts bytes, not characters: an "é" in the body counts as two.
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status} X\r\nContent-Type: text/plain\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
        {
            // The test is over, or the client gave up first.
        }
    }

    private async Task ReadRequestAsync(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // Searches all the text so far, because the blank line that ends the head may be split
        // between two reads. Zero bytes mean that the client has closed.
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _released.TrySetResult();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Already stopped.
        }
        // Disposed last, as the loop uses its token until it ends.
        _stop.Dispose();
    }
}
