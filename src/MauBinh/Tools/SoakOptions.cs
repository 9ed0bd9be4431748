namespace MauBinh.Tools;

/// <summary>What the soak tool was asked to play.</summary>
public sealed record SoakOptions
{
    public int Games { get; init; }
    public int? Seed { get; init; }
    public long Bet { get; init; } = 1000;
}
