namespace MauBinh.Launch;

/// <summary>What the desktop knows the window by: its WM_CLASS (the menu entry's StartupWMClass) and its icon.</summary>
public static class WindowLook
{
    public const string WindowClass = "maubinh";

    static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>The icon's PNG files built into the executable.</summary>
    public static IReadOnlyList<byte[]> IconPngs()
    {
        var pngs = new List<byte[]>(IconSizes.Length);
        foreach (int size in IconSizes)
        {
            using var stream = typeof(WindowLook).Assembly.GetManifestResourceStream("icons/maubinh-" + size + ".png");
            if (stream is null) continue;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            pngs.Add(bytes);
        }
        return pngs;
    }
}
