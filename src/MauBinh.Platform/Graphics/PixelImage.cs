namespace MauBinh.Platform.Graphics;

/// <summary>An RGBA8 image in memory, rows top to bottom. Textures are made from it by the graphics device.</summary>
public sealed class PixelImage
{
    byte[]? pixels;

    public int Width { get; }
    public int Height { get; }
    /// <summary>The image's own pixels (for an image read with its smaller copies, taken from them when first asked for).</summary>
    public byte[] Pixels => pixels ??= MipChainPixels!.Value.Span[..(Width * Height * 4)].ToArray();

    public PixelImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    PixelImage(int width, int height, ReadOnlyMemory<byte> chain, int levels)
    {
        Width = width;
        Height = height;
        MipChainPixels = chain;
        MipLevelCount = levels;
    }

    /// <summary>
    /// The pixels followed by all their smaller copies (see <see cref="MipChain"/>), when made in advance by
    /// <see cref="PrepareMipChain"/>; a device uploading the image then uses them instead of making its own.
    /// </summary>
    public ReadOnlyMemory<byte>? MipChainPixels { get; private set; }
    public int MipLevelCount { get; private set; }

    /// <summary>Makes the smaller copies now, on the calling thread, so the upload does not have to. Call it
    /// after the last change to <see cref="Pixels"/>.</summary>
    public void PrepareMipChain()
    {
        MipChainPixels = MipChain.Build(Pixels, Width, Height, out int levels);
        MipLevelCount = levels;
    }

    /// <summary>An image from its pixels followed by all their smaller copies, as <see cref="PrepareMipChain"/> makes them
    /// (read, not changed: the memory may be a file's, mapped).</summary>
    public static PixelImage FromMipChain(int width, int height, ReadOnlyMemory<byte> chain)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        var levels = MipChain.Levels(width, height);
        long length = levels.Sum(l => (long)l.Width * l.Height * 4);
        if (chain.Length != length) throw new ArgumentException("the buffer does not hold the image and its smaller copies", nameof(chain));
        return new PixelImage(width, height, chain, levels.Count);
    }

    public void Set(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A;
    }

    public Color32 Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
