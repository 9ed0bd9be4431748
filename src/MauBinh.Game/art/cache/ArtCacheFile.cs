using System.Text;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Storage;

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
    const int MaxPictures = 4096, MaxSprites = 65536, MaxSide = 16384;
    const long MaxFileLength = 1L << 30;

    public static void Write(string path, string key, ArtSet set) =>
        CheckedFile.Write(path, Mark, Header(key, set), set.Pictures.Select(p => p.MipChainPixels ?? p.Pixels));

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
    public static ArtSet? TryRead(string path, string key, out string? problem) =>
        CheckedFile.TryRead(path, Mark, "an art cache", MaxFileLength, (CheckedFile.Reader file, out string refused) =>
        {
            if (ReadHeader(file.Header, key, file.PayloadLength, out refused) is not var (set, sizes)) return null;
            foreach (var s in sizes)
            {
                int length = checked((int)LengthOf(s));
                // Pictures with smaller copies are only uploaded: read in place. The others may be painted on.
                set.Add(s.Chain ? PixelImage.FromMipChain(s.W, s.H, file.Take(length)) : new PixelImage(s.W, s.H, file.Read(length)));
            }
            return set;
        }, out problem);

    // The sprites and the pictures' sizes, each checked against the file; the key first.
    static (ArtSet Set, (int W, int H, bool Chain)[] Sizes)? ReadHeader(byte[] header, string key, long payload, out string problem)
    {
        using var r = new BinaryReader(new MemoryStream(header, writable: false), Encoding.UTF8);
        if (r.ReadString() != key) return Fail(OtherArt, out problem);
        int pictures = r.ReadInt32();
        if (pictures < 0 || pictures > MaxPictures) return Fail(CheckedFile.DamagedHeader, out problem);
        var sizes = new (int W, int H, bool Chain)[pictures];
        long total = 0;
        for (int i = 0; i < pictures; i++)
        {
            sizes[i] = (r.ReadInt32(), r.ReadInt32(), r.ReadBoolean());
            if (sizes[i].W <= 0 || sizes[i].H <= 0 || sizes[i].W > MaxSide || sizes[i].H > MaxSide) return Fail(CheckedFile.DamagedHeader, out problem);
            total += LengthOf(sizes[i]);
        }
        var set = new ArtSet();
        int sprites = r.ReadInt32();
        if (sprites < 0 || sprites > MaxSprites) return Fail(CheckedFile.DamagedHeader, out problem);
        for (int i = 0; i < sprites; i++)
        {
            string path = r.ReadString();
            int picture = r.ReadInt32();
            bool hasRegion = r.ReadBoolean();
            var region = new RectF(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            if (picture < 0 || picture >= pictures || (hasRegion && !Inside(region, sizes[picture])))
                return Fail(CheckedFile.DamagedHeader, out problem);
            set.Sprites.Add(new ArtSprite(path, picture, hasRegion ? region : null));
        }
        if (r.BaseStream.Position != header.Length || total != payload) return Fail("does not match its size", out problem);
        problem = "";
        return (set, sizes);
    }

    static long LengthOf((int W, int H, bool Chain) s) =>
        s.Chain ? MipChain.Levels(s.W, s.H).Sum(l => (long)l.Width * l.Height * 4) : (long)s.W * s.H * 4;

    static bool Inside(RectF r, (int W, int H, bool) s) =>
        float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)
        && r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0 && r.Right <= s.W && r.Bottom <= s.H;

    static (ArtSet, (int, int, bool)[])? Fail(string what, out string problem)
    {
        problem = what;
        return null;
    }
}
