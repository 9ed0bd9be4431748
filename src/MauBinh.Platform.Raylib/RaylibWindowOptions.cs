namespace MauBinh.Platform.Raylib;

/// <summary>How to open the window.</summary>
public sealed record RaylibWindowOptions
{
    public required string RegularFontPath { get; init; }
    public required string BoldFontPath { get; init; }
    /// <summary>Where the fonts' baked atlases are kept between launches (the game's data folder); null bakes them at every opening.</summary>
    public string? FontCacheFolder { get; init; }
    /// <summary>Characters the fonts must draw beyond their fixed set (the game's texts in every language).</summary>
    public IReadOnlyList<int> Codepoints { get; init; } = [];
    public string Title { get; init; } = "Mậu Binh";
    /// <summary>The X11 WM_CLASS (name and class) the desktop matches its menu entry by; null keeps the library's (the title).</summary>
    public string? WindowClass { get; init; }
    /// <summary>The window's icon as PNG files of a few sizes (the system picks one); empty leaves the system's.</summary>
    public IReadOnlyList<byte[]> IconPngs { get; init; } = [];
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The smallest size the window can be made; it never opens smaller either.</summary>
    public int MinWidth { get; init; } = 320;
    public int MinHeight { get; init; } = 180;
    /// <summary>Whether <see cref="Width"/> and <see cref="Height"/> are sizes before the monitor's content scale
    /// (a first launch), to be multiplied by it; false for a size the window had before (already in pixels).</summary>
    public bool SizeFollowsContentScale { get; init; } = true;
    public int ReferenceWidth { get; init; } = 1280;
    public int ReferenceHeight { get; init; } = 720;
    /// <summary>Frame-rate cap; 0 runs uncapped.</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>Opens the sound device; off, every voice is silent and nothing is reported.</summary>
    public bool EnableAudio { get; init; } = true;
}
