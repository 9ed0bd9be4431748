using System.Globalization;
using MauBinh.Platform.Storage;

namespace MauBinh.Launch;

/// <summary>The window's size from the last run, kept in the preference store as "WIDTHxHEIGHT".</summary>
public static class WindowSizeMemory
{
    public const string Key = "WINDOW_SIZE";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    /// <summary>
    /// The smallest window: three quarters of the reference screen, where the smallest texts of the game
    /// (15–16 reference pixels: hand types, hints) are still 11–12 pixels high.
    /// </summary>
    public const int MinWidth = 960, MinHeight = 540;

    public static (int Width, int Height) Load() => Parse(PlayerPrefs.GetString(Key, ""));

    /// <summary>Whether a size from an earlier run is stored (in window pixels, so not scaled again).</summary>
    public static bool IsStored() => PlayerPrefs.HasKey(Key);

    public static void Save(int width, int height)
    {
        if (width >= MinWidth && height >= MinHeight) PlayerPrefs.SetString(Key, $"{width}x{height}");
    }

    /// <summary>A stored size raised to the minimum, or the default when it is missing or out of reason.</summary>
    public static (int Width, int Height) Parse(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 7680 && h is >= 180 and <= 4320)
            return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
        return (DefaultWidth, DefaultHeight);
    }
}
