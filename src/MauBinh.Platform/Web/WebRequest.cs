using System.Globalization;
using System.Text;
using MauBinh.Platform.Timing;

namespace MauBinh.Platform.Web;

/// <summary>
/// A fetch of one http or https address on a background task. A timed sequence yields it and goes on
/// when <see cref="IsDone"/>; then either <see cref="IsError"/> with <see cref="Error"/>, or the body in
/// <see cref="Bytes"/> and <see cref="Text"/>. A timeout, an HTTP error status, a body over the size
/// cap and an address that is not http or https (never requested) all end in the error state.
/// </summary>
public class WebRequest : IWait
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const long DefaultMaxBytes = 1024 * 1024;

    const int Pending = 0, Succeeded = 1, Failed = 2;
    volatile int state;
    string error = "";
    byte[] bytes = [];
    string? text;

    private protected WebRequest(string url) => Url = url ?? "";

    public string Url { get; }

    /// <summary>The response's status code, or 0 when no response came.</summary>
    public int StatusCode { get; private set; }

    public bool IsDone => state != Pending;
    public bool IsError => state == Failed;
    public string Error => state == Failed ? error : "";

    /// <summary>The body once done without error; empty otherwise.</summary>
    public byte[] Bytes => state == Succeeded ? bytes : [];

    /// <summary>The body read as UTF-8 (a byte order mark dropped, bad sequences replaced).</summary>
    public string Text
    {
        get
        {
            if (state != Succeeded) return "";
            return text ??= DecodeUtf8(bytes);
        }
    }

    public static WebRequest Get(string url, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        var request = new WebRequest(url);
        request.Start(timeout, maxBytes);
        return request;
    }

    public static WebImageRequest GetImage(string url, TimeSpan? timeout = null, long maxBytes = WebImageRequest.DefaultMaxImageBytes,
        int maxSide = WebImageRequest.DefaultMaxSide)
    {
        var request = new WebImageRequest(url, maxSide);
        request.Start(timeout, maxBytes);
        return request;
    }

    /// <summary>Runs on the background task once the whole body is in; returns an error text to fail the request.</summary>
    private protected virtual string? Accept(byte[] body) => null;

    private protected void Start(TimeSpan? timeout, long maxBytes)
    {
        TimeSpan limit = timeout ?? DefaultTimeout;
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(limit, TimeSpan.Zero, nameof(timeout));
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);

        if (!WebAddress.TryParse(Url, out Uri uri))
        {
            Finish(Failed, "not an http or https address: " + Url);
            return;
        }
        _ = Task.Run(() => FetchAsync(uri, limit, maxBytes));
    }

    async Task FetchAsync(Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await SharedHttpClient.Instance
                .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish(Failed, "HTTP " + StatusCode.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase);
                return;
            }
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                Finish(Failed, TooLarge(maxBytes));
                return;
            }

            byte[]? body = await ReadCappedAsync(response.Content, maxBytes, deadline.Token).ConfigureAwait(false);
            if (body is null)
            {
                Finish(Failed, TooLarge(maxBytes));
                return;
            }
            string? refusal = Accept(body);
            if (refusal is not null)
            {
                Finish(Failed, refusal);
                return;
            }
            bytes = body;
            Finish(Succeeded, "");
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            Finish(Failed, "timed out after " + timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e)
        {
            Finish(Failed, e.Message);
        }
    }

    static async Task<byte[]?> ReadCappedAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes) return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    static string TooLarge(long maxBytes) =>
        "response larger than " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes";

    static string DecodeUtf8(byte[] body)
    {
        ReadOnlySpan<byte> span = body;
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    void Finish(int outcome, string message)
    {
        error = message;
        state = outcome; // published last: a reader that sees IsDone sees everything above
    }
}
