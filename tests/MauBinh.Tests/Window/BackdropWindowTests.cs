using MauBinh.Launch;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Raylib;
using StbImageSharp;

namespace MauBinh.Tests.Window;

// Opens a real window in this process: areas redrawn over the kept frame, from the backdrop or cleared,
// must give the same pixels as the whole frame drawn again.
public class BackdropWindowTests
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
        g.DrawText("Bạn nhận được 10000 Xu", box.X + 20, box.Y + 30, 24, Color32.White, false);
    }

    static readonly RectF BigBox = new(330, 170, 620, 360), SmallBox = new(470, 260, 300, 150);

    [SkippableFact]
    public void Areas_drawn_over_the_kept_frame_match_the_whole_frame()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var dir = GameProcess.TempDir("backdrop");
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

        // The box shrinks: its old place starts from the backdrop (left and right halves), the rest is cleared and drawn.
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
        var byAreas = Path.Combine(dir, "areas.png");
        window.SaveScreenshot(byAreas);

        g.BeginFrame(Clear);
        DrawBackground(g);
        DrawShade(g);
        DrawBox(g, SmallBox);
        g.EndFrame();
        var whole = Path.Combine(dir, "whole.png");
        window.SaveScreenshot(whole);

        var a = ImageResult.FromMemory(File.ReadAllBytes(byAreas), ColorComponents.RedGreenBlue);
        var b = ImageResult.FromMemory(File.ReadAllBytes(whole), ColorComponents.RedGreenBlue);
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        int differ = 0, first = -1;
        for (int i = 0; i < a.Data.Length; i++)
            if (a.Data[i] != b.Data[i] && differ++ == 0) first = i / 3;
        Assert.True(differ == 0, $"{differ} channel values differ, first at pixel ({first % a.Width}, {first / a.Width})");
    }
}
