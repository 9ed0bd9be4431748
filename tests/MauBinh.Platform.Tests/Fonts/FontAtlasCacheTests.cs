/*
 * Checks that a font atlas cache returns what it was given, treats a bad or foreign file as a
 * miss, and survives failed writes. Tests keep an atlas under a name, end the cache's using block
 * so that it is written, then load it through a new cache. The damage cases first write a good
 * file and then spoil or replace it. A captured log shows how often, and at which level, the cache
 * spoke.
 */
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Graphics.Fonts;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Tests.Fonts;

[Collection("static-platform")]
public sealed class FontAtlasCacheTests : IDisposable
{
    /// <summary>
    /// The code points stand in the same order as the glyphs in MakeAtlas; the pair must match for
    /// a load to succeed.
    /// </summary>
    static readonly FontAtlasKey Key = new("maker 1", 0x5EED_F00D_CAFE_0001, 16, 2, [65, 66, 0x1EA1]);
    /// <summary>
    /// Shared by all cases, so it must not be altered; the damage cases work on copies made with a
    /// with expression.
    /// </summary>
    static readonly FontAtlas Atlas = MakeAtlas();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own log and
    /// folder.
    /// </summary>
    readonly QuietLog quiet = new();
    readonly TempFolder folder = new();

    // A small atlas with random pixels through all its levels and glyphs up to its edges.
    static FontAtlas MakeAtlas()
    {
        // The buffer holds the whole mip chain, not just the 32 × 16 level, so comparing it covers
        // the smaller levels too.
        var pixels = new byte[MipChain.ChainLength(32, 16, FontAtlas.Channels)];
        // The fixed seed gives the same pixels in every run.
        new Random(16).NextBytes(pixels);
        return new FontAtlas(32, 16, MipChain.Levels(32, 16).Count, pixels,
        [
            new(65, 1, 3, 10, new RectF(2, 2, 9, 12)),
            new(66, -2, 0, 11, new RectF(14, 0, 18, 16)),
            new(0x1EA1, 0, -4, 9, new RectF(0, 15, 0, 0)),
        ]);
    }

    /// <summary>
    /// With an infinite time span the file appears only when the cache is disposed, so a test picks
    /// the moment of writing by closing its using block.
    /// </summary>
    FontAtlasCache Cache() => new(folder.Path, Timeout.InfiniteTimeSpan);

    string CachePath => Cache().PathOf("regular");

    /// <summary>
    /// Compared part by part, because a record's built-in equality would compare the pixel array by
    /// reference.
    /// </summary>
    static void AssertSameAtlas(FontAtlas expected, FontAtlas? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal((expected.Width, expected.Height, expected.MipLevels), (actual.Width, actual.Height, actual.MipLevels));
        Assert.Equal(expected.Glyphs, actual.Glyphs);
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels), "the pixels differ");
    }

    [Fact]
    public void A_kept_atlas_is_written_when_the_cache_is_done_and_read_back_as_baked()
    {
        using (var cache = Cache())
        {
            cache.Keep("regular", Key, Atlas);
            Assert.False(File.Exists(CachePath), "written while the launch goes on");
        }
        AssertSameAtlas(Atlas, Cache().TryLoad("regular", Key));
        Assert.Null(Cache().TryLoad("bold", Key));
        // A name that was never kept is an ordinary miss and leaves nothing in the log.
        Assert.Empty(quiet.Capture.Entries);
    }

    /// <summary>
    /// Flips a single bit and keeps the length, so the file's size cannot give the damage away. The
    /// function receives the file length, which lets a case count from the end.
    /// </summary>
    static void Flip(string path, Func<long, long> at)
    {
        byte[] b = File.ReadAllBytes(path);
        b[at(b.Length)] ^= 0x10;
        File.WriteAllBytes(path, b);
    }

    /// <summary>
    /// Replaces the good file with one from the real writer, so what must be refused is the key or
    /// atlas it describes, not a broken byte.
    /// </summary>
    static Action<string> Written(FontAtlasKey key, FontAtlas atlas) => path => FontAtlasFile.Write(path, key, atlas);

    /// <summary>
    /// Swaps only the middle glyph and leaves the key alone. A rectangle at x 20 with width 13 ends
    /// at 33, one past the atlas width of 32; code point 67 no longer fits the key's list.
    /// </summary>
    static Action<string> WithGlyph(AtlasGlyph glyph) => Written(Key, Atlas with { Glyphs = [Atlas.Glyphs[0], glyph, Atlas.Glyphs[2]] });

    // Each: what is wrong, whether the file is sound but made for another atlas, and how to make it so.
    public static TheoryData<string, bool, Action<string>> Damage => new()
    {
        { "cut short", false, path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^9]) },
        { "a byte too many", false, path => File.WriteAllBytes(path, [.. File.ReadAllBytes(path), 0]) },
        { "a bit flipped in the pixels", false, path => Flip(path, n => n - 100) },
        { "a bit flipped in the glyph table", false, path => Flip(path, _ => 70) },
        { "a bit flipped in the checksum", false, path => Flip(path, n => n - 1) },
        { "empty", false, path => File.WriteAllBytes(path, []) },
        { "not a cache at all", false, path => File.WriteAllText(path, "{\"font\": \"DejaVuSans.ttf\"}") },
        { "a glyph outside the atlas", false, WithGlyph(new(66, 0, 0, 11, new RectF(20, 0, 13, 16))) },
        { "a glyph with no place", false, WithGlyph(new(66, 0, 0, 11, new RectF(float.NaN, 0, 4, 4))) },
        { "a glyph of a negative size", false, WithGlyph(new(66, 0, 0, 11, new RectF(4, 4, -1, 4))) },
        { "a glyph drawn far from its pen", false, WithGlyph(new(66, 0, 1 << 20, 11, new RectF(4, 4, 4, 4))) },
        { "a glyph moving the pen too far", false, WithGlyph(new(66, 0, 0, int.MinValue, new RectF(4, 4, 4, 4))) },
        { "more levels than its size has", false, Written(Key, Atlas with { MipLevels = Atlas.MipLevels + 1 }) },
        { "a side no atlas has", false, Written(Key, Atlas with { Width = 1 << 20 }) },
        { "no side at all", false, Written(Key, Atlas with { Width = 0, Height = 0 }) },
        { "pixels short of its size", false, Written(Key, Atlas with { Pixels = Atlas.Pixels[..^2] }) },
        { "another font file", true, Written(Key with { FontChecksum = 1 }, Atlas) },
        { "another size", true, Written(Key with { PixelSize = 64 }, Atlas) },
        { "another padding", true, Written(Key with { Padding = 4 }, Atlas) },
        { "another build", true, Written(Key with { Maker = "maker 2" }, Atlas) },
        { "another glyph list", true, WithGlyph(new(67, -2, 0, 11, new RectF(14, 0, 18, 16))) },
        { "fewer glyphs", true, Written(Key, Atlas with { Glyphs = Atlas.Glyphs[..2] }) },
    };

    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_cache_is_a_miss_said_once_and_written_anew(string what, bool foreign, Action<string> damage)
    {
        FontAtlasFile.Write(CachePath, Key, Atlas);
        damage(CachePath);
        using (var cache = Cache())
        {
            Assert.Null(cache.TryLoad("regular", Key));
            // Keeping the atlas after the miss is what replaces the bad file once the block ends.
            cache.Keep("regular", Key, Atlas);
        }
        // A font or build that changed on purpose is said, but not as a warning.
        var said = Assert.Single(quiet.Capture.Entries);
        Assert.True(said.Level == (foreign ? LogLevel.Info : LogLevel.Warning), $"{what}: {said}");
        Assert.Contains(CachePath, said.Message);
        Assert.Contains("made again", said.Message);
        // Loads through a new cache, so the atlas must come from the rewritten file.
        AssertSameAtlas(Atlas, Cache().TryLoad("regular", Key));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_the_saving_said_once()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it.
        string notAFolder = folder.File("a file");
        File.WriteAllText(notAFolder, "");
        using (var cache = new FontAtlasCache(notAFolder, Timeout.InfiniteTimeSpan))
        {
            Assert.Null(cache.TryLoad("regular", Key));
            cache.Keep("regular", Key, Atlas);
            // Two atlases fail to save, yet one log line is expected for both.
            cache.Keep("bold", Key, Atlas);
        }
        var said = Assert.Single(quiet.Capture.Entries);
        Assert.Equal(LogLevel.Warning, said.Level);
        Assert.Contains("could not be written", said.Message);
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_others_written()
    {
        // A name whose folder does not exist cannot be written.
        using (var cache = Cache())
        {
            cache.Keep("gone/regular", Key, Atlas);
            // Both atlases are pending when the block ends, so the failure of one must not stop
            // the saving of the other.
            cache.Keep("bold", Key, Atlas);
        }
        Assert.Contains("could not be written", Assert.Single(quiet.Capture.Entries).Message);
        AssertSameAtlas(Atlas, Cache().TryLoad("bold", Key));
    }

    public void Dispose()
    {
        quiet.Dispose();
        folder.Dispose();
    }
}
