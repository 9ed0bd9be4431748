namespace MauBinh.Platform.Ads;

/// <summary>How the stand-in behaves: load time, video length and the reward (game time, seconds).</summary>
public static class AdSimulation
{
    public const float DefaultLoadSeconds = 1f;
    public const float DefaultVideoSeconds = 5f;

    public static float LoadSeconds { get; set; } = DefaultLoadSeconds;
    public static float VideoSeconds { get; set; } = DefaultVideoSeconds;
    public static string RewardType { get; set; } = "Xu";
    public static double RewardAmount { get; set; } = 30000;
    /// <summary>When set, loads never complete (no ad available).</summary>
    public static bool NoFill { get; set; }

    public static void Reset()
    {
        LoadSeconds = DefaultLoadSeconds;
        VideoSeconds = DefaultVideoSeconds;
        RewardType = "Xu";
        RewardAmount = 30000;
        NoFill = false;
    }
}
