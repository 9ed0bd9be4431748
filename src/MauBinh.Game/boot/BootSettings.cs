namespace MauBinh.Game.Boot;

/// <summary>How the game starts: where its data lives and whether randomness is seeded.</summary>
public sealed record BootSettings
{
    /// <summary>Data folder given on the command line (null: the per-user default).</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>Write the log to the console as well as to the log file.</summary>
    public bool ConsoleLog { get; init; } = true;
}
