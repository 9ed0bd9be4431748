namespace MauBinh.Launch;

/// <summary>What the game was asked to do, read from its command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Run this many frames and print frame-time statistics.</summary>
    public int FrameStats { get; init; }
    /// <summary>Open the rules test bench instead of the lobby.</summary>
    public bool Bench { get; init; }
    /// <summary>Open the platform showcase instead of the lobby.</summary>
    public bool Showcase { get; init; }
    /// <summary>Open this scene first (development).</summary>
    public string? Scene { get; init; }
    /// <summary>The bet of the table when <see cref="Scene"/> is the table (development).</summary>
    public long Bet { get; init; } = 1000;
    public int? Seed { get; init; }
    /// <summary>Print every log line, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>The language of this run ("vi", "en"); null: the stored choice.</summary>
    public string? Language { get; init; }
}
