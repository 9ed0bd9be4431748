/*
 * Draws the built art on one sheet in a real window and saves it as a picture. Run checks the
 * output path, opens the window, times GameArt.Build, draws the same sheet for up to three frames
 * and saves the last. DrawSheet places everything at fixed pixel positions from the top left,
 * looking sprites up by path in the dictionary that Build returned, and uses Label for centred
 * button texts.
 */
using MauBinh.Launch;
using System.Diagnostics;
using MauBinh.Game.Art;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Raylib;

namespace MauBinh.Tools;

/// <summary>Development tool: opens the window, builds the art, draws a contact sheet of it, saves a screenshot and quits.</summary>
public static class ArtPreview
{
    /// <summary>
    /// The samples mix accented Vietnamese letters, suit signs, dashes and curly quotes, so a glyph
    /// the font lacks can be seen on the sheet.
    /// </summary>
    const string Sample1 = "Phần thưởng hàng ngày! Bạn nhận được 10000 Xu — Sảnh rồng, Thùng Phá Sảnh, Cù Lũ, Tứ Quý,";
    const string Sample2 = "Mậu Thầu, Xám Cô, Đôi, Thú, Bật/Tắt, Cược: 1K ♠♣♦♥ — “ả ầ ữ ơ ư đ” … • ‘Ơ’ – Ư";

    public static int Run(ArtPreviewOptions request)
    {
        string outputPng = request.OutputPng;
        // Checked before the window opens, so a path that cannot be written costs neither a window
        // nor an art build.
        if (LaunchChecks.ScreenshotProblem(outputPng) is { } problem)
        {
            Console.Error.WriteLine("MauBinh: " + problem);
            return LaunchChecks.CannotWriteExitCode;
        }
        var options = new RaylibWindowOptions
        {
            RegularFontPath = FontFiles.Resolve(FontFiles.Regular, AppContext.BaseDirectory, ""),
            BoldFontPath = FontFiles.Resolve(FontFiles.Bold, AppContext.BaseDirectory, ""),
            EnableAudio = false,
        };
        using var window = RaylibWindow.Open(options, out string failure);
        if (window is null)
        {
            Console.Error.WriteLine($"MauBinh: {failure}; --headless runs the game without a window");
            // The same value as WindowRun.NoDisplayExitCode.
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var art = GameArt.Build(window.Graphics);
        Console.WriteLine($"art: {art.Count} sprites built in {clock.Elapsed.TotalMilliseconds:F0} ms");

        // A few frames, so the window has settled before the picture is taken.
        for (int frame = 0; frame < 3 && !window.ShouldClose; frame++)
        {
            window.Input.Poll();
            window.Graphics.BeginFrame(Color32.Black);
            DrawSheet(window.Graphics, art);
            window.Graphics.EndFrame();
        }
        // Closing the window early only shortens the loop; the picture is still saved.
        window.SaveScreenshot(outputPng);
        Console.WriteLine($"contact sheet saved to {outputPng}");
        return 0;
    }

    static void DrawSheet(IGraphicsDevice g, IReadOnlyDictionary<string, Sprite> art)
    {
        void Draw(string path, float x, float y, float w, float h, Color32? tint = null)
        {
            // A path with no sprite is skipped, so missing art shows as a gap in the sheet instead
            // of stopping the tool.
            if (art.TryGetValue(path, out var s)) g.DrawTexture(s.Texture, s.Region, new RectF(x, y, w, h), tint ?? Color32.White);
        }

        // Drawn first, because each later draw covers what lies beneath it.
        Draw("BG/0", 0, 0, 1280, 720);

        // All faces at 60 % of their reference size, one suit per row.
        const float small = 0.6f;
        float cw = GameArt.CardWidth * small, ch = GameArt.CardHeight * small;
        for (int suit = 0; suit < 4; suit++)
            for (int face = 1; face <= 13; face++)
                Draw($"Cards/{4 * (face - 1) + suit}", 12 + (face - 1) * (cw + 4), 10 + suit * (ch + 6), cw, ch);

        // Full reference size: two court cards, a ten, the back.
        Draw("Cards/47", 1012, 10, GameArt.CardWidth, GameArt.CardHeight);
        // By the id formula above, 47 is face 12 of suit 3 (4 * 11 + 3), 38 is face 10 of suit 2
        // (4 * 9 + 2), and 0 is face 1 of suit 0.
        Draw("Cards/38", 1142, 10, GameArt.CardWidth, GameArt.CardHeight);
        Draw("back", 1012, 188, GameArt.CardWidth, GameArt.CardHeight);
        Draw("Cards/0", 1142, 188, GameArt.CardWidth, GameArt.CardHeight);
        Draw("UI/Coin", 1012, 366, 48, 48);
        Draw("UI/Dealer", 1074, 366, 48, 48);
        Draw("UI/LungOk", 1136, 366, 48, 48);
        Draw("UI/LungFail", 1198, 366, 48, 48);

        // The seventh avatar starts at 12 + 480 = 492 and ends at 564, clear of the next picture
        // at 584.
        for (int a = 1; a <= 7; a++) Draw($"Avatars/ava_{a}", 12 + (a - 1) * 80, 440, 72, 72);
        Draw("BG/1", 584, 440, 128, 72);
        Draw("BG/2", 720, 440, 128, 72);
        Draw("UI/Panel", 860, 440, 72, 72);
        Draw("UI/Ring", 944, 440, 72, 72, new Color32(255, 214, 80));
        Draw("CardDeal", 1030, 440, GameArt.CardWidth * 0.43f, GameArt.CardHeight * 0.43f);

        Draw("UI/Button", 12, 524, 156, 52);
        // Label takes a centre, so half the button's 156 by 52 is added to its corner, giving (90,
        // 550).
        Label(g, "Xếp xong", 12 + 78, 524 + 26, 22);
        Draw("UI/ButtonRed", 180, 524, 156, 52);
        Label(g, "Thoát", 180 + 78, 524 + 26, 22);
        Draw("UI/Gauge", 350, 538, 240, 24, new Color32(90, 200, 110));
        Draw("UI/White", 604, 540, 20, 20);

        float y = 586;
        foreach (var (text, size, bold) in new[]
        {
            (Sample1 + " " + Sample2, 14f, false),
            (Sample1, 18f, false),
            (Sample2, 18f, true),
            ("Bạn nhận được 10000 Xu — Thùng Phá Sảnh, Cù Lũ, Tứ Quý, Mậu Thầu, Xám Cô", 24f, false),
            ("Phần thưởng hàng ngày! Cược: 1K ♠♣♦♥", 32f, true),
        })
        {
            g.DrawText(text, 12, y, size, Color32.White, bold);
            // Line heights are 1.2 times the size, rounded up: 17, 22, 22, 29 and 39. From 586 the
            // last line therefore ends at 715, just inside a height of 720; another line or a
            // larger size would run past it.
            y += MathF.Ceiling(size * 1.2f);
        }
    }

    static void Label(IGraphicsDevice g, string text, float cx, float cy, float size)
    {
        // Measured in bold because it is drawn in bold; a mismatch would push the text off centre.
        var (w, h) = g.MeasureText(text, size, true);
        g.DrawText(text, cx - w / 2, cy - h / 2, size, Color32.White, true);
    }
}
