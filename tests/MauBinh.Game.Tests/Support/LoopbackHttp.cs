/*
 * Answers web requests on a local port, so tests can run web code without an outside server. The
 * constructor starts an accept loop that hands each connection to AnswerAsync, which reads one
 * request, looks up its path, replies and closes. Serve may add answers while the server runs, and
 * Dispose cancels the token that the loop and the open connections share.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MauBinh.Game.Tests.Support;

/// <summary>A small HTTP server on 127.0.0.1: fixed answers by path, 404 for anything else.</summary>
public sealed class LoopbackHttp : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Written by Serve and read by connections on other threads, so it is only touched under its
    /// own lock.
    /// </summary>
    readonly Dictionary<string, (int Status, byte[] Body, string Type)> routes = [];
    int requests;

    public LoopbackHttp()
    {
        listener.Start();
        _ = AcceptAsync();
    }

    public int RequestCount => Volatile.Read(ref requests);

    public string Url(string path) => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + path;

    public LoopbackHttp Serve(string path, string body, string type = "application/json") =>
        Serve(path, Encoding.UTF8.GetBytes(body), type);

    public LoopbackHttp Serve(string path, byte[] body, string type, int status = 200)
    {
        // Serving the same path again replaces the earlier answer.
        lock (routes) routes[path] = (status, body, type);
        return this;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true) _ = AnswerAsync(await listener.AcceptTcpClientAsync(stopping.Token));
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                string requestLine = await reader.ReadLineAsync(stopping.Token) ?? "";
                // Skips the headers up to the blank line; a request body is not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stopping.Token))) { }
                // Counted before the reply is written, so a client that has its answer is already
                // included in RequestCount.
                Interlocked.Increment(ref requests);

                // For "GET /a?x=1 HTTP/1.1" this gives "/a?x=1": the query is part of the key, so
                // it must be in the path given to Serve.
                string path = requestLine.Split(' ') is [_, var p, ..] ? p : "/";
                (int status, byte[] body, string type) answer;
                lock (routes) answer = routes.TryGetValue(path, out var found) ? found : (404, "missing"u8.ToArray(), "text/plain");
                string head = $"HTTP/1.1 {answer.status} X\r\nContent-Type: {answer.type}\r\nContent-Length: {answer.body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stopping.Token);
                await stream.WriteAsync(answer.body, stopping.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }
}
