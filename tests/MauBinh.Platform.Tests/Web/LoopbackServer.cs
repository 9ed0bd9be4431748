/*
 * Gives web tests a real socket to talk to, with answers that may be correct, cut short or
 * endless. The constructor starts listening and launches the accept loop, which hands each
 * connection to its own ServeAsync. That method reads the request head, counts the request, finds
 * the handler and lets it write to the stream. Routes have to be added before a client asks for
 * them. The background tasks are not awaited; cancelling the stopping token in Dispose is what
 * ends them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MauBinh.Platform.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a free port: one request per connection, answered by the
/// handler routed to its path (404 otherwise). Handlers write raw bytes, so they can lie and stall.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// A handler writes the head and the body itself. When its task ends, ServeAsync closes the
    /// connection, which is how a body without a length is finished.
    /// </summary>
    public delegate Task Handler(Stream connection, CancellationToken stopping);

    /// <summary>
    /// Port 0 lets the system pick a free port, so Port is meaningful only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly Dictionary<string, Handler> routes = [];
    int requests;

    public LoopbackServer()
    {
        listener.Start();
        _ = AcceptLoopAsync();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    /// <summary>
    /// Counts requests whose head arrived in full, including those answered with 404, and before
    /// the handler runs. Connections update it from several threads, hence the interlocked add and
    /// the volatile read.
    /// </summary>
    public int RequestCount => Volatile.Read(ref requests);

    public string Url(string path) => "http://127.0.0.1:" + Port + path;

    /// <summary>
    /// Takes the lock because connections look routes up concurrently. A second handler for a path
    /// replaces the first, and returning this allows chained calls.
    /// </summary>
    public LoopbackServer Route(string path, Handler handler)
    {
        lock (routes) routes[path] = handler;
        return this;
    }

    public static Handler Reply(int status, byte[] body, string contentType = "application/octet-stream") =>
        (c, t) => WriteAsync(c, Head(status, ("Content-Type", contentType), ("Content-Length", body.Length.ToString())), body, t);

    public static Handler Reply(string body) => Reply(200, Encoding.UTF8.GetBytes(body), "application/json; charset=utf-8");

    /// <summary>A body with no length, ended by closing the connection.</summary>
    public static Handler ReplyUntilClose(byte[] body) => (c, t) => WriteAsync(c, Head(200), body, t);

    /// <summary>
    /// Each chunk is its size in hexadecimal, the bytes and a line break; a chunk of size 0 ends
    /// the body. Five bytes with a chunkSize of 2 go out as 2, 2 and 1. chunkSize must be above
    /// zero, or the loop would not advance.
    /// </summary>
    public static Handler ReplyChunked(byte[] body, int chunkSize)
    {
        return async (c, t) =>
        {
            await WriteAsync(c, Head(200, ("Transfer-Encoding", "chunked")), ReadOnlyMemory<byte>.Empty, t);
            for (int i = 0; i < body.Length; i += chunkSize)
            {
                int n = Math.Min(chunkSize, body.Length - i);
                await WriteAsync(c, Encoding.ASCII.GetBytes(n.ToString("x") + "\r\n"), body.AsMemory(i, n), t);
                await c.WriteAsync("\r\n"u8.ToArray(), t);
            }
            await c.WriteAsync("0\r\n\r\n"u8.ToArray(), t);
        };
    }

    /// <summary>Claims a length it never sends.</summary>
    public static Handler ClaimLength(long length) =>
        (c, t) => WriteAsync(c, Head(200, ("Content-Length", length.ToString())), "abc"u8.ToArray(), t);

    /// <summary>Sends <paramref name="headFirst"/>'s head (or nothing) and then waits until the server stops.</summary>
    public static Handler Stall(bool headFirst)
    {
        return async (c, t) =>
        {
            // Promises 100 bytes and sends 7, so the client is left waiting for the body; without
            // this step it waits for the head.
            if (headFirst) await WriteAsync(c, Head(200, ("Content-Length", "100")), "partial"u8.ToArray(), t);
            await Task.Delay(Timeout.Infinite, t);
        };
    }

    public void Dispose()
    {
        // Wakes the pending accept and stalled handlers; the exceptions this causes are swallowed
        // in AcceptLoopAsync and ServeAsync.
        stopping.Cancel();
        listener.Stop();
    }

    static byte[] Head(int status, params (string Name, string Value)[] headers)
    {
        var text = new StringBuilder("HTTP/1.1 " + status + " " + (status == 200 ? "OK" : "Status") + "\r\n");
        foreach (var (name, value) in headers) text.Append(name).Append(": ").Append(value).Append("\r\n");
        text.Append("Connection: close\r\n\r\n");
        return Encoding.ASCII.GetBytes(text.ToString());
    }

    static async Task WriteAsync(Stream c, byte[] head, ReadOnlyMemory<byte> body, CancellationToken t)
    {
        await c.WriteAsync(head, t);
        await c.WriteAsync(body, t);
        await c.FlushAsync(t);
    }

    async Task AcceptLoopAsync()
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token);
                // Not awaited, so a stalled connection does not keep the next one from being
                // accepted.
                _ = ServeAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPathAsync(stream, stopping.Token);
                Interlocked.Increment(ref requests);
                Handler? handler;
                // The lock covers just the lookup; the handler runs outside it and may take as
                // long as it likes.
                lock (routes) routes.TryGetValue(path, out handler);
                await (handler ?? Reply(404, "missing"u8.ToArray(), "text/plain"))(stream, stopping.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    static async Task<string> ReadRequestPathAsync(Stream stream, CancellationToken t)
    {
        var head = new List<byte>();
        byte[] one = new byte[1];
        // Reads byte by byte until the blank line that ends the head, so nothing after it is
        // consumed. The 16 KiB limit stops a head that never ends.
        while (head.Count < 16 * 1024 && !(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, t) == 0) throw new IOException("request cut off");
            head.Add(one[0]);
        }
        string requestLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0];
        // "GET /a?b=1 HTTP/1.1" gives "/a?b=1": a query stays part of the path, so the route must
        // include it.
        return requestLine.Split(' ')[1];
    }
}
