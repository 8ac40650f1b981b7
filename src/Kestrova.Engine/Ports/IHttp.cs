namespace Kestrova.Engine.Ports;

/// <summary>The outcome of a GET: either a body or an error, never an exception.</summary>
public sealed record HttpResult(bool IsError, string Body, string Error)
{
    public static HttpResult Ok(string body) => new(false, body, "");
    public static HttpResult Fail(string error) => new(true, "", error);
}

public interface IHttp
{
    /// <summary>Starts a GET; <paramref name="done"/> is called on the main thread from a later frame.</summary>
    void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<HttpResult> done);
    /// <summary>Called once a frame by the runtime to hand finished requests back to the main thread.</summary>
    void Update();
    /// <summary>A request is still out: its answer comes back in some later frame, so frames keep coming.</summary>
    bool IsWaiting => false;
}
