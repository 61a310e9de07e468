/*
 * Serves the downloader tests over a plain TCP listener, writing the HTTP text by hand so that it
 * can break the protocol on purpose. The constructor starts listening and leaves AcceptLoop
 * running in the background; each connection goes to its own Serve task, which reads the request,
 * counts its path and picks an answer. Head writes the status and headers alone, while Answer adds
 * a body, so a case can promise more than it sends. Dispose ends the loop and any answer still
 * waiting.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mindsprout.Tests.CrossPromo;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port, answering by path: a good picture, a slow one, one cut short, an
/// oversized one (announced or not), a web page, and a missing one. It counts the requests per path.
/// </summary>
public sealed class LoopbackImageServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so test runs side by side do not collide. The
    /// number is known once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly byte[] _png;
    /// <summary>
    /// Concurrent because requests are counted on several tasks while the test thread reads the
    /// totals.
    /// </summary>
    public readonly ConcurrentDictionary<string, int> Hits = new();
    /// <summary>
    /// Must stay above the downloader's byte limit in the tests, and at least as long as the
    /// picture that is copied into the buffer.
    /// </summary>
    public int HugeBytes = 200_000;

    public LoopbackImageServer(byte[] png)
    {
        _png = png;
        _listener.Start();
        // The task is not awaited, so the constructor returns at once. The listener has already
        // started, so a client that connects before the loop runs waits in its queue.
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public int HitsOf(string path) => Hits.TryGetValue(path, out var n) ? n : 0;

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the wait throw, and that is how
            // the loop ends.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch { return; }
            // Serving apart from the loop keeps the slow answer from holding up other connections.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        // A real variable despite its name: it closes the connection when the method ends, and
        // that close marks the end of a body sent without a length.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
            var requestLine = await reader.ReadLineAsync() ?? "";
            // Reads the headers up to the blank line, or to the end of the stream. Closing a
            // socket with unread input can reset the connection and lose the answer.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            // "GET /ok.png HTTP/1.1" splits into three parts and the middle one is the path. A
            // line with fewer than two parts counts as "/" and gets the 404.
            var path = requestLine.Split(' ') is { Length: >= 2 } p ? p[1] : "/";
            // Counted before the answer is written, so requests that end in a failure are
            // included.
            Hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            switch (path)
            {
                case "/ok.png":
                case "/other.png":
                    await Answer(stream, "200 OK", "image/png", _png, _png.Length);
                    break;
                case "/slow.png":
                    // The headers arrive promptly and the body is held back, so the client's time
                    // limit has to cover the reading as well. The token lets Dispose cut the delay
                    // short.
                    await Head(stream, "200 OK", "image/png", _png.Length);
                    await Task.Delay(4000, _stop.Token);
                    await stream.WriteAsync(_png);
                    break;
                case "/broken.png":
                    await Head(stream, "200 OK", "image/png", _png.Length);
                    // Half the promised bytes and then a shutdown: the client sees the stream end
                    // before the announced length is reached.
                    await stream.WriteAsync(_png.AsMemory(0, _png.Length / 2));
                    await stream.FlushAsync();
                    client.Client.Shutdown(SocketShutdown.Both);
                    break;
                case "/huge.png":
                    var big = new byte[HugeBytes];
                    // The buffer opens with a genuine picture, so the size and not the format is
                    // what the client can object to. The null length leaves it to find that size
                    // by reading.
                    _png.CopyTo(big, 0);
                    await Answer(stream, "200 OK", "image/png", big, null);
                    break;
                case "/announced-huge.png":
                    // The length alone should make the client give up, so no body follows.
                    await Head(stream, "200 OK", "image/png", 50_000_000);
                    break;
                case "/page.png":
                    var html = Encoding.UTF8.GetBytes("<html><body>not a picture</body></html>");
                    await Answer(stream, "200 OK", "text/html", html, html.Length);
                    break;
                default:
                    var nf = Encoding.UTF8.GetBytes("missing");
                    await Answer(stream, "404 Not Found", "text/plain", nf, nf.Length);
                    break;
            }
        }
        catch (Exception) { /* the client went away: nothing to answer */ }
    }

    /// <summary>
    /// With a null length no Content-Length line is written, and the client reads until the
    /// connection closes.
    /// </summary>
    private static async Task Head(NetworkStream s, string status, string type, long? length)
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nConnection: close\r\n" + (length is long n ? $"Content-Length: {n}\r\n" : "") + "\r\n";
        await s.WriteAsync(Encoding.ASCII.GetBytes(head));
    }

    private static async Task Answer(NetworkStream s, string status, string type, byte[] body, long? length)
    {
        await Head(s, status, type, length);
        await s.WriteAsync(body);
        await s.FlushAsync();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
