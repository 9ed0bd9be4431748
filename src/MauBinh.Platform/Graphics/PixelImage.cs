namespace MauBinh.Platform.Graphics;

/// <summary>An RGBA8 image in memory, rows top to bottom. Textures are made from it by the graphics device.</summary>
public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public PixelImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    /// <summary>
    /// The pixels followed by all their smaller copies (see <see cref="MipChain"/>), when made in advance by
    /// <see cref="PrepareMipChain"/>; a device uploading the image then uses them instead of making its own.
    /// </summary>
    public byte[]? MipChainPixels { get; private set; }
    public int MipLevelCount { get; private set; }

    /// <summary>Makes the smaller copies now, on the calling thread, so the upload does not have to. Call it
    /// after the last change to <see cref="Pixels"/>.</summary>
    public void PrepareMipChain()
    {
        MipChainPixels = MipChain.Build(Pixels, Width, Height, out int levels);
        MipLevelCount = levels;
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
