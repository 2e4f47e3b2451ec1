using Emberwake.Platform;

namespace Emberwake.Tests.Support;

/// <summary>
/// A web layer that never leaves the process: each address answers as the test says (a status
/// and headers at once, no connection at all, or nothing ever), and every request is noted.
/// An address the test has not set up refuses the connection.
/// </summary>
internal sealed class FakeHttp : IHttpClient
{
    private readonly Dictionary<string, Func<Request>> _answers = new(StringComparer.Ordinal);
    private int _inFlight;

    /// <summary>Every address asked, in order.</summary>
    public List<string> Asked { get; } = new();

    /// <summary>The most requests that were waiting for an answer at the same time.</summary>
    public int MostInFlight { get; private set; }

    /// <summary>The timeouts the requests were given.</summary>
    public List<TimeSpan> Timeouts { get; } = new();

    /// <summary>Answers with <paramref name="status"/> and, unless null, this "Date" header.</summary>
    public FakeHttp Serve(string url, string? date, int status = 200)
    {
        _answers[url] = () => Request.Answered(status, date);
        return this;
    }

    /// <summary>No connection: the request fails at once.</summary>
    public FakeHttp Refuse(string url)
    {
        _answers[url] = () => Request.Refused();
        return this;
    }

    /// <summary>The connection opens but no answer ever comes.</summary>
    public FakeHttp Hang(string url)
    {
        _answers[url] = () => new Request();
        return this;
    }

    public IHttpRequest Get(string url, TimeSpan timeout)
    {
        Asked.Add(url);
        Timeouts.Add(timeout);
        Request request = _answers.TryGetValue(url, out Func<Request>? answer) ? answer() : Request.Refused();
        if (!request.IsDone)
        {
            _inFlight++;
            MostInFlight = Math.Max(MostInFlight, _inFlight);
            request.Ended = () => _inFlight--;
        }
        return request;
    }

    private sealed class Request : IHttpRequest
    {
        private Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
        public Action? Ended;

        public static Request Answered(int status, string? date)
        {
            var r = new Request { IsDone = true, StatusCode = status };
            if (date != null) r._headers["Date"] = date;
            return r;
        }

        public static Request Refused() => new() { IsDone = true, Failed = true, Error = "connection refused" };

        public bool IsDone { get; private set; }
        public bool Failed { get; private set; }
        public string? Error { get; private set; }
        public int StatusCode { get; private set; }
        public string? GetResponseHeader(string name) => IsDone && _headers.TryGetValue(name, out string? v) ? v : null;

        public void Dispose()
        {
            Ended?.Invoke();
            Ended = null;
        }
    }
}
