using MauBinh.Platform.Logging;

namespace MauBinh.Game.Home;

/// <summary>Between the friends' dialog and the network: the tables heard, and the table opened.</summary>
public static class FriendsTableOpening
{
    /// <summary>The tables of the local network, or none when the network cannot be listened to.</summary>
    public static IFoundTables? LocalTables() => null;

    public static void Open(FriendsEntry entry) => Log.Info("Friends table asked: " + (entry.Address?.ToString() ?? "host"));
}
