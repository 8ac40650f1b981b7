namespace Kestrova.Engine.Ports;

/// <summary>The one rule for links leaving the game: absolute http, https or mailto, nothing else.</summary>
public static class UrlPolicy
{
    /// <summary>The parsed link when <paramref name="url"/> may be opened, otherwise null.</summary>
    public static Uri? Allowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return null;
        var web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        if (web && uri.Host.Length > 0)
            return uri;
        return uri.Scheme == Uri.UriSchemeMailto && uri.AbsoluteUri.Length > "mailto:".Length ? uri : null;
    }
}
