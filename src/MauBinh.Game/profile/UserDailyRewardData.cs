namespace MauBinh.Game.Profile;

/// <summary>Daily-reward state of the player's record.</summary>
public sealed class UserDailyRewardData
{
    /// <summary>UTC file time of the last claim, or of the record's creation.</summary>
    public long DateLastLogin;
    /// <summary>Current day of the streak, 1 or more.</summary>
    public int DayStreak;
    /// <summary>True: today's reward is settled and not offered.</summary>
    public bool IsReward;

    /// <summary>A streak starting now, with today's reward still to offer.</summary>
    public static UserDailyRewardData CreateNew() => new()
    {
        DateLastLogin = MomentManager.GetCurrentFileTimeUtc(),
        DayStreak = 1,
        IsReward = false,
    };
}
