using System.IO.Hashing;
using System.Text;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art.Cache;

/// <summary>
/// The art cache's file: a mark, the length of a header naming the key, the pictures (size, with or without
/// smaller copies) and the sprites, the pictures' bytes, and a 64-bit checksum (XXH3) of all that. Read only
/// when its size and checksum agree and its key is the one asked for; everything in the header is checked.
/// </summary>
public static class ArtCacheFile
{
    /// <summary>The problem of a whole file kept for other art: another build, other fonts or another deck.</summary>
    public const string OtherArt = "was made for other art (another build of the game, other fonts or another deck)";

    static readonly byte[] Mark = "MBART\0\0\u0001"u8.ToArray();
    const int SumLength = 8;
    const int MaxPictures = 4096, MaxSprites = 65536, MaxSide = 16384;
    const long MaxFileLength = 1L << 30;

    public static void Write(string path, string key, ArtSet set)
    {
        byte[] header = Header(key, set);
        string temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 20))
            {
                var sum = new XxHash3();
                void Put(ReadOnlySpan<byte> bytes)
                {
                    file.Write(bytes);
                    sum.Append(bytes);
                }
                Put(Mark);
                Put(BitConverter.GetBytes(header.Length));
                Put(header);
                foreach (var p in set.Pictures) Put(p.MipChainPixels ?? p.Pixels);
                file.Write(sum.GetCurrentHash());
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    static byte[] Header(string key, ArtSet set)
    {
        var header = new MemoryStream();
        using var w = new BinaryWriter(header, Encoding.UTF8);
        w.Write(key);
        w.Write(set.Pictures.Count);
        foreach (var p in set.Pictures)
        {
            w.Write(p.Width);
            w.Write(p.Height);
            w.Write(p.MipChainPixels is not null);
        }
        w.Write(set.Sprites.Count);
        foreach (var s in set.Sprites)
        {
            w.Write(s.Path);
            w.Write(s.Picture);
            w.Write(s.Region is not null);
            var r = s.Region ?? default;
            w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height);
        }
        w.Flush();
        return header.ToArray();
    }

    /// <summary>The art stored at <paramref name="path"/> under <paramref name="key"/>, or null with what was wrong
    /// (<paramref name="problem"/> is null when there is simply no file).</summary>
    public static ArtSet? TryRead(string path, string key, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            long length = file.Length;
            if (length > MaxFileLength || length < Mark.Length + 4 + SumLength) return Fail<ArtSet>("has an impossible size", out problem);
            var sum = new XxHash3();
            byte[] start = Read(file, sum, Mark.Length + 4);
            if (!start.AsSpan(0, Mark.Length).SequenceEqual(Mark)) return Fail<ArtSet>("is not an art cache", out problem);
            int headerLength = BitConverter.ToInt32(start, Mark.Length);
            long payload = length - start.Length - (long)headerLength - SumLength;
            if (headerLength <= 0 || payload < 0) return Fail<ArtSet>("has a damaged header", out problem);
            byte[] header = Read(file, sum, headerLength);
            var layout = ReadHeader(header, key, payload, out problem);
            // A key that does not match is other art only if the whole file still passes its checksum.
            if (layout is null && problem == OtherArt && !WholeFilePasses(file, sum, length)) return Fail<ArtSet>("fails its checksum", out problem);
            if (layout is null) return null;

            var (set, sizes) = layout.Value;
            foreach (var s in sizes)
            {
                byte[] bytes = Read(file, sum, checked((int)LengthOf(s)));
                set.Add(s.Chain ? PixelImage.FromMipChain(s.W, s.H, bytes) : new PixelImage(s.W, s.H, bytes));
            }
            byte[] stored = new byte[SumLength];
            file.ReadExactly(stored);
            if (!sum.GetCurrentHash().AsSpan().SequenceEqual(stored)) return Fail<ArtSet>("fails its checksum", out problem);
            return set;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            return Fail<ArtSet>($"could not be read ({e.Message})", out problem);
        }
    }

    // Hashes what is left before the stored checksum and compares the two.
    static bool WholeFilePasses(FileStream file, XxHash3 sum, long length)
    {
        byte[] buffer = new byte[1 << 16];
        long left = length - file.Position - SumLength;
        while (left > 0)
        {
            int n = file.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (n <= 0) return false;
            sum.Append(buffer.AsSpan(0, n));
            left -= n;
        }
        byte[] stored = new byte[SumLength];
        file.ReadExactly(stored);
        return sum.GetCurrentHash().AsSpan().SequenceEqual(stored);
    }

    static byte[] Read(FileStream file, XxHash3 sum, int count)
    {
        byte[] bytes = new byte[count];
        file.ReadExactly(bytes);
        sum.Append(bytes);
        return bytes;
    }

    // The sprites and the pictures' sizes, each checked against the file; the key first.
    static (ArtSet Set, (int W, int H, bool Chain)[] Sizes)? ReadHeader(byte[] header, string key, long payload, out string? problem)
    {
        using var r = new BinaryReader(new MemoryStream(header, writable: false), Encoding.UTF8);
        if (r.ReadString() != key) return Fail(OtherArt, out problem);
        int pictures = r.ReadInt32();
        if (pictures < 0 || pictures > MaxPictures) return Fail("has a damaged header", out problem);
        var sizes = new (int W, int H, bool Chain)[pictures];
        long total = 0;
        for (int i = 0; i < pictures; i++)
        {
            sizes[i] = (r.ReadInt32(), r.ReadInt32(), r.ReadBoolean());
            if (sizes[i].W <= 0 || sizes[i].H <= 0 || sizes[i].W > MaxSide || sizes[i].H > MaxSide) return Fail("has a damaged header", out problem);
            total += LengthOf(sizes[i]);
        }
        var set = new ArtSet();
        int sprites = r.ReadInt32();
        if (sprites < 0 || sprites > MaxSprites) return Fail("has a damaged header", out problem);
        for (int i = 0; i < sprites; i++)
        {
            string path = r.ReadString();
            int picture = r.ReadInt32();
            bool hasRegion = r.ReadBoolean();
            var region = new RectF(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            if (picture < 0 || picture >= pictures || (hasRegion && !Inside(region, sizes[picture])))
                return Fail("has a damaged header", out problem);
            set.Sprites.Add(new ArtSprite(path, picture, hasRegion ? region : null));
        }
        if (r.BaseStream.Position != header.Length || total != payload) return Fail("does not match its size", out problem);
        problem = null;
        return (set, sizes);
    }

    static long LengthOf((int W, int H, bool Chain) s) =>
        s.Chain ? MipChain.Levels(s.W, s.H).Sum(l => (long)l.Width * l.Height * 4) : (long)s.W * s.H * 4;

    static bool Inside(RectF r, (int W, int H, bool) s) =>
        float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)
        && r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0 && r.Right <= s.W && r.Bottom <= s.H;

    static T? Fail<T>(string what, out string? problem) where T : class
    {
        problem = what;
        return null;
    }

    static (ArtSet, (int, int, bool)[])? Fail(string what, out string? problem)
    {
        problem = what;
        return null;
    }
}
