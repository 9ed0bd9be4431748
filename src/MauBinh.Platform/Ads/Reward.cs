namespace MauBinh.Platform.Ads;

/// <summary>The reward a watched video earns.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
