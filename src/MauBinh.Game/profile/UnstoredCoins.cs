using System.Globalization;
using MauBinh.Game.History;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Profile;

/// <summary>
/// Coins on screen that the store has not taken yet (a full disk, a folder that takes no writes, a store over its
/// cap). While there are any, nothing new moves coins: the table deals no game and the videos and the daily reward
/// wait, and the player is told why at once. The store is asked again every few seconds, so what was won or lost is
/// stored as soon as the disk takes it; the player is told when it is. Lives beside the profile.
/// </summary>
public sealed class UnstoredCoins : Component
{
    public const float RetrySeconds = 2f;
    public const string Waiting =
        "Chưa lưu được Xu vào máy: ổ đĩa có thể đã đầy hoặc thư mục dữ liệu không cho ghi. " +
        "Ván mới và phần thưởng sẽ chờ đến khi lưu được; game thử lưu lại sau mỗi vài giây.";
    public const string StoredAgain = "Đã lưu được Xu vào máy. Bạn có thể chơi tiếp.";

    float sinceTry;
    bool waited;

    /// <summary>Whether the balance shown differs from the one stored.</summary>
    public static bool Pending => PlayerPrefs.Current.UnsavedKeys.Contains(GameDefine.USER_PROFILE);

    /// <summary>Tries the store once more when the coins are not stored; true when they are.</summary>
    public static bool TryStore()
    {
        if (!Pending) return true;
        PlayerPrefs.Current.Flush();
        return !Pending;
    }

    /// <summary>For a caller about to move coins: true when it may; false, with the player told at once, while
    /// the coins shown are not stored.</summary>
    public static bool AllowsCoinMove()
    {
        if (TryStore()) return true;
        Log.Warning("COINS: NOT STORED, NOTHING NEW MOVES COINS (" + LogText.Escape(PlayerPrefs.Current.SaveFailure) + ")");
        if (UserProfile.Recorded is { } profile) For(profile).waited = true;
        GameManager.Instance?.ShowMessageBox(ProfileNotices.Title, Waiting);
        return false;
    }

    protected override void Update()
    {
        if (!Pending)
        {
            sinceTry = 0;
            return;
        }
        waited = true;
        sinceTry += Time.deltaTime;
        if (sinceTry < RetrySeconds)
        {
            Time.WakeIn(RetrySeconds - sinceTry);
            return;
        }
        sinceTry = 0;
        if (!TryStore() || !waited) return;
        waited = false;
        Log.Info("COINS: STORED AGAIN: balance " + (UserProfile.Recorded?.getMoney() ?? 0).ToString(CultureInfo.InvariantCulture));
        // The history line stored with the payout follows it into the history now, not at the next game.
        PayoutJournal.AppendStored();
        if (UserProfile.Recorded is { } profile) ProfileNotices.For(profile).Post(StoredAgain);
    }

    /// <summary>The watch beside the profile, made on first need.</summary>
    public static UnstoredCoins For(UserProfile profile) =>
        profile.GetComponent<UnstoredCoins>() ?? profile.gameObject.AddComponent<UnstoredCoins>();
}
