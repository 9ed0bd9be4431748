namespace MauBinh.Game.Home;

/// <summary>The coins of the daily reward: 10000 per day of the streak, 50000 from day 5 on.
/// A streak below 1 (a damaged record) counts as day 1, so the reward never takes coins away.</summary>
public static class DailyRewardAmount
{
    public const long PerDay = 10000;
    public const long Cap = 50000;

    public static long For(int dayStreak) => dayStreak > 4 ? Cap : Math.Max(1, dayStreak) * PerDay;
}
