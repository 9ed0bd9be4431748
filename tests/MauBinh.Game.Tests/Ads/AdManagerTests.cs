/*
 * Checks the ad manager without a screen or a real ad service: the status texts it draws in test
 * mode, the absence of any effect outside it, and when it reads the network state again. The
 * drawing tests build a GameHost, then make an engine with a text-recording device the current
 * one, and only then create the manager. The reachability test steps the GameHost's own engine
 * instead and replaces the application's static probe for its duration.
 */
using MauBinh.Game.Ads;
using MauBinh.Platform.App;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Ads;

/// <summary>
/// The tests change static state (Engine.Current, Application.ReachabilityProbe); xUnit does not
/// run tests of one collection in parallel with each other, so they cannot disturb one another's.
/// </summary>
[Collection(GameTestCollection.Name)]
public class AdManagerTests
{
    /// <summary>A screenless device that writes down every text it is asked to draw.</summary>
    sealed class TextRecorder : IGraphicsDevice
    {
        readonly HeadlessGraphicsDevice inner = new();
        public readonly List<(string text, float x, float y, float size)> Texts = new();

        public int ReferenceWidth => inner.ReferenceWidth;
        public int ReferenceHeight => inner.ReferenceHeight;
        public Texture CreateTexture(PixelImage image) => inner.CreateTexture(image);
        public void DestroyTexture(Texture texture) => inner.DestroyTexture(texture);
        /// <summary>
        /// Each frame starts an empty list, so after several steps Texts holds the last frame's
        /// texts rather than the sum of them all.
        /// </summary>
        public void BeginFrame(Color32 clearColor) => Texts.Clear();
        public void EndFrame() { }
        public void DrawTexture(Texture texture, RectF source, RectF destination, Color32 tint) { }
        public void DrawTriangles(Texture texture, ReadOnlySpan<TexturedVertex> vertices, Color32 tint) { }
        public void DrawRectangle(RectF rect, Color32 color) { }
        public void DrawRectangleLines(RectF rect, float thickness, Color32 color) { }
        public void DrawText(string text, float x, float y, float size, Color32 color, bool bold) => Texts.Add((text, x, y, size));
        public (float Width, float Height) MeasureText(string text, float size, bool bold) => inner.MeasureText(text, size, bold);
        public void DrawRoundedRectangle(RectF rect, float radius, Color32 color) { }
        public void DrawCircle(float x, float y, float radius, Color32 color) { }
        public void DrawTriangle(float x1, float y1, float x2, float y2, float x3, float y3, Color32 color) { }
        public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color32 color) { }
        public void BeginClip(RectF rect) { }
        public void EndClip() { }
        public Texture RenderToTexture(int width, int height, Action draw) => inner.RenderToTexture(width, height, draw);
        public PixelImage RenderToImage(int width, int height, Action draw) => inner.RenderToImage(width, height, draw);
    }

    /// <summary>
    /// Call it after the GameHost is built and before AdManager.Create, so that the recording
    /// engine is the current one when the manager is made.
    /// </summary>
    static (TextRecorder device, Engine engine) Run()
    {
        var device = new TextRecorder();
        var engine = new Engine(device, new ScriptedInputDevice(), new SilentAudioDevice());
        Engine.Current = engine;
        return (device, engine);
    }

    [Fact]
    public void In_test_mode_five_status_lines_rise_from_the_bottom_in_their_order()
    {
        using var game = new GameHost();
        var (device, engine) = Run();
        var ads = AdManager.Create(testMode: true);
        (ads.rv, ads.vi, ads.bn, ads.viFB, ads.bnFB) = ("rv", "vi", "bn", "viFB", "bnFB");

        engine.Step(1 / 60f);
        engine.Step(1 / 60f);

        float h = Screen.height;
        Assert.Equal(["rv", "vi", "bn", "viFB", "bnFB"], device.Texts.Select(t => t.text));
        // Each line sits 4 % of the height above the one before: at a height of 720 the y values
        // run 676.8, 648, 619.2, 590.4, 561.6. Near absorbs float rounding.
        Assert.Equal([0.94f * h, 0.90f * h, 0.86f * h, 0.82f * h, 0.78f * h], device.Texts.Select(t => t.y), new Near());
        Assert.All(device.Texts, t => Assert.Equal((0f, 28f), (t.x, t.size)));
        // Reference identity: test mode must select the test settings object itself, not one with
        // equal contents.
        Assert.Same(ads.admmobTest, ads.admob);
    }

    [Fact]
    public void Outside_test_mode_nothing_is_drawn_and_the_ad_requests_change_nothing()
    {
        using var game = new GameHost();
        var (device, engine) = Run();
        var ads = AdManager.Create();
        engine.Step(1 / 60f);
        // Counted after the first frame, so objects made while the manager starts up belong to the
        // baseline; the log is cleared for the same reason.
        int objects = engine.Objects.LiveGameObjects;
        game.Log.Clear();

        ads.ShowInterstitial();
        ads.ShowBanner();
        // The callback throws, so a reward granted here would not pass silently.
        ads.ShowRewardVideo(_ => throw new InvalidOperationException("never called"));
        // One more frame lets work the requests may have deferred show up before the checks.
        engine.Step(1 / 60f);

        Assert.Empty(device.Texts);
        Assert.Equal(objects, engine.Objects.LiveGameObjects);
        Assert.Empty(game.Log.Entries);
        Assert.Same(ads.admobAndroid, ads.admob);
        Assert.Equal(AdManager.PlaceholderId, ads.admob!.instertitial);
        // Both queries report a loaded video even though requesting one leads to nothing.
        Assert.True(ads.IsLoadedVideo() && ads.IsRewardVideoLoaded());
    }

    [Fact]
    public void Reachability_is_read_again_at_the_fixed_step_only_while_offline()
    {
        using var game = new GameHost();
        var probe = Application.ReachabilityProbe;
        int reads = 0;
        var state = NetworkReachability.NotReachable;
        // The lambda captures the variable, not its value, so assigning state later changes what
        // the next read returns, while reads counts the calls.
        Application.ReachabilityProbe = () => { reads++; return state; };
        try
        {
            var ads = AdManager.Create();
            game.Host.Step(0.02f);
            Assert.Equal(NetworkReachability.NotReachable, ads.network);

            state = NetworkReachability.ReachableViaLocalAreaNetwork;
            game.Host.Step(0.02f);
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, ads.network);
            // Once online, a further second of steps must leave this count unchanged; any polling
            // would raise it.
            int afterOnline = reads;
            game.Host.RunSeconds(1f);
            Assert.Equal(afterOnline, reads);
        }
        finally
        {
            // Restored even when an assertion fails, because the probe is static and would
            // otherwise leak into later tests.
            Application.ReachabilityProbe = probe;
        }
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 0.01f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; hashing the
        /// float itself could separate 676.8 from 676.801.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
