/*
 * Runs HttpClientHttp against a small HTTP server on the loopback address, so that real sockets,
 * timeouts and size limits are covered. InitializeAsync starts the listener and the accept loop; a
 * test then sends a request and calls Update until its callback has run. The server picks its
 * response by the path alone. DisposeAsync cancels the shared token, which ends both the accept
 * loop and a response still held back, and waits for them before the client is disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Ports;

public sealed class HttpClientHttpTests : IAsyncLifetime
{
    private const int Cap = 64;

    /// <summary>
    /// Port 0 lets the system choose a free port, so Url is right only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly HttpClientHttp _http = new();
    private Task _serving = Task.CompletedTask;

    private string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public Task InitializeAsync()
    {
        _listener.Start();
        // Not awaited: the loop runs until the token is cancelled, so waiting here would keep the
        // test from starting.
        _serving = ServeAsync();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        await _serving;
        _http.Dispose();
    }

    [Theory]
    [InlineData("/time", false, "1700000000")]
    [InlineData("/exact", false, "exactly-the-cap")]
    [InlineData("/slow", true, "timed out")]
    [InlineData("/big-declared", true, "over 64 bytes")]
    [InlineData("/big-streamed", true, "over 64 bytes")]
    [InlineData("/missing", true, "404")]
    public void Answers_arrive_only_through_update_on_the_calling_thread(string path, bool isError, string expected)
    {
        HttpResult? result = null;
        var thread = -1;
        // The path that never answers shows the timeout; the others get one that a loaded machine's server still beats.
        var timeout = path == "/slow" ? TimeSpan.FromMilliseconds(300) : TimeSpan.FromSeconds(10);
        _http.Get(Url(path), timeout, Cap, r => { result = r; thread = Environment.CurrentManagedThreadId; });
        Assert.Null(result);

        // Generous limit so a slow machine cannot fail the test; it normally ends well under a second.
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (result is null && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(5);
            _http.Update();
        }

        Assert.NotNull(result);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(isError, result.IsError);
        Assert.Contains(expected, isError ? result.Error : result.Body);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/hostname")]
    public void A_bad_address_is_an_error_not_an_exception(string url)
    {
        HttpResult? result = null;
        // Neither address can be fetched over HTTP; the error must come through the callback as
        // other answers do, so the same polling is needed.
        _http.Get(url, TimeSpan.FromSeconds(1), Cap, r => result = r);
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (result is null && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(5);
            _http.Update();
        }

        Assert.True(result?.IsError);
    }

    private async Task ServeAsync()
    {
        var clients = new List<Task>();
        try
        {
            while (true)
                clients.Add(AnswerAsync(await _listener.AcceptTcpClientAsync(_stop.Token)));
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        await Task.WhenAll(clients);
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            // The request line reads like "GET /time HTTP/1.1", so the second word is the path.
            var path = (await ReadHeadAsync(stream)).Split(' ')[1];
            // 256 characters, four times the cap, so both big answers are well over it.
            var big = new string('x', Cap * 4);
            var response = path switch
            {
                "/time" => Response("200 OK", "1700000000", declareLength: true),
                "/exact" => Response("200 OK", "exactly-the-cap".PadRight(Cap, '.'), declareLength: true),
                "/big-declared" => Response("200 OK", big, declareLength: true),
                "/big-streamed" => Response("200 OK", big, declareLength: false),
                "/slow" => null,
                _ => Response("404 Not Found", "", declareLength: true),
            };
            // No response at all: the connection stays open and silent until the test ends, which
            // lets the client's timeout run out.
            if (response is null)
                await Task.Delay(Timeout.Infinite, _stop.Token);
            else
                await stream.WriteAsync(Encoding.ASCII.GetBytes(response), _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
        }
    }

    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // A head may arrive in several reads, so reading goes on until the blank line that ends
        // it, or until the client closes and read is 0.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
                break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return head.ToString();
    }

    /// <summary>
    /// Without a length the closing connection marks the end of the body, so the client can notice
    /// the cap only while reading. The bodies are ASCII, which makes body.Length the byte count.
    /// </summary>
    private static string Response(string status, string body, bool declareLength) =>
        $"HTTP/1.1 {status}\r\nConnection: close\r\n{(declareLength ? $"Content-Length: {body.Length}\r\n" : "")}\r\n{body}";
}
