/*
 * Steps a headless host frame by frame to see when the frame rate falls to idle and what raises it
 * again. A separate theory covers parsing the remembered window size.
 */
using MauBinh.Launch;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Tweening;

namespace MauBinh.Tests.Launch;

[Collection("window-host")]
public class IdlePacingTests
{
    [Fact]
    public void The_rate_drops_only_after_the_screen_has_been_still_and_comes_back_on_any_movement_or_key()
    {
        var host = new HeadlessHost();
        var pacing = new IdlePacing();
        // Each call advances one frame before asking for the rate, so the loops below are 100
        // still frames.
        int Rate() { host.Step(); return pacing.Next(host.Input, host.Engine, host.FrameTime); }

        Assert.Equal(IdlePacing.ActiveFps, Rate());
        for (int i = 0; i < 100; i++) Rate();
        Assert.Equal(IdlePacing.IdleFps, Rate());

        host.Input.MoveTo(10, 10);
        Assert.Equal(IdlePacing.ActiveFps, Rate());
        for (int i = 0; i < 100; i++) Rate();
        // A key moves the focus ring: the keyboard is answered at the full rate too.
        host.Input.Key(MauBinh.Platform.Input.Key.Tab);
        Assert.Equal(IdlePacing.ActiveFps, Rate());
        for (int i = 0; i < 100; i++) Rate();
        var go = new MauBinh.Platform.Core.GameObject("t");
        // A running tween counts as movement, with no input at all.
        go.transform.TweenScale(2f, 5f);
        Assert.Equal(IdlePacing.ActiveFps, Rate());
    }

    /// <summary>
    /// A size slightly too small is raised per side, so 800x450 gives 960x540 and 1920x400 changes
    /// only its height; 10x10 gives the default.
    /// </summary>
    [Theory]
    [InlineData("1600x900", 1600, 900)]
    [InlineData("", 1280, 720)]
    [InlineData("garbage", 1280, 720)]
    [InlineData("10x10", 1280, 720)]
    [InlineData("-5x700", 1280, 720)]
    [InlineData("99999x720", 1280, 720)]
    [InlineData("800x450", 960, 540)]
    [InlineData("1920x400", 1920, 540)]
    public void Remembered_window_size_is_read_back_or_falls_back_to_the_default(string stored, int w, int h) =>
        Assert.Equal((w, h), WindowSizeMemory.Parse(stored));
}

[CollectionDefinition("window-host", DisableParallelization = true)]
public sealed class WindowHostCollection { }
