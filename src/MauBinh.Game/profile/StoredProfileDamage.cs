using MauBinh.Platform.Localization;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Profile;

/// <summary>What the preference store found wrong with the stored profile, and what the player is told about it.</summary>
public static class StoredProfileDamage
{
    public const string WriteFailed =
        "Không lưu được Xu vào máy: ổ đĩa có thể đã đầy hoặc thư mục dữ liệu không cho ghi. " +
        "Số Xu đang hiện có thể mất khi thoát game. Ván mới và phần thưởng sẽ chờ đến khi lưu được; game thử lưu lại sau mỗi vài giây.";

    /// <summary>The finding about the profile's key, or about the whole file when the profile was not had back from it.</summary>
    public static PreferenceDamage? Find(PreferenceStore store) =>
        store.Damage.FirstOrDefault(d => d.Key == GameDefine.USER_PROFILE)
        ?? store.Damage.FirstOrDefault(d => d.Key is null);

    public static string Restored(string? keptAs) =>
        Texts.T("Dữ liệu tài khoản của bạn bị hỏng và đã được khôi phục từ bản lưu gần nhất.") + Copy(keptAs, "Bản sao dữ liệu hỏng");

    public static string Recovered(long money, string? keptAs) =>
        Texts.T("Dữ liệu tài khoản của bạn bị hỏng. Đã khôi phục được {0} Xu.", Coins(money)) + Copy(keptAs, "Bản sao dữ liệu cũ");

    public static string StartedAnew(string? keptAs) =>
        Texts.T("Dữ liệu tài khoản của bạn bị hỏng, không đọc được số Xu. Bạn bắt đầu lại với {0} Xu.", Coins(GameDefine.MONEY_DEFAULT))
        + Copy(keptAs, "Bản sao dữ liệu cũ");

    static string Coins(long money) => GameUtils.FormatCoins(money);

    /// <summary>No profile could be had; the balance was taken from the newest game of the history.</summary>
    public static string FromHistory(long money, string? keptAs, bool anyKept) =>
        Texts.T("Không tìm thấy dữ liệu tài khoản của bạn. Số Xu được lấy lại từ ván chơi gần nhất trong lịch sử: {0} Xu.", Coins(money))
        + (anyKept ? Copy(keptAs, "Bản sao dữ liệu cũ") : "");

    static string Copy(string? keptAs, string what) =>
        " " + (keptAs is null ? Texts.T("Không giữ được bản sao dữ liệu cũ.") : Texts.T("{0} được giữ tại:\n{1}", Texts.T(what), keptAs));
}
