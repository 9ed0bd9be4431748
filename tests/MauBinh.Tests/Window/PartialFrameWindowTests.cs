using System.Diagnostics;
using MauBinh.Launch;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Raylib;
using StbImageSharp;

namespace MauBinh.Tests.Window;

/// <summary>A real window in this process, alone on the display (its pixels are read off the screen).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OwnWindowCollection
{
    public const string Name = "own-window";
}

// Frames drawn in changed areas over the kept frame (from the backdrop or cleared), copied to the window
// and shown in parts, must give the pixels of the whole frame drawn again: in the window and on screen.
[Collection(OwnWindowCollection.Name)]
public class PartialFrameWindowTests
{
    static readonly Color32 Clear = new(12, 40, 28);

    // Nothing in it is symmetric, so a copy from the wrong place or upside down shows.
    static void DrawBackground(IGraphicsDevice g)
    {
        for (int i = 0; i < 16; i++)
            g.DrawRectangle(new RectF(i * 80, 0, 80, 720), new Color32((byte)(i * 15), 60, (byte)(240 - i * 12)));
        for (int j = 0; j < 9; j++)
            g.DrawRectangle(new RectF(0, j * 80, 1280, 20 + j * 4), new Color32(200, (byte)(j * 25), 30, 160));
        g.DrawText("Mậu Binh", 300, 140, 90, new Color32(240, 220, 120), true);
    }

    static void DrawShade(IGraphicsDevice g) => g.DrawRectangle(new RectF(0, 0, 1280, 720), new Color32(0, 0, 0, 140));

    static void DrawBox(IGraphicsDevice g, RectF box)
    {
        g.DrawRoundedRectangle(box, 14, new Color32(40, 44, 50, 230));
        g.DrawText("Bạn nhận được 10.000 Xu", box.X + 20, box.Y + 30, 24, Color32.White, false);
    }

    static readonly RectF BigBox = new(330, 170, 620, 360), SmallBox = new(470, 260, 300, 150), MovedBox = new(570, 260, 300, 150);

    [SkippableFact]
    public void Areas_drawn_over_the_kept_frame_match_the_whole_frame_in_the_window_and_on_screen()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var dir = GameProcess.TempDir("partial-frames");
        using var window = RaylibWindow.Open(new RaylibWindowOptions
        {
            RegularFontPath = FontFiles.Resolve(FontFiles.Regular, AppContext.BaseDirectory, dir),
            BoldFontPath = FontFiles.Resolve(FontFiles.Bold, AppContext.BaseDirectory, dir),
            EnableAudio = false,
            TargetFps = 0,
        }, out string failure);
        Skip.If(window is null, failure);
        var g = window!.Graphics;

        // Whole: background, shade kept as the backdrop, the big box over it.
        g.BeginFrame(Clear);
        DrawBackground(g);
        DrawShade(g);
        Assert.True(g.KeepBackdrop());
        DrawBox(g, BigBox);
        g.EndFrame();

        // The box shrinks: its old place starts from the backdrop (left and right halves), a corner is cleared and drawn.
        Assert.True(g.BeginFrameIn(Clear));
        foreach (var half in new[] { new RectF(327, 167, 313, 366), new RectF(640, 167, 313, 366) })
        {
            Assert.True(g.BeginAreaFromBackdrop(half));
            DrawBox(g, SmallBox);
            g.EndArea();
        }
        g.BeginArea(new RectF(0, 600, 400, 120));
        DrawBackground(g);
        DrawShade(g);
        g.EndArea();
        g.EndFrame();

        // The box moves right; then a frame that changed nothing shows it.
        Assert.True(g.BeginFrameIn(Clear));
        Assert.True(g.BeginAreaFromBackdrop(new RectF(467, 257, 406, 156)));
        DrawBox(g, MovedBox);
        g.EndArea();
        g.EndFrame();
        Assert.True(g.BeginFrameIn(Clear));
        g.EndFrame();
        var byAreas = Path.Combine(dir, "areas.png");
        window.SaveScreenshot(byAreas);
        var onScreen = ScreenPixels(dir);

        g.BeginFrame(Clear);
        DrawBackground(g);
        DrawShade(g);
        DrawBox(g, MovedBox);
        g.EndFrame();
        var whole = Path.Combine(dir, "whole.png");
        window.SaveScreenshot(whole);

        var expected = Pixels(whole);
        AssertSame(expected, Pixels(byAreas), "drawn in areas");
        if (onScreen is not null) AssertSame(expected, onScreen, "on screen");
    }

    static ImageResult Pixels(string png) => ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);

    // What the display shows where the window is, or null without the screen grabber.
    static ImageResult? ScreenPixels(string dir)
    {
        var pos = Raylib_cs.Raylib.GetWindowPosition();
        string file = Path.Combine(dir, "screen.png");
        var args = $"-window root -crop 1280x720+{(int)pos.X}+{(int)pos.Y} +repage {file}";
        try
        {
            using var p = Process.Start(new ProcessStartInfo("import", args) { RedirectStandardError = true })!;
            p.WaitForExit(20_000);
            return p.ExitCode == 0 ? Pixels(file) : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static void AssertSame(ImageResult expected, ImageResult actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        int differ = 0, first = -1;
        for (int i = 0; i < expected.Data.Length; i++)
            if (expected.Data[i] != actual.Data[i] && differ++ == 0) first = i / 3;
        Assert.True(differ == 0, $"{what}: {differ} channel values differ, first at pixel ({first % expected.Width}, {first / expected.Width})");
    }
}
