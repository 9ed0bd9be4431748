/*
 * Opens the game window three times on one data folder: first with no atlas files, then with the
 * files the first opening wrote, then with one of them damaged. Each time the same samples are
 * drawn and measured, and the results must equal those of the first opening. File times, file
 * contents and logged warnings tell whether an atlas was read or baked again.
 */
using MauBinh.Launch;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Raylib;

namespace MauBinh.Tests.Window;

// Text drawn and measured from the atlases kept in the data folder must be the text of the atlases just baked.
[Collection(OwnWindowCollection.Name)]
public class FontAtlasCacheWindowTests
{
    /// <summary>
    /// Both weights appear, at sizes from 10 to 90. Sample stacks them with 8 pixels between, so
    /// the last starts at y 196 and fits the 420-pixel picture.
    /// </summary>
    static readonly (string Text, float Size, bool Bold)[] Samples =
    [
        ("Mậu Binh", 90, true),
        ("Bạn nhận được 10.000 Xu", 24, false),
        ("Sảnh rồng — Thùng phá sảnh ♠♥♦♣", 32, true),
        ("Ưu tiên: ơ ư đ ă â ê ô ₫ “…” ★ ✓ ✕", 14, false),
        ("Chi đầu, chi giữa, chi cuối", 10, false),
    ];

    /// <summary>
    /// The atlases are kept in the same folder that Resolve may copy fonts to. Skip.If throws when
    /// no window opens, so callers must be skippable tests and get a window that is not null.
    /// </summary>
    static RaylibWindow OpenWith(string dataDir)
    {
        var window = RaylibWindow.Open(new RaylibWindowOptions
        {
            RegularFontPath = FontFiles.Resolve(FontFiles.Regular, AppContext.BaseDirectory, dataDir),
            BoldFontPath = FontFiles.Resolve(FontFiles.Bold, AppContext.BaseDirectory, dataDir),
            FontCacheFolder = dataDir,
            EnableAudio = false,
            TargetFps = 0,
        }, out string failure);
        Skip.If(window is null, failure);
        return window!;
    }

    // The samples drawn into a picture, and their widths as measured.
    static (byte[] Pixels, float[] Widths) Sample(RaylibWindow window)
    {
        var g = window.Graphics;
        var picture = g.RenderToImage(900, 420, () =>
        {
            float y = 4;
            foreach (var (text, size, bold) in Samples)
            {
                g.DrawText(text, 6.5f, y, size, new Color32(250, 240, 200), bold);
                y += size + 8;
            }
        });
        return (picture.Pixels, [.. Samples.Select(s => g.MeasureText(s.Text, s.Size, s.Bold).Width)]);
    }

    [SkippableFact]
    public void Text_from_the_kept_atlases_is_the_text_of_the_baked_ones_and_a_damaged_one_is_baked_again()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display: run the suite under xvfb-run");
        var dir = GameProcess.TempDir("font-cache");
        string regular = Path.Combine(dir, "font-atlas-regular.bin"), bold = Path.Combine(dir, "font-atlas-bold.bin");

        (byte[] Pixels, float[] Widths) baked;
        // The window is closed before the files are read, and the folder is new, so these atlases
        // cannot come from an earlier run.
        using (var window = OpenWith(dir)) baked = Sample(window);
        byte[] regularFile = File.ReadAllBytes(regular), boldFile = File.ReadAllBytes(bold);
        var written = (File.GetLastWriteTimeUtc(regular), File.GetLastWriteTimeUtc(bold));

        using (var log = new LogCapture())
        {
            (byte[] Pixels, float[] Widths) cached;
            using (var window = OpenWith(dir)) cached = Sample(window);
            Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("font", StringComparison.OrdinalIgnoreCase));
            Assert.Equal(baked.Widths, cached.Widths);
            Assert.True(baked.Pixels.AsSpan().SequenceEqual(cached.Pixels), "the text drawn from the cache differs");
            // Unchanged write times show that the second opening left both files alone; equal
            // pixels alone would not, since baking again gives the same picture.
            Assert.Equal(written, (File.GetLastWriteTimeUtc(regular), File.GetLastWriteTimeUtc(bold)));
        }

        // The copy keeps boldFile intact for the comparison at the end.
        byte[] damaged = (byte[])boldFile.Clone();
        // Flipping one bit changes the content but not the length, so a size check would miss it.
        damaged[damaged.Length / 2] ^= 0x40;
        File.WriteAllBytes(bold, damaged);
        using (var log = new LogCapture())
        {
            (byte[] Pixels, float[] Widths) rebaked;
            using (var window = OpenWith(dir)) rebaked = Sample(window);
            Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains(bold) && m.Contains("fails its checksum"));
            Assert.Equal(baked.Widths, rebaked.Widths);
            Assert.True(baked.Pixels.AsSpan().SequenceEqual(rebaked.Pixels), "the text baked again differs");
        }
        // Baking is deterministic: the file written anew is the first one again.
        Assert.True(File.ReadAllBytes(bold).AsSpan().SequenceEqual(boldFile), "the damaged cache was not written anew");
        // Damage to the bold atlas must not alter the regular one.
        Assert.True(File.ReadAllBytes(regular).AsSpan().SequenceEqual(regularFile));
    }
}
