namespace MauBinh.Friends;

/// <summary>
/// What the table says in words when it refuses a player or ends, in Vietnamese (the game's source language: the
/// window passes these through its catalogue; the headless commands print them as they are).
/// </summary>
public static class FriendsWords
{
    public const string VersionText = "Phiên bản khác nhau: bàn chơi dùng giao thức {0}, máy này dùng giao thức {1}. Hãy cài cùng một phiên bản.";
    public const string FullText = "Bàn đã đủ người.";
    public const string BadNameText = "Tên không hợp lệ: 1 đến 20 chữ cái, chữ số, dấu cách, '.', '-' hoặc '_'.";
    public const string NameTakenText = "Tên này đang ngồi ở bàn.";
    public const string ClosedText = "Bàn đã đóng.";
    public const string HostLeftText = "Chủ bàn đã rời bàn.";
    public const string AllGamesText = "Bàn đã chơi hết {0} ván.";
    public const string CutOffText = "Kết nối bị ngắt vì gửi quá nhiều dữ liệu.";
    public const string LostText = "Mất kết nối với chủ bàn.";
    public const string LeftText = "Bạn đã rời bàn.";

    public static string Refusal(Refusal reason, ushort hostVersion) => reason switch
    {
        Friends.Refusal.Version => string.Format(VersionText, hostVersion, FriendsProtocol.Version),
        Friends.Refusal.Full => FullText,
        Friends.Refusal.BadName => BadNameText,
        Friends.Refusal.NameTaken => NameTakenText,
        _ => ClosedText,
    };

    public static string Closed(CloseReason reason, int gamesPlayed) => reason switch
    {
        CloseReason.HostLeft => HostLeftText,
        CloseReason.AllGamesPlayed => string.Format(AllGamesText, gamesPlayed),
        CloseReason.CutOff => CutOffText,
        CloseReason.Left => LeftText,
        _ => LostText,
    };
}
