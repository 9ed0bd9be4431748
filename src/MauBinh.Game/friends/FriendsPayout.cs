using MauBinh.Friends;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Friends;

/// <summary>
/// Pays one player's own profile for a friends' game, with the offline table's rules: the table's bet, a loss never
/// below 0, the payout and its history line stored together (<see cref="PayoutJournal"/>), and each game paid once
/// (its id kept under <see cref="PaidKey"/> in the same write).
/// </summary>
public static class FriendsPayout
{
    public const string PaidKey = "FRIENDS_GAME_PAID";

    /// <summary>At least 20 × the bet to sit, as at an offline table.</summary>
    public static bool CanSit(UserProfile profile, long bet) => JoinGameHelper.CanPlay(profile.getMoney(), bet);

    /// <summary>Pays <paramref name="seat"/>'s coins of <paramref name="result"/>; 0 when this player was not dealt into it or it
    /// was paid already. Returns the coins that moved.</summary>
    public static long Pay(UserProfile profile, GameResult result, int seat, string tableId, string difficulty, DateTime utc)
    {
        if (!result.Played) return 0;
        string id = FriendsRecord.GameId(tableId, result.Game);
        if (PlayerPrefs.GetString(PaidKey, "") == id)
        {
            Log.Warning("friends: game " + id + " was paid already; its result is not paid again");
            return 0;
        }
        long moved;
        using (PayoutJournal.Begin())
        {
            moved = profile.PayGame(result.Seats[seat].Coins);
            PlayerPrefs.SetString(PaidKey, id);
            PayoutJournal.Record(FriendsRecord.ForPlayer(FriendsRecord.Of(result, difficulty, utc), seat, moved, profile.getMoney(), id));
        }
        return moved;
    }
}
