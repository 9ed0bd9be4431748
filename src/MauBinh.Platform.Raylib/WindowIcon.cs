using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>Gives the window its icon from PNG files of a few sizes; one that does not decode is left out with a warning.</summary>
static class WindowIcon
{
    public static unsafe void Set(IReadOnlyList<byte[]> pngs)
    {
        var images = new List<Image>(pngs.Count);
        foreach (var png in pngs)
        {
            var image = LoadImageFromMemory(".png", png);
            if (image.Width == 0)
            {
                RaylibWindow.Report("a window icon could not be read; the window goes without it");
                continue;
            }
            ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0) return;
        var array = images.ToArray();
        fixed (Image* first = array) SetWindowIcons(first, array.Length);
        foreach (var image in array) UnloadImage(image);
    }
}
