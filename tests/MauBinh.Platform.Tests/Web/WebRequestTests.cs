/*
 * Tests WebRequest against a LoopbackServer on the local machine, from plain fetches to decoded
 * images. A typical test routes a path to a canned handler, starts a request with Get or GetImage,
 * lets Await poll it to its end and then checks the error, status, body or image. The tests that
 * look at a request before or without waiting skip Await on purpose. Png and Checker build the
 * pictures that the image tests serve and compare.
 */
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;
using System.Net.Sockets;
using System.Text;
using MauBinh.Platform.Web;
using StbImageWriteSharp;

namespace MauBinh.Platform.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Far longer than ShortTimeout, so a request that times out as it should is done well before
    /// Await gives up.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so routes and RequestCount
    /// start fresh every time.
    /// </summary>
    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Polls instead of blocking, and asserts after the loop so that a hung request fails the test.
    /// The generic type hands an image request back as its own type, which keeps Image within
    /// reach.
    /// </summary>
    static T Await<T>(T wait) where T : WebRequest
    {
        var deadline = DateTime.UtcNow + Bound;
        while (!wait.IsDone && DateTime.UtcNow < deadline) Thread.Sleep(2);
        Assert.True(wait.IsDone, "the request did not finish in time");
        return wait;
    }

    /// <summary>
    /// Each row holds a name, the bytes served and the text expected. In the byte order mark row
    /// Bytes must still hold all five bytes, while Text holds only the two braces.
    /// </summary>
    public static TheoryData<string, byte[], string> Bodies => new()
    {
        { "plain", "{\"linkstore\":\"s\",\"Active\":\"true\"}"u8.ToArray(), "{\"linkstore\":\"s\",\"Active\":\"true\"}" },
        { "Vietnamese", Encoding.UTF8.GetBytes("Mậu Binh ơ ư đ"), "Mậu Binh ơ ư đ" },
        { "byte order mark dropped", [0xEF, 0xBB, 0xBF, .. "{}"u8], "{}" },
        { "empty", [], "" },
    };

    [Theory, MemberData(nameof(Bodies))]
    public void A_successful_fetch_gives_the_body_as_bytes_and_text(string @case, byte[] body, string text)
    {
        server.Route("/doc", LoopbackServer.Reply(200, body));

        var request = Await(WebRequest.Get(server.Url("/doc")));

        Assert.False(request.IsError, @case + ": " + request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(body, request.Bytes);
        Assert.Equal(text, request.Text);
        Assert.Equal("", request.Error);
    }

    [Fact]
    public void Until_done_the_request_reports_nothing()
    {
        server.Route("/slow", LoopbackServer.Stall(headFirst: false));

        // The timeout is much longer than the checks below take, so they see the request while it
        // is still pending.
        var request = WebRequest.Get(server.Url("/slow"), TimeSpan.FromSeconds(5));

        Assert.False(request.IsDone);
        Assert.False(request.IsError);
        Assert.Equal("", request.Text);
        Assert.Empty(request.Bytes);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(403)]
    public void An_http_error_status_is_an_error(int status)
    {
        server.Route("/doc", LoopbackServer.Reply(status, "error page"u8.ToArray(), "text/html"));

        var request = Await(WebRequest.Get(server.Url("/doc")));

        Assert.True(request.IsError);
        Assert.Contains(status.ToString(), request.Error);
        Assert.Equal(status, request.StatusCode);
        // The server did send "error page", but a failed request keeps only the status and the
        // error, not the body as text.
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_stalls_ends_in_a_timeout_error(bool headFirst)
    {
        server.Route("/slow", LoopbackServer.Stall(headFirst));

        var request = Await(WebRequest.Get(server.Url("/slow"), ShortTimeout));

        Assert.True(request.IsError);
        Assert.Contains("timed out", request.Error);
    }

    /// <summary>
    /// The handlers are measured against the cap of 1024 bytes set in the test below. The first
    /// only claims 2^40 bytes, and the second is a single byte over.
    /// </summary>
    public static TheoryData<string, LoopbackServer.Handler> Oversized => new()
    {
        { "declared length", LoopbackServer.ClaimLength(1L << 40) },
        { "body with a length", LoopbackServer.Reply(200, new byte[1025]) },
        { "body ended by closing", LoopbackServer.ReplyUntilClose(new byte[5000]) },
        { "chunked body", LoopbackServer.ReplyChunked(new byte[5000], 300) },
    };

    [Theory, MemberData(nameof(Oversized))]
    public void A_body_over_the_cap_is_an_error(string @case, LoopbackServer.Handler handler)
    {
        server.Route("/big", handler);

        var request = Await(WebRequest.Get(server.Url("/big"), maxBytes: 1024));

        Assert.True(request.IsError, @case);
        Assert.Contains("larger than 1024 bytes", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void A_body_exactly_at_the_cap_is_accepted()
    {
        // Together with the 1025-byte row above this fixes the limit as inclusive: 1024 passes,
        // 1025 fails.
        server.Route("/edge", LoopbackServer.ReplyChunked(new byte[1024], 100));
        var request = Await(WebRequest.Get(server.Url("/edge"), maxBytes: 1024));
        Assert.False(request.IsError, request.Error);
        Assert.Equal(1024, request.Bytes.Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ftp://127.0.0.1:{port}/doc")]
    [InlineData("file:///etc/hostname")]
    [InlineData("127.0.0.1:{port}/doc")]
    [InlineData("/doc")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http:///doc")]
    public void Anything_but_an_http_or_https_address_fails_at_once_without_a_request(string url)
    {
        // Attribute arguments must be constants, so the port is filled in here. The rows that use
        // it point at the running server, where a request sent by mistake would be counted.
        var request = WebRequest.Get(url.Replace("{port}", server.Port.ToString()));

        // There is no Await here: the request must already be done when Get returns.
        Assert.True(request.IsDone);
        Assert.True(request.IsError);
        Assert.StartsWith("not an http or https address", request.Error);
        // Gives a stray request time to arrive before the count is read.
        Thread.Sleep(50);
        Assert.Equal(0, server.RequestCount);
    }

    [Fact]
    public void A_refused_connection_is_an_error()
    {
        // Port 0 lets the system pick a free port. Once the listener stops, nothing should be
        // listening there, so connecting is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int closedPort = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var request = Await(WebRequest.Get("http://127.0.0.1:" + closedPort + "/doc"));

        Assert.True(request.IsError);
        Assert.NotEqual("", request.Error);
        // No response arrived, so there is no status to report.
        Assert.Equal(0, request.StatusCode);
    }

    /// <summary>
    /// Packs the pixels row by row from the top, without padding. For RGBA at width 3, pixel (2, 1)
    /// starts at (1 * 3 + 2) * 4 = 20. The pixel function may return more bytes than the format has
    /// channels; the surplus is cut off.
    /// </summary>
    static byte[] Png(int width, int height, ColorComponents components, Func<int, int, byte[]> pixel)
    {
        int channels = components == ColorComponents.RedGreenBlueAlpha ? 4 : 3;
        var data = new byte[width * height * channels];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixel(x, y).AsSpan(0, channels).CopyTo(data.AsSpan((y * width + x) * channels));
        using var png = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, components, png);
        return png.ToArray();
    }

    /// <summary>
    /// Red follows x, green follows y and alpha is not 255 in the small test picture, so swapped
    /// axes, flipped rows or lost alpha show up. Pixel (1, 1) is 60, 100, 0, 129.
    /// </summary>
    static byte[] Checker(int x, int y) => [(byte)(x * 60), (byte)(y * 100), (byte)((x + y) % 2 * 255), (byte)(128 + x)];

    [Theory]
    [InlineData(ColorComponents.RedGreenBlueAlpha)]
    [InlineData(ColorComponents.RedGreenBlue)]
    public void A_png_is_decoded_to_rgba_pixels_rows_top_down(ColorComponents components)
    {
        server.Route("/icon.png", LoopbackServer.Reply(200, Png(3, 2, components, Checker), "image/png"));

        var request = Await(WebRequest.GetImage(server.Url("/icon.png")));

        Assert.False(request.IsError, request.Error);
        var image = Assert.IsType<Graphics.PixelImage>(request.Image);
        Assert.Equal((3, 2), (image.Width, image.Height));
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
            {
                byte[] p = Checker(x, y);
                // A picture without an alpha channel must come out fully opaque.
                byte alpha = components == ColorComponents.RedGreenBlueAlpha ? p[3] : (byte)255;
                Assert.Equal(new Graphics.Color32(p[0], p[1], p[2], alpha), image.Get(x, y));
            }
    }

    public static TheoryData<string, byte[], int, string> BadImages
    {
        get
        {
            // The cut-off row loses the twelve-byte IEND chunk and eight bytes before it. The
            // scrambled row keeps the first 50 bytes, which include the 8-byte signature and the
            // 25-byte IHDR chunk, so the header still reads well and the damage lies behind it.
            // The last two rows exceed a side limit of 16 by one pixel, once in each direction.
            byte[] png = Png(4, 4, ColorComponents.RedGreenBlueAlpha, Checker);
            return new()
            {
                { "text", "<html>not an image</html>"u8.ToArray(), 4096, "not a PNG, JPEG or BMP picture" },
                { "empty", [], 4096, "not a PNG, JPEG or BMP picture" },
                { "cut off", png[..(png.Length - 20)], 4096, "PNG cut off" },
                { "scrambled data", [.. png[..50], .. Enumerable.Repeat((byte)0xA5, png.Length - 50)], 4096, "PNG damaged" },
                { "too wide", Png(17, 1, ColorComponents.RedGreenBlue, Checker), 16, "over the limit of 16×16" },
                { "too tall", Png(1, 17, ColorComponents.RedGreenBlue, Checker), 16, "over the limit of 16×16" },
            };
        }
    }

    [Theory, MemberData(nameof(BadImages))]
    public void A_body_that_is_no_acceptable_image_is_an_error(string @case, byte[] body, int maxSide, string error)
    {
        // Even the text body is labelled image/png, so the content type alone cannot explain the
        // expected messages.
        server.Route("/icon.png", LoopbackServer.Reply(200, body, "image/png"));

        var request = Await(WebRequest.GetImage(server.Url("/icon.png"), maxSide: maxSide));

        Assert.True(request.IsError, @case);
        Assert.Contains(error, request.Error);
        Assert.Null(request.Image);
    }

    [Fact]
    public void An_image_request_that_fails_to_fetch_has_no_image()
    {
        // No route is set up for this path, and the server is expected to answer 404.
        var request = Await(WebRequest.GetImage(server.Url("/missing.png")));
        Assert.True(request.IsError);
        Assert.Contains("404", request.Error);
        Assert.Null(request.Image);
    }
}
