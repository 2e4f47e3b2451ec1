using System.Net;
using System.Net.Http.Headers;
using Emberwake.Platform;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The game's web requests, on one <see cref="HttpClient"/> shared by all of them and made at the
/// first request (so a start that never asks pays nothing for it). A request runs on the thread
/// pool and keeps only the response's status and headers: the body is never read, and the
/// connection is let go as soon as the headers are in. Each request carries its own timeout.
/// </summary>
public sealed class DesktopHttp : IHttpClient, IDisposable
{
    private readonly object _gate = new();
    private HttpClient? _client;
    private bool _disposed;

    public IHttpRequest Get(string url, TimeSpan timeout)
    {
        var request = new Request();
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("not a web address");
            return request;
        }
        HttpClient? client = Client();
        if (client == null)
        {
            request.Fail("the game is closing");
            return request;
        }
        // Off the main thread from the first step: the first request also loads and compiles the
        // networking code, and a name lookup may block.
        _ = Task.Run(() => request.Run(client, uri, timeout));
        return request;
    }

    private HttpClient? Client()
    {
        lock (_gate)
        {
            if (_disposed) return null;
            return _client ??= new HttpClient(new SocketsHttpHandler
            {
                // A long-running game would otherwise keep a connection to an address the name no longer has.
                PooledConnectionLifetime = TimeSpan.FromMinutes(2),
                AutomaticDecompression = DecompressionMethods.None,
            })
            {
                Timeout = System.Threading.Timeout.InfiniteTimeSpan, // each request has its own
                DefaultRequestHeaders = { UserAgent = { new ProductInfoHeaderValue("Emberwake", "1.0") } },
            };
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _client?.Dispose();
            _client = null;
        }
    }

    private sealed class Request : IHttpRequest
    {
        private readonly CancellationTokenSource _abandon = new();
        private Dictionary<string, string>? _headers;
        private volatile bool _done;

        public bool IsDone => _done;
        public bool Failed { get; private set; }
        public string? Error { get; private set; }
        public int StatusCode { get; private set; }

        public string? GetResponseHeader(string name) =>
            _done && _headers != null && _headers.TryGetValue(name, out string? value) ? value : null;

        public void Fail(string why)
        {
            Failed = true;
            Error = why;
            _done = true;
        }

        public async Task Run(HttpClient client, Uri uri, TimeSpan timeout)
        {
            try
            {
                using var timer = CancellationTokenSource.CreateLinkedTokenSource(_abandon.Token);
                timer.CancelAfter(timeout);
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                using HttpResponseMessage response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                // As sent: the game reads the values itself, including ones .NET would not accept.
                foreach (KeyValuePair<string, HeaderStringValues> header in response.Headers.NonValidated) headers[header.Key] = header.Value.ToString();
                foreach (KeyValuePair<string, HeaderStringValues> header in response.Content.Headers.NonValidated) headers[header.Key] = header.Value.ToString();
                _headers = headers;
                StatusCode = (int)response.StatusCode;
                _done = true;
            }
            catch (OperationCanceledException)
            {
                Fail(_abandon.IsCancellationRequested ? "abandoned" : $"no answer in {timeout.TotalSeconds:0.##} s");
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or ObjectDisposedException)
            {
                Fail(e.InnerException?.Message ?? e.Message);
            }
        }

        public void Dispose()
        {
            if (!_done) _abandon.Cancel();
        }
    }
}
