/*
 * Checks how a font name is resolved to a file path, given an application folder and a data
 * folder. A font beside the executable wins; otherwise a copy is written under the data folder,
 * and a damaged copy is replaced on the next call. Each test works in its own temporary folder,
 * which is deleted afterwards.
 */
using MauBinh.Launch;
using MauBinh.Platform.Logging;

namespace MauBinh.Tests.Launch;

public sealed class FontFilesTests : IDisposable
{
    readonly string root = GameProcess.TempDir("fonts");
    string BaseDir => Path.Combine(root, "app");
    string DataDir => Path.Combine(root, "data");
    static string RepoFont(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", name);

    /// <summary>
    /// Only the application folder is made here; tests rely on the data folder being absent until a
    /// copy is written.
    /// </summary>
    public FontFilesTests() => Directory.CreateDirectory(BaseDir);

    [Fact]
    public void Fonts_beside_the_executable_are_used_as_they_are()
    {
        var fonts = Directory.CreateDirectory(Path.Combine(BaseDir, "assets", "fonts")).FullName;
        File.WriteAllText(Path.Combine(fonts, FontFiles.Regular), "a packager's font");

        Assert.Equal(Path.Combine(fonts, FontFiles.Regular), FontFiles.Resolve(FontFiles.Regular, BaseDir, DataDir));
        // The text is no real font, yet it is accepted, and no copy is made.
        Assert.False(Directory.Exists(DataDir));
    }

    [Theory]
    [InlineData(FontFiles.Regular)]
    [InlineData(FontFiles.Bold)]
    public void A_lone_executable_writes_its_own_copy_once_and_repairs_a_damaged_one(string font)
    {
        string path = FontFiles.Resolve(font, BaseDir, DataDir);

        Assert.Equal(Path.Combine(DataDir, "fonts", font), path);
        Assert.Equal(File.ReadAllBytes(RepoFont(font)), File.ReadAllBytes(path));

        File.WriteAllText(path, "cut short");
        Assert.Equal(path, FontFiles.Resolve(font, BaseDir, DataDir));
        Assert.Equal(File.ReadAllBytes(RepoFont(font)), File.ReadAllBytes(path));
        // A single file shows that the repair left no temporary or second copy behind.
        Assert.Single(Directory.GetFiles(Path.Combine(DataDir, "fonts")));
    }

    [Theory]
    [InlineData(FontFiles.Regular)]
    [InlineData(FontFiles.Bold)]
    public void A_copy_of_the_right_length_with_other_bytes_is_replaced_by_the_built_in_font(string font)
    {
        string path = FontFiles.Resolve(font, BaseDir, DataDir);
        byte[] own = File.ReadAllBytes(path);
        var random = new Random(300);
        // Damages the first byte, one in the header area, the middle and the last, so a check of
        // length or of one end alone would fail.
        foreach (int at in new[] { 0, 12, own.Length / 2, own.Length - 1 })
        {
            byte[] mutant = (byte[])own.Clone();
            // The XOR value lies between 1 and 255, never 0, so the byte always changes while the
            // length stays the same.
            mutant[at] ^= (byte)(1 + random.Next(255));
            File.WriteAllBytes(path, mutant);
            Assert.Equal(path, FontFiles.Resolve(font, BaseDir, DataDir));
            Assert.True(own.AsSpan().SequenceEqual(File.ReadAllBytes(path)), "byte " + at + " kept");
        }
    }

    [Fact]
    public void No_place_for_a_copy_gives_the_path_beside_with_a_warning()
    {
        // A file occupying the folder's path keeps the directory from being created, which forces
        // the fallback.
        File.WriteAllText(DataDir, "a file where the folder should be");
        InProcessGame.Run(() =>
        {
            bool echo = Log.ConsoleEnabled;
            Log.ConsoleEnabled = false;
            using var log = new LogCapture();
            try
            {
                string path = FontFiles.Resolve(FontFiles.Regular, BaseDir, DataDir);

                Assert.Equal(Path.Combine(BaseDir, "assets", "fonts", FontFiles.Regular), path);
                Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("Font " + FontFiles.Regular));
            }
            finally { Log.ConsoleEnabled = echo; }
        });
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
