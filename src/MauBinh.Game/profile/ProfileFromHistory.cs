using MauBinh.Game.History;

namespace MauBinh.Game.Profile;

/// <summary>The balance a lost profile is given back: the one after the newest game in the history that records it.</summary>
public static class ProfileFromHistory
{
    // Lines looked at from the end: older lines without a balance are from before it was recorded.
    const int Look = 20;

    /// <summary>The newest recorded balance, or none when there is no history (a first launch).</summary>
    public static long? LastBalance() => GameHistory.ReadLast(Look).Select(g => g.Balance).FirstOrDefault(b => b is not null);
}
