namespace Emberwake.Platform;

/// <summary>
/// Plain web requests, for the game's time and connectivity checks. A request runs in the
/// background and is polled once per frame on the main thread; only the response's status and
/// headers are kept, never its body.
/// </summary>
public interface IHttpClient
{
    /// <summary>
    /// Starts a GET of <paramref name="url"/>. A request with no response within
    /// <paramref name="timeout"/> ends as failed. Never throws: a bad address is a failed request.
    /// </summary>
    IHttpRequest Get(string url, TimeSpan timeout);
}

/// <summary>One request of <see cref="IHttpClient"/>. Disposing it abandons it if it is still running.</summary>
public interface IHttpRequest : IDisposable
{
    /// <summary>True once a response arrived or the request failed; the other members are set by then.</summary>
    bool IsDone { get; }

    /// <summary>True when no response came: no connection, a refused or broken one, a timeout, a bad address.</summary>
    bool Failed { get; }

    /// <summary>Why the request failed, for the log; null otherwise.</summary>
    string? Error { get; }

    /// <summary>The response's HTTP status (200, 500...); 0 without a response.</summary>
    int StatusCode { get; }

    /// <summary>The response header's text as the server sent it, the name matched without regard to case; null when absent.</summary>
    string? GetResponseHeader(string name);
}
