namespace MauBinh.Platform.App;

/// <summary>The game window's size in pixels, as the host reports it, and the desktop's no-op sleep setting.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static readonly Func<(int Width, int Height)> fixedSize = () => (DefaultWidth, DefaultHeight);
    static readonly LogOnce sleepNotice = new("Screen.sleepTimeout has no effect on the desktop");
    static Func<(int Width, int Height)> provider = fixedSize;
    static int sleep = SleepTimeout.SystemSetting;

    /// <summary>Where the size comes from; null goes back to a fixed 1280×720.</summary>
    public static void SetProvider(Func<(int Width, int Height)>? size) => provider = size ?? fixedSize;

    public static int width => provider().Width;
    public static int height => provider().Height;

    /// <summary>Kept but has no effect: the desktop decides when the display sleeps.</summary>
    public static int sleepTimeout
    {
        get => sleep;
        set
        {
            sleep = value;
            sleepNotice.Info();
        }
    }

    internal static void ResetNotices() => sleepNotice.Reset();
}
