using MauBinh.Game.Table;

namespace MauBinh.Game.Home;

/// <summary>What the friends' dialog opens: a table this player hosts (its bet and difficulty), or one joined at an address.</summary>
public sealed record FriendsEntry(long Bet, MBGame.GameMode Mode, TableAddress? Address)
{
    public bool Hosts => Address is null;

    public static FriendsEntry Hosting(long bet, MBGame.GameMode mode) => new(bet, mode, null);

    public static FriendsEntry Joining(TableAddress address) => new(0, MBGame.GameMode.Medium, address);

    /// <summary>Loads the table with friends.</summary>
    public static void Open(FriendsEntry entry) => Friends.FriendsConnect.Open(entry);
}
