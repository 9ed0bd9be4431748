using System.Globalization;
using MauBinh.Platform.Graphics;
using StbImageSharp;

namespace MauBinh.Platform.Web;

/// <summary>A fetch whose body is decoded to an RGBA image on the background task. Only a whole PNG, JPEG or
/// BMP within the side limit is decoded (see <see cref="PngCheck"/>, <see cref="JpegCheck"/>, <see cref="BmpCheck"/>); anything else
/// ends in the error state.</summary>
public sealed class WebImageRequest : WebRequest
{
    public const long DefaultMaxImageBytes = 4 * 1024 * 1024;
    public const int DefaultMaxSide = 4096;

    readonly int maxSide;
    PixelImage? image;

    internal WebImageRequest(string url, int maxSide) : base(url)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSide, 1);
        this.maxSide = maxSide;
    }

    /// <summary>The decoded image once done without error; null otherwise.</summary>
    public PixelImage? Image => IsDone && !IsError ? image : null;

    private protected override string? Accept(byte[] body)
    {
        try
        {
            // Nothing is decoded before the picture has been looked over whole.
            string? refusal = PngCheck.IsPng(body) ? PngCheck.Refusal(body, maxSide, (long)maxSide * maxSide)
                : JpegCheck.IsJpeg(body) ? JpegCheck.Refusal(body)
                : BmpCheck.IsBmp(body) ? BmpCheck.Refusal(body)
                : "not a PNG, JPEG or BMP picture";
            if (refusal is not null) return refusal;

            ImageInfo? info;
            using (var header = new MemoryStream(body, writable: false)) info = ImageInfo.FromStream(header);
            if (info is not { } size) return "not an image";
            if (size.Width <= 0 || size.Height <= 0 || size.Width > maxSide || size.Height > maxSide)
                return "image of " + Side(size.Width) + "×" + Side(size.Height) + " pixels is over the limit of " + Side(maxSide) + "×" + Side(maxSide);

            var decoded = ImageResult.FromMemory(body, ColorComponents.RedGreenBlueAlpha);
            if (decoded?.Data is null || decoded.Width != size.Width || decoded.Height != size.Height) return "image could not be decoded";
            image = new PixelImage(decoded.Width, decoded.Height, decoded.Data);
            return null;
        }
        catch (Exception e) // a decoder fed bad data may fail in any way; it must never take the game down
        {
            return "image could not be decoded: " + e.Message;
        }
    }

    static string Side(int n) => n.ToString(CultureInfo.InvariantCulture);
}
