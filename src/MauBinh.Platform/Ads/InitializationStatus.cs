namespace MauBinh.Platform.Ads;

/// <summary>What initialisation reports: the stand-in is always ready.</summary>
public sealed class InitializationStatus
{
    public bool IsReady { get; init; } = true;
}
