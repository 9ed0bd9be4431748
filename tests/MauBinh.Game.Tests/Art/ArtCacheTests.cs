/*
 * Checks that art painted in code is kept in one cache file, read back identical, and painted
 * again when the file is damaged or made under another key. Load returns the art at once together
 * with a task for the writing, so a test awaits that task before it reads or damages the file. The
 * device, its key and one painted reference set are static and shared, while each test works in a
 * folder of its own. Sets are compared by Fingerprint, a hash over sprites and pixels.
 */
using System.IO.Hashing;
using System.Text;
using MauBinh.Game.Art;
using MauBinh.Game.Art.Cache;
using MauBinh.Game.Boot;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Art;

[Collection(GameTestCollection.Name)]
public sealed class ArtCacheTests : IDisposable
{
    static readonly HeadlessGraphicsDevice Device = new() { TextIdentity = "test fonts" };
    /// <summary>
    /// KeyFor can give null; these tests need a real key, since they write and read the file
    /// directly with it.
    /// </summary>
    static readonly string Key = ArtCache.KeyFor(Device, fourColourDeck: false)!;
    static readonly Lazy<ArtSet> Painted = new(() => GameArt.Paint(Device));

    /// <summary>
    /// xUnit creates a new instance for each test, so this gives every test its own folder, removed
    /// in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "maubinh-art-" + Guid.NewGuid().ToString("N"));

    public ArtCacheTests() => Directory.CreateDirectory(folder);

    string CachePath => Path.Combine(folder, ArtCache.FileName);

    ArtSet Load(out Task saved) => ArtCache.Load(Device, fourColourDeck: false, folder, out saved, TimeSpan.Zero);

    // A cache written with one deck must not be read for another.
    [Fact]
    public void Each_deck_has_a_key_of_its_own()
    {
        DeckChoice[] decks = [DeckChoice.Classic, new(true, false), new(false, true), new(true, true)];
        Assert.Equal(4, decks.Select(d => ArtCache.KeyFor(Device, d)).Distinct().Count());
        // The overload taking a bool must agree with the one taking a deck, or the two would not
        // find each other's file.
        Assert.Equal(Key, ArtCache.KeyFor(Device, DeckChoice.Classic));
    }

    // Every sprite and every byte of every picture.
    static string Fingerprint(ArtSet set)
    {
        var sum = new XxHash3();
        foreach (var s in set.Sprites) sum.Append(Encoding.UTF8.GetBytes($"{s.Path}|{s.Picture}|{s.Region}\n"));
        foreach (var p in set.Pictures)
        {
            // Packs both sizes into one number so that shape counts as well as bytes: 2 by 3 gives
            // 131075 and 3 by 2 gives 196610, even with the same pixels.
            sum.Append(BitConverter.GetBytes(p.Width * 65536L + p.Height));
            // Where a picture has a mip chain the whole chain is hashed, so a set that lost its
            // smaller levels does not match.
            sum.Append((p.MipChainPixels ?? p.Pixels).Span);
        }
        return Convert.ToHexString(sum.GetCurrentHash());
    }

    [Fact]
    public async Task Painted_art_is_written_once_and_read_back_as_painted()
    {
        var first = Load(out var saved);
        await saved;
        Assert.Equal(Fingerprint(Painted.Value), Fingerprint(first));
        using var log = new LogCapture();
        var second = Load(out var savedAgain);
        // The shared completed task shows that a good cache leads to no second write.
        Assert.Same(Task.CompletedTask, savedAgain);
        Assert.Equal(Fingerprint(first), Fingerprint(second));
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Equal(first.Sprites.Select(s => s.Path), second.Sprites.Select(s => s.Path));
    }

    [Fact]
    public async Task Art_read_from_the_cache_stays_whole_when_the_file_is_replaced_or_removed()
    {
        Load(out var saved);
        await saved;
        var read = Load(out _);
        string expected = Fingerprint(Painted.Value);

        // The file is read whole at once: another run replacing it, a program cutting it in place or rewriting its
        // bytes (a sync tool, an interrupted copy), or the file going, changes nothing and cannot end the process.
        ArtCacheFile.Write(CachePath, "another build", new ArtSet());
        Assert.Equal(expected, Fingerprint(read));
        // The file now holds an empty set under another key, so it is written afresh and read
        // again before the damage done in place.
        ArtCacheFile.Write(CachePath, Key, Painted.Value);
        read = Load(out _);
        using (var inPlace = new FileStream(CachePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // Overwrites the first 65536 bytes with zeros in the same file, and the next line cuts
            // it to 4096, unlike a replacement, which could leave an old open file untouched.
            inPlace.Write(new byte[1 << 16]);
            inPlace.SetLength(1 << 12);
        }
        Assert.Equal(expected, Fingerprint(read));
        using (File.Open(CachePath, FileMode.Truncate)) { }
        Assert.Equal(expected, Fingerprint(read));
        File.Delete(CachePath);
        // Releases any file handle or mapping that nothing refers to any more, so pixels that
        // still leaned on one would show it in the next check.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(expected, Fingerprint(read));
        // The fingerprint uses the mip chain where there is one, so the base pixels are compared
        // on their own as well.
        Assert.Equal(Painted.Value.Pictures[0].Pixels, read.Pictures[0].Pixels);
    }

    /// <summary>
    /// Changes a single bit of the byte at the offset that the function picks from the file's
    /// length.
    /// </summary>
    static void Flip(string path, Func<long, long> at)
    {
        byte[] b = File.ReadAllBytes(path);
        b[at(b.Length)] ^= 0x10;
        File.WriteAllBytes(path, b);
    }

    /// <summary>
    /// Each action gets the path of a good cache and spoils it in one way. The last two use the
    /// cache's own writer, so the file is well formed and only the key or a sprite's picture number
    /// is wrong.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "a bit flipped in a picture", path => Flip(path, n => n / 2) },
        { "a bit flipped in the header", path => Flip(path, _ => 40) },
        { "a bit flipped in the checksum", path => Flip(path, n => n - 1) },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^4096]) },
        { "a byte too many", path => File.WriteAllBytes(path, [.. File.ReadAllBytes(path), 0]) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "not a cache at all", path => File.WriteAllText(path, "{\"cards\": 52}") },
        { "made by another build", path => ArtCacheFile.Write(path, "1|another build|test fonts|classic", Painted.Value) },
        { "a sprite of a picture it does not hold", path => ArtCacheFile.Write(path, Key, Stray(Painted.Value)) },
    };

    // A self-consistent file whose last sprite shows a picture it does not hold.
    static ArtSet Stray(ArtSet set)
    {
        var stray = new ArtSet();
        foreach (var p in set.Pictures) stray.Add(p);
        stray.Sprites.AddRange(set.Sprites);
        // Picture numbers run from 0 to Count - 1, so Count is the first that does not exist. The
        // change is made in the new set's own list, which leaves the shared painted set as it was.
        stray.Sprites[^1] = stray.Sprites[^1] with { Picture = set.Pictures.Count };
        return stray;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_or_foreign_cache_is_painted_again_and_replaced(string what, Action<string> damage)
    {
        ArtCacheFile.Write(CachePath, Key, Painted.Value);
        damage(CachePath);
        using var log = new LogCapture();
        var art = Load(out var saved);
        await saved;
        // Compared through Assert.True so that a failure names the kind of damage and not two
        // hashes.
        Assert.True(Fingerprint(Painted.Value) == Fingerprint(art), what);
        // Art made for another build is expected after an update: said, but not as a warning.
        var level = what == "made by another build" ? LogLevel.Info : LogLevel.Warning;
        Assert.Contains(log.Messages(level), m => m.Contains(ArtCache.FileName) && m.Contains("painted again"));
        // Reading under the right key now succeeds, so the bad file was replaced and not just
        // passed over.
        Assert.NotNull(ArtCacheFile.TryRead(CachePath, Key, out _));
    }

    [Fact]
    public async Task A_folder_where_the_cache_should_be_is_renamed_once_and_the_cache_written()
    {
        Directory.CreateDirectory(CachePath);
        using var log = new LogCapture();
        var art = Load(out var saved);
        await saved;
        Assert.Equal(Fingerprint(Painted.Value), Fingerprint(art));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("Data file " + CachePath + " was a folder"));
        // The folder is moved aside under a new name and not deleted, which frees the path for the
        // file.
        Assert.Single(Directory.GetDirectories(folder, ArtCache.FileName + ".bad-*"));
        Assert.NotNull(ArtCacheFile.TryRead(CachePath, Key, out _));
    }

    [Fact]
    public void The_game_starts_over_a_damaged_cache_with_all_its_art()
    {
        File.WriteAllBytes(CachePath, new byte[4096]);
        using var root = GameRoot.Prepare(BootSettings.ForTests(PreferenceStore.Open(folder)) with { DataDir = folder, Art = true, RunLong = false });
        var host = new HeadlessHost();
        // The cache key includes the text identity, so the host is given the same one as the other
        // tests' device.
        host.Graphics.TextIdentity = Device.TextIdentity;
        root.Start(host.Engine);
        Assert.True(Resources.Has("Cards/51") && Resources.Has("BG/2") && Resources.Has("UI/Ring"));
    }

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed; other kinds of exception
        // still surface.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
