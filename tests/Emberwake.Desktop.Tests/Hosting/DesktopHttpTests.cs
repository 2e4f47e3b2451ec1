/*
 * Runs DesktopHttp, and the NetworkTimeFetch that uses it, over real loopback sockets. A test gets
 * its URL from Serve, which starts a LoopbackServer with a prepared reply, or builds one on a port
 * from ClosedPort, then polls through Wait until the request reports IsDone. Pause is the shared
 * sleep between polls and carries the guard against hanging. xUnit creates a new instance for each
 * test case, so the client and the list of servers belong to one case and Dispose ends them with
 * it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Emberwake.Desktop.Hosting;
using Emberwake.Platform;
using Emberwake.Services.NetworkTime;

namespace Emberwake.Desktop.Tests.Hosting;

/// <summary>
/// The desktop's web requests against a server on 127.0.0.1 that answers as each test says: a
/// date, no date, a bad or obsolete one, a server error, nothing at all, or a port nobody listens on.
/// Nothing leaves this machine.
/// </summary>
public sealed class DesktopHttpTests : IDisposable
{
    /// <summary>
    /// Kept short because the test with a silent server has to wait it out in full.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(0.5);
    private readonly DesktopHttp _http = new();
    private readonly List<LoopbackServer> _servers = new();

    public void Dispose()
    {
        _http.Dispose();
        foreach (LoopbackServer s in _servers) s.Dispose();
    }

    /// <summary>
    /// Starts a server and records it for Dispose. A null response is passed on as a server that
    /// reads the request and stays silent.
    /// </summary>
    private string Serve(string? response)
    {
        var server = new LoopbackServer(response);
        _servers.Add(server);
        return server.Url;
    }

    /// <summary>
    /// The header name has odd casing on purpose: the tests look it up as "date", so the lookup
    /// must ignore case. A null date leaves the header line out altogether. Content-Length counts
    /// characters, which equals the bytes sent only while the body is ASCII.
    /// </summary>
    private static string Reply(int status, string? date, string body = "<html>not read</html>") =>
        $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Internal Server Error")}\r\n" + (date == null ? "" : $"dAtE: {date}\r\n") +
        $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>
    /// The first three rows write the same instant in the three date forms HTTP knows (RFC 1123,
    /// RFC 850 and asctime), so one expected value serves them all.
    /// </summary>
    [Theory]
    [InlineData(200, "Thu, 17 Dec 2026 23:30:00 GMT", true)]
    [InlineData(200, "Thursday, 17-Dec-26 23:30:00 GMT", true)]
    [InlineData(200, "Thu Dec 17 23:30:00 2026", true)]
    [InlineData(500, "Thu, 17 Dec 2026 23:30:00 GMT", true)] // an error page still carries the server's clock
    [InlineData(200, "half past eleven", false)]
    [InlineData(200, null, false)]
    public void The_date_header_arrives_as_the_server_sent_it(int status, string? date, bool readable)
    {
        IHttpRequest request = Wait(_http.Get(Serve(Reply(status, date)), Timeout));

        // A status of 500 is still an answer, so Failed has to stay false for it; the error text
        // is passed along to explain a failing assertion.
        Assert.False(request.Failed, request.Error);
        Assert.Equal(status, request.StatusCode);
        string? header = request.GetResponseHeader("date");
        // Compared as raw text, so "half past eleven" must come through unchanged and a missing
        // header must give null; judging the text is left to HttpDate.
        Assert.Equal(date, header);
        Assert.Equal(readable, HttpDate.TryParse(header, out DateTime utc));
        if (readable) Assert.Equal(new DateTime(2026, 12, 17, 23, 30, 0, DateTimeKind.Utc), utc);
    }

    [Fact]
    public void A_reply_that_never_comes_fails_at_the_timeout()
    {
        IHttpRequest request = Wait(_http.Get(Serve(null), Timeout));

        Assert.True(request.Failed);
        Assert.Contains("no answer", request.Error);
        Assert.Null(request.GetResponseHeader("date"));
    }

    [Theory]
    [InlineData("closed port")]
    [InlineData("not an address")]
    [InlineData("file:///etc/hostname")]
    public void No_connection_is_a_failed_request(string kind)
    {
        // The port is known only at run time, so the attribute carries a label that is swapped for
        // a URL here; the other two values are used as the URL themselves.
        string url = kind == "closed port" ? $"http://127.0.0.1:{ClosedPort()}/" : kind;

        IHttpRequest request = Wait(_http.Get(url, Timeout));

        Assert.True(request.Failed);
        // No response arrived, so there is no status to report and the code stays 0.
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public void With_the_time_endpoint_down_the_time_comes_from_the_fallback()
    {
        string fallback = Serve(Reply(200, "Fri, 18 Dec 2026 06:00:00 GMT"));
        var settings = new NetworkSettings($"http://127.0.0.1:{ClosedPort()}/", fallback, "", Timeout.TotalSeconds);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The fetch reads its time in seconds from the same stopwatch that Pause checks. It
        // advances by being polled: the loop calls Poll until it returns true, by which point the
        // refused first address must have given way to the fallback.
        var fetch = new NetworkTimeFetch(_http, settings, TimeZoneInfo.Utc, () => clock.Elapsed.TotalSeconds, _ => { });

        while (!fetch.Poll()) Pause(clock);

        Assert.Equal(new DateTime(2026, 12, 18, 6, 0, 0, DateTimeKind.Utc), fetch.Time!.Value.UtcDateTime);
    }

    /// <summary>Waits for a request to end; the guard only keeps a broken build from hanging the run.</summary>
    private static IHttpRequest Wait(IHttpRequest request)
    {
        // Each wait has its own stopwatch, so the 30-second guard counts from here and not from
        // the start of the test.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!request.IsDone) Pause(clock);
        return request;
    }

    private static void Pause(System.Diagnostics.Stopwatch clock)
    {
        if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new Xunit.Sdk.XunitException("the request never ended");
        Thread.Sleep(5);
    }

    /// <summary>
    /// Port 0 makes the system pick a free port, and the number exists only once the listener has
    /// started. Stopping it again leaves a port that was just free, with nobody to accept a
    /// connection.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>A one-answer web server on 127.0.0.1; a null answer keeps the connection open and says nothing.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Filled by the Run task and emptied of its connections by Dispose on the test's thread,
        /// hence the lock around each use. It also keeps a silent client referenced, so its
        /// connection stays open until the test ends.
        /// </summary>
        private readonly List<TcpClient> _open = new();
        private readonly CancellationTokenSource _stop = new();

        public LoopbackServer(string? answer)
        {
            // Must come before the URL is built: until the listener is bound, its endpoint still
            // says port 0. From here on connections queue, so a request may arrive before Run
            // accepts it.
            _listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
            _ = Task.Run(() => Run(answer));
        }

        public string Url { get; }

        /// <summary>
        /// Serves one client at a time: accept, read the request head, answer, close. It runs
        /// unobserved in the background, so the exceptions that shutdown causes are caught here.
        /// </summary>
        private async Task Run(string? answer)
        {
            try
            {
                while (!_stop.IsCancellationRequested)
                {
                    TcpClient client = await _listener.AcceptTcpClientAsync(_stop.Token);
                    lock (_open) _open.Add(client);
                    NetworkStream stream = client.GetStream();
                    var request = new StringBuilder();
                    var buffer = new byte[1024];
                    // The head may arrive in several pieces, so the text gathered so far is
                    // searched for the blank line that ends it. A read of 0 bytes means the client
                    // has closed its side.
                    while (!request.ToString().Contains("\r\n\r\n"))
                    {
                        int read = await stream.ReadAsync(buffer, _stop.Token);
                        if (read == 0) break;
                        request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                    }
                    if (answer == null) continue; // the reply that never comes
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(answer), _stop.Token);
                    client.Close();
                }
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
            {
                // The test is over.
            }
        }

        public void Dispose()
        {
            // Cancelling first ends a pending accept or read, which Run takes as its signal to
            // finish; the listener and the connections still held are closed after that.
            _stop.Cancel();
            _listener.Stop();
            lock (_open) foreach (TcpClient c in _open) c.Dispose();
        }
    }
}
