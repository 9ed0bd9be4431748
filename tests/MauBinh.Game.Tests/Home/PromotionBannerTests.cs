/*
 * Exercises the PlayerAds banner against a loopback HTTP server: enabling it downloads a promotion
 * document, then perhaps an icon, and OpenStore follows the document's link. Fetch serves a body,
 * builds the banner and steps the host until its coroutines end; only then do tests read the icon,
 * the log or the opened links. Tests that need a missing path or an empty address call Banner
 * directly. The constructor replaces the process-wide link opener, and Dispose puts it back.
 */
using System.Numerics;
using MauBinh.Game.Ads;
using MauBinh.Game.Tests.Support;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

/// <summary>
/// Shares a collection with other tests because Log and Application hold static state; xUnit does
/// not run the tests of one collection in parallel.
/// </summary>
[Collection("game")]
public sealed class PromotionBannerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LoopbackHttp server = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the opener that was in
    /// place before the test replaced it.
    /// </summary>
    readonly Action<string> systemOpener = Application.UrlOpener;
    /// <summary>
    /// Links the banner asked to open, in order; an empty list proves that nothing was opened.
    /// </summary>
    readonly List<string> opened = [];

    public PromotionBannerTests()
    {
        Log.ConsoleEnabled = false;
        Application.UrlOpener = opened.Add;
        server.Serve("/icon.bmp", BmpImage.Solid(256, 128), "image/bmp");
    }

    public void Dispose()
    {
        Application.UrlOpener = systemOpener;
        log.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Takes a raw JSON fragment with its leading comma, such as ,"Active":"true", so that passing
    /// an empty string leaves the property out altogether.
    /// </summary>
    string Document(string active) =>
        "{\"linkstore\":\"https://store.example/app\",\"linkicon\":\"" + server.Url("/icon.bmp") + "\"" + active + "}";

    /// <summary>
    /// Builds the object inactive, because enabling it starts the fetch and the address and icon
    /// must be set by then. The iconShown flag sets the state the banner has to change or keep.
    /// </summary>
    PlayerAds Banner(string url, bool iconShown)
    {
        var go = new GameObject("Banner");
        go.SetActive(false);
        var icon = new GameObject("Icon", go.transform);
        var image = icon.AddComponent<RawImage>();
        icon.SetActive(iconShown);
        var ads = go.AddComponent<PlayerAds>();
        ads.url = url;
        ads.iconGame = image;
        go.SetActive(true);
        return ads;
    }

    PlayerAds Fetch(string body, bool iconShown)
    {
        // The body must be on the server before Banner enables the component and the request goes
        // out.
        server.Serve("/promo.json", body);
        var ads = Banner(server.Url("/promo.json"), iconShown);
        Settle();
        return ads;
    }

    void Settle()
    {
        // A real download takes real time, so this steps until no coroutine is left rather than
        // for a fixed number of frames, and fails with a message if that does not happen.
        Assert.True(host.StepUntilReal(() => host.Engine.Coroutines.Count == 0), "the banner's fetch did not end");
        host.Step();
    }

    /// <summary>
    /// Looks at the icon's own flag; the banner object itself stays active when the icon is hidden.
    /// </summary>
    static bool Shown(PlayerAds ads) => ads.iconGame!.gameObject.activeSelf;

    [Theory]
    [InlineData(",\"Active\":\"true\"", true)]
    [InlineData(",\"Active\":\"True\"", false)]
    [InlineData(",\"Active\":\"1\"", false)]
    [InlineData(",\"Active\":\" true\"", false)]
    [InlineData(",\"Active\":\"\"", false)]
    [InlineData("", false)]
    public void The_icon_shows_only_when_Active_is_exactly_true(string active, bool shown)
    {
        // Starts the icon in the opposite state, so each case needs the banner to change it. The
        // comparison is exact: "True", "1" and " true" all hide it.
        var ads = Fetch(Document(active), iconShown: !shown);

        Assert.Equal(shown, Shown(ads));
        Assert.Equal(shown, ads.iconGame!.texture is not null);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_shown_banner_logs_the_document_and_fits_its_icon()
    {
        string body = Document(",\"Active\":\"true\"");
        var ads = Fetch(body, iconShown: false);

        var info = log.Messages(LogLevel.Info).ToList();
        string[] expected =
        [
            "json :" + body,
            "linkstore :https://store.example/app",
            "linkicon :" + server.Url("/icon.bmp"),
            "Active :true",
            "Why on earh is this never called?",
        ];
        // Keeps only the expected lines from the log, in logged order, so other messages do not
        // matter but a missing, repeated or swapped line fails.
        Assert.Equal(expected, info.Where(expected.Contains));
        Assert.Equal(new Vector2(256, 128), new Vector2(ads.iconGame!.texture!.Width, ads.iconGame.texture.Height));
        // The icon is laid out at half its texture's size here: 256 by 128 pixels become 128 by
        // 64.
        Assert.Equal(new Vector2(128, 64), ads.iconGame.transform.size);
    }

    /// <summary>
    /// The last two bodies are valid JSON but still no record: null holds no object, and the other
    /// has a boolean where a string is expected.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"Active\":true}")]
    public void A_document_that_is_not_a_promotion_record_is_logged_and_hides_the_banner(string body)
    {
        var ads = Fetch(body, iconShown: true);

        Assert.False(Shown(ads));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Promotion document is not a valid document"));
        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.StartsWith("Active :"));
    }

    [Theory]
    [InlineData("/missing.json")]
    [InlineData("/huge.json")]
    public void A_failed_or_oversize_document_logs_URL_ERROR_and_the_banner_stays_hidden(string path)
    {
        // The padding alone is MaxDocumentBytes long, so the surrounding JSON pushes the body over
        // the limit. Its Active is "true", so the banner would show if the document were accepted.
        // Nothing is served at /missing.json.
        server.Serve("/huge.json", "{\"Active\":\"true\",\"pad\":\"" + new string('x', (int)PlayerAds.MaxDocumentBytes) + "\"}");
        var ads = Banner(server.Url(path), iconShown: false);
        Settle();

        Assert.False(Shown(ads));
        Assert.Contains("URL ERROR", log.Messages(LogLevel.Error));
        Assert.DoesNotContain(log.Messages(LogLevel.Info), m => m.StartsWith("json :"));
    }

    [Theory]
    [InlineData("/no-icon.bmp")]
    [InlineData("/not-a-picture.bmp")]
    [InlineData("/too-wide.bmp")]
    public void An_icon_that_cannot_be_had_is_logged_and_hides_the_banner(string iconPath)
    {
        // Labelled as a bitmap but holding HTML, so the content type alone must not make it an
        // icon.
        server.Serve("/not-a-picture.bmp", "<html>hello</html>", "image/bmp");
        // One pixel over the side limit and only one pixel high, so width alone causes the
        // refusal. The remaining case, /no-icon.bmp, is never served.
        server.Serve("/too-wide.bmp", BmpImage.Solid(PlayerAds.MaxIconSide + 1, 1), "image/bmp");
        string body = "{\"linkstore\":\"https://store.example/app\",\"linkicon\":\"" + server.Url(iconPath) + "\",\"Active\":\"true\"}";

        var ads = Fetch(body, iconShown: true);

        Assert.False(Shown(ads));
        Assert.Null(ads.iconGame!.texture);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Promotion icon could not be downloaded"));
    }

    [Fact]
    public void Every_enabling_fetches_the_document_again()
    {
        var ads = Fetch(Document(",\"Active\":\"true\""), iconShown: false);
        Assert.True(Shown(ads));

        // Replaces the document at the same address; turning the object off and on must then pick
        // up the new answer instead of the earlier one.
        server.Serve("/promo.json", Document(",\"Active\":\"false\""));
        ads.gameObject.SetActive(false);
        ads.gameObject.SetActive(true);
        Settle();

        Assert.False(Shown(ads));
        Assert.Equal(2, log.Messages(LogLevel.Info).Count(m => m.StartsWith("json :")));
    }

    [Fact]
    public void A_failed_fetch_after_a_shown_banner_hides_it_and_forgets_its_link()
    {
        var ads = Fetch(Document(",\"Active\":\"true\""), iconShown: false);
        Assert.True(Shown(ads));

        // Nothing is served here, so the second fetch fails after the first has already supplied a
        // valid link.
        ads.url = server.Url("/gone.json");
        ads.gameObject.SetActive(false);
        ads.gameObject.SetActive(true);
        Settle();
        ads.OpenStore();

        Assert.False(Shown(ads));
        Assert.Contains("URL ERROR", log.Messages(LogLevel.Error));
        // Stays empty only if the failed fetch cleared the link left by the first document.
        Assert.Empty(opened);
    }

    [Fact]
    public void Texts_from_the_document_reach_the_log_escaped_on_one_line_each()
    {
        // The doubled backslashes put JSON escapes in the body, so parsing yields a real line
        // feed, line separator, carriage return and null character. The log must write them back
        // as visible escapes, or one text could span several lines.
        string body = "{\"linkstore\":\"https://store.example/app\\nE forged entry\",\"linkicon\":\"\\u2028x\\r\",\"Active\":\"no\\u0000\"}";

        Fetch(body, iconShown: false);

        Assert.Contains("linkstore :https://store.example/app\\nE forged entry", log.Messages(LogLevel.Info));
        Assert.Contains("linkicon :\\u2028x\\r", log.Messages(LogLevel.Info));
        Assert.Contains("Active :no\\u0000", log.Messages(LogLevel.Info));
        Assert.All(log.Entries, e => Assert.DoesNotContain(e.Message, c => char.IsControl(c) || c == '\u2028'));
    }

    [Fact]
    public void An_empty_address_fetches_nothing_and_says_so_once()
    {
        var ads = Banner("", iconShown: false);
        ads.gameObject.SetActive(false);
        ads.gameObject.SetActive(true);
        // No request is expected, so a few frames are run instead of waiting for a download.
        host.RunFrames(3);

        Assert.Equal(0, server.RequestCount);
        Assert.False(Shown(ads));
        // The banner was enabled twice, once in Banner and once above, yet the message may appear
        // only once.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("no document address"));
    }

    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("http://store.example/app", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://store.example/app", false)]
    [InlineData("store.example/app", false)]
    [InlineData("", false)]
    public void The_store_link_is_opened_only_when_it_is_http_or_https(string link, bool opens)
    {
        // Active is "true" and the icon valid in all cases, so the link is the only thing that
        // varies. "store.example/app" fails because it has no scheme.
        string body = "{\"linkstore\":\"" + link + "\",\"linkicon\":\"" + server.Url("/icon.bmp") + "\",\"Active\":\"true\"}";
        var ads = Fetch(body, iconShown: false);

        ads.OpenStore();

        Assert.Equal(opens ? [link] : [], opened);
    }
}
